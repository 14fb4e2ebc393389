using System.Reflection;
using System.Text.Json;

namespace Qor.ADS;

public sealed partial class AdsSettingsData
{
    private const string ProvidersKey = "providers";
    private const string Platform_iOS = "1";
    private const string Platform_Android = "0";
    private const string Platform_Other = "9";
    private const string SaltSetting = "MediationSalt";
    /// <summary>The setting that holds the address of the server that hands out the order.</summary>
    public const string ServerSetting = "PromoUrl";
    private const string OrderPath = "/Scr/lumo.php";

    private static readonly JsonSerializerOptions FieldOptions = new() { IncludeFields = true };

    /// <summary>
    /// Maps a downloaded JSON object onto this record, key by key; absent keys leave their fields alone. Nothing changes
    /// unless the whole text maps. True when the record then has a list of entries.
    /// </summary>
    public bool Overwrite(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return false;

        List<(FieldInfo Field, object? Value)> values = [];
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (typeof(AdsSettingsData).GetField(property.Name, BindingFlags.Public | BindingFlags.Instance) is { } field)
                    values.Add((field, property.Value.Deserialize(field.FieldType, FieldOptions)));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            // A damaged cache or a garbled answer is to be expected now and then: it is reported, and the order in force stays.
            AdsManager.LogError("AdsRemoteSettings could not be read: " + e.Message);
            return false;
        }

        // A text that brings its own list replaces the old one rather than mixing with it.
        if (providers != null && json.IndexOf(ProvidersKey, 1, StringComparison.Ordinal) > 0)
            providers = null;
        foreach (var (field, value) in values)
            field.SetValue(this, value);
        return providers != null;
    }

    /// <summary>Merges the packed record into this downloaded one: settings of equal entries, unused types, unset values.</summary>
    public void Overwrite(AdsSettingsData data, bool overwriteOrderIfEmpty)
    {
        bool hasEntries = providers is { Count: > 0 };
        bool dataHasEntries = data.providers is { Count: > 0 };
        if (hasEntries && dataHasEntries)
        {
            foreach (var entry in providers!)
            {
                if (entry != null && string.IsNullOrEmpty(entry.settings) && data.providers!.FindLast(entry.Equals) is { } packed)
                    entry.settings = packed.settings;
            }
            Banner = IsEmpty(data.Banner) ? [] : Banner;
            Interstitial = IsEmpty(data.Interstitial) ? [] : Interstitial;
            Rewarded = IsEmpty(data.Rewarded) ? [] : Rewarded;
            if (!providers!.Contains(MediationInfo.CreateQorTargetLow()))
                AddTargetAdToEnd();
        }
        else if (hasEntries)
        {
            AddTargetAdToEnd();
        }
        else if (overwriteOrderIfEmpty)
        {
            providers = data.providers is { } packedEntries ? [.. packedEntries] : [];
            (Banner, Interstitial, Rewarded) = ([.. data.Banner ?? []], [.. data.Interstitial ?? []], [.. data.Rewarded ?? []]);
            AddTargetAdToEnd();
        }
        OverwriteAdditional(data);
    }

    /// <summary>Fills what the download left unset from the packed record; the debug mode always comes from it.</summary>
    public void OverwriteAdditional(AdsSettingsData data)
    {
        if (string.IsNullOrEmpty(admob_app_id))
            admob_app_id = data.admob_app_id;
        if (string.IsNullOrEmpty(applovin_app_id))
            applovin_app_id = data.applovin_app_id;
        if (string.IsNullOrEmpty(ironsource_app_id))
            ironsource_app_id = data.ironsource_app_id;
        if (children_tagged == UnsetFlag)
            children_tagged = data.children_tagged;
        if (for_families == UnsetFlag)
            for_families = data.for_families;
        if (ask_consent == UnsetFlag)
            ask_consent = data.ask_consent;
        if (interstitial_delay < 0)
            interstitial_delay = data.interstitial_delay;
        if (loadingMode == UnsetMode)
            loadingMode = data.loadingMode;
        debugMode = data.debugMode;
    }

    /// <summary>Appends the endless fallback of the maker's own network to every used order, where that network is ordered.</summary>
    public void AddTargetAdToEnd()
    {
        if (providers == null)
            return;
        var fallback = MediationInfo.CreateQorTargetLow();
        if (providers.Contains(fallback) || !providers.Exists(entry => entry?.net == AdNetwork.QorTarget))
            return;

        providers.Add(fallback);
        int index = providers.Count - 1;
        foreach (var order in (List<int>?[])[Banner, Interstitial, Rewarded])
        {
            if (order is { Count: > 0 })
                order.Add(index);
        }
    }

    /// <summary>The address of the mediation order for a platform; throws when the application has no store alias there.</summary>
    public static string BuildRemoteUrl(string? location, Platform platform)
    {
        string digit = platform switch
        {
            Platform.IPhone => Platform_iOS,
            Platform.Android => Platform_Android,
            _ => Platform_Other,
        };
        if (digit == Platform_Other)
            Log.Error("Not supported platform for Qor mediation " + platform);

        string alias = ConstSettings.GetApplicationAlias(platform);
        if (string.IsNullOrEmpty(alias))
            throw new KeyNotFoundException("Alias");

        string language = App.IsEditor ? "English" : App.Device.SystemLanguage.ToEnum(Languages.Language.English).ToString();
        string hash = Utils.Md5Sum(alias + digit + ServiceSettings.Get(SaltSetting));
        string query = "?platform=" + digit + "&bundle=" + Uri.EscapeDataString(alias) + "&hash=" + hash + "&lang=" + language;
        if (!string.IsNullOrEmpty(location))
            query += "&country=" + Uri.EscapeDataString(location);
        return ServiceSettings.Url(ServerSetting, OrderPath + query);
    }

    private static bool IsEmpty(List<int>? order) => order is not { Count: > 0 };
}
