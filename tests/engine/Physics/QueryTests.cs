/*
 * Drives the static Physics queries against small scenes built inside a running TestGame and
 * checks what they return. Tests start the game first, then place objects, then cast a ray or
 * probe a point. Box supplies plain box colliders centred on a given x. The expected numbers
 * follow from those boxes being one unit wide, so a box centred at 2.5 is met at x = 2.
 */
namespace Tumbolino.Engine.Tests;

public class QueryTests
{
    private static readonly Vector2 Right = Vector2.UnitX;

    /// <summary>
    /// A null name stands for a miss. The reach of 1.5 ends before the first face at 2, and layer 5
    /// holds no collider. The mask with only bit 1 shows that a trigger is hit like any other
    /// collider.
    /// </summary>
    [GameTheory]
    [InlineData(~0, 10, "near", 2)]
    [InlineData(1 << 4, 10, "far", 6)]
    [InlineData(1 << 1, 10, "trigger", 4)]
    [InlineData(~0, 1.5f, null, 0)]
    [InlineData(1 << 5, 10, null, 0)]
    public void A_ray_stops_at_the_nearest_collider_on_its_layers(int layers, float distance, string? name, float hitX)
    {
        using var game = new TestGame().Start();
        Box("near", 2.5f, layer: 3);
        Box("trigger", 4.5f, layer: 1).IsTrigger = true;
        Box("far", 6.5f, layer: 4);

        // The direction is three units long on purpose: reach and reported distance must still be
        // in world units, so the near box is found at 2 and not at 2/3.
        var hit = Physics.Raycast(Vector2.Zero, Right * 3, distance, new LayerMask(layers), out var found);

        Assert.Equal(name is not null, hit);
        if (name is null)
            return;
        Assert.Equal(name, found.Collider.Owner.Name);
        Assert.Equal(hitX, found.Point.X, 4);
        Assert.Equal(hitX, found.Distance, 4);
        Assert.Equal(-Right, found.Normal);
    }

    [GameFact]
    public void A_ray_finds_an_open_line_and_a_ball_comes_to_rest_on_it()
    {
        using var game = new TestGame().Start();
        var line = new SceneObject("line").At(-5, 0);
        // With the object at x = -5 the points lie at (-5, 0), (0, 0) and (5, 2) in the world. The
        // ray down at x = 2.5 therefore meets the slope halfway up, at y = 1, while the ball falls
        // onto the bend at the origin.
        line.Add(new EdgeCollider { Points = [new(0, 0), new(5, 0), new(10, 2)] });
        var ball = new SceneObject("ball").At(0, 3);
        ball.Add(new Rigidbody());
        ball.Add(new CircleCollider { Radius = 0.5f });

        Assert.True(Physics.Raycast(new Vector2(2.5f, 5), -Vector2.UnitY, 10, LayerMask.All, out var hit));
        Assert.Equal(1, hit.Point.Y, 4);
        game.Run(3);
        Assert.Equal(0.5f, ball.Position.Y, 1);
    }

    [GameFact]
    public void A_ray_from_inside_a_collider_hits_it_at_once()
    {
        using var game = new TestGame().Start();
        var box = Box("box", 0, layer: 0);

        // The start lies within the box, so the distance is zero and the hit point is the start
        // itself, not a point on the box's rim.
        Assert.True(Physics.Raycast(new Vector2(0.2f, 0), -Vector2.UnitY, 5, LayerMask.All, out var hit));
        Assert.Equal((box, 0f, new Vector2(0.2f, 0)), (hit.Collider, hit.Distance, hit.Point));
    }

    [GameTheory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(3.5f, 0.5f, true)]
    [InlineData(0.5f, 3.5f, true)]
    [InlineData(2.5f, 2.5f, false)]
    [InlineData(4.5f, 0.5f, false)]
    public void A_concave_shape_covers_its_arms_but_not_its_notch(float x, float y, bool inside)
    {
        using var game = new TestGame().Start();
        var corner = new SceneObject("corner") { Layer = 2 }.At(10, 0);
        corner.Rotation = 90;
        // An L with arms four long and one thick. Its own (2.5, 2.5) lies in the notch, which a
        // convex hull would wrongly cover, and (4.5, 0.5) lies past the end of an arm.
        var shape = corner.Add(new PolygonCollider { Points = [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4)] });

        // The object is turned a quarter anticlockwise, so its own (x, y) lies at (10 - y, x) in the world.
        var world = new Vector2(10 - y, x);

        Assert.Equal(inside, shape.OverlapPoint(world));
        Assert.Equal(inside ? shape : null, Physics.OverlapPoint(world, LayerMask.Of(2)));
        Assert.Null(Physics.OverlapPoint(world, LayerMask.Of(3)));
    }

    [GameFact]
    public void A_point_query_lists_every_collider_there_nearest_first()
    {
        using var game = new TestGame().Start();
        var back = Box("back", 0, layer: 1, z: 2);
        var front = Box("front", 0, layer: 1, z: -1);
        var button = Box("button", 0, layer: 1, z: 0);
        button.IsTrigger = true;
        Box("elsewhere", 5, layer: 1);
        List<Collider> found = [];

        // Nearest means smallest z, so the order is -1, 0, 2, whatever the order of creation. The
        // trigger counts too, and the box at x = 5 does not reach the point.
        Assert.Equal(3, Physics.OverlapPointAll(new Vector2(0.1f, 0.1f), LayerMask.Of(1), found));
        Assert.Equal([front, button, back], found);
        Assert.Equal(0, Physics.OverlapPointAll(new Vector2(0.1f, 0.1f), LayerMask.Of(0), found));
    }

    private static BoxCollider Box(string name, float x, int layer, float z = 0)
    {
        var box = new SceneObject(name) { Layer = layer }.At(x, 0, z);
        return box.Add(new BoxCollider());
    }
}
