namespace Qor.ADS;

public static partial class AdsSettings
{
    /// <summary>The few ads values that the remote configuration may change.</summary>
    public static class Remote
    {
        public const string remote_key_interstitial_delay = "delay_ad_intertitial";
        public const string remote_key_blacklist_providers = "blacklist_ads";
        public const string remote_key_banner_ad_enabled = "use_ad_banner";
        public const string remote_key_interstitial_ad_enabled = "use_ad_interstitial";
        public const string remote_key_rewarded_ad_enabled = "use_ad_rewarded";
        public const string remote_key_collect_response_info = "analytics_response_info";
        public const string remote_key_collect_ad_allowed_info = "analytics_ad_allowed";
        public const string remote_key_allow_ad_no_network = "allow_ad_no_net";

        private static string[]? blacklist_networks;

        static Remote()
        {
            RemoteConfig.Updated += UpdateRemoteSettings;
            Refresh();
        }

        /// <summary>Identifiers of blocked order entries, a trailing "*" standing for any ending; null for none.</summary>
        public static string[]? networksBlacklist => blacklist_networks;

        public static int GetInterstitialInterval(int defaultValue) =>
            RemoteConfig.GetInt(remote_key_interstitial_delay, defaultValue);

        /// <summary>Whether the built-in core may serve a type; any type without a key gives the default.</summary>
        public static bool IsAdTypeEnabled(AdType type, bool defaultValue) => type switch
        {
            AdType.Small => RemoteConfig.GetBool(remote_key_banner_ad_enabled, defaultValue),
            AdType.Interstitial => RemoteConfig.GetBool(remote_key_interstitial_ad_enabled, defaultValue),
            AdType.Rewarded => RemoteConfig.GetBool(remote_key_rewarded_ad_enabled, defaultValue),
            _ => defaultValue,
        };

        public static bool IsCollectResponseInfo() => RemoteConfig.GetBool(remote_key_collect_response_info);

        public static bool IsCollectAdAllowedInfo() => RemoteConfig.GetBool(remote_key_collect_ad_allowed_info);

        public static bool IsAllowedAdNoNetwork() => RemoteConfig.GetBool(remote_key_allow_ad_no_network);

        /// <summary>Reads the pause and the blacklist again. An absent pause key leaves the pause a whole number.</summary>
        public static void Refresh()
        {
            if (settings != null)
                settings.interstitial_delay = GetInterstitialInterval((int)settings.interstitial_delay);
            var blacklist = RemoteConfig.GetString(remote_key_blacklist_providers);
            blacklist_networks = string.IsNullOrEmpty(blacklist)
                ? null
                : blacklist.Split(',', StringSplitOptions.RemoveEmptyEntries);
        }

        /// <summary>Takes new remote values, and lets the back end switch types as they now say.</summary>
        public static void UpdateRemoteSettings()
        {
            Refresh();
            if (AdsInterop.manager != null)
                AdsInterop.RefreshAdTypesStatus();
        }
    }
}
