namespace Tumbolino.Engine;

/// <summary>The game's clocks. Every frame lasts exactly <see cref="Step"/>, which makes runs repeatable.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame and of a physics step, in seconds.</summary>
    public const float Step = 1f / FramesPerSecond;

    // Keeps rounding from making a wait of a whole number of frames last one frame more.
    private const double Tolerance = 1e-5;
    private const float MaxScale = 100;

    private static float _frameScale = 1;

    /// <summary>How fast game time runs, from the next frame on: 0 is a pause, 1 is normal.</summary>
    public static float Scale { get; set => field = Math.Clamp(value, 0, MaxScale); } = 1;

    /// <summary>The game time that this frame covers; inside a physics step, the length of the step.</summary>
    public static float Delta => InPhysicsStep ? Step : Step * _frameScale;

    public static float UnscaledDelta => Step;

    /// <summary>Seconds of game time since the start.</summary>
    public static float Now => (float)Exact;

    /// <summary>Seconds since the start, counted in frames and whatever the time scale.</summary>
    public static float UnscaledNow => (float)ExactUnscaled;

    /// <summary>Seconds since the start by the host's clock, which also runs between frames.</summary>
    public static float RealNow => (float)App.Host.Elapsed.TotalSeconds;

    public static long FrameCount { get; private set; }

    /// <summary>The local date and time of day.</summary>
    public static DateTime WallNow => DateTime.SpecifyKind(App.Host.WallTime.DateTime, DateTimeKind.Local);

    public static DateTime WallUtcNow => App.Host.WallTime.UtcDateTime;

    public static bool InPhysicsStep { get; internal set; }

    internal static double Exact { get; private set; }

    internal static double ExactUnscaled => (double)FrameCount / FramesPerSecond;

    internal static bool HasCome(double moment, bool unscaled = false) => (unscaled ? ExactUnscaled : Exact) + Tolerance >= moment;

    /// <summary>Starts a frame, and returns how many physics steps it is worth.</summary>
    internal static float BeginFrame()
    {
        FrameCount++;
        _frameScale = Scale;
        Exact += (double)_frameScale / FramesPerSecond;
        return _frameScale;
    }
}
