namespace Tumbolino.Desktop;

/// <summary>What the command line chose: what the engine stands in for, and where the files go.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public Platform Platform { get; init; } = DesktopPlatform.Player;

    /// <summary>The game's fixed screen size, which the window's size doesn't change.</summary>
    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The start scene; null for the first of the build list.</summary>
    public string? Scene { get; init; }

    /// <summary>One folder for data, cache and log; null for the user's usual folders.</summary>
    public string? DataDir { get; init; }
}

/// <summary>The platforms that this machine's system stands for.</summary>
public static class DesktopPlatform
{
    /// <summary>The player of the system that runs this process.</summary>
    public static Platform Player =>
        OperatingSystem.IsWindows() ? Platform.WindowsPlayer : OperatingSystem.IsMacOS() ? Platform.OSXPlayer : Platform.LinuxPlayer;

    /// <summary>The editor of the system that runs this process.</summary>
    public static Platform Editor =>
        OperatingSystem.IsWindows() ? Platform.WindowsEditor : OperatingSystem.IsMacOS() ? Platform.OSXEditor : Platform.LinuxEditor;

    /// <summary>The platform for a value of the --platform option.</summary>
    public static Platform FromOption(string name) => name switch
    {
        "android" => Platform.Android,
        "ios" => Platform.IPhone,
        "editor" => Editor,
        _ => Player,
    };
}
