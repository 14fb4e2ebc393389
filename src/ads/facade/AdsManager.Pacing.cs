/*
 * Computes the pause between interstitials and reports ad requests to analytics. The pause is
 * measured on the unscaled clock from one shared time stamp, which closing ads move forward and
 * SetInterDelayDone moves back. Rewarded ads have no pause, so their counterparts return constants
 * or do nothing.
 */
namespace Qor.ADS;

public partial class AdsManager
{
    private const string AdShowsEvent = "Qor_AdShows";

    private static float last_interstitial_time;
    /// <summary>
    /// These two hold the time of the last reported request of each type, whether or not an ad was
    /// shown.
    /// </summary>
    private static float last_interstitial_allowed;
    private static float last_rewarded_allowed;

    /// <summary>Seconds of unscaled time until the next interstitial is allowed.</summary>
    public static float GetInterDelayLeft()
    {
        float interval = AdsSettings.GetInterstitialInterval();
        if (interval == 0)
            return 0;
        // With an interval of 60 and a stamp of 100, a call at 130 gives 30 and one at 170 gives
        // 0, as the result never goes negative.
        return Math.Max(0, interval - (Time.UnscaledNow - last_interstitial_time));
    }

    public static bool IsInterDelayPassed() => GetInterDelayLeft() < PaceTolerance;

    /// <summary>Starts the pause anew; called when a shown interstitial or rewarded ad closes.</summary>
    public static void ResetLastInterstitialTime()
    {
        last_interstitial_time = Time.UnscaledNow;
        Log("Reset delay for next show Interstitial");
    }

    /// <summary>Lets the next interstitial through at once.</summary>
    public static void SetInterDelayDone()
    {
        // A stamp of minus the interval makes the elapsed time at least the whole interval: with
        // 60 at time 10, 60 - (10 + 60) is clamped to 0.
        last_interstitial_time = -AdsSettings.GetInterstitialInterval();
        Log("Clear delay for next show Interstitial");
    }

    public static bool IsRewardedDelayPassed() => true;

    public static float GetRewardedDelayLeft() => 0;

    public static void ResetLastRewardedTime()
    {
    }

    public static void SetRewardedDelayDone()
    {
    }

    /// <summary>
    /// Must run before the ad is started, because it reads the shown flags to report "already".
    /// </summary>
    private static void SendAdShows(AdType type, bool allowed)
    {
        if (!AdsSettings.Remote.IsCollectAdAllowedInfo())
            return;

        // A reference, so that the assignment at the end updates the field of the right type.
        ref float last = ref type == AdType.Interstitial ? ref last_interstitial_allowed : ref last_rewarded_allowed;
        // The first match wins: a running ad hides a missing network, which hides the pacing
        // result. Only interstitials can report "False".
        string valid = AdsInterop.interstitial_shown || AdsInterop.rewarded_shown ? "already"
            : !App.IsNetworkReachable ? "noNet"
            : type == AdType.Interstitial ? allowed.ToString() : bool.TrueString;
        AnalyticsManager.Log(AdShowsEvent, new Dictionary<string, object?>
        {
            ["lastTime"] = (int)Math.Round(Time.Now - last, MidpointRounding.ToEven),
            ["valid"] = valid,
            ["ad"] = type.ToString(),
            ["lastNet"] = GetInfoLastActiveAd(type),
        });
        last = Time.Now;
    }
}
