namespace Tumbolino.Game.Tests;

/// <summary>A share of the shipped levels for one class of level rides; the classes run side by side.</summary>
public interface IRideShare
{
    static abstract int Share { get; }
}

/// <summary>
/// Every shipped level ridden in the whole game scene through a player's taps and swipes: by its plan with every star and
/// trophy, from each of its checkpoints, with its jumps a little early or late, and by a rider who only ever pushes once.
/// </summary>
public abstract class LevelRides<TShare> where TShare : IRideShare
{
    /// <summary>How many classes share the levels.</summary>
    public const int Shares = 15;

    // The first levels of a location must forgive a jump this many seconds early or late.
    private const int ForgivingLevels = 10;
    private const float Shift = 0.1f;

    // Each kind of ride is shared out on its own, so that every class has rows of each and the long rides spread evenly.
    public static TheoryData<string> Levels => [.. ShippedLevels.Share(ShippedLevels.All(), TShare.Share, Shares)];

    public static TheoryData<string, int> Checkpoints
    {
        get
        {
            // The start and the finish are the first and the last in the list; a resume is at one between them.
            var all = ShippedLevels.All()
                .SelectMany(level => Enumerable.Range(1, Math.Max(ShippedLevels.Checkpoints(level) - 2, 0)).Select(checkpoint => (level, checkpoint))).ToList();
            var rows = new TheoryData<string, int>();
            foreach (var (level, checkpoint) in ShippedLevels.Share(all, TShare.Share, Shares))
                rows.Add(level, checkpoint);
            return rows;
        }
    }

    public static TheoryData<string, float> Shifted
    {
        get
        {
            var all = ShippedLevels.All().Where(level => ShippedLevels.Find(level).Level < ForgivingLevels)
                .SelectMany(level => new[] { (level, -Shift), (level, Shift) }).ToList();
            var rows = new TheoryData<string, float>();
            foreach (var (level, shift) in ShippedLevels.Share(all, TShare.Share, Shares))
                rows.Add(level, shift);
            return rows;
        }
    }

    [GameTheory]
    [Trait("Category", "Levels")]
    [MemberData(nameof(Levels))]
    public void A_level_ridden_by_its_plan_is_finished_with_every_star_and_trophy_and_no_life_lost(string level)
    {
        using var rider = LevelRider.Enter(level);
        rider.WatchFraming();
        rider.RidePlanned();
        rider.AssertFinished("ridden by its plan", everything: true);
        rider.AssertFramed();
    }

    [GameTheory]
    [Trait("Category", "Levels")]
    [MemberData(nameof(Checkpoints))]
    public void A_level_resumed_at_any_of_its_checkpoints_is_finished_without_a_lost_life(string level, int checkpoint)
    {
        using var rider = LevelRider.Enter(level);
        rider.ResumeAt(checkpoint);
        rider.RidePlanned();
        rider.AssertFinished($"resumed at checkpoint {checkpoint}", everything: false);
    }

    [GameTheory]
    [Trait("Category", "Levels")]
    [MemberData(nameof(Shifted))]
    public void One_of_the_first_levels_is_finished_when_every_jump_comes_a_tenth_of_a_second_early_or_late(string level, float shift)
    {
        using var rider = LevelRider.Enter(level);
        rider.RidePlanned(shift);
        rider.AssertFinished($"every jump {MathF.Abs(shift)} s {(shift < 0 ? "early" : "late")}", everything: false);
    }

    [GameTheory]
    [Trait("Category", "Levels")]
    [MemberData(nameof(Levels))]
    public void A_rider_who_pushes_once_after_each_start_reaches_the_results_by_finishing_or_failing(string level)
    {
        using var rider = LevelRider.Enter(level);
        rider.RideIdle();
        rider.AssertResultsShown("pushing once after each start");
    }
}

public sealed class LevelRides1 : LevelRides<LevelRides1>, IRideShare
{
    public static int Share => 0;
}

public sealed class LevelRides2 : LevelRides<LevelRides2>, IRideShare
{
    public static int Share => 1;
}

public sealed class LevelRides3 : LevelRides<LevelRides3>, IRideShare
{
    public static int Share => 2;
}

public sealed class LevelRides4 : LevelRides<LevelRides4>, IRideShare
{
    public static int Share => 3;
}

public sealed class LevelRides5 : LevelRides<LevelRides5>, IRideShare
{
    public static int Share => 4;
}

public sealed class LevelRides6 : LevelRides<LevelRides6>, IRideShare
{
    public static int Share => 5;
}

public sealed class LevelRides7 : LevelRides<LevelRides7>, IRideShare
{
    public static int Share => 6;
}

public sealed class LevelRides8 : LevelRides<LevelRides8>, IRideShare
{
    public static int Share => 7;
}

public sealed class LevelRides9 : LevelRides<LevelRides9>, IRideShare
{
    public static int Share => 8;
}

public sealed class LevelRides10 : LevelRides<LevelRides10>, IRideShare
{
    public static int Share => 9;
}

public sealed class LevelRides11 : LevelRides<LevelRides11>, IRideShare
{
    public static int Share => 10;
}

public sealed class LevelRides12 : LevelRides<LevelRides12>, IRideShare
{
    public static int Share => 11;
}

public sealed class LevelRides13 : LevelRides<LevelRides13>, IRideShare
{
    public static int Share => 12;
}

public sealed class LevelRides14 : LevelRides<LevelRides14>, IRideShare
{
    public static int Share => 13;
}

public sealed class LevelRides15 : LevelRides<LevelRides15>, IRideShare
{
    public static int Share => 14;
}
