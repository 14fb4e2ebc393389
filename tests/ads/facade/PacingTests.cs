using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Facade;

/// <summary>Interstitials are paced by unscaled time since the last one closed, or since the start for the first.</summary>
public class PacingTests
{
    [GameFact]
    public void The_first_interstitial_waits_for_the_interval_since_the_start_and_a_refusal_still_closes_once()
    {
        using var game = Paced(30);
        using var closings = new Closings();
        game.Run(10 - Time.UnscaledNow);

        Assert.InRange(AdsManager.GetInterDelayLeft(), 19.9f, 20.1f);
        Assert.False(AdsManager.ShowInterstitial());
        Assert.Equal(0, closings.Interstitials);
        game.Step();
        Assert.Equal(1, closings.Interstitials);
        game.Step(10);
        Assert.Equal(1, closings.Interstitials);

        // Time stopped by a pause still counts: the pause runs on unscaled time.
        Time.Scale = 0;
        game.Run(21);
        Time.Scale = 1;
        Assert.True(AdsManager.IsInterDelayPassed());
        Assert.True(AdsManager.ShowInterstitial());
        Assert.True(AdsInterop.interstitial_shown);
    }

    [GameFact]
    public void A_closed_interstitial_starts_the_whole_interval_again_and_refusals_do_not()
    {
        using var game = Paced(30);
        using var closings = new Closings();
        AdsManager.SetInterDelayDone();
        Assert.True(AdsManager.ShowInterstitial());
        game.Run(5);
        CloseTheAd(game);
        Assert.Equal(1, closings.Interstitials);

        game.Run(15);
        Assert.False(AdsManager.ShowInterstitial());
        game.Run(14.5f);
        Assert.False(AdsManager.ShowInterstitial());
        Assert.InRange(AdsManager.GetInterDelayLeft(), 0.2f, 0.7f);
        game.Run(1);
        Assert.True(AdsManager.IsInterstitialReady());
        Assert.True(AdsManager.ShowInterstitial());
        CloseTheAd(game);
        Assert.Equal(4, closings.Interstitials);
    }

    [GameFact]
    public void Without_an_interval_every_request_reaches_the_network_and_a_forced_one_is_still_refused_over_a_shown_ad()
    {
        using var game = Paced(0);
        using var closings = new Closings();
        for (int i = 0; i < 3; i++)
        {
            game.RunUntil(AdsManager.IsInterstitialReady, limit: 5);
            Assert.True(AdsManager.ShowInterstitial());
            Assert.True(AdsInterop.interstitial_shown);

            // Asked again over the ad on screen, ignoring the pause: taken, and no second closed event follows.
            Assert.True(AdsManager.ShowInterstitial(true));
            CloseTheAd(game);
            Assert.Equal(i + 1, closings.Interstitials);
        }
    }

    [GameFact]
    public void Rewarded_ads_are_not_paced_but_their_closing_restarts_the_interstitials_pause()
    {
        using var game = Paced(30);
        AdsManager.SetInterDelayDone();
        Assert.True(AdsManager.IsRewardedDelayPassed());
        Assert.True(AdsManager.ShowRewardedVideoAd());
        game.Step();
        game.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.75f));
        game.Step(2);
        Assert.False(AdsInterop.rewarded_shown);
        Assert.InRange(AdsManager.GetInterDelayLeft(), 29, 30);
    }

    /// <summary>A player build with one network that loads at once, under the given interval.</summary>
    internal static TestGame Paced(float interval)
    {
        var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy")));
        AdsSettings.settings!.interstitial_delay = interval;
        game.RunUntil(() => AdsManager.IsInterstitialReady() && AdsManager.IsRewardedReady(), limit: 3);
        return game;
    }

    /// <summary>Clicks the reference interstitial away and lets its closed event arrive.</summary>
    internal static void CloseTheAd(TestGame game)
    {
        game.Step();
        game.Tap(Screen.Size / 2);
        game.RunUntil(() => !AdsInterop.interstitial_shown, limit: 1);
        game.Step(2);
    }
}
