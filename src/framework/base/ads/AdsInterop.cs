namespace Qor.ADS;

/// <summary>What the framework knows of ads: their events, the enabled types, and one back end to forward to.</summary>
public static class AdsInterop
{
    private const string LogPrefix = "AdsInterop";
    private const string EnabledTypesPref = "typesadsavailable";
    private const string LegacyDisabledPref = "AdmobDisabled";

    private static AdTypeFlags enabledAds;
    private static bool isAdMuted;
    private static SafeEvent<Action<AdType, bool>>? adTypeEnabled;
    private static SafeEvent<Action>? interstitialClosed;
    private static SafeEvent<Action>? rewardedClosed;

    /// <summary>The registered back end.</summary>
    public static IAdsManager? manager;

    /// <summary>The banner's placement changed.</summary>
    public static SafeEvent<Action<AdPosition, AdSize>>? OnRefreshBannerAd;

    static AdsInterop()
    {
        enabledAds = (AdTypeFlags)Preferences.GetInt(EnabledTypesPref, (int)AdTypeFlags.Everything);
        if (enabledAds == AdTypeFlags.Everything && Preferences.GetInt(LegacyDisabledPref, 0) != 0)
            StoreEnabledTypes(AdTypeFlags.Rewarded);
    }

    public static event Action<bool>? OnShowBannerAd;
    public static event Action? OnHideBannerAd;
    public static event Action? OnInterstitialShown;
    public static event Action? OnRewardedShown;

    /// <summary>A rewarded ad was watched to the end.</summary>
    public static event Action? OnRewardedCompleted;

    /// <summary>The back end switched a type on or off.</summary>
    public static event Action<AdType, bool> OnAdsEnabled
    {
        add => adTypeEnabled += value;
        remove => adTypeEnabled -= value;
    }

    /// <summary>An interstitial ended, or none could be shown.</summary>
    public static event Action OnInterstitialClosed
    {
        add => interstitialClosed += value;
        remove => interstitialClosed -= value;
    }

    /// <summary>A rewarded ad ended, or none could be shown.</summary>
    public static event Action OnRewardedClosed
    {
        add => rewardedClosed += value;
        remove => rewardedClosed -= value;
    }

    /// <summary>An interstitial is on screen.</summary>
    public static bool interstitial_shown { get; private set; }

    /// <summary>A rewarded ad is on screen.</summary>
    public static bool rewarded_shown { get; private set; }

    public static AdTypeFlags GetEnabledAdTypes() => enabledAds;

    /// <summary>Stores which types may be shown, and brings the back end into line.</summary>
    public static void EnableAdTypes(AdTypeFlags types)
    {
        if (types != enabledAds)
            StoreEnabledTypes(types);
        RefreshAdTypesStatus();
    }

    /// <summary>Switches each type in the back end as the stored choice says.</summary>
    public static void RefreshAdTypesStatus()
    {
        if (manager is not { } backEnd)
        {
            Log.Error("Manager is null");
            return;
        }

        RefreshType(backEnd, AdTypeFlags.Small, AdType.Small);
        RefreshType(backEnd, AdTypeFlags.Interstitial, AdType.Interstitial);
        RefreshType(backEnd, AdTypeFlags.Rewarded, AdType.Rewarded);
        RefreshType(backEnd, AdTypeFlags.Native, AdType.Native);
    }

    public static bool IsMutedAdSounds() => isAdMuted;

    public static void SetMutedAdSounds(bool muted)
    {
        isAdMuted = muted;
        manager?.SetMutedAdSounds(muted);
    }

    /// <summary>Asks the back end for an ad; true when it took the request.</summary>
    public static bool ShowAd(AdType type, string? network = null)
    {
        if (manager == null || !manager.ShowAd(type, network))
            return false;

        switch (type)
        {
            case AdType.Small:
                Utils.Guard(() => OnShowBannerAd?.Invoke(false), LogPrefix);
                break;
            case AdType.Interstitial:
                interstitial_shown = true;
                OrderedViewsManager.SetVisibility(false);
                Utils.Guard(OnInterstitialShown, LogPrefix);
                break;
            case AdType.Rewarded:
                rewarded_shown = true;
                OrderedViewsManager.SetVisibility(false);
                Utils.Guard(OnRewardedShown, LogPrefix);
                break;
        }

        return true;
    }

    /// <summary>Asks the back end to hide an ad; true when it took the request.</summary>
    public static bool HideAd(AdType type)
    {
        if (manager == null || !manager.HideAd(type))
            return false;

        if (type == AdType.Small)
            Utils.Guard(OnHideBannerAd, LogPrefix);
        return true;
    }

    /// <summary>Announces a new banner placement.</summary>
    public static void RefreshBannerAd(AdPosition position, AdSize size) => OnRefreshBannerAd?.Invoke(position, size);

    /// <summary>Reported by the back end when an interstitial closed or failed to load.</summary>
    public static void InterstitialClosed()
    {
        interstitialClosed?.Invoke();
        OrderedViewsManager.SetVisibility(true);
        interstitial_shown = false;
    }

    /// <summary>Reported by the back end when a rewarded ad was watched to the end.</summary>
    public static void RewardedCompleted() => Utils.Guard(OnRewardedCompleted, LogPrefix);

    /// <summary>Reported by the back end when a rewarded ad closed or failed to load.</summary>
    public static void RewardedClosed()
    {
        rewardedClosed?.Invoke();
        OrderedViewsManager.SetVisibility(true);
        rewarded_shown = false;
    }

    private static void StoreEnabledTypes(AdTypeFlags types)
    {
        enabledAds = types;
        Preferences.SetInt(EnabledTypesPref, (int)types);
        Preferences.Delete(LegacyDisabledPref);
        NextFrameCall.SavePrefs();
    }

    private static void RefreshType(IAdsManager backEnd, AdTypeFlags flag, AdType type)
    {
        bool wasEnabled = backEnd.IsEnabled(type);
        backEnd.SetEnabled(type, enabledAds.HasFlag(flag));
        if (adTypeEnabled != null && backEnd.IsEnabled(type) != wasEnabled)
            adTypeEnabled.Invoke(type, !wasEnabled);
    }
}
