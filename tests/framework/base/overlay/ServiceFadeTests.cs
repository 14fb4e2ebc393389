/*
 * Follows screen fades through ServiceFade: the overlay's alpha, its active state, the callback of
 * each fade and the receivers told when the screen darkens or clears. Most tests start from Start,
 * which loads the menu scene with the fade template and runs one frame, then write events to a log
 * and compare their order. One test leaves the template out to show that callbacks and receivers
 * still work without an overlay. ServiceFade is static, so a game must be running before it is
 * used.
 */
using Qor;
using Tumbolino.Framework.Tests;

namespace Tumbolino.Framework.Tests.Overlay;

public class ServiceFadeTests
{
    private static TestGame Start()
    {
        var game = new TestGame(LoaderFixture.App()).Start("menu");
        game.Step();
        return game;
    }

    /// <summary>
    /// Reads the overlay directly and therefore fails if no agent exists, as in a game without the
    /// template.
    /// </summary>
    private static float Alpha => ServiceFade.agent!.Owner.Get<CanvasGroup>()!.Alpha;

    [GameFact]
    public void A_fade_to_opaque_tells_the_receivers_at_once_and_ends_on_real_time_during_a_pause()
    {
        using var game = Start();
        var log = new List<string>();
        var receiver = new Receiver(log);
        ServiceFade.AddReceiver(receiver);
        // Adding the same receiver twice must not have it told twice: "dark" appears once below.
        ServiceFade.AddReceiver(receiver);
        // Game time stands still, so the fade can progress on real time alone.
        Time.Scale = 0;

        ServiceFade.FadeScreen(1, 0.5f, () => log.Add("callback " + Alpha));

        Assert.Equal(["dark"], log);
        Assert.True(ServiceFade.agent!.Owner.ActiveInHierarchy);
        game.Run(0.45f);
        // After 0.45 of 0.5 seconds the alpha is near the end but not there, so the callback must
        // not have run.
        Assert.InRange(Alpha, 0.8f, 0.99f);
        Assert.Equal(["dark"], log);
        game.Run(0.1f);
        // The text "callback 1" shows that the final alpha is set before the callback runs.
        Assert.Equal(["dark", "callback 1"], log);
    }

    [GameFact]
    public void A_fade_to_transparent_switches_the_overlay_off_then_calls_back_then_tells_the_receivers()
    {
        using var game = Start();
        var log = new List<string>();
        // The screen is covered before the receiver is added, so no "dark" entry gets into the
        // log.
        ServiceFade.FadeScreen(1, 0, null);
        ServiceFade.AddReceiver(new Receiver(log));

        ServiceFade.FadeScreen(0, 0.5f, () => log.Add("callback, overlay on: " + ServiceFade.agent!.Owner.Active));
        game.Run(0.6f);

        Assert.Equal(["callback, overlay on: False", "visible"], log);
    }

    [GameFact]
    public void A_new_fade_cancels_the_running_one_whose_callback_never_runs()
    {
        using var game = Start();
        var log = new List<string>();
        ServiceFade.FadeScreen(1, 0.5f, () => log.Add("first"));
        game.Run(0.2f);
        ServiceFade.FadeScreen(0, 0.2f, () => log.Add("second"));
        // One second is longer than both fades together, so a surviving first callback would have
        // been logged by now.
        game.Run(1);

        Assert.Equal(["second"], log);
        Assert.False(ServiceFade.agent!.Owner.Active);
    }

    [GameFact]
    public void A_fade_without_duration_is_over_within_the_call_and_set_alpha_stops_a_running_fade()
    {
        using var game = Start();
        bool called = false;
        // Null is returned because nothing is left to wait for: alpha, callback and overlay state
        // are settled within the call.
        Assert.Null(ServiceFade.FadeScreen(1, 0, () => called = true));
        Assert.True(called);
        Assert.True(ServiceFade.agent!.Owner.Active);
        Assert.Equal(1, Alpha);

        // This callback would set called back to false; that it stays true proves that SetAlpha
        // discarded the callback along with the fade.
        ServiceFade.FadeScreen(0, 1, () => called = false);
        game.Step(6);
        ServiceFade.SetAlpha(0.5f);
        game.Run(1.5f);
        Assert.Equal(0.5f, Alpha);
        Assert.True(called);
        Assert.True(ServiceFade.agent.Owner.Active);
    }

    [GameFact]
    public void A_receiver_that_throws_is_logged_and_stays_and_the_next_is_still_told()
    {
        using var game = Start();
        game.ExpectsExceptions = true;
        var log = new List<string>();
        // The faulty receiver is added first, so its exception would cut off the other one if it
        // were not caught.
        ServiceFade.AddReceiver(new Faulty());
        ServiceFade.AddReceiver(new Receiver(log));

        ServiceFade.CallEventBeganToGetDark();
        ServiceFade.CallEventBeganToGetDark();

        Assert.Equal(["dark", "dark"], log);
        // Two errors for two calls show that the receiver was kept after its first failure.
        Assert.Equal(2, game.Errors.Count(line => line.Contains("ServiceFade")));
        Assert.NotNull(ServiceFade.FindReceiver<Faulty>());
        ServiceFade.RemoveReceiver<Faulty>();
        Assert.Null(ServiceFade.FindReceiver<Faulty>());
    }

    [GameFact]
    public void Without_the_template_fades_end_at_once_and_only_the_ends_reach_the_receivers()
    {
        using var game = new TestGame(LoaderFixture.App(withFade: false)).Start("menu");
        var log = new List<string>();
        ServiceFade.AddReceiver(new Receiver(log));

        // No frame is stepped in this test, so the durations are ignored. The half fade tells no
        // receiver, and "visible" comes before the callback here, the reverse of a fade with an
        // overlay.
        ServiceFade.FadeScreen(1, 0.5f, () => log.Add("covered"));
        ServiceFade.FadeScreen(0.5f, 0.5f, () => log.Add("half"));
        ServiceFade.FadeScreen(0, 0.5f, () => log.Add("uncovered"));

        Assert.Equal(["dark", "covered", "half", "visible", "uncovered"], log);
    }

    private sealed record Receiver(List<string> Log) : IFadeCallbackReceiver
    {
        public void OnScreenBeganToGetDark() => Log.Add("dark");

        public void OnScreenBecameFullyVisible() => Log.Add("visible");
    }

    private sealed class Faulty : IFadeCallbackReceiver
    {
        public void OnScreenBeganToGetDark() => throw new InvalidOperationException("receiver fault");

        public void OnScreenBecameFullyVisible() => throw new InvalidOperationException("receiver fault");
    }
}
