namespace Tumbolino.Engine;

/// <summary>Everything outside the game: a real window, or a headless stand-in. The host drives <see cref="FrameLoop"/>.</summary>
public interface IHost
{
    /// <summary>Time since the start.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>The local date and time.</summary>
    DateTimeOffset WallTime { get; }

    Random Random { get; }

    DeviceInfo Device { get; }

    HostFolders Folders { get; }

    InputQueue Input { get; }

    IRenderer Renderer { get; }

    IAudioOutput Audio { get; }

    IHttpTransport Http { get; }

    /// <summary>Called from any thread.</summary>
    void WriteLog(LogLevel level, string message);

    /// <summary>Shows a web or store link, which the engine has checked, outside the game.</summary>
    void OpenLink(Uri link);

    /// <summary>Ends the application after this frame, by way of <see cref="FrameLoop.Quit"/>.</summary>
    void Quit();

    /// <summary>Reclaims the memory that the game no longer uses, while nothing moves on the screen.</summary>
    void CollectGarbage();
}

/// <summary>Where packed resources, lasting files and cached files are.</summary>
public sealed record HostFolders(string Content, string Data, string Cache);
