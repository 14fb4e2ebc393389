/*
 * Plays short built levels in the whole game scene and checks which clips are heard at each stage
 * of a ride, a pause and a checkpoint. Play builds the scene from a level, input comes as taps and
 * drags from the screen's middle, and the tests step the game before they look. Heard takes the
 * voices audible at that moment and suits the looping tune and weather, while Started lists the
 * clips that have been started and so still shows a short effect after it has ended.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

/// <summary>What a Swiss ride sounds like in the whole game scene, with the shipped sounds.</summary>
public class RideSoundTests
{
    private const float SwipePixels = 120;

    private static readonly string[] Ambiences = ["Birds", "Crickets", "Rain"];

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    private static ScreenFixture Play(LevelData level) => SwissRideTests.Play(level);

    private static List<string> Started(ScreenFixture screens) => screens.Game.Host.Audio.Started;

    private static string[] Heard(ScreenFixture screens) => [.. screens.Game.Host.Audio.Audible.Select(voice => voice.Clip.Name)];

    [GameFact]
    public void The_weather_sounds_at_once_the_tune_starts_with_the_first_push_and_jumps_crashes_and_items_are_heard()
    {
        // A star shares the first cell with the start, and the barrier sits in the second slot of
        // the fourth cell, so one straight ride passes the star, leaves room for a jump and ends
        // in a crash before the finish.
        using var screens = Play(Level(
            [
                Cell(GroundType.edges, Holds(SlotType.Start), Holds(SlotType.Star)),
                Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat, Empty, Holds(SlotType.Barrier)),
                Cell(GroundType.flat),
                new LevelBlock(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
            ]));
        var skater = PlaygroundController.Instance!.Player!;
        // Exactly one of the three ambiences must sound; which one is left open.
        Assert.Single(Heard(screens), Ambiences.Contains);
        Assert.DoesNotContain("Switzerland", Started(screens));

        screens.Game.Tap(Middle);
        screens.Game.Run(0.5f);
        Assert.Contains("Switzerland", Heard(screens));
        Assert.Contains("Star", Started(screens));

        screens.Game.Drag(Middle, Middle + new Vector2(0, SwipePixels), frames: 3);
        screens.Game.Step();
        Assert.Contains("Jump", Started(screens));
        Assert.Contains(Started(screens), name => name.StartsWith("Trick", StringComparison.Ordinal));
        // Take-off is awaited first, because waiting for the ground alone could end at once,
        // before the skater has left it.
        screens.Game.RunUntil(() => !skater.IsGrounded, limit: 1);
        screens.Game.RunUntil(() => skater.IsGrounded, limit: 3);
        screens.Game.Step();
        Assert.Contains("Landing", Started(screens));

        // The condition is the result of Stop() itself, so the ride runs on until that call
        // returns true, for at most 10 seconds.
        screens.Game.RunUntil(() => skater.Stop(), limit: 10);
        screens.Game.Step();
        Assert.Contains("Bump", Started(screens));
        Assert.Contains(Started(screens), name => name.StartsWith("Hit", StringComparison.Ordinal));

        // The tune goes on through the crash, just once.
        screens.Game.Run(1);
        Assert.Single(Heard(screens), name => name == "Switzerland");
        Assert.Empty(screens.Game.Errors);
    }

    [GameFact]
    public void The_pause_holds_every_sound_and_leaving_the_level_stops_them()
    {
        using var screens = Play(Level([Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat)]));
        screens.Game.Tap(Middle);
        screens.Game.Run(0.3f);
        Assert.Contains("Switzerland", Heard(screens));

        PlaygroundController.Instance!.PauseTrigger();
        screens.Game.Step();
        Assert.Empty(Heard(screens));
        // The same call resumes the game, and two voices must return: the tune and one ambience.
        PlaygroundController.Instance.PauseTrigger();
        screens.Game.Step();
        Assert.Equal(2, Heard(screens).Length);

        PlaygroundController.Instance.GoToMenu();
        screens.Settle();
        Assert.DoesNotContain(Heard(screens), name => name == "Switzerland" || Ambiences.Contains(name));
    }

    [GameFact]
    public void A_checkpoint_rings_when_hit_on_the_ride_but_not_while_the_skater_stands_at_a_checkpoint()
    {
        using var screens = Play(Level(
            [Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat, Holds(SlotType.CheckPoint)), Cell(GroundType.flat), Cell(GroundType.flat)],
            [new IVector3(-1, 0, 0), new IVector3(-1, 1, 0)]));
        // Indexes count from 0, so this is the first slot of the second cell, the one that holds
        // the checkpoint.
        var checkpoint = LevelManager.Instance!.GrCntr!.GetSlotItem(1, 0)!;
        int Rings() => Started(screens).Count(name => name == "Checkpoint");

        Assert.True(PlaygroundController.Instance!.Player!.IsAtCheckpoint());
        // Deactivate is called directly in place of riding into the item. Before the push the
        // skater counts as being at a checkpoint and the bell stays silent; after the tap the same
        // call rings it once.
        checkpoint.Deactivate();
        screens.Game.Step();
        Assert.Equal(0, Rings());

        screens.Game.Tap(Middle);
        checkpoint.Deactivate();
        screens.Game.Step();
        Assert.Equal(1, Rings());
    }
}
