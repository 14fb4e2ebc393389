namespace Qor.ADS;

/// <summary>A scene component that follows the small banner: told its size in screen pixels and its screen anchor.</summary>
public abstract class BannerListener : Component
{
    /// <summary>The banner's size in screen pixels (zero while hidden) and its anchor on the screen, from the bottom left.</summary>
    public virtual void BannerUpdated(Vector2 size, Vector2 anchor)
    {
    }

    /// <summary>The normalised screen point that the banner stands at, x from the left and y from the bottom.</summary>
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top_Centered => new(0.5f, 1),
        AdPosition.Top_Left => new(0, 1),
        AdPosition.Top_Right => new(1, 1),
        AdPosition.Bottom_Centered => new(0.5f, 0),
        AdPosition.Bottom_Left => Vector2.Zero,
        AdPosition.Bottom_Right => new(1, 0),
        _ => Vector2.Zero,
    };

    protected override void OnEnable()
    {
        UpdateBannerPanel();
        AdsInterop.OnAdsEnabled += OnAdsEnabled;
        AdsInterop.OnHideBannerAd += UpdateBannerPanel;
        AdsInterop.OnShowBannerAd += OnShowBannerAd;
        AdsInterop.OnRefreshBannerAd += OnRefreshBannerAd;
    }

    protected override void OnDisable()
    {
        AdsInterop.OnAdsEnabled -= OnAdsEnabled;
        AdsInterop.OnHideBannerAd -= UpdateBannerPanel;
        AdsInterop.OnShowBannerAd -= OnShowBannerAd;
        AdsInterop.OnRefreshBannerAd -= OnRefreshBannerAd;
    }

    /// <summary>Reads the banner's size and place from the facade and passes them on.</summary>
    protected void UpdateBannerPanel() => BannerUpdated(AdsManager.GetBannerSizeInPX(), AnchorOf(AdsManager.GetAdPos()));

    private void OnAdsEnabled(AdType type, bool state)
    {
        if (type == AdType.Small)
            UpdateBannerPanel();
    }

    private void OnShowBannerAd(bool _) => UpdateBannerPanel();

    private void OnRefreshBannerAd(AdPosition position, AdSize size) => UpdateBannerPanel();
}
