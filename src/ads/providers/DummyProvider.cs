namespace Qor.ADS;

/// <summary>
/// The reference provider: it simulates loads, failures and shows for its test networks, and draws the simulated ads as
/// buttons over the game.
/// </summary>
[AdsProviderNet(AdNetwork.Dummy)]
[AdsProviderNet(AdNetwork.Dummy + "1")]
[AdsProviderNet(AdNetwork.Dummy + "2")]
[AdsProviderNet(AdNetwork.Dummy + "3")]
public sealed partial class DummyProvider : Component, IAdProvider, AdsSettings.IOptionsListener, AdsSettings.Content.IListener
{
    public const string ObjectName = "[Editor] Ads Provider";
    private const string NoFill = "No Fill";

    /// <summary>The chance, from 0 to 1, that a simulated load fails.</summary>
    public float fail_percent;

    /// <summary>Seconds that a simulated load takes.</summary>
    public float request_delay;

    public readonly List<BannerAgent> banners = [];
    public readonly List<InterstitialAgent> interstitials = [];
    public readonly List<RewardedAgent> rewardeds = [];
    private IAdProviderListener? listener;

    /// <summary>The provider of the test networks, on an object that outlives scene loads.</summary>
    public static IAdProvider Create()
    {
        var host = new SceneObject(ObjectName);
        host.KeepAcrossScenes();
        return host.Add<DummyProvider>();
    }

    public void PrepareSettings(IMediationInfo info)
    {
    }

    public void InitMain(IAdProviderListener providerListener)
    {
        listener = providerListener;
        AdsSettings.AddOptionsListener(this);
        AdsSettings.Content.AddFiltersListener(this);
        listener.OnInitializeDone();
    }

    public AdBannerAgent InitBanner(IMediationInfo info) => Keep(banners, new BannerAgent(info.label, info.network, this));

    public AdAgent InitInterstitial(IMediationInfo info) => Keep(interstitials, new InterstitialAgent(info.label, info.network, this));

    public AdAgent InitRewarded(IMediationInfo info) => Keep(rewardeds, new RewardedAgent(info.label, info.network, this));

    public void OnConsentChanged(bool consent) => listener?.Log("Dummy Update consent " + consent);

    public void OnNativeDebugChanged(bool enabled) => listener?.Log("Dummy Update debug mode " + enabled);

    public void OnMuteAdSoundsChanged(bool muted) => listener?.Log("Dummy Update muted sounds " + muted);

    public void OnTaggedForChildrenChanged(bool tagged) => listener?.Log("Dummy Tagged For Children Changed " + tagged);

    public void OnDesignedForFamiliesChanged(bool designed) => listener?.Log("Dummy Designed For Families Changed " + designed);

    public void OnRatingFilterChanged(ContentRating rating) => listener?.Log("Dummy Rating Filter Changed " + rating);

    public void OnLocationChanged(string location) => listener?.Log("Dummy Update Location " + location);

    /// <summary>Answers a request after the delay: a load, or "No Fill" by the failure chance.</summary>
    public void StartRequestDelay(AdAgent agent)
    {
        bool fails = Rng.Value < fail_percent;
        Action answer = fails ? () => agent.OnAdFailedToLoad(NoFill, -1) : agent.OnAdLoaded;
        DelayedCallHandler.Invoke(this, answer, request_delay, realtime: true, undestroyable: true);
    }

    protected override void OnDestroy()
    {
        AdsSettings.RemoveOptionsListener(this);
        AdsSettings.Content.RemoveFiltersListener(this);
    }

    private static T Keep<T>(List<T> list, T agent)
    {
        list.Add(agent);
        return agent;
    }
}
