/*
 * Pins down what happens when a sound starts, ends, is refused or can't be found. Start returns a
 * handle that serves for stopping, pausing and subscribing, and that a coroutine can yield to wait
 * for the end. A solo group such as MUSIC gives up its current sound only when another one really
 * begins. Waiting code and completion callbacks must be released even when no sound is ever heard,
 * so several tests start requests that can't play.
 */
using System.Collections;
using Qor;
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

public class StartRuleTests
{
    private static readonly AppDefinition App = Sounds.App(("tune", 4), ("other", 4), ("hit", 0.5f));

    [GameFact]
    public void Music_that_already_plays_takes_the_new_settings_instead_of_starting_again()
    {
        using var game = new TestGame(App).Start();
        var first = AudioControllerBase.PlayMusic(Sounds.Named("tune"), 1, loop: false);
        game.Run(1);
        bool completed = false;
        // This is a different clip object with the name in another case. It still counts as the
        // same music, so its settings go to the playing sound and no second start is recorded.
        var again = AudioControllerBase.Play([Sounds.Clip("TUNE", 4)]).Group(AudioGroupSettings.MUSIC).AllowDuplicate(false)
            .Volume(0.5f).Loop(true).OnComplete(() => completed = true).Start();

        Assert.True(first == again);
        Assert.Equal(["tune"], game.Host.Audio.Started);
        // Six seconds have now passed for a clip of four, so the sound plays on only because it
        // took over the loop, and completion has not fired.
        game.Run(5);
        Assert.Equal((true, false), (again.IsPlaying(), completed));
        Assert.Equal(0.15f, game.VolumeOf("tune"), 5);
    }

    [GameFact]
    public void A_solo_group_stops_its_other_sounds_only_for_a_sound_that_really_starts()
    {
        using var game = new TestGame(App).Start();
        var tune = AudioControllerBase.PlayMusic(Sounds.Named("tune"), 1, loop: true);

        // None of these three may stop the tune: the first has no clip, the second asks for what
        // already plays, and the third names a group that doesn't exist.
        AudioControllerBase.Play(["missing"]).Group(AudioGroupSettings.MUSIC).Start();
        AudioControllerBase.PlayMusic(Sounds.Named("tune"), 1, loop: true);
        AudioControllerBase.Play(["other"]).Group(7).Start();
        Assert.True(tune.IsPlaying());

        var other = AudioControllerBase.PlayMusic(Sounds.Named("other"), 1, loop: true);
        game.Step();
        Assert.Equal((false, true), (tune.IsPlaying(), other.IsPlaying()));
        Assert.Equal(["other"], game.Heard());
        game.ExpectsExceptions = true;
    }

    [GameFact]
    public void Completion_fires_once_after_the_stop_event_and_late_subscribers_hear_of_it_next_frame()
    {
        using var game = new TestGame(App).Start();
        var calls = new List<string>();
        var sound = AudioControllerBase.Play(["hit"]).OnComplete(() => calls.Add("complete")).Start();
        // The stop callback is added after the completion callback and still runs before it, so
        // the order comes from the events and not from the subscription.
        sound.OnStop(() => calls.Add("stop"));
        game.Run(0.6f);
        Assert.Equal(["stop", "complete"], calls);
        Assert.False(sound.IsPlaying());

        // The sound is already over, so this callback is put off to a later frame; the count is
        // still 2 right after the call.
        sound.OnComplete(() => calls.Add("late"));
        // A spent handle accepts further calls in a chain without firing its callbacks a second
        // time.
        sound.Stop().Volume(0.3f);
        Assert.Equal(2, calls.Count);
        game.Step(2);
        Assert.Equal(["stop", "complete", "late"], calls);
    }

    [GameFact]
    public void A_stopped_sound_does_not_complete_and_a_paused_one_waits()
    {
        using var game = new TestGame(App).Start();
        int completions = 0;
        var stopped = AudioControllerBase.Play(["hit"]).OnComplete(() => completions++).Start();
        var paused = AudioControllerBase.Play(["other"]).OnComplete(() => completions++).Start();
        paused.Pause(true);
        stopped.Stop();
        // Five seconds exceed both clips. The stopped sound has not completed, and the paused one
        // has not moved on.
        game.Run(5);
        Assert.Equal((0, true), (completions, paused.IsPlaying()));

        paused.Pause(false);
        // It was paused before a single frame had passed, so nearly all of its 4 seconds are still
        // to be played.
        game.Run(4.1f);
        Assert.Equal((1, false), (completions, paused.IsPlaying()));
        // Pausing a finished sound is ignored without an error.
        paused.Pause(true);
        Assert.DoesNotContain(game.Errors, line => line.Contains("Pause is called", StringComparison.Ordinal));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_clip_or_a_missing_device_never_stalls_whoever_waits(bool hasDevice)
    {
        using var game = new TestGame(App).Start();
        game.Host.Audio.HasDevice = hasDevice;
        var steps = new List<string>();
        CoroutineHandler.Start(WaitFor(AudioControllerBase.Play(["missing"]).Start(), "missing", steps));
        CoroutineHandler.Start(WaitFor(AudioControllerBase.Play(["hit"]).Start(), "hit", steps));
        bool called = false;
        // A request with no clips at all still completes, so callers needn't check their list
        // first.
        AudioControllerBase.Play(new List<AudioClip?>()).OnComplete(() => called = true).Start();

        game.Run(1);
        Assert.Equal(["missing", "hit"], steps);
        Assert.True(called);
        // Without a device nothing is started, yet both coroutines have gone on and in the same
        // order.
        Assert.Equal(hasDevice ? ["hit"] : [], game.Host.Audio.Started);
    }

    [GameFact]
    public void Handles_are_equal_when_both_are_spent_or_hold_the_same_sound()
    {
        using var game = new TestGame(App).Start();
        var sound = AudioControllerBase.Play(["tune"]).Start();
        var same = Sounds.Group(AudioGroupSettings.FX).GetPlaying("tune")!;

        Assert.True(sound == same && sound.Equals(same) && sound.GetHashCode() == same.GetHashCode());
        // Disposing of one handle only empties that handle; the sound and the other handle to it
        // are untouched.
        same.Dispose();
        Assert.True(sound.IsPlaying());
        // The operator treats spent handles as equal, while Equals does not, so the two can't be
        // swapped for each other.
        Assert.True(same == PlayingSound.Empty && !same.Equals(PlayingSound.Empty));
        // A handle converts to a number, the seconds left, here close to the clip's 4.
        Assert.Equal(4, sound, 1);
    }

    private static IEnumerator WaitFor(PlayingSound sound, string name, List<string> steps)
    {
        yield return sound;
        steps.Add(name);
    }
}
