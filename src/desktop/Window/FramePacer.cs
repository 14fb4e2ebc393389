namespace Tumbolino.Desktop;

/// <summary>
/// Turns real time into game frames: one frame for every sixtieth of a second that has passed, however fast the
/// monitor refreshes. After a stall it catches up a few frames and then forgets the rest, so that the game never races.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The most frames that one turn of the window's loop runs.</summary>
    public const int MaxCatchUp = 4;

    // Due times are counted from a base moment in whole frames, so that rounding a frame's length never adds up.
    private TimeSpan _base;
    private long _framesTaken;
    private bool _started;

    /// <summary>Frames that were owed but dropped, since the start.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>How long until a frame falls due; zero when one is due now.</summary>
    public TimeSpan UntilDue(TimeSpan now) => !_started || now >= DueTime(_framesTaken) ? TimeSpan.Zero : DueTime(_framesTaken) - now;

    /// <summary>Takes the frames that are due at this moment, at most <see cref="MaxCatchUp"/>. The first call gives one.</summary>
    public int TakeDueFrames(TimeSpan now)
    {
        if (!_started)
        {
            (_started, _base, _framesTaken) = (true, now, 1);
            return 1;
        }

        // Frame n falls due n sixtieths of a second after the base.
        var owed = (now - _base).Ticks * Time.FramesPerSecond / TimeSpan.TicksPerSecond + 1 - _framesTaken;
        if (owed <= 0)
            return 0;
        if (owed <= MaxCatchUp)
        {
            _framesTaken += owed;
            return (int)owed;
        }

        DroppedFrames += owed - MaxCatchUp;
        (_base, _framesTaken) = (now, 1);
        return MaxCatchUp;
    }

    private TimeSpan DueTime(long frame) => _base + TimeSpan.FromTicks(frame * TimeSpan.TicksPerSecond / Time.FramesPerSecond);
}
