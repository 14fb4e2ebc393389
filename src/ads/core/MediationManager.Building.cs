/*
 * Turns settings into one wrapper per network and one manager per ad type. CreateOrUpdateProviders
 * has Wrap reuse or create the wrapper for the first entry of each network, and later entries only
 * pass their settings to its provider. The new managers then take over agents from the ones they
 * replace. It can run again with new settings: networks and the three manager fields carry the
 * state from one run to the next.
 */
namespace Qor.ADS;

public sealed partial class MediationManager
{
    /// <summary>Builds the networks and waterfalls of an order; agents and wrappers of networks still ordered carry over.</summary>
    public static void CreateOrUpdateProviders(AdsSettingsData settings)
    {
        if (settings == null)
            throw new ArgumentNullException("Settings", "Lumo initialization canceled!");
        AdsSettings.settings = settings;

        var entries = settings.providers ?? [];
        Dictionary<string, NetworkWrapper> built = [];
        Func<IAdProvider?>?[]? factories = null;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry == null)
            {
                AdsManager.LogWarning("Create [index " + Invariant.Text(i) + "] are empty info");
                continue;
            }
            if (built.TryGetValue(entry.net, out var same))
            {
                // Guarded, so that settings a provider rejects cost only this entry and not the
                // whole build; a wrapper without a provider is passed over.
                Utils.Guard(() => same.provider?.PrepareSettings(entry), "Lumo Create [" + entry.identifier + "] skipped");
                continue;
            }
            built[entry.net] = Wrap(entry, i, entries, ref factories);
        }
        // Replaced only after the loop, because Wrap looks up earlier wrappers in the old
        // dictionary. Networks that are no longer ordered drop out here.
        networks = built;

        // The old manager is passed as the source before the field is overwritten; the constructor
        // moves its matching agents and retires it. On the first run the source is null.
        banner_manager = new BannerManager(settings.Banner, entries, banner_manager);
        interstitial_manager = new InterstitialManager(settings.Interstitial, entries, interstitial_manager);
        rewarded_manager = new RewardedManager(settings.Rewarded, entries, rewarded_manager);
        AdsManager.Log("Initializing permitting status");
        AdsInterop.RefreshAdTypesStatus();
    }

    /// <summary>
    /// Returns a wrapper on every path: a network that can't be used gets one that carries the
    /// reason instead of a provider. The blacklist comes first, so a network blocked since the last
    /// run does not keep its earlier wrapper.
    /// </summary>
    private static NetworkWrapper Wrap(MediationInfo entry, int index, List<MediationInfo?> entries, ref Func<IAdProvider?>?[]? factories)
    {
        string name = entry.identifier;
        if (entry.IsBlocked())
        {
            AdsManager.Log("Create [" + name + "] in black list Remote Setting");
            return new NetworkWrapper(entry, "in black list Remote Setting");
        }
        if (networks.TryGetValue(entry.net, out var previous))
        {
            // An empty settings text does not overwrite the one in use.
            if (!string.IsNullOrEmpty(entry.settings) && previous.info != null)
                previous.info.settings = entry.settings;
            AdsManager.Log("Create [" + name + "] already");
            return previous;
        }
        if (entry.settings == null)
        {
            AdsManager.LogWarning("Create [" + name + "] are not ready and have settings is Null");
            return new NetworkWrapper(entry, "Not ready and have settings is Null");
        }

        // The search runs at most once per build, for the first entry that needs a new provider;
        // the array is shared by reference and indexed like entries. A build that only reuses
        // wrappers skips it.
        if (factories == null)
        {
            factories = new Func<IAdProvider?>?[entries.Count];
            AdsSettings.FindNetworkTypes(entries, factories, new bool[entries.Count]);
        }
        if (factories[index] is not { } create)
        {
            AdsManager.Log("Create [" + entry.net + "] provider class or method Create() are not found");
            return new NetworkWrapper(entry, "mediation SDK not found");
        }

        try
        {
            if (create() is not { } provider)
            {
                AdsManager.LogWarning("Create [" + name + "] returned null");
                return new NetworkWrapper(entry, "Create instance returned NULL");
            }
            // Preparing comes before wrapping, so a provider that throws here ends up as a wrapper
            // with the error message.
            provider.PrepareSettings(entry);
            return new NetworkWrapper(provider, entry);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Lumo Create [" + name + "] canceled");
            return new NetworkWrapper(entry, e.Message);
        }
    }
}
