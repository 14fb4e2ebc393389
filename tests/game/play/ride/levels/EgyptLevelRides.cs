/*
 * Turns each level file in the content folder into cases for three kinds of ride: a full one, one
 * with mistimed jumps and one with hardly any input. Levels gives a number per file, Play puts all
 * the files into a fresh game and opens the numbered one, and LevelRider steers until the results
 * come or Patience runs out. Numbers count from zero in the sorted order of file names, while
 * failure messages add one.
 */
using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>Every shipped Egyptian level, played through by the rider with the real templates and physics.</summary>
[Trait("Category", "Levels")]
public class EgyptLevelRides
{
    /// <summary>
    /// The place of Egypt in the list of locations that Play sets up, so the two must change
    /// together.
    /// </summary>
    private const int Egypt = 1;

    // A run ends long before this, or it is stuck.
    private const float Patience = 240;

    private static string Folder => Path.Combine(Repository.Root, "content", "Levels", "Egypt");

    /// <summary>
    /// Counted with the same file pattern as in Play, so each number has a level and a new file
    /// gets its cases without an edit here.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, Directory.GetFiles(Folder, "Level*.json").Length)];

    /// <summary>The game on the playground screen, in an Egyptian level.</summary>
    internal static ScreenFixture Play(int number)
    {
        // GetFiles promises no order, so the names are sorted to tie each number to the same level
        // everywhere. Ordinal order puts Level10 before Level2.
        var files = Directory.GetFiles(Folder, "Level*.json").Order(StringComparer.Ordinal).ToArray();
        var screens = new ScreenFixture(locations: [("Switzerland", 1), ("Egypt", files.Length)]);
        for (var level = 0; level < files.Length; level++)
            screens.WriteLevel("Egypt", level, Json.Parse<LevelData>(File.ReadAllText(files[level]))!);
        screens.Start();
        Assert.True(LevelManager.Instance!.LoadLevel(Egypt, number));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        return screens;
    }

    private static int Total(SlotType kind) =>
        LevelManager.Instance!.CurrentLevel.SlotContent!.Find(entry => entry.item == kind).count;

    [GameTheory]
    [MemberData(nameof(Levels))]
    public void Is_finished_with_every_star_and_trophy_and_no_life_lost(int number)
    {
        using var screens = Play(number);
        var (stars, trophies) = (Total(SlotType.Star), Total(SlotType.Trophy));

        // With RIDER_TRACE set to a folder, each ride writes its path there; otherwise the writer
        // is null and nothing is traced.
        using var trace = Environment.GetEnvironmentVariable("RIDER_TRACE") is { } folder ? new StreamWriter(Path.Combine(folder, $"ride-{number + 1}.txt")) : null;
        var ride = new LevelRider(screens) { Trace = trace }.Ride(Patience);

        Assert.True(ride.Ended && !ride.Failed, $"level {number + 1}: {ride}");
        // The 5 stands for a full set of lives, so a single crash fails the level even if all is
        // collected.
        Assert.True((stars, trophies, 5) == (ride.Stats.Star, ride.Stats.Trophy, ride.Stats.Life),
            $"level {number + 1}: {ride.Stats.Star} of {stars} stars, {ride.Stats.Trophy} of {trophies} trophies, {ride.Stats.Life} lives; missed {ride.Missed}");
        Assert.Empty(screens.Game.Errors);
    }

    [GameTheory]
    [MemberData(nameof(Levels))]
    public void Still_finishes_when_every_jump_comes_a_tenth_of_a_second_early_or_late(int number)
    {
        // Each shift gets a fresh game. Lost lives and missed items are accepted here, as long as
        // the run does not end as failed.
        foreach (var shift in new[] { -0.1f, 0.1f })
        {
            using var screens = Play(number);
            var ride = new LevelRider(screens) { JumpShift = shift }.Ride(Patience);
            Assert.True(ride.Ended && !ride.Failed, $"level {number + 1}, jumps {shift:+0.0;-0.0} s: {ride}");
        }
    }

    [GameTheory]
    [MemberData(nameof(Levels))]
    public void A_rider_who_only_pushes_once_after_each_start_reaches_the_results_and_stays_in_the_world(int number)
    {
        using var screens = Play(number);
        var floor = LevelManager.Instance!.CurrentLevel.Min_y;

        var ride = new LevelRider(screens) { PushOnly = true }.Ride(Patience);

        // Running out of lives is a fair end for this rider; what must not happen is a ride
        // without results.
        Assert.True(ride.Ended, $"level {number + 1}: {ride}");
        // Allows five units below the level's lowest point, enough for a dip but not for a fall
        // without end.
        Assert.True(ride.Lowest > floor - 5, $"level {number + 1}: the skater fell to {ride.Lowest}");
        Assert.Empty(screens.Game.Errors);
    }
}
