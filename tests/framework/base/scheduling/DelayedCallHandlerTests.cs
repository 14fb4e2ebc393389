/*
 * Tests the timing, lifetime and argument checks of calls scheduled through DelayedCallHandler.
 * Callbacks write to the static Calls list while the game is stepped, at 60 frames a second, so a
 * delay can be checked to the exact frame. Calls run on game time or real time and are bound to
 * the scene or outlast it, depending on the arguments. Repeating calls return a routine that
 * CoroutineHandler can stop.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class DelayedCallHandlerTests
{
    private static readonly List<string> Calls = [];

    private static AppDefinition TwoScenes => new() { Scenes = { ["one"] = () => { }, ["two"] = () => { } } };

    [GameFact]
    public void A_time_shorter_than_a_frame_calls_back_in_the_next_frame_without_a_routine()
    {
        using var game = new TestGame().Start();

        // Half a frame is too short for a wait, so no routine is returned, but the callback is
        // still put off until the next step.
        var routine = DelayedCallHandler.Invoke(null, () => Calls.Add("soon"), Time.Delta / 2);

        Assert.Null(routine);
        Assert.Empty(Calls);
        game.Step();
        Assert.Equal(["soon"], Calls);
    }

    [GameTheory]
    [InlineData(false, 1f, 30)]
    [InlineData(true, 1f, 30)]
    [InlineData(false, 0.5f, 60)]
    [InlineData(true, 0.5f, 30)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 0f, 30)]
    public void A_delayed_call_counts_game_time_or_real_time(bool realtime, float timeScale, int frames)
    {
        // Half a second is 30 frames. At half speed game time needs 60, and at scale 0 it does not
        // move, so -1 stands for no frame at all; real time takes 30 in each case.
        using var game = new TestGame().Start();
        Time.Scale = timeScale;
        game.Step();
        DelayedCallHandler.Invoke(null, () => Calls.Add("due"), 0.5f, realtime);

        // Ninety frames go past the latest due frame, 60, and checking each one catches calls that
        // are early, late or repeated.
        for (int frame = 1; frame <= 90; frame++)
        {
            game.Step();
            Assert.Equal(frame == frames ? ["due"] : [], Calls);
            Calls.Clear();
        }
    }

    [GameFact]
    public void A_repeating_call_comes_after_each_period_goes_on_past_a_failure_and_ends_when_stopped()
    {
        using var game = new TestGame { ExpectsExceptions = true }.Start();
        var routine = DelayedCallHandler.InvokeRepeating(null, () =>
        {
            Calls.Add(Invariant.Text(Time.FrameCount));
            // The entry is added before the throw, so the count is 1 in the first call alone and
            // the later ones succeed.
            if (Calls.Count == 1)
                throw new InvalidOperationException("first call");
        }, repeat_rate: 0.25f, realtime: true);

        // A period of 0.25 seconds is 15 frames, so 45 frames hold three calls. Had the stop
        // failed, the next 30 would add 60 and 75.
        game.Step(45);
        CoroutineHandler.Stop(routine);
        game.Step(30);

        Assert.Equal(["15", "30", "45"], Calls);
        Assert.Contains(game.Errors, error => error.Contains("CoroutineHandler InvalidOperationException - first call", StringComparison.Ordinal));
    }

    [GameFact]
    public void Wrong_arguments_are_thrown_back_and_nothing_is_scheduled()
    {
        using var game = new TestGame().Start();

        // Bad arguments are reported by the call itself, not later from the routine.
        var noCallback = Assert.Throws<ArgumentNullException>(() => DelayedCallHandler.Invoke(null, null!, 1));
        var noRate = Assert.Throws<ArgumentException>(() => DelayedCallHandler.InvokeRepeating(null, () => Calls.Add("x"), 0));
        var negative = Assert.Throws<ArgumentException>(() => DelayedCallHandler.InvokeRepeating(null, () => Calls.Add("x"), -1));
        game.Step(120);

        Assert.Equal("callback", noCallback.ParamName);
        Assert.Equal(("repeat_rate", "repeat_rate"), (noRate.ParamName, negative.ParamName));
        Assert.StartsWith("cannot be zero", noRate.Message, StringComparison.Ordinal);
        Assert.Empty(Calls);
        // No agent means that the checks came before anything was set up for scheduling.
        Assert.Null(CoroutineHandler.agent);
    }

    [GameFact]
    public void A_call_bound_to_the_scene_dies_with_it_and_an_undestroyable_one_fires()
    {
        using var game = new TestGame(TwoScenes).Start();
        // All four are due after one second, but the scene is replaced before that, and the two
        // bound to it are lost with it.
        DelayedCallHandler.Invoke(null, () => Calls.Add("scene"), 1, undestroyable: false);
        DelayedCallHandler.Invoke(null, () => Calls.Add("undestroyable"), 1, undestroyable: true);
        DelayedCallHandler.DelayedCall(() => Calls.Add("delayed on scene"), 1, undestroyable: false);
        // Without the argument DelayedCall outlasts the scene, as its entry below shows.
        DelayedCallHandler.DelayedCall(() => Calls.Add("delayed"), 1);

        Stage.Load("two");
        game.Run(2);

        Assert.Equal(["undestroyable", "delayed"], Calls);
    }
}
