/*
 * Plays levels written out cell by cell, covering the return to a checkpoint and the loss of
 * lives, a long mixed course, and a finish passed in the air. Play writes the level, loads it and
 * brings up the playground screen; the tests then act only through Push and Swipe. They read the
 * outcome from the shared instances of PlaygroundController, LevelManager and
 * AchievementsController, which they fetch only after Play has returned. Items are looked up by
 * block and slot, so those indices must follow a change in a level's layout.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

/// <summary>Runs of a Swiss level in the whole game scene, played with taps and upward swipes only.</summary>
public class SwissRideTests
{
    // A swipe this much higher on the screen than it began jumps.
    private const float SwipePixels = 120;

    // About the time from a swipe to the top of the jump.
    private const float JumpToTop = 0.5f;

    /// <summary>The game on the playground screen, in the first Swiss level, which is this one.</summary>
    internal static ScreenFixture Play(LevelData level)
    {
        // The order counts: the level is stored before the game starts and loaded before the
        // screen changes, and Settle comes last so that tests begin on a screen at rest.
        var screens = new ScreenFixture(locations: [("Switzerland", 2)]);
        screens.WriteLevel("Switzerland", 0, level);
        screens.Start();
        Assert.True(LevelManager.Instance!.LoadLevel(0, 0));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        return screens;
    }

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    private static void Push(ScreenFixture screens) => screens.Game.Tap(Middle);

    private static void Swipe(ScreenFixture screens) => screens.Game.Drag(Middle, Middle + new Vector2(0, SwipePixels), frames: 3);

    [GameFact]
    public void A_crash_resumes_at_the_checkpoint_with_its_counters_and_five_crashes_end_the_run_as_failed()
    {
        // One star lies before the checkpoint and one after it, with the barrier in the next
        // block. This tells counters restored from the checkpoint apart from counters that simply
        // run on.
        using var screens = Play(Level(
            [
                Cell(GroundType.edges, Holds(SlotType.Start), Holds(SlotType.Star)),
                Cell(GroundType.flat, Holds(SlotType.CheckPoint), Holds(SlotType.Star)),
                Cell(GroundType.flat, Empty, Holds(SlotType.Barrier)),
                Cell(GroundType.flat), Cell(GroundType.flat),
                new LevelBlock(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
            ],
            [new IVector3(-1, 0, 0), new IVector3(-1, 1, 0)]));
        var skater = PlaygroundController.Instance!.Player!;
        var tracker = AchievementsController.Instanse!;
        var checkpoint = LevelManager.Instance!.GetCheckpointPos(1).XY;
        var endings = new List<bool>();
        LevelManager.OnLevelComplete += (fail, _, _, _, _) => endings.Add(fail);

        // Five lives allow four crashes with a return, leaving 4, 3, 2 and 1; the fifth crash
        // comes after the loop and ends the run.
        for (var life = 4; life >= 1; life--)
        {
            Push(screens);
            screens.Game.RunUntil(() => skater.Stop(), limit: 10);
            // The life is already gone when the skater stops, before it is carried back.
            Assert.Equal(life, tracker.Stats.Life);
            screens.Game.RunUntil(() => skater.IsAtCheckpoint(), limit: 5);
            Assert.Equal(checkpoint, skater.Owner.Position.XY, new ToleranceComparer(1e-3f));
            // The counters are the same after each crash except for the lives: the star beyond the
            // checkpoint is not kept, so the count stays at 1.
            Assert.Equal(new LevelStats(score: 200, star: 1, trophy: 0, life: life) { Checkpoint = 1 }, tracker.Stats);
            // Being at the checkpoint is not enough for the next push; the transition must be over
            // too.
            screens.Game.RunUntil(() => !PlaygroundController.Instance.in_transition, limit: 2);
        }
        Assert.Empty(endings);

        Push(screens);
        screens.Game.RunUntil(() => endings.Count > 0, limit: 10);
        Assert.Equal([true], endings);
        Assert.True(PlaygroundController.Instance.Finished);
        Assert.Empty(screens.Game.Errors);
    }

    [GameFact]
    public void A_ride_from_start_to_finish_over_slopes_holes_a_barrier_and_a_spring_never_stalls()
    {
        using var screens = Play(Level(
            [
                Cell(GroundType.edges, Holds(SlotType.Start), Holds(SlotType.Star)),
                Cell(GroundType.flat, Holds(SlotType.Trophy)), Cell(GroundType.climb), Cell(GroundType.climb), Cell(GroundType.flat),
                Cell(GroundType.downhill), Cell(GroundType.downhill), Cell(GroundType.flat), Cell(GroundType.flat),
                Cell(GroundType.hole), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat, Empty, Holds(SlotType.Barrier)),
                Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat, Holds(SlotType.Spring, args: ["0:0", "0"])),
                Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat),
                Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat),
                new LevelBlock(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
            ],
            platforms: [new PlatformBlock(34, 6, [Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat, Holds(SlotType.Star))])]));
        var skater = PlaygroundController.Instance!.Player!;
        var body = skater.PlayerR!;
        var finished = false;
        var onPlatform = false;
        // Or-ed in, so that an item collected after the finish cannot clear the flag.
        PlayerController.OnCollectItem += item => finished |= item.Slot_Type == SlotType.Finish;
        var platform = LevelManager.Instance!.GetPlatformPos(0, out var platformAt) ? platformAt : throw new InvalidOperationException();

        // The barrier is in the second slot of block 12, counted from zero, and the finish in the
        // first slot of block 25.
        var barrier = LevelManager.Instance.GrCntr!.GetSlotItem(12, 1)!.Owner.Position.X;
        var finish = LevelManager.Instance.GrCntr.GetSlotItem(25, 0)!.Owner.Position.X;
        Push(screens);
        var lastX = body.Position.X;
        // At most 400 turns of a tenth of a second, 40 seconds of riding.
        for (var tenth = 0; tenth < 400 && !finished; tenth++)
        {
            // Jump the holes and the barrier; push whenever the speed has worn down.
            var x = body.Position.X;
            // Casts a ray down 2.5 units ahead, from one unit above the body; no ground within 4
            // units means a hole. The last 3 units before the finish are left out, so that the end
            // of the track is not taken for one.
            var gapAhead = x < finish - 3 && !Physics.Raycast(new Vector2(x + 2.5f, body.Position.Y + 1), -Vector2.UnitY, 4, LayerMask.Of(Layers.Ground), out _);
            // The window is 2 units wide because the rider looks only once in a tenth of a second:
            // even at the top speed of 14 it moves 1.4 units between looks and cannot skip the
            // window.
            var barrierAhead = barrier - x is > 1.5f and < 3.5f;
            // A jump goes before a push, and only from the ground, since a jump in the air does
            // not lift the skater.
            if ((gapAhead || barrierAhead) && skater.IsGrounded)
                Swipe(screens);
            else if (skater.CurrentVelocity < 9)
                Push(screens);
            screens.Game.Run(0.1f);
            // Remembered once seen, as the skater leaves the platform again before the finish. The
            // 0.2 allows for a body resting slightly below the expected height.
            onPlatform |= skater.IsGrounded && body.Position.Y > platform.Y - 0.2f && body.Position.X > platform.X;
            // A stop before the finish can only be a crash here, so the test fails at once and
            // names the place.
            Assert.False(skater.Stop() && !finished, $"stopped at x {body.Position.X}");
            // Progress is checked once a second. The slowest rolling speed of 4 would give about 4
            // units, so 2 leaves room for slopes and landings.
            if (tenth % 10 == 9)
            {
                Assert.True(body.Position.X > lastX + 2, $"stalled at x {body.Position.X}");
                lastX = body.Position.X;
            }
        }
        Assert.True(finished, $"the finish was not reached; the skater is at {body.Position}");
        Assert.True(onPlatform, "the spring did not land the skater on its platform");
        Assert.Empty(screens.Game.Errors);
    }

    [GameFact]
    public void A_jump_over_the_finish_still_finishes_the_run()
    {
        using var screens = Play(Level(
            [
                Cell(GroundType.edges, Holds(SlotType.Start)),
                Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat),
                Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat),
                new LevelBlock(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
            ]));
        var skater = PlaygroundController.Instance!.Player!;
        var body = skater.PlayerR!;
        var finish = LevelManager.Instance!.GrCntr!.GetSlotItem(9, 0)!.Owner.Position.X;
        var endings = new List<bool>();
        var height = 0f;
        // The height is taken inside the handler, at the moment the run ends, because the body may
        // move on before the test reads it.
        LevelManager.OnLevelComplete += (fail, _, _, _, _) => (endings, height) = ([.. endings, fail], body.Position.Y);

        // Pushed to speed, then a jump timed to be at its top over the finish's arch.
        for (var tenth = 0; tenth < 60 && finish - body.Position.X > skater.CurrentVelocity * JumpToTop; tenth++)
        {
            // Keeps the speed near 12 or above, so that the jump is long and its timing
            // predictable.
            if (skater.CurrentVelocity < 12)
                Push(screens);
            screens.Game.Run(0.05f);
        }
        // At this point the finish is about half a second away: 6 units at a speed of 12.
        Swipe(screens);
        screens.Game.RunUntil(() => endings.Count > 0, limit: 5);

        Assert.Equal([false], endings);
        // Guards the test itself: a low pass would finish the run without showing that a jump over
        // the arch counts.
        Assert.True(height > 3, $"the skater passed the finish only {height} high, under its arch");
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but may hash differently, so one constant
        /// hash keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
