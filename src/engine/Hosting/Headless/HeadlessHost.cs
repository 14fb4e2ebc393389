namespace Tumbolino.Engine;

/// <summary>A host without a window, whose clock moves only when it is stepped.</summary>
public sealed class HeadlessHost(HostFolders folders, DeviceInfo device, int seed) : IHost
{
    private readonly List<LogLine> _log = [];

    public TimeSpan Elapsed => TimeSpan.FromSeconds(Time.ExactUnscaled);

    /// <summary>The wall time at the first frame; move it to jump through the calendar.</summary>
    public DateTimeOffset StartTime { get; set; } = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public DateTimeOffset WallTime => StartTime + Elapsed;

    public Random Random { get; } = new(seed);

    public DeviceInfo Device { get; set; } = device;

    public HostFolders Folders => folders;

    public InputQueue Input { get; } = new();

    public RecordingRenderer Renderer { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    public LoopbackTransport Http { get; } = new();

    public List<Uri> OpenedLinks { get; } = [];

    public bool QuitRequested { get; private set; }

    /// <summary>How often the game asked for its unused memory to be reclaimed.</summary>
    public int GarbageCollections { get; private set; }

    /// <summary>A snapshot of everything logged so far.</summary>
    public IReadOnlyList<LogLine> LogLines
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    IRenderer IHost.Renderer => Renderer;

    IAudioOutput IHost.Audio => Audio;

    IHttpTransport IHost.Http => Http;

    public void WriteLog(LogLevel level, string message)
    {
        lock (_log)
            _log.Add(new LogLine(level, message));
    }

    public void OpenLink(Uri link) => OpenedLinks.Add(link);

    public void Quit() => QuitRequested = true;

    // Many games share one test process, and a full collection would stop every one of them; the runtime collects
    // on its own as they need it.
    public void CollectGarbage() => GarbageCollections++;

    /// <summary>Runs one frame, without drawing it.</summary>
    public void Step()
    {
        FrameLoop.Update();
        if (QuitRequested)
            FrameLoop.Quit();
    }
}

public readonly record struct LogLine(LogLevel Level, string Message);
