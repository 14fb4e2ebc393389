namespace Tumbolino.Engine;

/// <summary>The running application and the device beneath it.</summary>
public static class App
{
    public const string EngineName = "Tumbolino Engine";

    private static Type[]? _types;

    public static string EngineVersion => typeof(App).Assembly.GetName().Version!.ToString(3);

    public static AppDefinition Definition { get; internal set; } = new();

    public static string Name => Definition.Name;

    public static string Identifier => Definition.Identifier;

    public static string Version => Definition.Version;

    public static DeviceInfo Device => Host.Device;

    public static Platform Platform => Device.Platform;

    public static bool IsEditor => Platform is Platform.WindowsEditor or Platform.OSXEditor or Platform.LinuxEditor;

    public static bool IsMobile => Platform is Platform.Android or Platform.IPhone;

    public static bool IsDebugBuild => Device.IsDebugBuild;

    /// <summary>Whether the device has a network, which says nothing about any particular server.</summary>
    public static bool IsNetworkReachable => Host.Http.IsNetworkReachable;

    /// <summary>The folder for files that must last.</summary>
    public static string DataFolder => Host.Folders.Data;

    /// <summary>The folder for files that can be fetched again.</summary>
    public static string CacheFolder => Host.Folders.Cache;

    /// <summary>The folder of the packed resources.</summary>
    public static string ContentFolder => Host.Folders.Content;

    /// <summary>Every type of the application, by assembly and then by name, for code that looks for marked classes.</summary>
    public static IReadOnlyList<Type> Types => _types ??=
        [.. Definition.Assemblies.Distinct().SelectMany(a => a.GetTypes().OrderBy(type => type.Name, StringComparer.Ordinal))];

    internal static IHost Host
    {
        get => field ?? throw new InvalidOperationException("The engine has no host yet.");
        set;
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => Host.Quit();

    /// <summary>Reclaims unused memory at once, for a moment when a pause in the frames goes unseen.</summary>
    public static void CollectGarbage() => Host.CollectGarbage();

    /// <summary>Opens a web or store link outside the game; anything else is refused with a warning.</summary>
    public static void OpenLink(string? link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "market" or "itms-apps")
            Host.OpenLink(uri);
        else
            Log.Warning($"Not a web or store link: '{link}'");
    }
}
