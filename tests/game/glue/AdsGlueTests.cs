/*
 * Runs the ad layer and the scene loader together over scenes that are mostly empty, and checks
 * what a scene change does to the banner and the interstitial. Most tests start through StartIn,
 * which returns once a small ad is ready, and then change scenes with GoTo, which returns after
 * the loader has finished. Ad state is static on AdsManager, so the tests read it there rather
 * than from the game object. The last two tests run the real application definition instead, on
 * the desktop and under the editor platform.
 */
using Qor;
using Qor.ADS;
using Qor.SceneManagement;
using GameScenes = Qor.Scenes;

namespace Tumbolino.Game.Tests;

/// <summary>The game's small-banner lifecycle, its interstitial offer and the loader's ad calls, under the editor's ads.</summary>
public class AdsGlueTests
{
    /// <summary>
    /// Waiting for the small ad here keeps the banner checks from depending on how long an ad takes
    /// to load: a hidden banner then means that it was held back, not that it was still loading.
    /// </summary>
    private static TestGame StartIn(string scene, Platform platform = Platform.LinuxEditor)
    {
        var settings = new QorSettingsData { first_scene_name = nameof(GameScenes.MainMenu), transition_duration = 0.2f };
        var app = new AppDefinition
        {
            Identifier = "com.Qorworks.Tumbolino",
            Assemblies = { typeof(SceneLoaderBase).Assembly, typeof(AdsManager).Assembly, typeof(SceneLoader).Assembly },
            Resources = { ["ProjectSettings"] = () => settings, [ServiceFade.TemplateName] = FadeScreenTemplate.Create },
        };
        // Each scene holds one bare root object, so what the tests see comes from the loader and
        // the ads, not from scene content. "Workshop" stands for a scene that the banner rules do
        // not single out.
        foreach (var name in new[] { nameof(GameScenes.MainMenu), nameof(GameScenes.game), nameof(GameScenes.HomeADSBox), nameof(GameScenes.RateMeScene), "Workshop" })
            app.Scenes.Add(name, () => _ = new SceneObject(name + " root"));
        var game = new TestGame(app, platform).Start(scene);
        game.RunUntil(() => AdsManager.IsAdReady(AdType.Small), limit: 5);
        return game;
    }

