namespace Qor.ADS;

/// <summary>The interstitial waterfall: a closing or a failure of the ad on screen always ends in the closed event.</summary>
public sealed class InterstitialManager(List<int>? order, List<MediationInfo?>? entries, AdBaseManager? source)
    : AdBaseManager(AdType.Interstitial, order, entries, source)
{
    public override void OnFailedToLoad(AdAgent agent)
    {
        bool wasShown = agent.IsVisible();
        base.OnFailedToLoad(agent);
        if (!wasShown)
            return;
        active_index = -1;
        AdsInterop.InterstitialClosed();
    }

    public override void OnClosed(AdAgent agent)
    {
        bool wasShown = agent.IsVisible();
        base.OnClosed(agent);

        // A second or stale closing, with nothing on screen, must not end a later wait for an interstitial.
        if (!wasShown && !AdsInterop.interstitial_shown)
            return;
        if (AdsInterop.interstitial_shown)
            AdsManager.ResetLastInterstitialTime();
        AdsInterop.InterstitialClosed();
    }
}

/// <summary>The rewarded waterfall: slower requests, and the reward and the closing reported to the facade first.</summary>
public sealed class RewardedManager(List<int>? order, List<MediationInfo?>? entries, AdBaseManager? source)
    : AdBaseManager(AdType.Rewarded, order, entries, source)
{
    private const float IntervalFactor = 1.5f;

    public override float GetRequestInterval() => base.GetRequestInterval() * IntervalFactor;

    public override void OnFailedToLoad(AdAgent agent)
    {
        bool wasShown = agent.IsVisible();
        base.OnFailedToLoad(agent);
        if (!wasShown)
            return;
        active_index = -1;
        AdsManager.RewardedClosed();
        AdsInterop.RewardedClosed();
    }

    public override void OnCompleted(AdAgent agent)
    {
        base.OnCompleted(agent);
        AdsManager.RewardedComplete();
        AdsInterop.RewardedCompleted();
    }

    public override void OnClosed(AdAgent agent)
    {
        bool wasShown = agent.IsVisible();
        base.OnClosed(agent);
        if (!wasShown && !AdsInterop.rewarded_shown)
            return;
        AdsManager.RewardedClosed();
        AdsInterop.RewardedClosed();
    }
}
