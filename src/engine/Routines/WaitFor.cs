namespace Tumbolino.Engine;

/// <summary>Work that finishes by itself; a routine that yields it goes on once it is done.</summary>
public interface IPending
{
    bool IsDone { get; }
}

internal enum RoutinePhase
{
    Update,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>What a routine can yield, besides null (one frame), another enumerator and an <see cref="IPending"/>.</summary>
/// <remarks>A wait holds no state, so the same one may be yielded again and again.</remarks>
public sealed class WaitFor
{
    private WaitFor()
    {
    }

    /// <summary>Goes on after the next physics step.</summary>
    public static WaitFor PhysicsStep { get; } = new() { Phase = RoutinePhase.PhysicsStep };

    /// <summary>Goes on after the late updates of this frame.</summary>
    public static WaitFor EndOfFrame { get; } = new() { Phase = RoutinePhase.EndOfFrame };

    internal RoutinePhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Waits on game time, which stands still during a pause.</summary>
    public static WaitFor Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Waits on unscaled time.</summary>
    public static WaitFor RealSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>Waits until the condition holds, and not at all when it already does.</summary>
    public static WaitFor Until(Func<bool> condition) => new() { Condition = condition };
}
