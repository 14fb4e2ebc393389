/*
 * Steps an AnimationState by hand with chosen amounts of time and checks which animation is
 * current, how far it has run and in what order its callbacks arrive. Update moves the tracks on
 * and raises Event, Complete and End; Apply then writes the pose onto a Skeleton, so the tests
 * that look at a bone call both, in that order. The started TestGame collects the errors and
 * exceptions that the state reports.
 */
namespace Tumbolino.Engine.Tests;

public class AnimationStateTests
{
    [GameFact]
    public void A_loop_queued_after_a_one_shot_starts_when_the_first_ends()
    {
        using var game = new TestGame().Start();
        var (state, log) = Listened();
        state.SetAnimation(0, "Push", loop: false);
        state.AddAnimation(0, "Walk", loop: true);

        // Push lasts half a second: 0.4 is still inside it, and 0.6 is past its end.
        state.Update(0.4f);
        Assert.Equal("Push", state.CurrentName(0));
        state.Update(0.2f);
        Assert.Equal("Walk", state.CurrentName(0));
        // The queued loop takes the frame's time beyond the end, so no time is lost in the change.
        Assert.Equal(0.1f, state.GetCurrent(0)!.TrackTime, 5);
        // The outgoing animation completes and ends before the incoming one fires its first event,
        // all within the same Update.
        Assert.Equal(["Start 0", "Complete Push", "End Push", "Step 0"], log);

        state.Update(10);
        Assert.Equal(("Walk", true), (state.CurrentName(0), state.GetCurrent(0)!.Loop));
    }

    [GameFact]
    public void A_delay_counts_from_the_start_of_the_animation_before()
    {
        using var game = new TestGame().Start();
        var state = new AnimationState(SkeletonFixture.Data);
        state.SetAnimation(0, "Walk", loop: true);
        state.AddAnimation(0, "Push", loop: false, delay: 2.5f);
        state.AddAnimation(0, "Idle", loop: true, delay: 0.2f);

        // Push is due at 2.5, in the middle of a pass of Walk, and Idle 0.2 later at 2.7, which
        // cuts Push short. The updates look at 2.4, 2.6 and 2.8.
        state.Update(2.4f);
        Assert.Equal("Walk", state.CurrentName(0));
        state.Update(0.2f);
        Assert.Equal("Push", state.CurrentName(0));
        state.Update(0.2f);
        Assert.Equal("Idle", state.CurrentName(0));

        // On an empty track the delay holds the start back.
        state.ClearTrack(0);
        Assert.Null(state.CurrentName(0));
        state.AddAnimation(0, "Push", loop: false, delay: 1);
        state.Update(0.5f);
        // The waiting entry is already the current one; its time starts at -1 and counts up to
        // zero.
        Assert.Equal(-0.5f, state.GetCurrent(0)!.TrackTime, 5);
    }

    [GameFact]
    public void Setting_an_animation_drops_the_queue_and_an_unknown_name_changes_nothing()
    {
        using var game = new TestGame().Start();
        var (state, log) = Listened();
        state.SetAnimation(0, "Push", loop: false);
        state.AddAnimation(0, "Walk", loop: true);
        state.SetAnimation(0, "Idle", loop: true);
        // Push was cut off, so it ends without completing, and the queued Walk, which never
        // started, reports nothing.
        Assert.Equal(["End Push"], log);

        Assert.Null(state.SetAnimation(0, "Dance", loop: true));
        Assert.Null(state.AddAnimation(0, "Dance", loop: true));
        // Long enough for anything left in the queue to have taken over from Idle.
        state.Update(5);
        Assert.Equal("Idle", state.CurrentName(0));
        Assert.Equal(2, game.Errors.Count(error => error.Contains("no animation 'Dance'", StringComparison.Ordinal)));
    }

