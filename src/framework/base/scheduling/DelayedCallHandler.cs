namespace Qor;

/// <summary>Timed calls. An undestroyable one outlives the scene; stop any with <see cref="CoroutineHandler.Stop(Routine)"/>.</summary>
public static class DelayedCallHandler
{
    /// <summary>Calls back once, after some seconds of real time.</summary>
    public static Routine DelayedCall(Action? callback, float t, bool undestroyable = true) =>
        CoroutineHandler.Start(WaitFor.RealSeconds(t), callback, bindOnScene: !undestroyable);

    /// <summary>Calls back once. A time shorter than a frame means the next frame, and gives no routine to stop.</summary>
    public static Routine? Invoke(object? owner, Action callback, float time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time >= Time.Delta)
            return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, repeating: false, realtime), !undestroyable);

        NextFrameCall.Add(callback);
        return null;
    }

    /// <summary>Calls back after every period, the first included, until it is stopped.</summary>
    public static Routine InvokeRepeating(
        object? owner, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0)
            throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        return CoroutineHandler.Start(new CoroutineHandler.Wait(repeat_rate, callback, repeating: true, realtime), !undestroyable);
    }
}
