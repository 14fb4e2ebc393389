namespace Qor.ADS;

/// <summary>The older facade that the game still calls; each first argument is a leftover and is ignored.</summary>
public sealed class ManagerGoogle : AdsManager
{
    public static bool IsAdmobEnabled() => IsAdsEnabled();

    public static void HideSmallBanner(bool legacy) => HideSmallBanner();

    public static void ShowSmallBanner(bool legacy, AdPosition position) => ShowSmallBanner(position);

    public static bool ShowInterstitial(bool legacy, bool ignore_delay) => ShowInterstitial(ignore_delay);

    public static void ShowFullscreenBanner(bool legacy, bool ignore_delay) => ShowInterstitial(ignore_delay);

    public static bool ShowRewardedVideoAd(bool legacy, bool unused) => ShowRewardedVideoAd(unused);
}