    [GameFact]
    public void An_incoming_animation_blends_over_the_outgoing_one_for_the_mix_time()
    {
        using var game = new TestGame().Start();
        var data = SkeletonFixture.Data;
        var (state, skeleton) = (new AnimationState(data) { DefaultMix = 0.2f }, new Skeleton(data));
        var upper = skeleton.FindBone("upper")!;
        float Rotation(float seconds)
        {
            state.Update(seconds);
            state.Apply(skeleton);
            return upper.Local.Rotation;
        }

        state.SetAnimation(0, "Raise", loop: true);
        // The first animation has nothing to blend from, so it counts in full at once, although
        // 0.1 is only half the mix time: 90 from the setup and 90 from Raise.
        Assert.Equal(180, Rotation(0.1f), 3);

        state.SetAnimation(0, "Lower", loop: true);
        // A quarter of the way: three quarters of +90 and a quarter of -90 on the setup's 90.
        Assert.Equal(135, Rotation(0.05f), 3);
        // Halfway the +90 and the -90 cancel out and leave the setup's 90; at the full 0.2 Lower
        // alone gives 90 - 90 = 0.
        Assert.Equal(90, Rotation(0.05f), 3);
        Assert.Equal(0, Rotation(0.1f), 3);
        Assert.Null(state.GetCurrent(0)!.MixingFrom);

        // A bone that only the outgoing animation keys eases back to its setup pose.
        state.SetAnimation(0, "Idle", loop: true);
        // Idle does not key this bone, so half of Lower's -90 is left: 90 - 45.
        Assert.Equal(45, Rotation(0.1f), 3);
        Assert.Equal(90, Rotation(0.1f), 3);
    }

    [GameFact]
    public void Events_fire_once_per_pass_also_on_a_wrap_and_over_a_frame_that_skips_several()
    {
        using var game = new TestGame().Start();
        var (state, log) = Listened();
        state.SetAnimation(0, "Walk", loop: true);

        // Walk is one second long, with Step at its beginning and Start halfway. The updates stop
        // at 0.125, 0.625, 0.875 and 1.125, so the third passes no event and the fourth crosses
        // the wrap.
        state.Update(0.125f);
        Assert.Equal(["Step 0"], log);
        state.Update(0.5f);
        Assert.Equal(["Step 0", "Start 0"], log);
        state.Update(0.25f);
        Assert.Equal(2, log.Count);
        state.Update(0.25f);
        Assert.Equal(["Step 0", "Start 0", "Complete Walk", "Step 0"], log);

        log.Clear();
        // From 1.125 s to 3.125 s: two more passes begin and two more halfway points go by.
        state.Update(2);
        Assert.Equal(["Start 0", "Complete Walk", "Step 0", "Start 0", "Complete Walk", "Step 0"], log);
    }

    [GameFact]
    public void A_one_shot_fires_its_last_event_and_completes_once_and_then_holds_its_end()
    {
        using var game = new TestGame().Start();
        var (state, log) = Listened();
        var skeleton = new Skeleton(state.Data);
        state.SetAnimation(0, "Push", loop: false);
        // Two seconds in single frames, four times the length of Push, so a second event or
        // completion would show in the log.
        for (var frame = 0; frame < 120; frame++)
            state.Update(Time.Step);
        state.Apply(skeleton);
        Assert.Equal(["Start 0", "Complete Push"], log);
        Assert.Equal(("Push", 2f), (state.CurrentName(0), skeleton.FindBone("upper")!.Local.X));
    }

    [GameFact]
    public void A_handler_may_change_the_tracks_while_callbacks_are_delivered()
    {
        using var game = new TestGame().Start();
        var (state, log) = Listened();
        // Added after the log's own listener, so the event is logged before the track changes.
        state.Event += (source, track, _) => source.SetAnimation(track, "Idle", loop: true);
        state.Complete += (_, _, _) => throw new InvalidOperationException("a faulty listener");
        game.ExpectsExceptions = true;

        state.SetAnimation(0, "Push", loop: false);
        state.Update(1);
        // Complete Push still arrives although the handler has replaced Push by then, and the
        // listener that throws does not keep End from being delivered.
        Assert.Equal(["Start 0", "Complete Push", "End Push"], log);
        Assert.Equal("Idle", state.CurrentName(0));
        Assert.Contains(game.Host.LogLines, line => line.Level == LogLevel.Exception && line.Message.Contains("a faulty listener"));

        state.TimeScale = 0;
        state.Update(1);
        // Idle was set during delivery and has received none of that frame's time; with a scale of
        // zero it gets none now either.
        Assert.Equal(0, state.GetCurrent(0)!.TrackTime);
    }

    /// <summary>
    /// Returns a state whose callbacks are written to the log in order of arrival: an event as its
    /// name and track number, "Step 0", the others with the animation's name, "End Push".
    /// </summary>
    private static (AnimationState State, List<string> Log) Listened()
    {
        var (state, log) = (new AnimationState(SkeletonFixture.Data), new List<string>());
        state.Event += (_, track, key) => log.Add($"{key.Name} {track}");
        state.Complete += (_, _, entry) => log.Add($"Complete {entry.Name}");
        state.End += (_, _, entry) => log.Add($"End {entry.Name}");
        return (state, log);
    }
}
