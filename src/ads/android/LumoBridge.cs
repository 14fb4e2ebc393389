using System.Collections.ObjectModel;

namespace Qor.ADS.Android;

/// <summary>The Android ads back end: a thin adapter over the Java mediation SDK, which loads and shows on its own.</summary>
public sealed class LumoBridge : IAdsInternalManager
{
    private const int InterstitialCode = (int)AdType.Interstitial;
    private const int RewardedCode = (int)AdType.Rewarded;

    private readonly JavaObject obj;
    private readonly AdStatusListener statusListener = new();
    private readonly InterstitialAdCallback interstitialCallback = new();
    private readonly RewardedAdCallback rewardedCallback = new();
    private LumoBanner? banner;

    public LumoBridge(string? appID, AdTypeFlags adTypes)
    {
        // The options reach the SDK before the bridge object exists.
        _ = new LumoSettings();
        obj = new JavaClass(AndroidClasses.lumoBridge).New(appID, (int)adTypes, App.EngineVersion);
        obj.Call("addStatusChangedListener", statusListener);
    }

    public bool ShowAd(AdType type, string? network)
    {
        switch (type)
        {
            case AdType.Small:
                (banner ??= new LumoBanner(obj)).Show();
                return true;
            case AdType.Interstitial:
                obj.Call("show", InterstitialCode, interstitialCallback);
                return true;
            case AdType.Rewarded:
                obj.Call("show", RewardedCode, rewardedCallback);
                return true;
            default:
                return false;
        }
    }

    public bool HideAd(AdType type)
    {
        if (type != AdType.Small)
            return false;
        banner?.Hide();
        return true;
    }

    public bool IsAdLoaded(AdType type) => type != AdType.None && obj.Call<bool>("isAdReady", (int)type);

    public bool IsEnabled(AdType type) => type != AdType.None && obj.Call<bool>("isEnabled", (int)type);

    public void SetEnabled(AdType type, bool enabled) => obj.Call("enableAd", (int)type, enabled);

    /// <summary>Passes a later change of the ad-sound mute on to the SDK, as the built-in core does for its networks.</summary>
    public void SetMutedAdSounds(bool muted) => LumoSettings.SetMutedAdSounds(muted);

    public string GetInfoLastActiveAd(AdType type) => type == AdType.None ? "" : obj.Call<string>("getLastActiveMediation", (int)type);

    public IList<IAdStatus?> GetAdMediationStatus(AdType type) =>
        type == AdType.None ? [] : ReadList<IAdStatus?>("getMediationStatus", type, item => new AdStatusHandler(item));

    public IList<IMediationInfo?> GetAdMediationOrder(AdType type) =>
        type == AdType.None ? [] : ReadList<IMediationInfo?>("getMediationOrder", type, item => new MediationInfo(item));

    public AdTypeFlags GetActiveAdFlags() => (AdTypeFlags)obj.Call<int>("getEnabledAdTypes");

    private ReadOnlyCollection<T> ReadList<T>(string method, AdType type, Func<JavaObject, T> wrap)
    {
        var list = obj.Call<JavaObject>(method, (int)type);
        int count = list.Call<int>("size");
        var items = new T[count];
        for (int i = 0; i < count; i++)
            items[i] = list.Call<JavaObject?>("get", i) is { } item ? wrap(item) : default!;
        return new ReadOnlyCollection<T>(items);
    }
}

/// <summary>The SDK's banner, made at the first show; it follows every placement change of the small-banner lifecycle.</summary>
public sealed class LumoBanner
{
    public readonly JavaObject obj;

    public LumoBanner(JavaObject bridge)
    {
        obj = new JavaClass(AndroidClasses.lumoBanner).New(bridge);
        AdsInterop.OnRefreshBannerAd += onRefreshPosition;
        SetPosition(AdsManager.GetAdPos());
        SetSize(AdsManager.GetAdSize());
    }

    /// <summary>Passes the placement on as the event carries it; the SDK reads undefined and (0, 0) as unchanged.</summary>
    public void onRefreshPosition(AdPosition position, AdSize size)
    {
        SetPosition(position);
        SetSize(size);
    }

    public void SetPosition(AdPosition position) => obj.Call("setPosition", (int)position);

    public void SetSize(AdSize size) => obj.Call("setSize", size.w, size.h);

    public void Show() => obj.Call("show");

    public void Hide() => obj.Call("hide");

    public AdSize GetSize() => new(obj.Call<int>("getWidth"), obj.Call<int>("getHeight"));

    public AdPosition GetPosition() => (AdPosition)obj.Call<int>("getPostion");
}
