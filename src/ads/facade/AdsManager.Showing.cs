/*
 * Takes requests for full-screen ads, passes them to the back end through SafeShow and settles the
 * callbacks of rewarded ones. Each request is reported to analytics first, then checked against
 * ads already on screen, and only then shown. Callbacks wait in two shared static fields until
 * RewardedComplete, RewardedClosed or, for the fallback, the interstitial-closed event takes them.
 * Refusals queue closed events for the next frame, so a caller can subscribe or start waiting
 * after the call returns.
 */
namespace Qor.ADS;

public partial class AdsManager
{
    /// <summary>
    /// Callbacks of all requests waiting on the current ad. Both fields are emptied together, so an
    /// outcome that has been settled cannot also run the other side.
    /// </summary>
    private static SafeEvent<Action>? on_rewarded_successful;
    private static SafeEvent<Action>? on_rewarded_fail;

    public static bool ShowInterstitial() => ShowInterstitial(false);

    /// <summary>Asks for a paced interstitial. Every request ends in an interstitial-closed event, from the ad or next frame.</summary>
    public static bool ShowInterstitial(bool ignore_delay)
    {
        // The value is taken once, so that analytics and the decision below agree. Less than 0.1
        // seconds left counts as passed: 0.05 goes through, 0.1 does not.
        float left = ignore_delay ? 0 : GetInterDelayLeft();
        SendAdShows(AdType.Interstitial, left < PaceTolerance);
        if (AdsInterop.interstitial_shown)
        {
            Tumbolino.Engine.Log.Error("Interstitial ad already displayed");
            // No closed event is queued here, since the ad on screen will raise its own.
            return true;
        }
        if (left >= PaceTolerance)
        {
            Log("It not time to show interstitial, wait " + Invariant.Text(left) + " seconds left");
            NextFrameCall.Add(AdsInterop.InterstitialClosed);
            return false;
        }
        if (SafeShow(AdType.Interstitial))
            return true;
        NextFrameCall.Add(AdsInterop.InterstitialClosed);
        return false;
    }

    /// <summary>Asks for a rewarded ad without callbacks; a refused one ends in a rewarded-closed event next frame.</summary>
    public static bool ShowRewardedVideoAd(bool unused = false)
    {
        SendAdShows(AdType.Rewarded, true);
        if (AdsInterop.rewarded_shown)
        {
            Tumbolino.Engine.Log.Error("Rewarded video ad already displayed");
            return false;
        }
        if (SafeShow(AdType.Rewarded))
            return true;
        NextFrameCall.Add(AdsInterop.RewardedClosed);
        return false;
    }

    /// <summary>Asks for a rewarded ad; exactly one of the callbacks runs once the outcome is known.</summary>
    public static bool TryShowRewardedVideoAd(Action? successful, Action? fail, bool successOnDisabled = false, bool unused = false)
    {
        SendAdShows(AdType.Rewarded, true);
        if (AdsInterop.rewarded_shown)
        {
            Log("Rewarded video ad already displayed, subscribed to current shown.");
            // The new callbacks join those already waiting and share the outcome of the running
            // ad.
            KeepCallbacks(successful, fail);
            return true;
        }
        if (successOnDisabled && NoAdTypeEnabled())
        {
            GrantWithoutAd(successful, withInterstitial: false);
            return true;
        }
        if (!SafeShow(AdType.Rewarded))
        {
            NextFrameCall.Add(AdsInterop.RewardedClosed);
            return false;
        }
        // Kept only after the show was accepted, so a refused request leaves nothing in the shared
        // fields for a later ad to run.
        KeepCallbacks(successful, fail);
        return true;
    }

    /// <summary>A rewarded ad that falls back to an interstitial; the reward follows whichever ad was watched.</summary>
    public static bool ShowRewardedElseInterAd(Action? successful, Action? fail, bool successOnDisabled = false)
    {
        // The order tried is: join a running rewarded ad, join a running interstitial, grant
        // without an ad, start a rewarded ad, start an interstitial. The fallback interstitial
        // does not check the pause.
        SendAdShows(AdType.Rewarded, true);
        if (AdsInterop.rewarded_shown)
        {
            Log("Rewarded video ad already displayed, subscribed to current shown.");
            KeepCallbacks(successful, fail);
            return true;
        }
        if (AdsInterop.interstitial_shown)
        {
            Log("Interstitial ad already displayed, subscribed to current shown.");
        }
        else if (successOnDisabled && NoAdTypeEnabled())
        {
            GrantWithoutAd(successful, withInterstitial: true);
            return true;
        }
        else if (SafeShow(AdType.Rewarded))
        {
            KeepCallbacks(successful, fail);
            return true;
        }
        else if (!SafeShow(AdType.Interstitial))
        {
            // Both ad types were tried and refused, so both closed events are queued. The fail
            // callback was never stored and is run directly.
            NextFrameCall.Add(AdsInterop.RewardedClosed);
            NextFrameCall.Add(AdsInterop.InterstitialClosed);
            fail?.Invoke();
            return false;
        }

        // Reached with an interstitial on screen, either one that was already running or the
        // fallback just started. Its closing, not a rewarded event, settles the callbacks.
        KeepCallbacks(successful, fail);
        AdsInterop.OnInterstitialClosed += CallRewardOnInterstitialClosed;
        return true;
    }

