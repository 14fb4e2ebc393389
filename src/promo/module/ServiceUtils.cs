namespace PromoPlugin;

/// <summary>The platform's code and name, the filter of installed applications, and icons as sprites.</summary>
public static class ServiceUtils
{
    public const int ANDROID_PLATFORM = 0;
    public const int IOS_PLATFORM = 1;
    private const int WP_PLATFORM = 2;

    private const string LogPrefix = "PromoModule filter";

    public static int platform_override = -1;

    /// <summary>The platform's code: the override when there is one, else 1 on iPhone and 0 elsewhere.</summary>
    public static int GetPlatform() => platform_override >= 0 ? platform_override : App.Platform == Platform.IPhone ? IOS_PLATFORM : ANDROID_PLATFORM;

    public static void OverridePlatform(int platform) => platform_override = platform;

    /// <summary>Whether the running platform promotes the maker's apps: the editor and the phones.</summary>
    public static bool IsPromotingPlatform => App.IsEditor || App.IsMobile;

    /// <summary>The name of a platform's code; a negative code means the running platform.</summary>
    public static string GetPlatformName(int platform = -1) => (platform < 0 ? GetPlatform() : platform) switch
    {
        ANDROID_PLATFORM => "Android",
        IOS_PLATFORM => "IOS",
        WP_PLATFORM => "WP",
        _ => "",
    };

    /// <summary>This application's alias.</summary>
    public static string GetAppBundle() => ConstSettings.GetApplicationAlias();

    /// <summary>
    /// Whether a name from a server can stand as an application's id: letters, digits, dots, underscores and hyphens, so that
    /// it adds nothing to a store link and names no other file.
    /// </summary>
    public static bool IsAppId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxIdLength || id.Trim('.').Length == 0)
            return false;
        foreach (char c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_' or '-'))
                return false;
        }
        return true;
    }

    /// <summary>The items that may be promoted here: on Android not this application, not weightless and not installed.</summary>
    public static List<PromoItem> FilterPromoSets(PromoItem[]? items)
    {
        if (items is not { Length: > 0 })
            return [];
        if (App.IsEditor || App.Platform == Platform.IPhone)
            return [.. items];
        if (App.Platform != Platform.Android)
            return [];

        JavaObject? packages = null;
        try
        {
            packages = JavaBridge.CurrentActivity?.Call<JavaObject?>("getPackageManager");
        }
        catch (Exception e)
        {
            Utils.LogException(e, LogPrefix);
        }
        if (packages is null)
            return [.. items];

        string self = GetAppBundle();
        List<PromoItem> kept = [];
        foreach (var item in items)
        {
            if (item.app_bundle != self && item.GetPromoWeight() > 0 && !IsInstalled(packages, item.app_bundle))
                kept.Add(item);
        }
        return kept;
    }

    /// <summary>A sprite of the whole texture, pivot in the middle; null without a texture.</summary>
    public static Sprite? TextureToSprite(Texture? texture) => texture is null ? null : Sprite.Of(texture);

    private const int MaxIdLength = 150;

    private static bool IsInstalled(JavaObject packages, string bundle)
    {
        try
        {
            return packages.Call<JavaObject?>("getLaunchIntentForPackage", bundle) is not null;
        }
        catch (Exception e)
        {
            // Counted as not installed: at worst an installed application is offered once more.
            Utils.LogException(e, LogPrefix);
            return false;
        }
    }
}