    /// <summary>
    /// Both conditions are needed, since the target can be active while the loader is still
    /// finishing. The extra half second outlasts the 0.2 transition, so the banner is checked in a
    /// settled state.
    /// </summary>
    private static void GoTo(TestGame game, string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && SceneLoaderBase.IsSceneActive(scene), limit: 5);
        game.Run(0.5f);
    }

    [GameTheory]
    [InlineData(nameof(GameScenes.MainMenu), false, AdPosition.Bottom_Centered)]
    [InlineData(nameof(GameScenes.RateMeScene), false, AdPosition.Bottom_Centered)]
    [InlineData(nameof(GameScenes.HomeADSBox), false, AdPosition.Bottom_Centered)]
    [InlineData(nameof(GameScenes.game), true, AdPosition.Bottom_Centered)]
    [InlineData("Workshop", true, AdPosition.Bottom_Centered)]
    public void The_banner_shows_at_the_bottom_in_every_scene_but_the_menu_and_the_makers_own(
        string scene, bool shown, AdPosition position)
    {
        using var game = StartIn(nameof(GameScenes.game));
        Assert.IsType<SmallBannerLifecycle>(AdsManager.smallBannerLifecycle);
        // Goes first to a scene other than the one under test, so that the next call is a real
        // change. For "MainMenu" the detour is "Workshop"; for "Workshop" or "game" it is the
        // menu.
        GoTo(game, nameof(GameScenes.MainMenu) == scene ? "Workshop" : nameof(GameScenes.MainMenu));

        GoTo(game, scene);
        Assert.Equal(shown, AdsManager.GetBannerVisible());
        // The manager's flag alone would not prove that a banner reaches the screen, so the drawn
        // widgets are searched as well.
        Assert.Equal(shown, Gui.Drawn.Any(widget => widget.Text.Contains("BANNER_AD", StringComparison.Ordinal)));
        if (shown)
            Assert.Equal((position, AdSize.Standard_banner_320x50), (AdsManager.GetAdPos(), AdsManager.GetAdSize()));
    }

    [GameFact]
    public void An_override_before_a_change_holds_for_that_scene_only()
    {
        using var game = StartIn(nameof(GameScenes.game));
        // The menu normally hides the banner, so a visible one at the top can come only from the
        // override. It must be set before the change that it is meant for, and that change uses it
        // up: the second visit to the menu hides the banner again.
        SceneLoader.OverrideBannerSettings(true, AdPosition.Top_Centered);
        GoTo(game, nameof(GameScenes.MainMenu));
        Assert.True(AdsManager.GetBannerVisible());
        Assert.Equal(AdPosition.Top_Centered, AdsManager.GetAdPos());

        GoTo(game, "Workshop");
        Assert.Equal(AdPosition.Bottom_Centered, AdsManager.GetAdPos());
        GoTo(game, nameof(GameScenes.MainMenu));
        Assert.False(AdsManager.GetBannerVisible());
    }

    [GameFact]
    public void A_dialog_among_the_ordered_views_keeps_the_wanted_banner_off_screen_until_it_goes()
    {
        using var game = StartIn(nameof(GameScenes.game));
        var dialog = new Dialog();
        OrderedViewsManager.AddView(dialog, 10);
        GoTo(game, "Workshop");
        // Wanting the banner and showing it are separate states. The lifecycle still answers yes
        // for "Workshop" while the dialog holds the banner back, which is why it can return
        // without another scene change.
        Assert.True(AdsManager.smallBannerLifecycle!.ShouldVisible());
        Assert.False(AdsManager.GetBannerVisible());

        OrderedViewsManager.RemoveView(dialog);
        game.Step();
        Assert.True(AdsManager.GetBannerVisible());
    }

    [GameFact]
    public void The_offer_stays_silent_after_the_menu_and_otherwise_makes_the_loader_wait_for_a_closed_event()
    {
        using var game = StartIn(nameof(GameScenes.game));
        var offer = SceneLoaderBase.FindOffer<InterstitialAdsOffer>();
        Assert.NotNull(offer);
        Assert.Equal(-300, offer.priority);
        int closed = 0, shown = 0;
        AdsManager.OnInterstitialClosed += () => closed++;
        AdsManager.OnInterstitialShown += () => shown++;

        // The first argument is the scene being left. Leaving the menu, or no scene at all, is
        // skipped, and the two frames that follow prove that no late closed event arrives for a
        // skipped offer.
        Assert.Equal(OfferReply.Skipped, offer.TryShow(nameof(GameScenes.MainMenu), nameof(GameScenes.game)));
        Assert.Equal(OfferReply.Skipped, offer.TryShow(nameof(GameScenes.None), nameof(GameScenes.game)));
        game.Step(2);
        Assert.Equal(0, closed);

        // Within the first thirty seconds nothing is shown, and the closed event still comes in the next frame.
        Assert.Equal(OfferReply.ShowWithAds, offer.TryShow(nameof(GameScenes.game), nameof(GameScenes.MainMenu)));
        // The closed event must not be raised inside TryShow: the caller gets its reply first and
        // can then start to wait for the event.
        Assert.Equal(0, closed);
        game.Step();
        Assert.Equal((1, 0), (closed, shown));
    }

    [GameFact]
    public void Leaving_a_scene_once_the_pause_has_passed_shows_the_interstitial_and_the_load_waits_for_its_click()
    {
        using var game = StartIn("Workshop");
        game.RunUntil(AdsManager.IsInterstitialReady, limit: 5);
        // Ends the pause between interstitials at once; with the pause still running, the change
        // would go through without an ad.
        AdsManager.SetInterDelayDone();

        SceneLoaderBase.SwitchToScene(nameof(GameScenes.game));
        game.RunUntil(AdsManager.IsDisplayedInterstitial, limit: 2);
        // Three seconds is far longer than the 0.2 transition, so a load that is still unfinished
        // is waiting for the ad and not for the fade.
        game.Run(3);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.False(SceneLoaderBase.IsSceneActive(nameof(GameScenes.game)));
        Assert.Equal(0, Time.Scale);

        game.Tap(Screen.Size / 2);
        game.RunUntil(() => SceneLoaderBase.IsSceneActive(nameof(GameScenes.game)), limit: 2);
        game.Run(0.5f);
        Assert.Equal(1, Time.Scale);

        // Straight after the ad, the next change finds the pause running again.
        GoTo(game, "Workshop");
        Assert.False(AdsManager.IsDisplayedInterstitial());
    }

    [GameTheory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_simulated_transition_asks_for_an_interstitial_only_when_told_to(bool showAds, int requests)
    {
        using var game = StartIn(nameof(GameScenes.game));
        AdsManager.SetInterDelayDone();
        int shown = 0;
        bool obscured = false;
        AdsManager.OnInterstitialShown += () => shown++;

        SceneLoader.SimulateTransition(() => obscured = true, showAds);
        game.Run(1);
        // The tap closes the ad that holds the transition up. Without an ad there is nothing to
        // close, and the transition ends by itself.
        if (showAds)
            game.Tap(Screen.Size / 2);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), limit: 3);
        Assert.True(obscured);
        Assert.Equal(requests, shown);
    }

    [GameFact]
    public void On_the_desktop_no_ad_is_shown_and_no_change_waits()
    {
        using var game = new TestGame(TumbolinoApp.Define()).Start(Qor.SceneManagement.SceneLoaderBase.zero_scene);
        // Forty seconds carries the game past the opening thirty in which no interstitial is shown
        // anyway, so the silence below comes from the platform and not from that pause.
        game.Run(40);
        SceneLoaderBase.SwitchToScene(AdsDemoScene.Name);
        game.RunUntil(() => SceneLoaderBase.IsSceneActive(AdsDemoScene.Name) && !SceneLoaderBase.IsLoadingLevel(), limit: 3);
        SceneLoaderBase.SwitchToScene(GameScene.Name);
        game.RunUntil(() => SceneLoaderBase.IsSceneActive(GameScene.Name) && !SceneLoaderBase.IsLoadingLevel(), limit: 3);
        Assert.False(AdsManager.GetBannerVisible());
        Assert.False(AdsManager.IsDisplayedInterstitial());
        Assert.Empty(AdsManager.GetAdOrder(AdType.Interstitial));
    }

    [GameFact]
    public void The_test_scene_lists_the_editors_network_for_each_type_and_its_button_shows_the_interstitial()
    {
        using var game = new TestGame(TumbolinoApp.Define(), Platform.LinuxEditor).Start(AdsDemoScene.Name);
        // The rows are looked up again on each check, because they appear and become clickable
        // only some time after the start.
        game.RunUntil(() => Rows().Count == 3 && Rows().All(row => row.show!.Interactable), limit: 5);
        Assert.Equal(["Dummy | Small", "Dummy | Interstitial", "Dummy | Rewarded"], Rows().Select(row => row.label!.Text));
        game.Draw();

        // Index 1 is the interstitial row, by the order asserted above.
        var row = Rows()[1];
        var button = row.show!.Owner.Get<UiRect>()!.ScreenRect;
        game.Tap(button.Center);
        Assert.True(AdsManager.IsDisplayedInterstitial());
        // The button is disabled while its ad is on screen, so the same ad cannot be asked for
        // twice.
        Assert.False(row.show.Interactable);
        game.Step();
        game.Tap(Screen.Size / 2);
        game.RunUntil(() => !AdsManager.IsDisplayedInterstitial(), limit: 1);
    }

    /// <summary>
    /// Takes a fresh snapshot at each call and leaves out inactive rows, which would upset the
    /// count of three.
    /// </summary>
    private static List<ElementMediationTest> Rows() => [.. Stage.FindAll<ElementMediationTest>().Where(row => row.Owner.ActiveInHierarchy)];

    /// <summary>
    /// Does nothing when told of its visibility; its presence among the ordered views is what holds
    /// the banner back.
    /// </summary>
    private sealed class Dialog : IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }
}
