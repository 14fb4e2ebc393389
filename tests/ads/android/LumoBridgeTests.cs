/*
 * Runs the Android back end in a started game and checks both directions of its traffic. Two tests
 * install JavaRecorder, build a LumoBridge by hand and compare the exact lines that reach Java.
 * The others go through AdsManager and AdsInterop and watch events, flags and logged errors.
 * Callbacks need frames to come through, so a test steps or runs the game between a show and the
 * check of what followed.
 */
using Qor;
using Qor.ADS;
using Qor.ADS.Android;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Android;

/// <summary>The Android back end: what it sends to the SDK, and how the SDK's callbacks come back to the main thread.</summary>
public class LumoBridgeTests
{
    [GameFact]
    public void Queries_about_no_type_answer_without_calling_java()
    {
        using var game = Started(Platform.Android);
        JavaRecorder.Install();
        var bridge = new LumoBridge(null, AdTypeFlags.Everything);
        // These two lines are the baseline: the count of 2 further down means that nothing was
        // added to them.
        Assert.Equal(["new bridge 15", "addStatusChangedListener"], JavaRecorder.Calls);

        Assert.False(bridge.IsAdLoaded(AdType.None));
        Assert.False(bridge.IsEnabled(AdType.None));
        Assert.Equal("", bridge.GetInfoLastActiveAd(AdType.None));
        Assert.Empty(bridge.GetAdMediationStatus(AdType.None));
        Assert.Empty(bridge.GetAdMediationOrder(AdType.None));
        Assert.False(bridge.ShowAd(AdType.None, null));
        // An interstitial is a real type, yet hiding it is refused in the same way, without a call
        // to Java.
        Assert.False(bridge.HideAd(AdType.Interstitial));
        Assert.Equal(2, JavaRecorder.Calls.Count);

        // Shows that the recorder is listening: with a real type the query does reach Java, where
        // Rewarded goes out as 2.
        Assert.True(bridge.IsAdLoaded(AdType.Rewarded));
        Assert.Equal("isAdReady 2", JavaRecorder.Calls[^1]);
    }

    [GameFact]
    public void The_first_banner_show_makes_the_banner_at_the_lifecycles_place_and_later_shows_reuse_it()
    {
        using var game = Started(Platform.Android);
        JavaRecorder.Install();
        var bridge = new LumoBridge(null, AdTypeFlags.Everything);
        // The facade call at the end of the test reaches this bridge through the manager, so it
        // must be set first. Clearing the list afterwards drops the lines of the construction.
        AdsInterop.manager = bridge;
        JavaRecorder.Calls.Clear();

        Assert.True(bridge.ShowAd(AdType.Small, null));
        Assert.True(bridge.HideAd(AdType.Small));
        Assert.True(bridge.ShowAd(AdType.Small, null));
        // Position and size go out once, ahead of the first show. The second show adds just
        // "banner show", which proves that the same banner was reused.
        Assert.Equal(["banner setPosition 3", "banner setSize 320 50", "banner show", "banner hide", "banner show"], JavaRecorder.Calls);

        // The facade's show at the top sends the size as the refresh event carries it: (0, 0), unchanged.
        JavaRecorder.Calls.Clear();
        AdsManager.ShowSmallBanner(AdPosition.Top_Centered);
        // The filter leaves out show and hide lines, so the check rests on the placement alone.
        Assert.Equal(["banner setPosition 0", "banner setSize 0 0"], JavaRecorder.Calls.Where(call => call.StartsWith("banner set", StringComparison.Ordinal)));
    }

    [GameFact]
    public void A_shown_interstitial_restarts_the_pause_before_its_closed_event_and_a_failed_show_only_closes()
    {
        using var game = Started(Platform.Android);
        AdsSettings.settings!.interstitial_delay = 30;
        var leftAtClosing = new List<float>();
        // Samples the pause at the moment of the event, which tells whether it was restarted
        // before or after the closing was reported.
        AdsManager.OnInterstitialClosed += () => leftAtClosing.Add(AdsManager.GetInterDelayLeft());

        // Nothing is cached yet: the SDK answers the show with a failure, logged, and the contract closes next frame.
        AdsManager.SetInterDelayDone();
        Assert.True(AdsManager.ShowInterstitial());
        // The show returned true although it is about to fail, and the closing is not raised
        // inside the call: it takes the next frame.
        Assert.Empty(leftAtClosing);
        game.Step();
        // Zero seconds left means that the failed show did not restart the 30 second pause.
        Assert.Equal([0f], leftAtClosing);
        Assert.Contains("Lumo Interstitial show failed: No fill", game.Errors);
        Assert.False(AdsInterop.interstitial_shown);

        game.RunUntil(AdsManager.IsInterstitialReady, limit: 5);
        // Ends any pause still running, so that a value near 30 at the closing can come only from
        // this show.
        AdsManager.SetInterDelayDone();
        Assert.True(AdsManager.ShowInterstitial());
        game.Step();
        game.Tap(Screen.Size / 2);
        game.RunUntil(() => leftAtClosing.Count == 2, limit: 1);
        // The pause was restarted before the event, with at most a tenth of a second gone by then.
        Assert.InRange(leftAtClosing[1], 29.9f, 30);
    }

    [GameFact]
    public void A_rewarded_ad_watched_to_the_end_reports_the_facade_before_the_contract_and_its_closing_calls_no_fail()
    {
        using var game = Started(Platform.Android);
        game.RunUntil(AdsManager.IsRewardedReady, limit: 5);
        var events = new List<string>();
        AdsManager.OnRewardedComplete += () => events.Add("contract completed");
        AdsManager.OnRewardedClosed += () => events.Add("contract closed");

        // Both callbacks write into the same list as the contract's events, so one comparison
        // checks the order across them and that "fail" is missing.
        Assert.True(AdsManager.TryShowRewardedVideoAd(() => events.Add("reward"), () => events.Add("fail")));
        game.Step();
        // This tap lands at a quarter of the height, not at mid-screen as in the interstitial
        // test; the reward and the closing follow within the next second.
        game.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.25f));
        game.Run(1);
        Assert.Equal(["reward", "contract completed", "contract closed"], events);
        Assert.False(AdsInterop.rewarded_shown);
    }

    [GameFact]
    public void The_sdks_status_changes_reach_their_subscribers_on_the_main_thread()
    {
        using var game = Started(Platform.Android);
        // Taken before any callback can be recorded, as the identifier that the handler's threads
        // are compared with.
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var states = new List<AdStatus>();
        AdsManager.OnStatusChanged += status =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            states.Add(status.status);
        };

        game.RunUntil(AdsManager.IsInterstitialReady, limit: 5);
        game.Step();
        // Assert.All passes on an empty list, so without this check a status event that was not
        // raised would go unnoticed.
        Assert.NotEmpty(threads);
        Assert.All(threads, thread => Assert.Equal(main, thread));
        Assert.Contains(AdStatus.Idle, states);
    }

    [GameFact]
    public void A_later_change_of_the_ad_sound_mute_reaches_the_sdk()
    {
        using var game = Started(Platform.Android);
        Assert.False(LumoSettings.GetMutedAdSounds());
        AdsInterop.SetMutedAdSounds(true);
        Assert.True(LumoSettings.GetMutedAdSounds());
        // Switching back shows that the SDK follows later values too, not just the first change.
        AdsInterop.SetMutedAdSounds(false);
        Assert.False(LumoSettings.GetMutedAdSounds());
    }
}
