using System.Diagnostics;
using Tumbolino.Desktop;

namespace Tumbolino.Bench;

/// <summary>
/// Times the window's frames while it records: the whole frame from one presented picture to the next, the update with
/// its physics steps, and the managed bytes that the frame's thread allocated.
/// </summary>
public sealed class FrameRecorder : IFrameWatch
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<double> _frames = new(4096);
    private readonly List<double> _updates = new(4096);
    private long _updateStart;
    private long _lastPresent = -1;
    private long _allocatedAtStart;
    private long _allocated;
    private int _allocatedFrames;

    /// <summary>Whether frames are being recorded.</summary>
    public bool Recording { get; private set; }

    /// <summary>Called at each presented picture, after it is timed.</summary>
    public Action? OnPresented { get; set; }

    /// <summary>The game's input, where the pilot's keys go.</summary>
    public InputQueue? Input { get; private set; }

    /// <summary>Frames recorded so far.</summary>
    public int Count => _frames.Count;

    public void Start()
    {
        _frames.Clear();
        _updates.Clear();
        (_allocated, _allocatedFrames, _lastPresent) = (0, 0, -1);
        Recording = true;
    }

    public void Stop() => Recording = false;

    public void Starting(InputQueue input) => Input = input;

    public void UpdateStarting()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Recording && _lastPresent >= 0)
        {
            _allocated += allocated - _allocatedAtStart;
            _allocatedFrames++;
        }
        _allocatedAtStart = allocated;
        _updateStart = _clock.ElapsedTicks;
    }

    public void UpdateEnded()
    {
        if (Recording)
            _updates.Add(Milliseconds(_clock.ElapsedTicks - _updateStart));
    }

    public void Presented()
    {
        var now = _clock.ElapsedTicks;
        if (Recording && _lastPresent >= 0)
            _frames.Add(Milliseconds(now - _lastPresent));
        _lastPresent = now;
        OnPresented?.Invoke();
    }

    /// <summary>A percentile of the recorded frames' lengths, in milliseconds.</summary>
    public double Frame(double percentile) => Figures.Percentile(_frames, percentile);

    /// <summary>A percentile of the recorded updates' lengths, in milliseconds.</summary>
    public double Update(double percentile) => Figures.Percentile(_updates, percentile);

    /// <summary>The mean of managed bytes allocated a frame while recording.</summary>
    public double AllocatedPerFrame => _allocatedFrames == 0 ? 0 : (double)_allocated / _allocatedFrames;

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
