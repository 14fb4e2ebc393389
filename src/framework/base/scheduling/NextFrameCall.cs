namespace Qor;

/// <summary>Runs work from any thread on the main thread, in the next frame.</summary>
public class NextFrameCall : AgentObject<NextFrameCall>
{
    private const int InitialCapacity = 8;

    // Also the lock of the class.
    private static readonly List<Action> queue = new(InitialCapacity);
    private static readonly List<Action> buffer = new(InitialCapacity);

    // The frame in which each action of the queue was posted. The agent updates in the middle of the frame, and work posted
    // earlier in that same frame must still wait for the next one.
    private static readonly List<long> postedIn = new(InitialCapacity);

    // Read without the lock, so that an idle frame costs one read.
    private static volatile bool pending;

    /// <summary>Queues an action; queued twice, it runs twice.</summary>
    public static void Add(Action? action) => Post(action, once: false);

    /// <summary>Queues an action unless an equal one is queued.</summary>
    public static void AddOneTimeCall(Action? action) => Post(action, once: true);

    public static bool Contains(Action action)
    {
        lock (queue)
            return queue.Contains(action);
    }

    /// <summary>Saves the preferences in the next frame, once however often it is asked.</summary>
    public static void SavePrefs() => AddOneTimeCall(Preferences.Save);

    protected override void OnUpdate()
    {
        if (!pending)
            return;

        lock (queue)
        {
            int due = 0;
            while (due < queue.Count && postedIn[due] < Time.FrameCount)
                due++;
            for (int i = 0; i < due; i++)
                buffer.Add(queue[i]);
            queue.RemoveRange(0, due);
            postedIn.RemoveRange(0, due);
            pending = queue.Count > 0;
        }

        foreach (var action in buffer)
            Utils.Guard(action, "NextFramecall");
        buffer.Clear();
    }

    private static void Post(Action? action, bool once)
    {
        if (action == null)
        {
            Log.Error("NextFrameCall Add empty Action");
            return;
        }

        lock (queue)
        {
            if (once && queue.Contains(action))
                return;

            queue.Add(action);
            postedIn.Add(Time.FrameCount);
            pending = true;
        }

        // This fails when the very first call comes from another thread; the action then waits for the next caller.
        Utils.Guard(static () => CheckAgent(), nameof(NextFrameCall));
    }
}

/// <summary>Another name for <see cref="NextFrameCall"/>, for callers that care about the thread.</summary>
public abstract class MainThreadDispatcher : NextFrameCall
{
    public static void Enqueue(Action? action) => Add(action);
}
