namespace Qor.ADS;

/// <summary>The ads settings in force, the options that the networks follow, and the listeners that hear of their changes.</summary>
public static partial class AdsSettings
{
    public const string resources_main_path = "AdsSettings";
    public const string settings_local_cache_file_name = "AdsRemoteOrder";
    public const string log_tag = "Lumo ";
    public const string error_tag = "Lumo ";
    public const string time_stamp_remote_update_prefs = "adsremotelasttime";
    public const string last_info_prefs = "lastadsinfoshowmediation";
    public const string editor_ad_mode_prefs = "useadineditormode";

    private const string DemoAppIdAndroid = "demo-android-app-id";
    private const string DemoAppIdIos = "demo-ios-app-id";
    private const byte ConsentWait = 2;

    private static readonly LinkedList<IOptionsListener> listeners = new();
    private static bool prepare_all_networks;

    static AdsSettings()
    {
        // The editing environment stands in for a phone, and the built-in core that it runs is the one of iOS.
        if (App.IsEditor)
        {
            AdsSettingsData.GetForPlatform(Platform.Android);
            settings = AdsSettingsData.GetForPlatform(Platform.IPhone);
        }
        else
        {
            settings = AdsSettingsData.GetForPlatform(App.Platform);
        }
    }

    /// <summary>Hears of the options that every network follows.</summary>
    public interface IOptionsListener
    {
        void OnConsentChanged(bool consent);

        void OnNativeDebugChanged(bool enabled);

        void OnMuteAdSoundsChanged(bool muted);
    }

    /// <summary>The record in force.</summary>
    public static AdsSettingsData? settings { get; set; }

    public static LoadingManagerMode loadingMode
    {
        get => settings?.loadingMode ?? LoadingManagerMode.Optimal;
        set
        {
            settings?.loadingMode = value;
            if (App.Platform == Platform.Android)
                Android.LumoSettings.SetLoadingMode(value);
        }
    }

    /// <summary>While on, the waterfall requests every network and keeps checking them; the ads test screen sets it.</summary>
    public static bool forcePrepareAllNetworksMode
    {
        get => prepare_all_networks;
        set
        {
            prepare_all_networks = value;
            MediationManager.CallUpdateManagers();
        }
    }

    public static float minumum_request_interval => 0;

    public static bool IsWaitConsentToInitialize() => settings?.ask_consent == ConsentWait;

    public static bool GetConsent() => settings?.ask_consent == 1;

    /// <summary>Stores the user's decision; the first one, awaited, starts the ads.</summary>
    public static void SetConsent(bool consent)
    {
        bool waiting = IsWaitConsentToInitialize();
        if (settings == null)
            AdsManager.Log("Set consent canceled. Ads Settings not found");
        else
            settings.ask_consent = consent ? (byte)1 : (byte)0;
        AdsManager.Log("Consent changed to " + consent);
        TellListeners(listener => listener.OnConsentChanged(consent));
        if (waiting)
        {
            AdsManager.Log("Initialize on set first consent state");
            NextFrameCall.Add(AdsManager.ForceInitialize);
        }
    }

    public static void SetNativeDebug(bool enabled)
    {
        AdsManager.LogWarning("Native debug mode changed to " + enabled);
        if (settings == null)
            AdsManager.Log("Set native debug mode canceled. Ads Settings not found");
        else
            settings.debugMode = enabled;
        TellListeners(listener => listener.OnNativeDebugChanged(enabled));
    }

    public static bool IsNativeDebugEnabled() => settings?.debugMode ?? false;

    public static void SetMutedAdSounds(bool muted) => AdsInterop.SetMutedAdSounds(muted);

    public static bool IsMutedAdSounds() => AdsInterop.IsMutedAdSounds();

    /// <summary>Tells the listeners that the ad sound was muted or unmuted.</summary>
    public static void OnMuteAdSoundsChanged(bool muted)
    {
        AdsManager.Log("Mute ad changed to " + muted);
        TellListeners(listener => listener.OnMuteAdSoundsChanged(muted));
    }

    public static float GetInterstitialInterval() => settings?.interstitial_delay ?? AdsSettingsData.DefaultInterstitialDelay;

    /// <summary>Changes the pause between interstitials, unless the remote configuration sets it.</summary>
    public static void SetInterstitialInterval(float seconds)
    {
        if (RemoteConfig.GetInt(Remote.remote_key_interstitial_delay, -1) >= 0)
            AdsManager.Log("Interstitial Interval failed to change as defined by RemoteSettings.");
        else
            settings?.interstitial_delay = seconds;
    }

    public static float GetRewardedVideoInterval() => 0;

    public static void SetRewardedVideoInterval(float seconds)
    {
    }

    public static void SetLocation(string? location) => settings?.Location = location;

    public static string? GetLocation() => settings?.Location;

    public static void AddOptionsListener(IOptionsListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.AddLast(listener);
    }

    public static void RemoveOptionsListener(IOptionsListener listener) => listeners.Remove(listener);

    /// <summary>The first entry of the order with that identifier, or null.</summary>
    public static MediationInfo? FindMediationInfo(string identifier) =>
        settings?.providers?.Find(info => info?.identifier == identifier);

    private static void TellListeners(Action<IOptionsListener> tell) => Walk(listeners, tell);

    // The next node is taken first, so that a listener may remove itself while it is told.
    private static void Walk<T>(LinkedList<T> list, Action<T> tell)
    {
        for (var node = list.First; node != null;)
        {
            var next = node.Next;
            try
            {
                tell(node.Value);
            }
            catch (Exception e)
            {
                if (App.IsDebugBuild)
                    Utils.LogException(e, error_tag);
            }
            node = next;
        }
    }
}
