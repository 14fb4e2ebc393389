/*
 * Checks SimulateTransition, which covers the screen, calls the caller back while it is dark and
 * uncovers it again, all without changing the scene. An optional second callback requests an ad,
 * and the loader then holds the cover until the ad is reported closed. The tests follow the order
 * of events through a TransitionLog and the opacity through Cover, and check that the loader ends
 * free even when the callbacks throw.
 */
using Qor;
using Qor.ADS;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.LoaderFixture;

namespace Tumbolino.Framework.Tests;

public class PseudoTransitionTests
{
    [GameFact]
    public void A_pseudo_transition_covers_in_black_and_tells_the_caller_while_still_covered_without_changing_scene()
    {
        using var game = StartInMenu();
        var log = TransitionLog.Attach();
        // The value -1 lies outside the range checked below, so the test also fails if the
        // callback never runs.
        float coverAtChange = -1;
        var suspended = SceneLoaderBase.GetSuspendedSceneName();
        var previous = SceneLoaderBase.GetPreviousSceneName();

        var handler = SceneLoaderBase.SimulateTransition(() =>
        {
            coverAtChange = Cover;
            log.Events.Add("changed");
        });
        // A second request during a running transition gets the handler of the first, and its
        // callback is dropped: "second" never appears in the log.
        Assert.Same(handler, SceneLoaderBase.SimulateTransition(() => log.Events.Add("second")));
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        game.RunUntil(() => Uncovered);

        Assert.Equal(["dark", "obscured", "changed", "visible"], log.Events);
        Assert.InRange(coverAtChange, 0.95f, 1);
        Assert.Equal(Color.Black, ServiceFade.agent!.Owner.Get<Image>()!.Color);
        Assert.True(SceneLoaderBase.IsSceneActive(Menu));
        Assert.Empty(log.Progress);
        Assert.Equal(suspended, SceneLoaderBase.GetSuspendedSceneName());
        Assert.Equal(previous, SceneLoaderBase.GetPreviousSceneName());
    }

    [GameFact]
    public void With_an_ad_request_the_cover_holds_until_the_ad_closes_and_pending_resources_load_behind_it()
    {
        using var game = StartInMenu();
        var resource = new CountingLoadable("https://example.org/pack", frames: 5);
        int asked = 0;
        bool changed = false;

        SceneLoaderBase.AddLoadable(resource);
        SceneLoaderBase.SimulateTransition(() => changed = true, () => asked++);
        // Two seconds outlast the half-second fade, so a cover of 1 and an unchanged screen show
        // that the loader is waiting for the ad.
        game.Run(2);

        Assert.Equal(1, asked);
        Assert.Equal(1, Cover);
        Assert.False(changed);

        NextFrameCall.Add(AdsInterop.InterstitialClosed);
        game.RunUntil(() => changed);
        // Checked as soon as the callback has run, this shows that the queued resource finished
        // its five steps before the caller was told.
        Assert.Equal(5, resource.Steps);
        game.RunUntil(() => Uncovered);
        Assert.False(SceneLoaderBase.IsLoadingLevel());
    }

    [GameFact]
    public void A_failing_ad_request_or_caller_is_logged_and_the_screen_still_uncovers()
    {
        using var game = StartInMenu();
        game.ExpectsExceptions = true;

        // The ad request throws, so no ad will ever report that it closed. The loader must not
        // wait for one, and the caller's own fault must not stop the screen from uncovering.
        SceneLoaderBase.SimulateTransition(() => throw new InvalidOperationException("caller fault"), () => throw new InvalidOperationException("ad fault"));
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        game.RunUntil(() => Uncovered);

        Assert.Contains(game.Errors, line => line.Contains("ad fault"));
        Assert.Contains(game.Errors, line => line.Contains("SceneLoader: OnScreenChanged Error: InvalidOperationException - caller fault"));
    }
}
