namespace Qor.ADS;

/// <summary>The ads settings: the mediation order of each ad type, the networks' ids, and the flags that govern requests.</summary>
public sealed partial class AdsSettingsData
{
    /// <summary>The mark of a byte flag that a download left unset.</summary>
    public const byte UnsetFlag = 5;

    /// <summary>The mark of a load mode that a download left unset.</summary>
    public const LoadingManagerMode UnsetMode = (LoadingManagerMode)255;

    public const float UnsetDelay = -1;
    public const float DefaultInterstitialDelay = 30;

    public List<int>? Banner;
    public List<int>? Interstitial;
    public List<int>? Rewarded;
    public List<MediationInfo?>? providers;
    public string? Location;
    public string? admob_app_id;
    public string? applovin_app_id;
    public string? ironsource_app_id;
    public string? target_ad_root;
    public byte children_tagged = 1;
    public byte for_families;
    public ContentRating ratingFilter;
    public byte ask_consent;
    public bool debugMode;
    public float interstitial_delay = DefaultInterstitialDelay;
    public LoadingManagerMode loadingMode = LoadingManagerMode.Optimal;

    /// <summary>Marks the fields that a download may leave out, so that the merge can fill them from the packed record.</summary>
    public void SetEmptyForOverwrite()
    {
        ask_consent = UnsetFlag;
        children_tagged = UnsetFlag;
        for_families = UnsetFlag;
        interstitial_delay = UnsetDelay;
        loadingMode = UnsetMode;
    }

    /// <summary>The order of a type; null for a type without one.</summary>
    public List<int>? GetOrder(AdType type) => type switch
    {
        AdType.Small => Banner,
        AdType.Interstitial => Interstitial,
        AdType.Rewarded => Rewarded,
        _ => null,
    };

    /// <summary>The packed record of a platform, or a new one when none is packed.</summary>
    public static AdsSettingsData GetForPlatform(Platform platform)
    {
        var name = AdsSettings.resources_main_path + GetPlatformName(platform);
        AdsSettingsData? packed = null;
        Utils.Guard(() => packed = Resources.Load<AdsSettingsData>(name), AdsSettings.error_tag + name);
        if (packed != null)
            return packed;

        var made = new AdsSettingsData();
        if (!App.IsEditor && platform is not (Platform.Android or Platform.IPhone))
        {
            (made.providers, made.Banner, made.Interstitial, made.Rewarded) = ([], [], [], []);
            return made;
        }

        made.providers =
        [
            new MediationInfo(AdNetwork.Admob, MediationInfo.DemoSettings, MediationInfo.DemoSettings),
            new MediationInfo(AdNetwork.Dummy, "", MediationInfo.DemoSettings),
        ];
        (made.Banner, made.Interstitial, made.Rewarded) = ([0, 1], [0, 1], [0, 1]);
        made.admob_app_id = AdsSettings.FindDemoAppIDForNetwork(AdNetwork.Admob, platform);
        return made;
    }

    /// <summary>The part of a packed record's name that names the platform.</summary>
    public static string GetPlatformName(Platform platform) => platform switch
    {
        Platform.OSXPlayer => "OSX",
        Platform.WindowsPlayer => "Windows",
        Platform.IPhone => "IOS",
        Platform.Android => "Android",
        _ => "",
    };
}
