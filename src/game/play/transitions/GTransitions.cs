/// <summary>
/// The game's own small transitions: each thread moves, turns, scales or recolours one object linearly after a delay.
/// The screen state machine advances them once a frame, on game time.
/// </summary>
public static class GTransitions
{
    public static List<GThread> threads = [];

    /// <summary>The end callbacks due in the current step.</summary>
    public static List<Callback> callbacks = [];

    /// <summary>The id of the last thread made.</summary>
    public static int id;

    public static void Init()
    {
        threads = [];
        callbacks = [];
        id = 0;
    }

    public static void Release()
    {
        threads.Clear();
        callbacks.Clear();
        id = 0;
    }

    /// <summary>Starts a thread towards the target, from the object's values now; returns its id.</summary>
    public static int To(
        SceneObject obj, float duration, float delay, GThreadParams target, TRANSITION_TYPE type,
        Callback? onStart = null, Callback? onEnd = null)
    {
        var renderer = obj.Get<SpriteRenderer>();
        var from = new GThreadParams
        {
            position = obj.Position.XY,
            rotation = obj.Rotation,
            color = renderer?.Color ?? Color.White,
            scale = obj.LocalScale,
        };
        threads.Add(new GThread
        {
            obj = obj,
            transform = obj,
            renderer = renderer,
            from = from,
            to = target,
            id = ++id,
            duration = duration,
            delay = delay,
            type = type,
            onStart = onStart,
            onEnd = onEnd,
        });
        return id;
    }

    /// <summary>Removes every thread with that id, without end callbacks.</summary>
    public static bool Cancel(int id) => threads.RemoveAll(thread => thread.id == id) > 0;

    /// <summary>Removes every thread of the object, without end callbacks.</summary>
    public static bool CancelThread(SceneObject obj) => threads.RemoveAll(thread => thread.obj == obj) > 0;

    /// <summary>Makes every thread of the object reach its target and end in the next step.</summary>
    public static bool CompleteThread(SceneObject obj)
    {
        var found = false;
        foreach (var thread in threads)
        {
            if (thread.obj != obj)
                continue;
            thread.time = thread.duration + thread.delay;
            found = true;
        }
        return found;
    }

    public static void PauseThread(SceneObject obj, bool pause)
    {
        foreach (var thread in threads)
        {
            if (thread.obj == obj)
                thread.pause = pause;
        }
    }

    /// <summary>
    /// Advances every thread by the frame's game time and ends those that are done. The end callbacks run after every
    /// thread has been applied, so that one may start new threads without disturbing the step.
    /// </summary>
    public static void Update()
    {
        var step = Time.Delta;
        for (var i = threads.Count - 1; i >= 0; i--)
        {
            // A start callback may have cancelled threads.
            if (i >= threads.Count)
                continue;
            var thread = threads[i];
            if (thread.pause)
                continue;
            if (!thread.obj.IsAlive())
            {
                Log.Warning($"WARNING: Transition object with id '{Invariant.Text(thread.id)}' doesn`t exist!");
                Cancel(thread.id);
                continue;
            }
            thread.time += step;
            if (thread.IsWaiting)
                continue;
            var start = thread.onStart;
            thread.onStart = null;
            Call(start);
            thread.Apply();
        }

        for (var i = threads.Count - 1; i >= 0; i--)
        {
            if (!threads[i].IsOver)
                continue;
            if (threads[i].onEnd is { } end)
                callbacks.Add(end);
            threads.RemoveAt(i);
        }

        for (var i = callbacks.Count - 1; i >= 0; i--)
            Call(callbacks[i]);
        callbacks.Clear();
    }

    // A callback that throws is logged, so that the step still finishes for every other thread.
    private static void Call(Callback? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
