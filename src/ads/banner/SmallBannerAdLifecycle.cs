namespace Qor.ADS;

/// <summary>The lifecycle of the contract's small banner. The one made last is the one in force.</summary>
public class SmallBannerAdLifecycle : BaseBannerLifecycle
{
    public SmallBannerAdLifecycle()
    {
        if (App.IsEditor)
            NextFrameCall.Add(RefreshForCurrentScene);
        if (AdsManager.smallBannerLifecycle is { } previous)
            ServiceFade.RemoveReceiver(previous);
        AdsManager.smallBannerLifecycle = this;
        ServiceFade.AddReceiver(this);
        AdsManager.Log(GetType().Name + " with system linked");
    }

    public override bool IsVisibleOnScene(string scene) => true;

    public override AdSize GetSizeOnScene(string scene) => AdSize.Standard_banner_320x50;

    /// <summary>Takes the values given, and announces them as they were given: undefined and (0, 0) mean unchanged.</summary>
    public override bool Refresh(AdPosition pos, AdSize newSize)
    {
        if (!base.Refresh(pos, newSize))
            return false;
        AdsInterop.RefreshBannerAd(pos, newSize);
        return true;
    }

    public override bool InternalShow() => AdsInterop.ShowAd(AdType.Small);

    public override void InternalHide() => AdsInterop.HideAd(AdType.Small);

    public override bool IsInternalEnabled() => AdsManager.smallBannerLifecycle == this && AdsManager.IsAdsProcessing(AdType.Small);
}
