namespace PromoPlugin;

public static partial class PromoModule
{
    private static void CheckVersion()
    {
        if (Preferences.GetInt(promo_version_pref, -1) > promo_version - 1)
            return;
        ClearLocalData();
        Preferences.SetString(last_promo_upd, "");
        Preferences.SetInt(promo_version_pref, promo_version);
        NextFrameCall.SavePrefs();
    }

    // Older versions kept a file named after the salt; the cached set and the icons stay.
    private static void ClearLocalData() => Utils.Guard(() =>
    {
        string legacy = GetExternalPath() + promo_key;
        if (File.Exists(legacy))
            File.Delete(legacy);
    }, "PromoModule Remove File");

    private static void LoadLocalResources()
    {
        string path = GetExternalPath() + promo_data_file;
        if (!File.Exists(path))
            return;

        string text = "";
        if (!Utils.Guard(() => text = File.ReadAllText(path), "PromoModule: Read data error:"))
            return;
        if (ParsePromoData(text) is not { } data)
            return;

        CoroutineHandler.Start(LoadCachedIcons(data));
        SetPublisher(data.pub);
        InitPromoSet(data.promo_set);
    }

    /// <summary>The set in a text; null when it is empty or no set. Items with unusable names are left out.</summary>
    private static PromoData? ParsePromoData(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        if (!Json.TryParse<PromoData>(text, out var data, out string error))
        {
            Log.Error("PromoModule: ParsePromoSet failed: " + error);
            return null;
        }

        // The names come from a server: a bundle names a file and an alias goes into a store link, so both must be plain ids.
        List<PromoItem> usable = [];
        foreach (var item in data.promo_set ?? [])
        {
            if (item is not null && ServiceUtils.IsAppId(item.app_bundle) && ServiceUtils.IsAppId(item.app_alias))
            {
                item.app_name ??= "";
                item.icon_url ??= "";
                usable.Add(item);
            }
            else
            {
                Log.Warning($"PromoModule: an item without a usable bundle or alias is ignored: {item?.app_bundle}");
            }
        }
        data.promo_set = [.. usable];
        return data;
    }

    // One icon a frame, so that a large set does not stall the start. A damaged icon goes, and is downloaded again.
    private static IEnumerator LoadCachedIcons(PromoData data)
    {
        foreach (var item in data.promo_set ?? [])
        {
            if (ConstSettings.GetStorageIconPath(item.app_bundle) is not { } path || !File.Exists(path))
                continue;
            yield return null;
            if (Texture2DUtils.TryLoadCached(path, out var icon))
                CacheIcon(item.app_bundle, icon);
        }
    }
}
