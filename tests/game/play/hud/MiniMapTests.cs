/*
 * Checks how the mini-map places its points and the skater's marker. Map builds the strip under a
 * main camera, a step runs, and Init then turns level positions into points below the left bound.
 * The distance from first to last position is scaled to the strip's length, and the marker uses
 * that same scale when the skater's position event or UpdateMap reports a move. The tests read
 * local positions, so the left end is 0.
 */
namespace Tumbolino.Game.Tests;

public class MiniMapTests
{
    /// <summary>A camera at the origin with the playground's view and the mini-map of the playground, on a screen of 1280 by 720.</summary>
    private static MiniMap Map()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainTag }.At(0, 0, -10).Add(new Camera { OrthographicSize = PlaygroundView.HalfHeight });
        return MiniMapStrip.Build(new SceneObject("Controls"));
    }

    private static float[] PointsX(MiniMap map) => [.. map.MapPoints.Select(point => point.LocalPosition.X)];

    [GameFact]
    public void The_points_spread_over_the_strip_in_proportion_and_the_ends_are_the_start_and_the_finish()
    {
        using var game = new TestGame().Start();
        var map = Map();
        game.Step();
        map.Init([new(10, 0), new(20, 3), new(50, -2)]);

        var length = map.RightBound!.Owner.Position.X - map.LeftBound!.Owner.Position.X;
        Assert.Equal(PlaygroundView.View.Width - (MiniMapStrip.LeftInset + MiniMapStrip.RightInset) * PlaygroundView.Scale, length, 3);
        // The level runs from 10 to 50, so the coefficient is the length over 40. The middle
        // position gives (20 - 10) * length / 40, a quarter of the strip; the heights 3 and -2
        // play no part.
        Assert.Equal(length / 40, map.Coefficient, 4);
        Assert.Equal([0, length / 4, length], PointsX(map));
        Assert.All(map.MapPoints, point => Assert.Equal(0, point.LocalPosition.Y));
        Assert.Equal(["Map start", "Map checkpoint", "Map finish"], map.MapPoints.Select(point => point.Name));
        Assert.All(map.MapPoints, point => Assert.Equal(map.LeftBound.Owner, point.Parent));
    }

    /// <summary>
    /// With a level from 10 to 50, 30 gives (30 - 10) / 40 = 0.5. The raw shares for -5 and 80
    /// would be -0.375 and 1.75, which are held to 0 and 1.
    /// </summary>
    [GameTheory]
    [InlineData(30, 0.5f)]
    [InlineData(-5, 0f)]
    [InlineData(80, 1f)]
    public void The_marker_follows_the_skater_and_never_runs_before_the_start_nor_past_the_finish(float skaterX, float share)
    {
        using var game = new TestGame().Start();
        var map = Map();
        game.Step();
        map.Init([new(10, 0), new(50, 0)]);
        PlayerController.OnPositionChange!(new Vector3(skaterX, 7, 0), 1);
        Assert.Equal(share * PointsX(map)[^1], map.Player!.LocalPosition.X, 3);
        Assert.Equal(0, map.Player.LocalPosition.Y);
    }

    [GameFact]
    public void A_single_map_point_puts_the_point_and_the_marker_at_the_left_end()
    {
        using var game = new TestGame().Start();
        var map = Map();
        game.Step();
        // First and last position coincide here, so the span to divide by is zero; both results
        // must still be 0.
        map.Init([new(12, 4)]);
        map.UpdateMap(new Vector3(40, 0, 0), -1);
        Assert.Equal([0f], PointsX(map));
        Assert.Equal(0, map.Player!.LocalPosition.X);
    }

    [GameFact]
    public void Laying_the_strip_out_again_replaces_the_points_and_destroying_it_takes_them_along()
    {
        using var game = new TestGame().Start();
        var map = Map();
        game.Step();
        map.Init([new(0, 0), new(10, 0), new(20, 0), new(40, 0)]);
        // The copy keeps hold of the four old points after the second Init has put two others in
        // their place.
        var first = map.MapPoints.ToList();
        map.Init([new(0, 0), new(40, 0)]);
        game.Step();
        Assert.All(first, point => Assert.True(point.IsDestroyed));
        Assert.Equal(2, map.MapPoints.Count);

        var left = map.MapPoints.ToList();
        map.Owner.Destroy();
        game.Step();
        Assert.All(left, point => Assert.True(point.IsDestroyed));
    }
}
