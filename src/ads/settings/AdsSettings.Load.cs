using System.Collections;

namespace Qor.ADS;

public static partial class AdsSettings
{
    /// <summary>Seconds of game time between two attempts to download the order.</summary>
    public const float remote_retry_interval = 300;

    private const int EditorThirtyEntries = 30;
    private const int EditorEntriesPerLevel = 10;
    private static readonly TimeSpan CacheLifetime = TimeSpan.FromHours(1);

    /// <summary>The file of the last downloaded order.</summary>
    public static string CachePath => Path.Combine(App.CacheFolder, settings_local_cache_file_name);

    /// <summary>Delivers the mediation order to use; it may be delivered again when a later download succeeds.</summary>
    public static void Load(Action<AdsSettingsData> complete)
    {
        if (App.IsEditor)
        {
            complete(CreateForEditor());
            return;
        }

        var result = new AdsSettingsData();
        if (App.Platform is not (Platform.IPhone or Platform.Android))
        {
            complete(settings!);
            return;
        }

        result.SetEmptyForOverwrite();
        if (File.Exists(CachePath) && !Utils.HasTimePassed(time_stamp_remote_update_prefs, CacheLifetime)
            && LoadFromChache(CachePath, result, complete))
            return;
        CoroutineHandler.Start(LoadRemoteAction(complete, result));
    }

    /// <summary>Reads a cached order into the record and delivers it merged; false when the file cannot be read as one.</summary>
    public static bool LoadFromChache(string path, AdsSettingsData result, Action<AdsSettingsData> complete)
    {
        string? text = null;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (Files.IsFailure(e))
        {
            Utils.LogException(e, error_tag);
        }
        if (!result.Overwrite(text))
            return false;

        AdsManager.Log("AdsRemoteSettings loaded from cache");
        result.Overwrite(settings!, false);
        settings = result;
        complete(result);
        return true;
    }

    /// <summary>Keeps a downloaded order for the next start.</summary>
    public static void SaveRemoteToCache(string json)
    {
        try
        {
            Files.WriteAtomically(CachePath, json);
        }
        catch (Exception e) when (Files.IsFailure(e))
        {
            Utils.LogException(e, error_tag);
        }
    }

    /// <summary>Downloads the order until one download succeeds; after the first failure the cache or the packed order serves.</summary>
    public static IEnumerator LoadRemoteAction(Action<AdsSettingsData> complete, AdsSettingsData result)
    {
        // The server knows the game by its alias, which a build may lack: an iPhone build without its store id has none.
        if (ConstSettings.GetApplicationAlias(App.Platform).Length == 0)
        {
            AdsManager.LogWarning("Load remote skipped: no application alias for " + App.Platform + NoAliasReason());
            settings!.AddTargetAdToEnd();
            complete(settings);
            yield break;
        }

        // Without the server's address there is nobody to ask: the cache, or else the packed order, serves at once.
        if (!ServiceSettings.HasAddress(AdsSettingsData.ServerSetting))
        {
            if (!File.Exists(CachePath) || !LoadFromChache(CachePath, result, complete))
            {
                settings!.AddTargetAdToEnd();
                complete(settings);
            }
            yield break;
        }

        string url = AdsSettingsData.BuildRemoteUrl(null, App.Platform);
        AdsManager.Log("LoadRemote:" + url);
        for (bool firstFailure = true; ; firstFailure = false)
        {
            while (!App.IsNetworkReachable)
                yield return null;
            var request = Http.Get(url);
            while (!request.IsDone)
                yield return null;

            if (TakeDownload(request, result, complete))
                yield break;
            if (firstFailure)
            {
                if (File.Exists(CachePath) && LoadFromChache(CachePath, result, complete))
                    yield break;
                settings!.AddTargetAdToEnd();
                complete(settings);
            }
            yield return WaitFor.Seconds(remote_retry_interval);
        }
    }

    private static string NoAliasReason() =>
        App.Platform == Platform.IPhone ? "; the resource " + nameof(IdentifierIOS) + " holds no store id for " + App.Identifier : "";

    private static bool TakeDownload(HttpRequest request, AdsSettingsData result, Action<AdsSettingsData> complete)
    {
        if (!request.Succeeded)
        {
            AdsManager.LogError("AdsRemoteSettings load failed with error: " + request.Error + " |Core:" + request.Status);
            return false;
        }

        string json = request.Text.Trim();
        if (json.Length == 0)
        {
            AdsManager.LogError("AdsRemoteSettings downloaded empty data");
            return false;
        }
        if (!result.Overwrite(json))
            return false;

        NextFrameCall.Add(() => SaveRemoteToCache(json));
        Utils.SetCurrentTimeToPref(time_stamp_remote_update_prefs);
        result.Overwrite(settings!, false);
        settings = result;
        AdsManager.Log("AdsRemoteSettings loaded new version");
        complete(result);
        return true;
    }

    /// <summary>A test order of the reference provider's networks, for the editing environment.</summary>
    public static AdsSettingsData CreateForEditor()
    {
        var result = new AdsSettingsData();
        result.SetEmptyForOverwrite();
        int mode = Preferences.GetInt(editor_ad_mode_prefs, 0);
        List<int> order = [];
        switch (mode)
        {
            case 0:
                result.providers = [new MediationInfo(AdNetwork.Dummy)];
                order = [0];
                break;
            case 1:
                result.providers = [];
                for (int i = 0; i < EditorThirtyEntries; i++)
                {
                    string net = AdNetwork.Dummy + Invariant.Text(i % 3 + 1);
                    result.providers.Add(new MediationInfo(net, Invariant.Text(i), "", i / EditorEntriesPerLevel)
                    {
                        load_mode = LoadingNetMode.SingleRequest,
                    });
                    order.Add(i);
                }
                break;
            case 2:
                var demo = MediationInfo.CreateQorTargetLow();
                (demo.label, demo.settings) = (MediationInfo.DemoSettings, MediationInfo.DemoSettings);
                result.providers = [demo, MediationInfo.CreateQorTargetLow(), new MediationInfo(AdNetwork.Dummy)];
                order = [0, 1, 2];
                break;
            default:
                result.providers = [];
                break;
        }

        var packed = settings ?? new AdsSettingsData();
        result.Banner = packed.Banner is { Count: > 0 } ? [.. order] : [];
        result.Interstitial = packed.Interstitial is { Count: > 0 } ? [.. order] : [];
        result.Rewarded = packed.Rewarded is { Count: > 0 } ? [.. order] : [];
        AdsManager.Log("AdsRemoteSettings loaded for Editor with mode " + mode);
        result.Overwrite(packed, true);
        return result;
    }
}
