/*
 * Checks the transition that passes through the empty scene "None" on its way to the target. The
 * tests start in the menu, ask for SwitchViaEmpty and step the game until the loader is free,
 * while a TransitionLog records fade, scene and progress events in order. They cover the plain
 * route, an ad shown over the empty scene, and a target that cannot be loaded.
 */
using Qor;
using Qor.ADS;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.LoaderFixture;

namespace Tumbolino.Framework.Tests;

public class EmptySceneTransitionTests
{
    [GameFact]
    public void Going_through_the_empty_scene_unloads_the_old_one_first_and_reports_both_halves()
    {
        using var game = StartInMenu();
        var log = TransitionLog.Attach();

        var handler = (TransitionViaEmpty)SceneLoaderBase.SwitchViaEmpty(Level)!;
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        game.RunUntil(() => Uncovered);

        Assert.Equal(["dark", "obscured", "active None", "active level", "visible"], log.Events);
        Assert.Equal(Menu, handler.current_scene);
        Assert.Equal(Menu, SceneLoaderBase.GetPreviousSceneName());
        Assert.Equal(0.01f, log.Progress[0]);
        Assert.Equal(1, log.Progress[^1]);
        // Unloading the old scene reports up to 0.5 and loading the new one from 0.6. Both queries
        // cut at the first value above 0.5, so a later value that fell back would fail the range
        // check.
        var unloading = log.Progress.TakeWhile(value => value <= 0.5f).Skip(1).ToList();
        var loading = log.Progress.SkipWhile(value => value <= 0.5f).SkipLast(1).ToList();
        Assert.All(loading, value => Assert.InRange(value, 0.6f, 1));
        Assert.Equal(log.Progress.Count - 2, unloading.Count + loading.Count);
        Assert.Single(Stage.Loaded);
    }

    [GameFact]
    public void An_ad_offer_shows_the_empty_scene_behind_the_ad_and_the_load_waits_for_it_to_close()
    {
        using var game = StartInMenu();
        SceneLoaderBase.AddOffer(new ProbeOffer(-300, _ => OfferReply.ShowWithAds));

        SceneLoaderBase.SwitchViaEmpty(Level);
        game.RunUntil(() => SceneLoaderBase.IsSceneActive("None"));
        game.Run(1);

        Assert.True(SceneLoaderBase.IsLoadingLevel());
        // The alpha is read directly because Cover also gives 0 when the fade's object is off.
        Assert.Equal(0, ServiceFade.agent!.Owner.Get<CanvasGroup>()!.Alpha);

        NextFrameCall.Add(AdsInterop.InterstitialClosed);
        game.Step(2);
        Assert.Equal(1, Cover);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.True(SceneLoaderBase.IsSceneActive(Level));
    }

    [GameFact]
    public void A_target_that_cannot_be_loaded_ends_in_the_empty_scene_with_the_screen_uncovered_and_the_loader_free()
    {
        // Neither the target nor the configured first scene exists, so the fallback fails too. The
        // game therefore starts straight in the menu, as StartInMenu would wait for a first scene
        // that never comes.
        using var game = new TestGame(App(settings => settings.first_scene_name = "nowhere")).Start(Menu);
        Assert.Null(SceneLoaderBase.SwitchViaEmpty(""));

        SceneLoaderBase.SwitchViaEmpty("missing");
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.True(Uncovered);
        Assert.Contains(game.Errors, line => line.StartsWith("SceneLoader: neither 'nowhere'", StringComparison.Ordinal));
    }
}
