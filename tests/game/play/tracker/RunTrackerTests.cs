/*
 * Checks how AchievementsController counts score, items and lives during a run, saves them at a
 * checkpoint, and reports the end of the run. Start loads a level, creates the tracker, subscribes
 * to the static LevelManager.OnLevelComplete and then initialises the run. The tests play no
 * scene: they raise PlayerController's static delegates as the game would and read Stats,
 * SavedStats and the recorded endings. The level fixture has to stay undisposed for the length of
 * a test, hence the using on it in each one.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class RunTrackerTests
{
    private sealed record Ending(bool Fail, LevelInfo Summary);

    /// <summary>A catalogue with one level loaded, and the tracker started on a level of two stars and one trophy.</summary>
    private static (LevelFixture Level, AchievementsController Tracker, List<Ending> Endings) Start(int stars = 2)
    {
        var level = new LevelFixture(("Switzerland", 2));
        var catalogue = level.Start();
        Assert.True(catalogue.LoadLevel(0, 1));
        var tracker = new SceneObject("tracker").Add<AchievementsController>();
        var endings = new List<Ending>();
        LevelManager.OnLevelComplete += (fail, _, summary, _, _) => endings.Add(new Ending(fail, summary));
        // The star count given here is the level's total that AllStars is judged by, not a number
        // already collected.
        tracker.Init([new SlotContentStruct(SlotType.Star, stars), new SlotContentStruct(SlotType.Trophy, 1)], 1, restore: false);
        return (level, tracker, endings);
    }

    private static SlotItem Item(SlotType kind, object? property = null)
    {
        var item = new SceneObject(kind.ToString()).Add(new SlotItem { Slot_Type = kind });
        // For a checkpoint the property is its number, which turns up later as Stats.Checkpoint.
        item.SetProperty(property);
        return item;
    }

    private static void Collect(params SlotType[] kinds)
    {
        foreach (var kind in kinds)
            PlayerController.OnCollectItem!(Item(kind));
    }

    [GameFact]
    public void Items_and_tricks_are_priced_and_a_barrier_costs_exactly_one_life()
    {
        var (level, tracker, endings) = Start();
        using var _ = level;
        Collect(SlotType.Star, SlotType.Trophy, SlotType.Spring, SlotType.Danger);
        tracker.CollectTrick(Bonus.Trick, "Ollie");
        // A star is worth 200, so the trophy, the spring, the danger and the trick make up the
        // other 1300. None of them costs one of the five lives.
        Assert.Equal(new LevelStats(score: 1500, star: 1, trophy: 1, life: 5), tracker.Stats);

        Collect(SlotType.Barrier);
        Assert.Equal(4, tracker.Stats.Life);
        // The lost life is written to the saved counters at once as well, so restoring a
        // checkpoint cannot bring it back.
        Assert.Equal(4, tracker.SavedStats.Life);
        Assert.Empty(endings);
    }

    [GameFact]
    public void A_resumed_run_takes_the_checkpoints_counters_with_the_lives_left_after_the_crash()
    {
        var (level, tracker, _) = Start();
        using var _ = level;
        Collect(SlotType.Star);
        PlayerController.OnCollectItem!(Item(SlotType.CheckPoint, 2));
        Collect(SlotType.Star, SlotType.Trophy);
        PlayerController.OnFall!();
        Assert.Equal(1, Preferences.GetInt(nameof(AchievementTypes.BornToFly)));

        // Restoring goes back to checkpoint 2, where one star had made 200 points; the star and
        // trophy taken afterwards are dropped. The life lost in the fall stays lost, so 5 becomes
        // 4.
        tracker.Init([], 1, restore: true);
        Assert.Equal(new LevelStats(score: 200, star: 1, trophy: 0, life: 4) { Checkpoint = 2 }, tracker.Stats);
    }

    [GameFact]
    public void The_fifth_crash_ends_the_run_as_failed_with_the_score_saved_at_the_last_checkpoint()
    {
        var (level, tracker, endings) = Start();
        using var _ = level;
        Collect(SlotType.Star);
        PlayerController.OnCollectItem!(Item(SlotType.CheckPoint, 1));
        Collect(SlotType.Star, SlotType.Trophy);
        for (var crash = 1; crash <= 4; crash++)
        {
            Collect(SlotType.Barrier);
            // Each restore resets score and items but keeps the lives, so four rounds go 5, 4, 3,
            // 2, 1 and the run is still open.
            tracker.Init([], 1, restore: true);
        }
        Assert.Empty(endings);

        Collect(SlotType.Barrier);
        var ending = Assert.Single(endings);
        Assert.True(ending.Fail);
        // The score is the 200 of the checkpoint, without the star and trophy collected after it.
        // One star of two and no trophy leave both flags false.
        Assert.Equal(new LevelInfo(Level: 1, Scores: 200, BestScore: 200, AllTrophies: false, NoSLams: false, AllStars: false), ending.Summary);
        Assert.Equal(0, tracker.Stats.Life);
    }

    [GameTheory]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void All_stars_needs_every_star_of_the_level_and_holds_for_a_level_without_any(int stars, bool allStars)
    {
        var (level, _, endings) = Start(stars);
        using var _ = level;
        // Two stars are collected in each case: enough for a total of 2, short of 3, and
        // irrelevant for 0, where the flag holds anyway. The score is 2 x 200 in all three.
        Collect(SlotType.Star, SlotType.Star, SlotType.Finish);
        var summary = Assert.Single(endings).Summary;
        Assert.Equal(allStars, summary.AllStars);
        Assert.False(summary.AllTrophies);
        Assert.True(summary.NoSLams);
        Assert.Equal(400, summary.Scores);
        Assert.False(endings[0].Fail);
    }

    [GameFact]
    public void A_run_that_lost_a_life_has_slams_even_at_the_finish()
    {
        var (level, _, endings) = Start();
        using var _ = level;
        Collect(SlotType.Trophy, SlotType.Barrier, SlotType.Finish);
        var summary = Assert.Single(endings).Summary;
        // One barrier is enough to clear NoSLams although the run finishes, while the single
        // trophy of the level still gives AllTrophies.
        Assert.False(summary.NoSLams);
        Assert.True(summary.AllTrophies);
    }

    [GameFact]
    public void A_counter_achievement_is_stored_only_when_raised()
    {
        var (level, tracker, _) = Start();
        using var _ = level;
        tracker.ProcessAchievement(AchievementTypes.Survival, 0);
        // Raising by 0 must not even create the key; the two raises by 1 then add up to 2.
        Assert.False(Preferences.Has(nameof(AchievementTypes.Survival)));
        tracker.ProcessAchievement(AchievementTypes.Survival, 1);
        tracker.ProcessAchievement(AchievementTypes.Survival, 1);
        Assert.Equal(2, Preferences.GetInt(nameof(AchievementTypes.Survival)));
    }
}
