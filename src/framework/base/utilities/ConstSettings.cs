using System.Globalization;

namespace Qor;

/// <summary>The application's identity and its links to the stores.</summary>
public static class ConstSettings
{
    private const string AppStoreSetting = "AppStoreUrl";
    private const string ProviderTokenSetting = "AppStoreProviderToken";
    private const string IconFolder = "/QorPromo/";

    /// <summary>The name by which a platform's store knows the application; by default the running platform's.</summary>
    public static string GetApplicationAlias(Platform? platform = null)
    {
        if ((platform ?? App.Platform) != Platform.IPhone)
            return App.Identifier;
        return IdentifierIOS.data.bundle == App.Identifier ? IdentifierIOS.data.id ?? "" : "";
    }

    /// <summary>The digits of a version read as one number, so 1.2.3 is 123; 1 when they make none.</summary>
    public static uint GetVersionNumber(string? version = null) =>
        uint.TryParse(string.Concat((version ?? App.Version).Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out uint number)
            ? number
            : 1;

    /// <summary>The link to an application's store page; empty on a platform without a store.</summary>
    public static string GetMarketURL(string? app_alias)
    {
        if (app_alias is not { Length: >= 2 })
        {
            Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return "";
        }

        return App.Platform switch
        {
            Platform.OSXPlayer or Platform.WindowsPlayer => "",
            Platform.IPhone => ServiceSettings.Url(AppStoreSetting, "/app/id" + app_alias),
            _ => "market://details?id=" + app_alias,
        };
    }

    /// <summary>The store link with campaign parameters, where the store takes them.</summary>
    public static string GetUTMLink(string? app_alias, string? utm_source, string? utm_medium = null, string? utm_campaign = null)
    {
        string url = GetMarketURL(app_alias);
        if (url.Length == 0 || string.IsNullOrEmpty(utm_source))
            return url;

        return App.Platform switch
        {
            Platform.Android => url + "&referrer=utm_source%3D" + utm_source
                + Optional("%26utm_medium%3D", utm_medium) + Optional("%26utm_campaign%3D", utm_campaign),
            Platform.IPhone => ServiceSettings.Url(AppStoreSetting, "/app/apple-store/id" + app_alias)
                + "?pt=" + ServiceSettings.Get(ProviderTokenSetting)
                + "&ct=" + utm_source + Optional(">", utm_medium) + Optional(">", utm_campaign) + "&mt=8",
            _ => url,
        };
    }

    /// <summary>The link to this application's own store page.</summary>
    public static string GetApplicationMarketURL() => GetUTMLink(GetApplicationAlias(), "OpenSelf", "qor_referral");

    /// <summary>The cache file of an application's icon; null when the alias names no file in the icon folder.</summary>
    public static string? GetStorageIconPath(string? alias)
    {
        // An alias comes from a server, so it must not decide which folder is written to: only its first segment names the
        // file, and a name that is all dots, holds a separator or is refused by the file system gives no path at all.
        string name = alias?.Split('/')[0] ?? "";
        if (name.Length == 0)
            return null;

        string folder = App.DataFolder + IconFolder;
        if (!IsPlainFileName(name) || Files.Inside(folder, name + ".png") is not { } path)
        {
            Log.Warning($"ConstSettings: the alias '{alias}' names no icon file");
            return null;
        }

        return Utils.Guard(() => Directory.CreateDirectory(folder), "Create storage icon") ? path : null;
    }

    private static string Optional(string lead, string? value) => string.IsNullOrEmpty(value) ? "" : lead + value;

    private static bool IsPlainFileName(string name) =>
        name.Trim('.').Length > 0 && name.IndexOfAny(['\\', '/', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
