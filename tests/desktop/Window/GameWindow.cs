using System.Diagnostics;
using System.Text;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// The real game, with its packed content, in a window of a virtual display: a player's pointer and keys, and the log it
/// writes. Places on the screen are given in world units.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _display;
    private readonly int _width;
    private readonly int _height;
    private readonly string _log;
    private bool _ended;

    /// <summary>Starts the game on a data folder; <paramref name="prepare"/> may change how the process starts.</summary>
    public GameWindow(VirtualDisplay display, string dataFolder, int width, int height, Action<ProcessStartInfo>? prepare = null, params string[] options)
    {
        (_display, _width, _height) = (display.Name, width, height);
        _log = Path.Combine(dataFolder, "Tumbolino.log");
        var start = ChildProcess.StartInfo(ChildProcess.PackedGame, _display, ["--size", $"{width}x{height}", "--data-dir", dataFolder, .. options]);
        prepare?.Invoke(start);
        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, _) => { };
        Process.ErrorDataReceived += (_, _) => { };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();

        WindowId = WaitFor(() => Xdotool.ShownWindow(_display, Process), "the window");
    }

    public Process Process { get; }

    public string WindowId { get; }

    /// <summary>The log's lines so far, without their time stamps: "info Screen: Menu".</summary>
    public string[] LogLines()
    {
        var lines = Encoding.UTF8.GetString(WorldPointer.ReadShared(_log)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < lines.Length; i++)
            lines[i] = lines[i].TrimEnd('\r') is var line && line.IndexOf(' ') is >= 0 and var stamp ? line[(stamp + 1)..] : line;
        return lines;
    }

    /// <summary>The whole log, for a failure's message.</summary>
    public string Log => string.Join('\n', LogLines());

    /// <summary>How many lines of the log hold that message.</summary>
    public int Count(string message) => LogLines().Count(line => line.Contains(message, StringComparison.Ordinal));

    /// <summary>Waits until the log holds a message more often than it did; fails when it does not come for a long while.</summary>
    public void WaitForLog(string message, int seenBefore) =>
        WaitFor(() => Count(message) > seenBefore ? "" : null, $"'{message}' in the log\n{Log}");

    /// <summary>Taps a point of the world.</summary>
    public void Tap(float x, float y) => Pointer.Tap(x, y);

    /// <summary>Drags the pointer upwards from a point of the world, as a swipe.</summary>
    public void SwipeUp(float x, float y, float units) => Pointer.SwipeUp(x, y, units);

    /// <summary>Presses and releases a key by its X name, such as "Right" or "space".</summary>
    public void Key(string key) => Pointer.Key(key);

    /// <summary>Tries until the attempt gives a result; fails when the game ends or the patience runs out.</summary>
    public T WaitFor<T>(Func<T?> attempt, string what) => Waiting.For(Process, "game", Patience, attempt, what);

    /// <summary>Ends the game at once, as a phone does with a game in the background; again, it does nothing.</summary>
    public void Dispose()
    {
        if (_ended)
            return;
        _ended = true;
        try
        {
            ChildProcess.End(Process);
        }
        finally
        {
            Process.Dispose();
        }
    }

    private WorldPointer Pointer => new(_display, WindowId, _width, _height);
}
