/*
 * Checks that the physics world keeps up with objects that are moved, switched, destroyed or
 * copied by code. Most tests change an object and then look for its collider with a point query,
 * some before any step has run, and compare the attached body or the body count as well.
 */
namespace Tumbolino.Engine.Tests;

public class PlacementTests
{
    private static readonly LayerMask Everything = LayerMask.All;

    [GameFact]
    public void Static_ground_follows_its_parent_and_a_body_follows_a_move_by_code()
    {
        using var game = new TestGame().Start();
        var level = new SceneObject("level");
        var cell = new SceneObject("cell", level).At(2, 0);
        cell.Add(new BoxCollider());
        var ball = new SceneObject("ball").At(0, 10);
        var body = ball.Add(new Rigidbody { GravityScale = 0 });
        ball.Add(new CircleCollider());

        // Neither the cell nor its collider is touched: moving the parent alone must carry the
        // ground from (2, 0) to (2, -3). The ball has a body, and its new place must reach that
        // body instead of being overwritten by the old one.
        level.Position = new Vector3(0, -3, 0);
        ball.Position = new Vector3(-4, 6, 0);
        game.Step();

        Assert.Null(Physics.OverlapPoint(new Vector2(2, 0), Everything));
        Assert.Equal("cell", Physics.OverlapPoint(new Vector2(2, -3), Everything)?.Owner.Name);
        Assert.Equal(new Vector2(-4, 6), body.Position);
        Assert.Equal("ball", Physics.OverlapPoint(new Vector2(-4, 6), Everything)?.Owner.Name);
    }

    [GameFact]
    public void A_kinematic_body_moved_through_a_step_ends_exactly_where_it_was_sent()
    {
        using var game = new TestGame().Start();
        var lift = new SceneObject("lift").At(0, 0, 3);
        var body = lift.Add(new Rigidbody { Kind = BodyKind.Kinematic, Velocity = new Vector2(1, 0) });
        lift.Add(new BoxCollider());

        // The body also has a velocity of (1, 0). It must not be added to the target, or the lift
        // would end beyond x = 5, and it must be unchanged afterwards. The lift's depth of 3 has
        // to survive the flat move.
        body.MovePosition(new Vector2(5, 2));
        body.MoveRotation(30);
        game.Step();

        Assert.Equal(new Vector3(5, 2, 3), lift.Position);
        Assert.Equal(30, lift.Rotation, 3);
        Assert.Equal(new Vector2(1, 0), body.Velocity);
    }

    [GameFact]
    public void Bodies_and_colliders_are_in_the_world_only_while_live_and_leave_it_at_the_end_of_the_frame()
    {
        using var game = new TestGame().Start();
        var crate = new SceneObject("crate").At(0, 0);
        var body = crate.Add(new Rigidbody { GravityScale = 0 });
        var shape = crate.Add(new BoxCollider());
        var here = Vector2.Zero;

        // No step runs between these switches and queries, so the world must take up each change
        // at once.
        shape.Enabled = false;
        Assert.Null(Physics.OverlapPoint(here, Everything));
        shape.Enabled = true;
        Assert.Same(shape, Physics.OverlapPoint(here, Everything));
        Assert.Same(body, shape.AttachedBody);

        // Without its body the collider stays as static ground, and takes the body again when it comes back.
        body.Enabled = false;
        Assert.Same(shape, Physics.OverlapPoint(here, Everything));
        Assert.Null(shape.AttachedBody);
        body.Enabled = true;
        Assert.Same(body, Physics.OverlapPoint(here, Everything)!.AttachedBody);

        // Destroying waits for the end of the frame, unlike switching off: the shape is still
        // found until the step has run.
        crate.Destroy();
        Assert.Same(shape, Physics.OverlapPoint(here, Everything));
        game.Step();
        Assert.Null(Physics.OverlapPoint(here, Everything));
        Assert.Empty(Physics.Bodies);
    }

    // A few bodies leave the world one by one, many in one pass over the library's list.
    [GameTheory]
    [InlineData(1)]
    [InlineData(6)]
    public void Static_ground_switched_off_takes_its_body_out_of_the_world_and_may_come_straight_back(int off)
    {
        using var game = new TestGame().Start();
        var pieces = new BoxCollider[8];
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = new SceneObject($"piece {i}").At(i * 2, 0).Add(new BoxCollider());
        Assert.Same(pieces[0], Physics.OverlapPoint(Vector2.Zero, Everything));
        var bodies = Physics.BodyCount;

        for (var i = 0; i < off; i++)
            pieces[i].Enabled = false;
        // Off and on again within one frame must leave this piece in the world once, neither lost
        // nor doubled.
        pieces[^1].Enabled = false;
        pieces[^1].Enabled = true;

        // With off = 6, pieces 0 to 5 give null while 6 and 7 are found at x 12 and 14, and the
        // count falls by exactly 6.
        for (var i = 0; i < pieces.Length; i++)
            Assert.Equal(i < off ? null : pieces[i], Physics.OverlapPoint(new Vector2(i * 2, 0), Everything));
        Assert.Equal(bodies - off, Physics.BodyCount);
        game.Step();
        // Checked again after a step, so that a removal or return carried out late cannot change
        // the count unnoticed.
        Assert.Equal(bodies - off, Physics.BodyCount);
    }

    [GameFact]
    public void A_copied_template_gets_bodies_and_shapes_of_its_own()
    {
        using var game = new TestGame().Start();
        var template = Template.Create("crate");
        template.Add(new Rigidbody { Mass = 3, GravityScale = 0 });
        template.Add(new BoxCollider { Size = new Vector2(2, 1) });

        var first = Template.CopyAt(template, new Vector3(0, 0, 0));
        var second = Template.CopyAt(template, new Vector3(10, 0, 0));
        game.Step();

        // The copied box is 2 wide, so 0.9 from its centre is still inside; this checks the size
        // along with the place.
        Assert.Equal("crate", Physics.OverlapPoint(new Vector2(0.9f, 0), Everything)?.Owner.Name);
        Assert.Same(second.Require<BoxCollider>(), Physics.OverlapPoint(new Vector2(10.9f, 0), Everything));
        // The second copy's collider must hang on its own body, not on the first one's.
        Assert.NotSame(first.Require<Rigidbody>(), second.Require<BoxCollider>().AttachedBody);
        // Two copies and no third body: the template itself must stay out of the world.
        Assert.Equal(2, Physics.Bodies.Count);
    }
}
