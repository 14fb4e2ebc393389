/*
 * Checks the offers that the loader asks during a transition. An offer's reply lets the transition
 * pass, redirects it to the offer's own scene, or holds it behind an ad. Most tests add offers by
 * hand and travel with Go, then look at the active, suspended and previous scene names and at how
 * often each offer was asked. The last test has offers created from classes marked with
 * InitializeSceneOffer, which stand at the end.
 */
using Qor;
using Qor.ADS;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.LoaderFixture;

namespace Tumbolino.Framework.Tests;

public class SceneOfferTests
{
    [GameFact]
    public void A_redirecting_offer_shows_its_scene_keeps_the_target_to_resume_and_waits_its_interval()
    {
        using var game = StartInMenu();
        var offer = new RedirectOffer();
        var lower = new ProbeOffer(-100, _ => OfferReply.Skipped);
        SceneLoaderBase.AddOffer(offer);
        SceneLoaderBase.AddOffer(lower);

        Go(game, Level);
        Assert.True(SceneLoaderBase.IsSceneActive(OfferScene));
        // The scene first asked for is kept as the suspended one, so the game can go on to it
        // after the offer.
        Assert.Equal(Level, SceneLoaderBase.GetSuspendedSceneName());
        Assert.Equal(Menu, SceneLoaderBase.GetPreviousSceneName());
        // The redirect settled the matter at priority 50, so the offer at -100 was never asked.
        Assert.Equal(0, lower.Asks);

        Go(game, SceneLoaderBase.GetSuspendedSceneName()!);
        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        Assert.Null(SceneLoaderBase.GetSuspendedSceneName());
        // The offer's scene isn't recorded as the previous one: the player came from the menu, and
        // that name stays.
        Assert.Equal(Menu, SceneLoaderBase.GetPreviousSceneName());

        Go(game, Menu);
        Go(game, Level);
        Assert.True(SceneLoaderBase.IsSceneActive(Level), "within the interval the offer lets the player through");
        // The offer has acted once, so it stays quiet until default_interval has passed. After
        // that, leaving the menu redirects again.
        game.Run(SceneOfferBase.default_interval);
        Go(game, Menu);
        Go(game, Level);
        Assert.True(SceneLoaderBase.IsSceneActive(OfferScene));
    }

    [GameFact]
    public void Without_a_network_a_redirecting_offer_never_acts()
    {
        using var game = StartInMenu();
        // The same trip from the menu to the level is redirected when the network is there, so the
        // network alone makes the difference.
        game.Host.Http.IsNetworkReachable = false;
        SceneLoaderBase.AddOffer(new RedirectOffer());

        Go(game, Level);

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
    }

    [GameFact]
    public void An_offer_that_shows_an_ad_holds_the_covered_screen_until_the_ad_closes_once()
    {
        using var game = StartInMenu();
        var ad = new ProbeOffer(-300, _ => OfferReply.ShowWithAds);
        SceneLoaderBase.AddOffer(ad);
        var log = TransitionLog.Attach();

        SceneLoaderBase.SwitchToScene(Level);
        // Three seconds outlast the fade, so the opaque cover and the unchanged scene show that
        // loading waits for the ad.
        game.Run(3);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(1, Cover);
        Assert.True(SceneLoaderBase.IsSceneActive(Menu));

        // The ads back end reports from its own threads through the next-frame queue.
        NextFrameCall.Add(AdsInterop.InterstitialClosed);
        // A second closing report, this time for a rewarded ad, arrives right behind the first. It
        // must not start another load, which would log 0.01 twice.
        NextFrameCall.Add(AdsInterop.RewardedClosed);
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

        Assert.True(SceneLoaderBase.IsSceneActive(Level));
        Assert.Equal(1, ad.Asks);
        Assert.Single(log.Progress, 0.01f);
    }

