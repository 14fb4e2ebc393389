namespace Tumbolino.Game.Tests;

/// <summary>
/// The track runs on past both sides of what the camera shows, at the start gate and after the finish, so that no level
/// shows where its ground begins or ends: the edge pieces' cliffs stay out of the view.
/// </summary>
public abstract class TrackEnds<TShare> where TShare : IRideShare
{
    // The edge pieces round off into a cliff over their outer tenth.
    private const float Cliff = 0.4f;

    // The camera has come to rest on the skater at the finish by then.
    private const float SettleAtFinish = 3;

    public static TheoryData<string> Levels => [.. ShippedLevels.Share(ShippedLevels.All(), TShare.Share, LevelRides<TShare>.Shares)];

    [GameTheory]
    [Trait("Category", "Levels")]
    [MemberData(nameof(Levels))]
    public void The_ground_spans_the_whole_view_at_the_start_and_at_the_finish(string level)
    {
        using var rider = LevelRider.Enter(level);
        rider.Game.Step(2);
        AssertGroundSpansView(level, "at the start");

        // The last stretch is enough to reach the finish at the speed of a ride.
        var checkpoints = ShippedLevels.Checkpoints(level);
        if (checkpoints > 2)
            rider.ResumeAt(checkpoints - 2);
        rider.RidePlanned();
        Assert.False(rider.Failed ?? true, $"{level}: the finish was not reached");
        rider.Game.Run(SettleAtFinish);
        AssertGroundSpansView(level, "after the finish");
    }

    private static void AssertGroundSpansView(string level, string when)
    {
        var cells = LevelManager.Instance!.GrCntr!.Ground_cells;
        var view = Camera.Main!.View;
        var (first, last) = (cells[0].Left_joint.X + Cliff, cells[^1].Right_joint.X - Cliff);
        Assert.True(first < view.X, $"{level}, {when}: the ground begins at x {first:0.0}, inside the view from {view.X:0.0} to {view.Right:0.0}");
        Assert.True(last > view.Right, $"{level}, {when}: the ground ends at x {last:0.0}, inside the view from {view.X:0.0} to {view.Right:0.0}");
    }
}

public sealed class TrackEnds1 : TrackEnds<LevelRides1>;

public sealed class TrackEnds2 : TrackEnds<LevelRides2>;

public sealed class TrackEnds3 : TrackEnds<LevelRides3>;

public sealed class TrackEnds4 : TrackEnds<LevelRides4>;

public sealed class TrackEnds5 : TrackEnds<LevelRides5>;

public sealed class TrackEnds6 : TrackEnds<LevelRides6>;

public sealed class TrackEnds7 : TrackEnds<LevelRides7>;

public sealed class TrackEnds8 : TrackEnds<LevelRides8>;

public sealed class TrackEnds9 : TrackEnds<LevelRides9>;

public sealed class TrackEnds10 : TrackEnds<LevelRides10>;

public sealed class TrackEnds11 : TrackEnds<LevelRides11>;

public sealed class TrackEnds12 : TrackEnds<LevelRides12>;

public sealed class TrackEnds13 : TrackEnds<LevelRides13>;

public sealed class TrackEnds14 : TrackEnds<LevelRides14>;

public sealed class TrackEnds15 : TrackEnds<LevelRides15>;
