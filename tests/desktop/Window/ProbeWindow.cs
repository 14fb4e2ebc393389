using System.Diagnostics;
using System.Globalization;
using Tumbolino.Desktop.Probe;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// The probe application in a real window, driven as a user would with the pointer and the keyboard. It writes what it
/// received to a file, which the test reads; every wait is bounded, and the process is killed when the test ends.
/// </summary>
public sealed class ProbeWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();
    private readonly string _display;
    private readonly Process _process;
    private int _linesRead;

    public ProbeWindow(VirtualDisplay display, int width, int height)
    {
        _display = display.Name;
        var start = ChildProcess.StartInfo(ChildProcess.Probe, _display, "--size", $"{width}x{height}", "--data-dir", _folder.Path);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, _) => { };
        _process.ErrorDataReceived += (_, line) => { if (line.Data is { } text) lock (Errors) Errors.Add(text); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();

        Next(line => line.StartsWith("ready", StringComparison.Ordinal));
        // The probe's own window, raised: a window that an earlier test left behind would take the pointer.
        WindowId = WaitFor(() => Tests.Xdotool.ShownWindow(_display, _process), "the window");
        Xdotool("windowraise", WindowId);
    }

    public string WindowId { get; }

    public string DataFolder => _folder.Path;

    /// <summary>The lines that the probe wrote on the error stream.</summary>
    public List<string> Errors { get; } = [];

    public Process Process => _process;

    /// <summary>Runs xdotool on the probe's display and returns what it printed.</summary>
    public string Xdotool(params string[] arguments) => Tests.Xdotool.Run(_display, arguments);

    /// <summary>Moves the pointer to a point of the window, counted from its top left.</summary>
    public void MoveTo(int x, int y) => Xdotool("mousemove", "--window", WindowId, $"{x}", $"{y}");

    /// <summary>Waits until the window system gives the window that size.</summary>
    public void WaitForSize(int width, int height) => WaitFor(
        () => Xdotool("getwindowgeometry", WindowId).Contains($"Geometry: {width}x{height}", StringComparison.Ordinal) ? "" : null,
        $"a window of {width}x{height}");

    /// <summary>The next line that the probe records and that matches, after those already read; fails after a while.</summary>
    public string Next(Func<string, bool> matches, string what = "a line")
    {
        return WaitFor(() =>
        {
            var lines = File.Exists(Record) ? File.ReadAllLines(Record) : [];
            for (; _linesRead < lines.Length; _linesRead++)
            {
                // Each line starts with its frame number.
                var line = lines[_linesRead][(lines[_linesRead].IndexOf(' ') + 1)..];
                if (matches(line))
                {
                    _linesRead++;
                    return line;
                }
            }
            return null;
        }, what);
    }

    /// <summary>The next touch that the probe saw: its phase and its position on the screen.</summary>
    public (string Phase, Vector2 Position) NextTouch()
    {
        var parts = Next(line => line.StartsWith("touch ", StringComparison.Ordinal), "a touch").Split(' ');
        return (parts[1], new Vector2(float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture)));
    }

    public void Dispose()
    {
        try
        {
            ChildProcess.End(_process);
        }
        finally
        {
            _process.Dispose();
            _folder.Dispose();
        }
    }

    private string Record => Path.Combine(_folder.Path, InputRecorder.RecordFile);

    private T WaitFor<T>(Func<T?> attempt, string what) => Waiting.For(_process, "probe", Patience, attempt, what, () => string.Join('\n', Errors));
}
