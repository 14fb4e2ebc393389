/*
 * Checks the events for pausing, focus and quitting. A test subscribes handlers, drives FrameLoop
 * directly and compares what the handlers wrote into Calls; they run inside the FrameLoop call, so
 * no frame is stepped.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class ApplicationEventAgentTests
{
    private static readonly List<string> Calls = [];

    [GameFact]
    public void Pause_focus_and_quit_reach_each_subscriber_once_in_order_and_the_preferences_are_saved()
    {
        using var game = new TestGame().Start();
        Action<bool> paused = state => Calls.Add("pause " + state);
        ApplicationEventAgent.OnPause += paused;
        // The same delegate a second time must not add a second call. It has to be the same
        // variable, since two separate lambdas would count as two subscribers.
        ApplicationEventAgent.OnPause += paused;
        ApplicationEventAgent.OnPause += state => Calls.Add("second " + state);
        ApplicationEventAgent.OnFocus += state => Calls.Add("focus " + state);
        // The value is set during quitting and still reaches the disk, so the save has to come
        // after the subscribers.
        ApplicationEventAgent.OnQuit += () => Preferences.SetString("left", "by quitting");

        FrameLoop.SetPaused(true);
        FrameLoop.SetFocused(false);
        FrameLoop.Quit();

        Assert.Equal(["pause True", "second True", "focus False"], Calls);
        Assert.Contains("by quitting", File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)));
    }

    [GameFact]
    public void A_subscriber_that_throws_is_dropped_and_the_others_still_hear()
    {
        using var game = new TestGame().Start();
        // Subscribed first, so that an unguarded exception would keep the next handler from being
        // called.
        ApplicationEventAgent.OnFocus += _ => throw new InvalidOperationException("broken");
        ApplicationEventAgent.OnFocus += state => Calls.Add("focus " + state);

        FrameLoop.SetFocused(false);
        FrameLoop.SetFocused(true);

        Assert.Equal(["focus False", "focus True"], Calls);
    }

    [GameFact]
    public void Subscribing_makes_the_agent_and_unsubscribing_does_not()
    {
        using var game = new TestGame().Start();
        Action<bool> call = _ => Calls.Add("pause");

        ApplicationEventAgent.OnPause -= call;
        Assert.Null(ApplicationEventAgent.agent);

        ApplicationEventAgent.OnPause += call;
        ApplicationEventAgent.OnPause -= call;
        FrameLoop.SetPaused(true);
        // The agent stays once made, even with its last subscriber gone.
        Assert.NotNull(ApplicationEventAgent.agent);
        Assert.Empty(Calls);
    }
}
