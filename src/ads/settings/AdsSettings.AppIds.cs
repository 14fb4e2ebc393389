/*
 * Keeps per-network application ids and the content filters in the shared settings record. A
 * filter setter stores the value first and then tells the registered listeners, so a listener that
 * reads the filter back sees the new value when settings exist. Without settings, reads fall back
 * to empty, false or None.
 */
namespace Qor.ADS;

public static partial class AdsSettings
{
    /// <summary>The application id that the settings hold for a network; empty for a network without one.</summary>
    public static string FindAppIDForNetwork(string network) => network switch
    {
        AdNetwork.Admob => settings?.admob_app_id ?? "",
        AdNetwork.Applovin => settings?.applovin_app_id ?? "",
        AdNetwork.IronSource => settings?.ironsource_app_id ?? "",
        AdNetwork.QorTarget => settings?.target_ad_root ?? "",
        _ => "",
    };

    /// <summary>Stores the application id of a network that has one; any other network changes nothing.</summary>
    public static void SetAppIdForNetwork(string network, string id)
    {
        if (settings == null)
            return;
        // Must name the same networks as FindAppIDForNetwork, or an id stored here could not be
        // read back.
        switch (network)
        {
            case AdNetwork.Admob:
                settings.admob_app_id = id;
                break;
            case AdNetwork.Applovin:
                settings.applovin_app_id = id;
                break;
            case AdNetwork.IronSource:
                settings.ironsource_app_id = id;
                break;
            case AdNetwork.QorTarget:
                settings.target_ad_root = id;
                break;
        }
    }

    /// <summary>The sample application id that a network publishes for tests on a platform; empty where it has none.</summary>
    public static string FindDemoAppIDForNetwork(string network, Platform platform)
    {
        if (network == AdNetwork.Admob && platform == Platform.Android)
            return DemoAppIdAndroid;
        if (network == AdNetwork.Admob && platform == Platform.IPhone)
            return DemoAppIdIos;
        // Reached by AdMob on other platforms as well as by other networks; callers get an empty
        // text, not an exception.
        Log.Error("Not found Demo " + network + " App Id for " + platform);
        return "";
    }

    /// <summary>The content filters that ad requests carry.</summary>
    public static class Content
    {
        /// <summary>
        /// Holds a reference to each listener until it is removed, so a listener with a shorter
        /// life has to unregister, as DummyProvider does in OnDestroy.
        /// </summary>
        private static readonly LinkedList<IListener> filterListeners = new();

        /// <summary>Hears of changes of the content filters.</summary>
        public interface IListener
        {
            void OnTaggedForChildrenChanged(bool tagged);

            void OnDesignedForFamiliesChanged(bool designed);

            void OnRatingFilterChanged(ContentRating rating);
        }

        /// <summary>
        /// Only 1 counts as tagged; 0, other values and missing settings read as false.
        /// </summary>
        public static bool IsTaggedForChildren() => settings?.children_tagged == 1;

        public static void SetTaggedForChildren(bool tagged)
        {
            // Without settings nothing is stored, yet the listeners below are still told: after
            // passing true, they hear true while IsTaggedForChildren returns false.
            settings?.children_tagged = tagged ? (byte)1 : (byte)0;
            Walk(filterListeners, listener => listener.OnTaggedForChildrenChanged(tagged));
        }

        public static bool IsDesignedForFamilies() => settings?.for_families == 1;

        public static void SetDesignedForFamilies(bool designed)
        {
            settings?.for_families = designed ? (byte)1 : (byte)0;
            Walk(filterListeners, listener => listener.OnDesignedForFamiliesChanged(designed));
        }

        public static ContentRating GetContentRating() => settings?.ratingFilter ?? ContentRating.None;

        public static void SetContentRating(ContentRating rating)
        {
            settings?.ratingFilter = rating;
            // Runs even when the rating equals the stored one, so listeners must tolerate repeated
            // notices.
            Walk(filterListeners, listener => listener.OnRatingFilterChanged(rating));
        }

        public static void AddFiltersListener(IListener listener)
        {
            // A second entry would bring double notices and outlive one removal, since Remove
            // takes out only the first match. Adding does not report the current filters; a new
            // listener reads them itself.
            if (!filterListeners.Contains(listener))
                filterListeners.AddLast(listener);
        }

        public static void RemoveFiltersListener(IListener listener) => filterListeners.Remove(listener);
    }
}
