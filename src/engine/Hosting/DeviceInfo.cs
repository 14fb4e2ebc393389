namespace Tumbolino.Engine;

/// <summary>The system that the game runs on, or that the engine stands in for.</summary>
public enum Platform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    LinuxEditor,
    WindowsEditor,
    OSXEditor,
    Android,
    IPhone,
}

/// <summary>What a host says about its device.</summary>
public sealed record DeviceInfo
{
    public Platform Platform { get; init; }

    /// <summary>The width of the game's screen in pixels. It stays the same when the window is resized.</summary>
    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public float Dpi { get; init; } = 160;

    /// <summary>The English name of the user's language, such as "Russian".</summary>
    public string SystemLanguage { get; init; } = "English";

    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = Environment.OSVersion.VersionString;

    /// <summary>The system's version as numbers with dots between them.</summary>
    public string SystemVersion { get; init; } = Environment.OSVersion.Version.ToString();

    public ScreenOrientation Orientation { get; init; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Whether the network, when there is one, is a carrier's mobile data and not a local network.</summary>
    public bool UsesMobileData { get; init; }

    public bool IsDebugBuild { get; init; }
}