    /// <summary>The test screen's call: a type from a named network, or as the game would ask for it.</summary>
    public static bool Show(AdType type, string? network)
    {
        // Without a network the usual entry points are used, with the interstitial pause skipped.
        // The banner case returns true even if no lifecycle exists.
        if (string.IsNullOrEmpty(network))
        {
            switch (type)
            {
                case AdType.Small:
                    ShowSmallBanner(AdPosition.Undefined);
                    return true;
                case AdType.Interstitial:
                    return ShowInterstitial(true);
                case AdType.Rewarded:
                    return ShowRewardedVideoAd();
                default:
                    return false;
            }
        }

        // A named network bypasses the pause and the check for an ad already on screen, and a
        // refusal queues no closed event here.
        if (type == AdType.Small)
            RefreshSmallBannerForCurrentScene();
        else if (type is AdType.Rewarded or AdType.Interstitial)
            SendAdShows(type, true);
        return SafeShow(type, network);
    }

    /// <summary>Reported by a back end: the reward was earned.</summary>
    public static void RewardedComplete()
    {
        // Copied and cleared before the call, so that a callback which requests another ad can
        // store new callbacks without losing them. Clearing the fail side also keeps the closing
        // that follows from reporting a failure.
        var successful = on_rewarded_successful;
        (on_rewarded_successful, on_rewarded_fail) = (null, null);
        successful?.Invoke();
    }

    /// <summary>Reported by a back end just before the contract's closing: the rewarded ad ended.</summary>
    public static void RewardedClosed()
    {
        // The flag is up only if an ad was really on screen, so a refused request does not restart
        // the interstitial pause.
        if (AdsInterop.rewarded_shown)
            ResetLastInterstitialTime();
        // Anything still stored here was not settled by RewardedComplete, so the ad ended without
        // a reward.
        var fail = on_rewarded_fail;
        (on_rewarded_successful, on_rewarded_fail) = (null, null);
        fail?.Invoke();
    }

    private static void CallRewardOnInterstitialClosed()
    {
        // Unsubscribes first, so one request is settled by one closing and later interstitials
        // grant nothing.
        AdsInterop.OnInterstitialClosed -= CallRewardOnInterstitialClosed;
        var (successful, fail) = (on_rewarded_successful, on_rewarded_fail);
        (on_rewarded_successful, on_rewarded_fail) = (null, null);
        // The closed event is also raised for refused requests. The shown flag tells them apart:
        // still up means an ad was watched and earns the reward, down means failure.
        if (AdsInterop.interstitial_shown)
        {
            if (successful)
            {
                Log("Rewarded succses after closed interstitial");
                successful.Invoke();
            }
        }
        else if (fail)
        {
            Log("Rewarded fail after closed interstitial");
            fail.Invoke();
        }
    }

    /// <summary>
    /// IsAdsEnabled() is also false when only rewarded ads are on, so that flag is tested
    /// separately; together they are true only when no type is enabled.
    /// </summary>
    private static bool NoAdTypeEnabled() => !IsAdsEnabled(AdTypeFlags.Rewarded) && !IsAdsEnabled();

    /// <summary>
    /// Queues the events of a watched ad in their usual order, completion before closing. The
    /// callback is queued directly and never enters the shared fields.
    /// </summary>
    private static void GrantWithoutAd(Action? successful, bool withInterstitial)
    {
        Log("Ads are disabled: the reward is granted without an ad.");
        if (successful != null)
            NextFrameCall.Add(successful);
        NextFrameCall.Add(AdsInterop.RewardedCompleted);
        NextFrameCall.Add(AdsInterop.RewardedClosed);
        if (withInterstitial)
            NextFrameCall.Add(AdsInterop.InterstitialClosed);
    }

    private static void KeepCallbacks(Action? successful, Action? fail)
    {
        on_rewarded_successful += successful;
        on_rewarded_fail += fail;
    }

    // A back end that throws must not leave a waiting caller without its closed event.
    private static bool SafeShow(AdType type, string? network = null)
    {
        // Stays false if the back end throws before answering, so callers treat a throw as a
        // refusal.
        bool shown = false;
        Utils.Guard(() => shown = AdsInterop.ShowAd(type, network), LogTag + "Show " + type);
        return shown;
    }
}
