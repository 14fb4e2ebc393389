/*
 * Answers ad requests per ad type by passing them to one of three static waterfall managers, which
 * all instances share. LoadProvidersInfo hands CreateOrUpdateProviders to the settings as the
 * callback that builds the managers and the network table. AdsManager registers an instance first
 * and starts that load after a delay, so calls can arrive while the managers are still null. Such
 * calls get false, null or an empty list and do not throw.
 */
using System.Collections.ObjectModel;

namespace Qor.ADS;

/// <summary>The built-in ads back end: one wrapper per ordered network, one waterfall per ad type.</summary>
public sealed partial class MediationManager : IAdsInternalManager
{
    private const string TypeDisabledRemotely = "Ad type disabled by RemoteSettings";

    private static BannerManager? banner_manager;
    private static InterstitialManager? interstitial_manager;
    private static RewardedManager? rewarded_manager;
    private static Dictionary<string, NetworkWrapper> networks = [];

    /// <summary>Loads the mediation order and builds the networks and waterfalls from it, again for every later order.</summary>
    public static void LoadProvidersInfo() => AdsSettings.Load(CreateOrUpdateProviders);

    /// <summary>
    /// Null means either that the type has no waterfall or that its manager is not built yet;
    /// callers here treat both alike.
    /// </summary>
    public static AdBaseManager? GetManager(AdType type) => type switch
    {
        AdType.Small => banner_manager,
        AdType.Interstitial => interstitial_manager,
        AdType.Rewarded => rewarded_manager,
        _ => null,
    };

    public static NetworkWrapper? FindProvider(string network) => networks.GetValueOrDefault(network);

    /// <summary>A waterfall pass of every manager; run when the prepare-all mode changes.</summary>
    public static void CallUpdateManagers()
    {
        banner_manager?.UpdateStack();
        interstitial_manager?.UpdateStack();
        rewarded_manager?.UpdateStack();
    }

    public bool ShowAd(AdType type, string? network) => GetManager(type)?.Show(network) ?? false;

    public bool HideAd(AdType type) => GetManager(type)?.Hide() ?? false;

    public bool IsAdLoaded(AdType type) => GetManager(type)?.IsReady() ?? false;

    public bool IsEnabled(AdType type) => GetManager(type)?.enabled ?? false;

    public void SetEnabled(AdType type, bool enabled)
    {
        // With no manager the request is dropped and not remembered here, so it has no effect on a
        // manager built later.
        if (GetManager(type) is not { } manager)
            return;
        // Switching off always goes through, with an empty reason. Switching on is subject to the
        // remote settings: if they forbid the type, the manager is disabled with the remote reason
        // instead.
        if (!enabled)
            manager.OnDisable("");
        else if (AdsSettings.Remote.IsAdTypeEnabled(type, true))
            manager.OnEnable();
        else
            manager.OnDisable(TypeDisabledRemotely);
    }

    public void SetMutedAdSounds(bool muted) => AdsSettings.OnMuteAdSoundsChanged(muted);

    /// <summary>
    /// Read from stored preferences under the prefix plus the type's name, so it needs no manager.
    /// </summary>
    public string GetInfoLastActiveAd(AdType type) => Preferences.GetString(AdsSettings.last_info_prefs + type);

    public IList<IAdStatus?> GetAdMediationStatus(AdType type) => GetManager(type)?.Agents ?? ReadOnlyCollection<IAdStatus?>.Empty;

    public IList<IMediationInfo?> GetAdMediationOrder(AdType type) =>
        GetManager(type)?.Order ?? ReadOnlyCollection<IMediationInfo?>.Empty;
}
