using System.Diagnostics;

namespace Tumbolino.Desktop;

/// <summary>The engine's host in a real window: the real clock, the real network, a real speaker and a log file.</summary>
public sealed class DesktopHost(HostFolders folders, DeviceInfo device, FileLog log, IRenderer renderer, IAudioOutput audio) : IHost
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public TimeSpan Elapsed => _clock.Elapsed;

    public DateTimeOffset WallTime => DateTimeOffset.Now;

    public Random Random { get; } = new();

    public DeviceInfo Device => device;

    public HostFolders Folders => folders;

    public InputQueue Input { get; } = new();

    public IRenderer Renderer => renderer;

    public IAudioOutput Audio => audio;

    public IHttpTransport Http { get; } = new NetworkTransport();

    /// <summary>Whether the game asked to end; the window closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void WriteLog(LogLevel level, string message) => log.Write(level, message);

    public void OpenLink(Uri link) => LinkOpener.Open(link, WriteLog);

    public void Quit() => QuitRequested = true;

    public void CollectGarbage() => GC.Collect();
}
