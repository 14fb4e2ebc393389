namespace Qor.ADS.Android;

/// <summary>The Java names of the mediation SDK.</summary>
public static class AndroidClasses
{
    public const string adCallback = "com.lumoads.ads.AdCallback";
    public const string adStatusListener = "com.lumoads.ads.core.AdStatusListener";
    public const string lumoBanner = "com.lumoads.ads.android.engine.LumoBanner";
    public const string lumoBridge = "com.lumoads.ads.android.engine.LumoBridge";
    public const string lumoSettings = "com.lumoads.ads.android.engine.LumoSettings";
}

/// <summary>The SDK's ad callbacks; the base ignores them all. They arrive on the SDK's threads.</summary>
public class AdCallback() : JavaProxy(AndroidClasses.adCallback)
{
    public virtual void onShown(object? ad)
    {
    }

    public virtual void onShowFailed(string? message)
    {
    }

    public virtual void onClicked()
    {
    }

    public virtual void onComplete()
    {
    }

    public virtual void onClosed()
    {
    }
}

/// <summary>Closes the interstitial on the main thread; only a real closing restarts the pause.</summary>
public sealed class InterstitialAdCallback : AdCallback
{
    public override void onClosed()
    {
        if (AdsInterop.interstitial_shown)
            NextFrameCall.Add(AdsManager.ResetLastInterstitialTime);
        NextFrameCall.Add(AdsInterop.InterstitialClosed);
    }

    public override void onShowFailed(string? message)
    {
        AdsManager.LogError("Interstitial show failed: " + message);
        NextFrameCall.Add(AdsInterop.InterstitialClosed);
    }
}

/// <summary>Reports the reward and the closing on the main thread, the facade before the contract.</summary>
public sealed class RewardedAdCallback : AdCallback
{
    public override void onComplete()
    {
        NextFrameCall.Add(AdsManager.RewardedComplete);
        NextFrameCall.Add(AdsInterop.RewardedCompleted);
    }

    public override void onClosed() => PostClosing();

    public override void onShowFailed(string? message)
    {
        AdsManager.LogError("Rewarded show failed: " + message);
        PostClosing();
    }

    private static void PostClosing()
    {
        NextFrameCall.Add(AdsManager.RewardedClosed);
        NextFrameCall.Add(AdsInterop.RewardedClosed);
    }
}

/// <summary>Hears the SDK's state changes and hands them to the main thread, where the diagnostic screens change widgets.</summary>
public sealed class AdStatusListener() : JavaProxy(AndroidClasses.adStatusListener)
{
    public void onAdStatusChanged(JavaObject? status)
    {
        if (status == null || !AdsManager.HasStatusSubscribers)
            return;
        var handler = new AdStatusHandler(status);
        NextFrameCall.Add(() => AdsManager.ChangeAdStatus(handler));
    }
}
