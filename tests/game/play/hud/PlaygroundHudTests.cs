/*
 * Plays levels in the whole game and compares the counters, the mini-map and the score with what
 * the run reports. Game writes the levels to a fixture before starting it, and Enter loads one and
 * waits until the playground has settled. From there the tests raise the player's events or call
 * the controllers directly instead of riding. They reach the running game through shared static
 * instances, so Enter must come before any of those are read. Several tests enter a second level
 * in the same game to show what is renewed and what is kept.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

/// <summary>The head-up display on the playground of the whole game.</summary>
public class PlaygroundHudTests
{
    /// <summary>A level of so many flat cells with the start first, checkpoints on some cells and the finish last.</summary>
    private static LevelData Track(int cells, params int[] checkpointCells)
    {
        var blocks = new List<LevelBlock>();
        // The start is listed up front and the loop adds the rest in riding order. Track(6, 3)
        // therefore has checkpoints for cells 0, 3 and 5, which makes three points on the map.
        var checkpoints = new List<IVector3> { new(-1, 0, 0) };
        for (var cell = 0; cell < cells; cell++)
        {
            // Start and finish win over a checkpoint asked for in the same cell.
            var kind = cell == 0 ? SlotType.Start : cell == cells - 1 ? SlotType.Finish : checkpointCells.Contains(cell) ? SlotType.CheckPoint : (SlotType?)null;
            blocks.Add(kind is { } item ? Cell(GroundType.flat, Holds(item)) : Cell(GroundType.flat));
            if (kind is SlotType.CheckPoint or SlotType.Finish)
                checkpoints.Add(new IVector3(-1, cell, 0));
        }
        var level = Level(blocks, checkpoints);
        // These totals are set apart from the blocks, which hold no stars or trophies. They are
        // what the counters measure against: two stars collected fill 2 / 4 of the bar.
        level.SlotContent = [new SlotContentStruct(SlotType.Star, 4), new SlotContentStruct(SlotType.Trophy, 2)];
        return level;
    }

    /// <summary>
    /// All the levels go into one location, numbered from 0 in the order given.
    /// </summary>
    private static ScreenFixture Game(params LevelData[] levels)
    {
        var screens = new ScreenFixture(locations: [("Switzerland", levels.Length)]);
        for (var i = 0; i < levels.Length; i++)
            screens.WriteLevel("Switzerland", i, levels[i]);
        return screens.Start();
    }

    /// <summary>
    /// LoadLevel has to succeed first, since the transition shows the level it picked. Settling
    /// afterwards lets the change of layout finish before a test looks at the display.
    /// </summary>
    private static void Enter(ScreenFixture screens, int level, int location = 0)
    {
        Assert.True(LevelManager.Instance!.LoadLevel(location, level));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
    }

    /// <summary>
    /// Raises the collect event with a fresh item for each kind, so no item needs to lie on the
    /// track.
    /// </summary>
    private static void Collect(params SlotType[] kinds)
    {
        foreach (var kind in kinds)
            PlayerController.OnCollectItem!(new SceneObject(kind.ToString()).Add(new SlotItem { Slot_Type = kind }));
    }

    /// <summary>
    /// Brings the counters to plain text so that one list can be compared; the stars bar has no
    /// label and gives its fill as a number.
    /// </summary>
    private static string Text(ItemCounter? counter) => counter switch
    {
        ScoresGUI score => score.Label!.Text,
        PulsingCounter pulsing => pulsing.Label!.Text,
        LevelGUI level => level.Label!.Text,
        StarsGUI stars => Invariant.Text(stars.FillImg!.FillAmount),
        _ => throw new ArgumentException("not a counter of the display"),
    };

    [GameFact]
    public void The_counters_show_what_the_tracker_counts_and_start_afresh_with_every_level()
    {
        using var screens = Game(Track(6, 3), Track(8, 2, 5));
        // Level numbers count from zero, so 1 reads as "Lvl: 2".
        Enter(screens, 1);
        var tracker = AchievementsController.Instanse!;
        ItemCounter?[] counters = [tracker.ScoreCounter, tracker.StarsCounter, tracker.TrophiesCounter, tracker.LifesCounter, tracker.LevelIndicator];
        Assert.All(counters, counter => Assert.True(counter!.Owner.ActiveInHierarchy));
        Assert.Equal([":0000000000", "0", "0 / 2", "x 5", "Lvl: 2"], counters.Select(Text));

        Collect(SlotType.Star, SlotType.Trophy, SlotType.Star, SlotType.Barrier);
        // The score counts up and the trophies and lives pulse before their text changes; a second
        // is enough for all of them to finish.
        screens.Game.Run(1);
        Assert.Equal([":0000001400", "0.5", "1 / 2", "x 4", "Lvl: 2"], counters.Select(Text));

        // The crash's way back to the checkpoint keeps the counts; a restart starts them again.
        screens.Game.RunUntil(() => !PlaygroundController.Instance!.in_transition, limit: 5);
        Assert.Equal("x 4", Text(tracker.LifesCounter));
        PlaygroundController.Instance!.Restart();
        screens.Settle();
        Assert.Equal([":0000000000", "0", "0 / 2", "x 5", "Lvl: 2"], counters.Select(Text));
    }

    [GameFact]
    public void The_mini_map_is_laid_out_anew_for_every_level_and_kept_when_a_run_resumes_at_a_checkpoint()
    {
        using var screens = Game(Track(6, 3), Track(12, 2, 5, 8));
        Enter(screens, 0);
        var map = Stage.Find<MiniMap>()!;
        Assert.Equal(["Map start", "Map checkpoint", "Map finish"], map.MapPoints.Select(point => point.Name));
        var firstLevel = map.MapPoints.Select(point => point.LocalPosition.X).ToList();
        var firstPoints = map.MapPoints.ToList();

        // Resuming at checkpoint 1 must leave the very same point objects in place, not equal new
        // ones.
        PlaygroundController.Instance!.InitLevel(1);
        Assert.Equal(firstPoints, map.MapPoints);

        PlaygroundController.Instance.GoToMenu();
        screens.Settle();
        Enter(screens, 1);
        // Start, three checkpoints and finish make five.
        Assert.Equal(5, map.MapPoints.Count);
        Assert.All(firstPoints, point => Assert.True(point.IsDestroyed));
        var secondLevel = map.MapPoints.Select(point => point.LocalPosition.X).ToList();
        // The finish stays at the strip's right end whatever the level's length. The first
        // checkpoint moves, because cell 3 of 6 and cell 2 of 12 lie at different shares of the
        // way.
        Assert.Equal(firstLevel[^1], secondLevel[^1], 3);
        Assert.NotEqual(firstLevel[1], secondLevel[1], 3);
        Assert.Equal(LevelManager.Instance!.GetCheckpointsMap(-1).Select(point => point.X), map.Checkpoints.Select(point => point.X));

        // The skater's marker stands at the start and moves along as the skater rides.
        Assert.Equal(0, map.Player!.LocalPosition.X, 3);
        // The skater is put exactly at the third checkpoint, so the marker must land on the third
        // map point.
        PlayerController.OnPositionChange!(new Vector3(map.Checkpoints[2], 0), 1);
        Assert.Equal(secondLevel[2], map.Player.LocalPosition.X, 3);
    }

    [GameFact]
    public void The_mini_maps_fox_wears_the_hat_of_the_location_being_played()
    {
        using var screens = new ScreenFixture(locations: [("Switzerland", 1), ("Egypt", 1)]);
        screens.WriteLevel("Switzerland", 0, Track(6));
        screens.WriteLevel("Egypt", 0, Track(6));
        screens.Start();

        // Egypt comes first and Switzerland second, so the test sees the hat put on and also taken
        // off again. The renderer is looked up once, which means its sprite has to change in
        // place.
        Enter(screens, 0, location: 1);
        var fox = Stage.Find<MiniMap>()!.Player!.GetInChildren<SpriteRenderer>()!;
        Assert.Same(Art.Sprite("ui/hud/fox-egypt"), fox.Sprite);

        PlaygroundController.Instance!.GoToMenu();
        screens.Settle();
        Enter(screens, 0, location: 0);
        Assert.Same(Art.Sprite("ui/hud/fox"), fox.Sprite);
    }

    [GameFact]
    public void A_trick_scores_only_while_the_skater_rides()
    {
        using var screens = Game(Track(6));
        Enter(screens, 0);
        var tracker = AchievementsController.Instanse!;

        // Waiting at the start, as after a crash or at the finish, the skater collects nothing.
        tracker.CollectTrick(Bonus.Trick, "Ollie");
        Assert.Equal(0, tracker.Stats.Score);

        // Move sets the skater riding; the same trick that was ignored a moment ago now adds 300.
        PlaygroundController.Instance!.Player!.Move();
        tracker.CollectTrick(Bonus.Trick, "Ollie");
        Assert.Equal(300, tracker.Stats.Score);
    }
}