    [GameFact]
    public void A_faulty_offer_is_logged_and_passed_over_and_an_invalid_one_is_dropped()
    {
        using var game = StartInMenu();
        game.ExpectsExceptions = true;
        var invalid = new ProbeOffer(90, _ => OfferReply.ShownNoAds) { Valid = false };
        var faulty = new ProbeOffer(60, _ => throw new InvalidOperationException("broken offer"));
        var lower = new ProbeOffer(10, _ => OfferReply.Skipped);
        // The faulty offer is added twice, but its two calls over two transitions show that the
        // duplicate was ignored.
        foreach (var offer in new[] { lower, invalid, faulty, faulty })
            SceneLoaderBase.AddOffer(offer);

        Go(game, Level);
        Go(game, Menu);

        Assert.Equal((0, 2, 2), (invalid.Asks, faulty.Asks, lower.Asks));
        Assert.Null(SceneLoaderBase.FindOffer<RedirectOffer>());
        Assert.Same(lower, SceneLoaderBase.FindOffer<ProbeOffer>());
        Assert.Contains(game.Messages, line => line.Contains("SceneLoader: offer error") && line.Contains("broken offer"));
    }

    [GameFact]
    public void A_redirecting_offer_acts_on_its_own_target_only_when_allowed_and_refuses_a_request_for_its_scene()
    {
        using var game = StartInMenu();
        var offer = new RedirectOffer();
        SceneLoaderBase.AddOffer(offer);

        Assert.Equal(OfferReply.Skipped, offer.TryShow(Menu, Menu));
        offer.allowOnSameScene = true;
        Assert.Equal(OfferReply.ShownNoAds, offer.TryShow(Menu, Menu));

        // A request for the offer's own scene is skipped with an error, even with allowOnSameScene
        // switched on.
        Assert.Equal(OfferReply.Skipped, offer.TryShow(Menu, OfferScene));
        Assert.Equal(
            ["You can't call transition to offer! You must configure offer handler in CustomSettings scripts."], game.Errors);
    }

    [GameFact]
    public void Offers_marked_in_the_game_are_made_at_the_first_look_and_empty_ones_are_left_out()
    {
        var app = App();
        // Marked classes are found through the listed assemblies, so the one that holds them has
        // to be added before the start.
        app.Assemblies.Add(typeof(SceneOfferTests).Assembly);
        using var game = StartInMenu(app);

        Assert.NotNull(SceneLoaderBase.FindOffer<MarkedOffer>());
        Assert.Null(SceneLoaderBase.FindOffer<EmptyMarkedOffer>());
        Assert.Contains("Offer " + typeof(NotAnOffer).FullName + " are not ISceneOffer", game.Errors);

        // Adding an offer by hand applies the same rule: one with an empty scene list isn't kept.
        SceneLoaderBase.AddOffer(new EmptyMarkedOffer());
        Assert.Null(SceneLoaderBase.FindOffer<EmptyMarkedOffer>());
    }

    /// <summary>
    /// Requests a scene and returns when the loader is free. The fade-out may still be running
    /// then, and an offer may have led to a different scene from the one asked for.
    /// </summary>
    private static void Go(TestGame game, string scene)
    {
        Assert.NotNull(SceneLoaderBase.SwitchToScene(scene));
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());
    }

    private sealed class RedirectOffer : SceneOfferBase
    {
        public override int priority => 50;

        public override string OfferScene() => LoaderFixture.OfferScene;

        /// <summary>
        /// Names the scene being left, not the target: the offer acts on the way from the menu to
        /// the level, but not on the way back.
        /// </summary>
        public override ICollection<string> ScenesList() => new HashSet<string> { Menu };
    }
}

/// <summary>
/// Kept when marked offers are gathered, because its scene list isn't empty. The fixture's App
/// doesn't list this assembly, so the marked classes stay out of tests that don't add it.
/// </summary>
[InitializeSceneOffer]
internal sealed class MarkedOffer : SleeplessSceneBaseOffer
{
    public override ICollection<string> ScenesList() => new HashSet<string> { LoaderFixture.Level };
}

/// <summary>
/// Implements the offer fully but has no scenes, which is the reason it is left out.
/// </summary>
[InitializeSceneOffer]
internal sealed class EmptyMarkedOffer : SleeplessSceneBaseOffer
{
    public override bool IsNeverSleepScreen() => true;

    public override ICollection<string> ScenesList() => new HashSet<string>();
}

/// <summary>
/// Carries the attribute without implementing ISceneOffer, so that the loader's error message can
/// be checked.
/// </summary>
[InitializeSceneOffer]
internal sealed class NotAnOffer;
