namespace PromoPlugin;

/// <summary>
/// The maker's other applications for cross-promotion: a set downloaded from the promo server about once a day and kept as
/// a file, filtered, put in a weighted random order, with icons cached in memory and on disk. Every application whose icon
/// is ready is announced. Everything runs on the main thread, in routines of the persistent routine host.
/// </summary>
public static partial class PromoModule
{
    public const int promo_version = 16;
    public const string last_promo_upd = "LastPromoUpd";
    public const string promo_version_pref = "PromoVersion";
    public const string promo_data_file = "promo_data.json";
    public const double promo_set_update_interval = 1.0;
    public const int max_retry_efforts = 5;

    /// <summary>The setting that holds the promo server's address.</summary>
    public const string host_setting = "PromoUrl";

    /// <summary>The promo server's folder of scripts.</summary>
    public const string host_path = "/Scr/";

    /// <summary>The salt of the request hash; the server checks the same.</summary>
    public const string promo_key = "TumboSalt";

    private const string Prefix = "PromoModule";

    private static string publisher = "";
    private static List<PromoItem> promo_set = [];
    private static readonly Dictionary<string, Texture> icons_cache = [];
    private static readonly List<string> enqueued_budnles = [];
    private static bool downloads_in_progress;
    private static bool blocking_access;

    /// <summary>Logs informational lines when set.</summary>
    public static bool debug;

    public delegate void IconLoaded(string bundle, Texture icon);

    /// <summary>An application's icon is ready.</summary>
    public static event Action<PackageData>? OnPackageReceived;

    /// <summary>A promo set named the publisher's account.</summary>
    public static event Action<string>? OnAccAliasReceived;

    /// <summary>Starts the module once the first scene has loaded, where the platform promotes apps at all.</summary>
    [AwakeStatic]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PromoModule));
        // Elsewhere every set would be filtered to nothing: no folder, no file and no download are of use there.
        if (!ServiceUtils.IsPromotingPlatform)
            return;
        Utils.Guard(() => Directory.CreateDirectory(GetExternalPath()), Prefix);
        CheckVersion();
        NextFrameCall.Add(LoadAtInitialization);
    }

    /// <summary>Up to so many packages whose icons are ready, in the set's order; none while the set is being walked.</summary>
    public static PackageData[] GetPromoItems(int required_items)
    {
        if (blocking_access)
            return [];

        List<PackageData> packages = [];
        BlockAccess(true);
        foreach (var item in promo_set)
        {
            if (packages.Count >= required_items)
                break;
            if (icons_cache.TryGetValue(item.app_bundle, out var icon))
                packages.Add(new PackageData(item, icon));
        }
        BlockAccess(false);
        return [.. packages];
    }

    /// <summary>The publisher's account name on the store; empty until a promo set named one.</summary>
    public static string GetPublisher() => publisher;

    /// <summary>The folder of the cached set and the icons.</summary>
    public static string GetExternalPath() => App.DataFolder + "/QorPromo/";

    /// <summary>The root of a promo set's JSON.</summary>
    public sealed class PromoData
    {
        public PromoItem[]? promo_set;
        public string? pub;
    }

    private static void BlockAccess(bool blocked) => blocking_access = blocked;

    private static void Info(string message)
    {
        if (debug)
            Log.Info("PromoModule: " + message);
    }

    private static void LoadAtInitialization()
    {
        LoadLocalResources();
        LoadPromoSet("", -1, false);
    }

    private static void SetPublisher(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        publisher = name;
        OnAccAliasReceived?.Invoke(name);
    }
}
