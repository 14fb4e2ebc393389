namespace Qor.ADS;

public partial class AdsManager
{
    private const string NoLifecycle = "Small Banner Lifecycle not found";

    public static void ShowSmallBanner(AdPosition position)
    {
        if (WithLifecycle() is not { } lifecycle)
            return;
        lifecycle.Refresh(position, default);
        lifecycle.Show();
    }

    public static void HideSmallBanner() => WithLifecycle()?.Hide();

    /// <summary>Moves or resizes the banner; <see cref="AdPosition.Undefined"/> and (0, 0) leave that value as it is.</summary>
    public static void RefreshSmallBanner(AdPosition position, AdSize size) => WithLifecycle()?.Refresh(position, size);

    public static void RefreshSmallBannerForCurrentScene() => WithLifecycle()?.RefreshForCurrentScene();

    public static bool GetBannerVisible() => small_banner_lifecycle?.IsVisible() == true;

    public static AdPosition GetAdPos() => small_banner_lifecycle?.GetPosition() ?? AdPosition.Bottom_Centered;

    public static AdSize GetAdSize() => small_banner_lifecycle?.GetSize() ?? AdSize.Standard_banner_320x50;

    /// <summary>The banner's width and height in screen pixels; zero while it is hidden or switched off.</summary>
    public static Vector2 GetBannerSizeInPX()
    {
        if (!GetBannerVisible() || !IsAdsEnabled(AdTypeFlags.Small))
            return Vector2.Zero;
        return App.IsMobile ? AdSize.ConvertToPixels(GetAdSize()) : EditorBannerUtils.GetAdSizeForCurrentScreen(GetAdSize());
    }

    /// <summary>Whether any ad but a rewarded one may be shown.</summary>
    public static bool IsAdsEnabled()
    {
        var flags = AdsInterop.GetEnabledAdTypes();
        return flags != AdTypeFlags.None && flags != AdTypeFlags.Rewarded;
    }

    public static bool IsAdsEnabled(AdTypeFlags types) => (AdsInterop.GetEnabledAdTypes() & types) == types;

    public static void EnableAdTypes(AdTypeFlags types) => AdsInterop.EnableAdTypes(AdsInterop.GetEnabledAdTypes() | types);

    public static void DisableAdTypes(AdTypeFlags types) => AdsInterop.EnableAdTypes(AdsInterop.GetEnabledAdTypes() & ~types);

    public static void SetAdsEnabled(bool enabled) =>
        AdsInterop.EnableAdTypes(enabled ? AdTypeFlags.Everything : AdTypeFlags.Rewarded);

    public static bool IsAdReady(AdType type) => AdsInterop.manager?.IsAdLoaded(type) ?? false;

    public static bool IsInterstitialReady() => IsAdReady(AdType.Interstitial);

    public static bool IsRewardedReady() => IsAdReady(AdType.Rewarded);

    /// <summary>Whether the back end has the type switched on.</summary>
    public static bool IsAdsProcessing(AdType type) => AdsInterop.manager?.IsEnabled(type) ?? false;

    public static bool IsDisplayedInterstitial() => AdsInterop.interstitial_shown;

    public static bool IsDisplayedRewardedVideo() => AdsInterop.rewarded_shown;

    /// <summary>The network whose ad of that type was shown last.</summary>
    public static string GetInfoLastActiveAd(AdType type) =>
        (AdsInterop.manager as IAdsInternalManager)?.GetInfoLastActiveAd(type) ?? "";

    /// <summary>The live state of every entry of the type's order.</summary>
    public static IList<IAdStatus?> GetAdStatus(AdType type) =>
        (AdsInterop.manager as IAdsInternalManager)?.GetAdMediationStatus(type) ?? [];

    public static IList<IMediationInfo?> GetAdOrder(AdType type) =>
        (AdsInterop.manager as IAdsInternalManager)?.GetAdMediationOrder(type) ?? [];

    private static SmallBannerAdLifecycle? WithLifecycle()
    {
        if (small_banner_lifecycle == null)
            Log(NoLifecycle);
        return small_banner_lifecycle;
    }
}
