/*
 * Plays the banner waterfall with two networks of one level, where Dummy1 stands ahead of Dummy2.
 * TwoBanners gives the providers a delay so long that no request answers by itself; the tests then
 * call an agent's OnAdLoaded or OnAdFailedToLoad to decide what is cached and when. Game time
 * drives the replacement, and OnScreen reads back which agent is visible.
 */
using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Banner;

/// <summary>The banner on screen gives way to a better one only after five seconds, and a new placement loads anew.</summary>
public class BannerWaterfallTests
{
    [GameFact]
    public void A_better_banner_replaces_the_one_on_screen_once_that_has_been_seen_for_five_seconds()
    {
        using var game = TwoBanners();
        Load(game, "Dummy2");
        ShowBanner(game);
        Assert.Equal("Dummy2", OnScreen());
        Assert.True(AdsManager.GetBannerVisible());

        game.Run(1);
        Load(game, "Dummy1");
        // With the second before it, the banner has been seen for about 4.5 s, just short of five.
        // One more second takes it past the limit.
        game.Run(3.5f);
        Assert.Equal("Dummy2", OnScreen());
        game.Run(1);
        Assert.Equal("Dummy1", OnScreen());
    }

    [GameFact]
    public void A_banner_further_down_the_order_never_replaces_the_one_on_screen()
    {
        using var game = TwoBanners();
        Load(game, "Dummy1");
        ShowBanner(game);
        Load(game, "Dummy2");
        // Eight seconds is well past the five second wait, so it is the order that keeps Dummy2
        // off the screen, not the time.
        game.Run(8);
        Assert.Equal("Dummy1", OnScreen());
    }

    [GameFact]
    public void A_failed_load_of_the_banner_on_screen_shows_the_next_cached_one_at_once()
    {
        using var game = TwoBanners();
        Load(game, "Dummy1");
        Load(game, "Dummy2");
        ShowBanner(game);
        Assert.Equal("Dummy1", OnScreen());

        // Reports a failure for an agent that is already loaded and visible. Two frames are enough
        // for the change, so the five second wait does not apply here.
        Agent("Dummy1").OnAdFailedToLoad("expired", -1);
        game.Step(2);
        Assert.Equal("Dummy2", OnScreen());
    }

    [GameFact]
    public void A_new_placement_hides_the_banner_at_once_and_requests_for_the_new_one_and_an_empty_one_changes_nothing()
    {
        using var game = TwoBanners();
        Load(game, "Dummy1");
        ShowBanner(game);
        Assert.Equal("Dummy1", OnScreen());
        // The agent keeps the placement its banner was loaded for. No position was given to the
        // show, so this is the default one.
        Assert.Equal((AdPosition.Bottom_Centered, AdSize.Standard_banner_320x50), (Agent("Dummy1").loadedPosition, Agent("Dummy1").loadedSize));
        int refreshes = 0;
        AdsInterop.OnRefreshBannerAd += (_, _) => refreshes++;

        // Undefined and a default size both stand for "no change", so no refresh event is raised
        // and the banner stays.
        AdsManager.RefreshSmallBanner(AdPosition.Undefined, default);
        game.Step();
        Assert.Equal(0, refreshes);
        Assert.Equal("Dummy1", OnScreen());

        // A position alone is enough to count as a new placement; the size left at default keeps
        // its former value, as the check of GetAdSize shows.
        AdsManager.RefreshSmallBanner(AdPosition.Top_Centered, default);
        Assert.Equal(1, refreshes);
        // Checked before any frame runs: the old banner goes within the call, while the request
        // for the new place comes in the frames after it.
        Assert.Null(OnScreen());
        Assert.Equal(AdPosition.Top_Centered, AdsManager.GetAdPos());
        Assert.Equal(AdSize.Standard_banner_320x50, AdsManager.GetAdSize());
        game.Step(2);
        Assert.Equal(AdPosition.Top_Centered, Agent("Dummy1").loadedPosition);

        // Loaded for the new place, it comes back on screen there.
        Load(game, "Dummy1");
        game.Step();
        Assert.Equal("Dummy1", OnScreen());
        Assert.Equal(AdPosition.Top_Centered, Agent("Dummy1").loadedPosition);
    }

    [GameFact]
    public void The_test_screens_call_shows_only_the_named_networks_banner()
    {
        using var game = TwoBanners();
        Load(game, "Dummy2");
        AdsSettings.settings!.debugMode = true;

        // Dummy2 is loaded and could be shown, but a call that names a network does not fall back
        // to another one.
        Assert.False(AdsManager.Show(AdType.Small, "Dummy1"));
        Assert.Contains(game.Messages, line => line.Contains("Show Dummy1 Failed. No Fill", StringComparison.Ordinal));
        Assert.Null(OnScreen());

        Assert.True(AdsManager.Show(AdType.Small, "Dummy2"));
        game.Step();
        Assert.Equal("Dummy2", OnScreen());
    }

    /// <summary>Two banner networks of one level, whose loads the test answers by hand.</summary>
    private static TestGame TwoBanners()
    {
        var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1"), Entry("Dummy2")));
        // The providers are found on the stage, so this has to follow Build, and it has to precede
        // the steps in which the first requests go out.
        foreach (var provider in Stage.FindAll<DummyProvider>())
            provider.request_delay = 1000;
        game.Step(2);
        return game;
    }

    // Each network has a provider of its own.
    private static IEnumerable<DummyProvider.BannerAgent> Banners => Stage.FindAll<DummyProvider>().SelectMany(provider => provider.banners);

    /// <summary>
    /// Single throws unless exactly one agent has this network, so the agents must exist before a
    /// test asks for one.
    /// </summary>
    private static DummyProvider.BannerAgent Agent(string net) => Banners.Single(agent => agent.net == net);

    private static void Load(TestGame game, string net)
    {
        Agent(net).OnAdLoaded();
        game.Step();
    }

    private static void ShowBanner(TestGame game)
    {
        // Undefined leaves the placement at its default, the bottom centre.
        AdsManager.ShowSmallBanner(AdPosition.Undefined);
        game.Step();
    }

    /// <summary>
    /// Gives null when no banner is visible and throws when two are, so each use also checks that
    /// banners do not overlap.
    /// </summary>
    private static string? OnScreen() => Banners.SingleOrDefault(agent => agent.visible)?.net;
}
