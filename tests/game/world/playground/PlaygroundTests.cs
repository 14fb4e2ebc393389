/*
 * Plays a short level in the full game scene and steers it with taps, frames and direct calls on
 * PlaygroundController.Instance. Play has to run first, because the static instances are read from
 * the scene it starts. Crash then brings the skater into the transition back to a checkpoint, the
 * state in which pausing, touching and restarting are tested.
 */
using Custom;
using Qor.ADS;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

/// <summary>The playground's run in the whole game scene: the way back to a checkpoint, the pause it refuses, and the tune.</summary>
public class PlaygroundTests
{
    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    // The start, a checkpoint and a barrier close behind it, then the finish.
    private static ScreenFixture Play() => SwissRideTests.Play(Level(
        [
            Cell(GroundType.edges, Holds(SlotType.Start)),
            Cell(GroundType.flat, Holds(SlotType.CheckPoint)),
            Cell(GroundType.flat, Empty, Holds(SlotType.Barrier)),
            Cell(GroundType.flat),
            new LevelBlock(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
        ],
        [new IVector3(-1, 0, 0), new IVector3(-1, 1, 0)]));

    /// <summary>Pushes the skater into the barrier and runs until it crashed.</summary>
    private static void Crash(ScreenFixture screens)
    {
        screens.Game.Tap(Middle);
        // Stop() is asked again as the game runs until it returns true; the further frame after it
        // lets the playground react before a test reads in_transition.
        screens.Game.RunUntil(() => PlaygroundController.Instance!.Player!.Stop(), limit: 10);
        screens.Game.Step();
    }

    [GameFact]
    public void The_way_back_to_a_checkpoint_refuses_the_pause_and_locks_every_touch_until_the_screen_clears()
    {
        using var screens = Play();
        var playground = PlaygroundController.Instance!;
        var skater = playground.Player!;
        Crash(screens);
        Assert.True(playground.in_transition);

        // The same call succeeds at the end of this test, so it is the transition that refuses the
        // pause here.
        playground.PauseTrigger();
        Assert.False(screens.Manager.gPaused);

        // Placed at the checkpoint behind the black screen, the skater waits there while the screen clears.
        screens.Game.RunUntil(() => skater.IsAtCheckpoint(), limit: 5);
        // While the locker is active the tap below must not release the skater. After the
        // transition an identical tap does, which shows that the tap itself works.
        Assert.True(playground.ButtonLocker!.ActiveInHierarchy);
        screens.Game.Tap(Middle);
        screens.Game.Step();
        Assert.True(skater.IsAtCheckpoint());

        screens.Game.RunUntil(() => !playground.in_transition, limit: 2);
        Assert.False(playground.ButtonLocker.ActiveInHierarchy);
        screens.Game.Tap(Middle);
        screens.Game.Step();
        Assert.False(skater.IsAtCheckpoint());
        playground.PauseTrigger();
        Assert.True(screens.Manager.gPaused);
    }

    [GameFact]
    public void A_restart_drops_the_way_back_so_that_only_the_restart_starts_a_run()
    {
        using var screens = Play();
        var playground = PlaygroundController.Instance!;
        Crash(screens);
        var starts = new List<int>();
        // Subscribed after the crash, so the level's first start is not in the list.
        PlaygroundController.OnLevelInit += starts.Add;

        playground.Restart();
        screens.Settle();
        // The way back would have come within this time if the restart had left it pending, and
        // would show as a second entry in starts or as a transition still running.
        screens.Game.Run(4);

        Assert.Equal([-1], starts);
        Assert.False(playground.in_transition);
        Assert.False(playground.ButtonLocker!.ActiveInHierarchy);
    }

    [GameFact]
    public void After_the_finish_the_pause_is_refused()
    {
        using var screens = Play();
        var playground = PlaygroundController.Instance!;
        // Cell 4 is the fifth cell of the level in Play, and its slot 0 holds the finish.
        var finish = LevelManager.Instance!.GrCntr!.GetSlotItem(4, 0)!;

        // Raising the event by hand stands for reaching the finish, so the skater needs no ride
        // past the barrier.
        PlayerController.OnCollectItem!(finish);
        playground.PauseTrigger();

        Assert.True(playground.Finished);
        Assert.False(screens.Manager.gPaused);
    }

    [GameTheory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_first_push_starts_the_locations_tune_only_when_it_has_one(int tunes, bool heard)
    {
        using var screens = Play();
        var playground = PlaygroundController.Instance!;
        // Keeps the first tunes entries: 2 leaves two clips to choose from, 0 leaves an empty
        // array, with which the first push must stay silent and not fail. The range would throw if
        // the scene had fewer than two clips.
        playground.GameBackground = playground.GameBackground[..tunes];

        screens.Game.Tap(Middle);
        screens.Game.Run(0.3f);

        Assert.Equal(heard, screens.Game.Host.Audio.Audible.Any(voice => voice.Clip.Name == "Switzerland"));
    }

    [GameFact]
    public void The_tune_plays_on_the_music_source_and_later_pushes_leave_it_as_it_plays()
    {
        using var screens = Play();
        var playground = PlaygroundController.Instance!;
        screens.Game.Tap(Middle);
        screens.Game.Run(0.3f);
        // Taken after the first push, so the last test lines can compare both the source and its
        // volume with what that push started.
        var music = playground.GameMusic;
        Assert.True(music is { IsPlaying: true, Clip.Name: "Switzerland" });

        // Turned down meanwhile, the tune is not started over at full volume by the next push.
        music!.Volume = 0.3f;
        playground.Player!.Jump();
        screens.Game.Run(0.3f);

        // A new source would fail the first check, and a restart at full volume the second, even
        // if the same source were used again.
        Assert.Same(music, playground.GameMusic);
        Assert.Equal(0.3f, music.Volume, 3);
    }
}
