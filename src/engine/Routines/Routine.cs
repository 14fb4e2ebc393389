/*
 * Runs enumerators as cooperative routines. Start takes the first step at once, and ResumeAll then
 * resumes, phase by phase, those whose wait is over. Each routine keeps a stack of nested
 * enumerators and steps the top one until something has to be waited for. Stopping only sets a
 * flag; the shared Running list is pruned at the end of ResumeAll.
 */
using System.Collections;

namespace Tumbolino.Engine;

/// <summary>A running enumerator that takes one step a frame, or waits for what it yields (see <see cref="WaitFor"/>).</summary>
public sealed class Routine : IPending
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> _stack = [];
    private readonly Component _host;
    /// <summary>
    /// The host's activation at the start; once the host's number differs, the routine counts as
    /// done.
    /// </summary>
    private readonly int _activation;
    private object? _awaited;
    private double _due;
    private long _yieldFrame;
    private bool _stopped;

    private Routine(Component host, IEnumerator steps)
    {
        _host = host;
        _activation = host.Owner.Activation;
        Steps = steps;
        _stack.Push(steps);
    }

    /// <summary>Whether the routine ran to its end, failed, was stopped or lost its host.</summary>
    public bool IsDone => _stopped || _host.IsDestroyed || _host.Owner.Activation != _activation;

    internal IEnumerator Steps { get; }

    public void Stop() => _stopped = true;

    internal static Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (host.Owner.ActiveInHierarchy)
        {
            // Listed before its first step, so that StopWhere finds it even when called from
            // within that step.
            Running.Add(routine);
            routine.Resume(RoutinePhase.Update, isFirstStep: true);
        }
        else
        {
            Log.Error($"A routine cannot start on '{host.Owner.Name}', which is switched off.");
            routine.Stop();
        }
        return routine;
    }

    internal static void StopWhere(Component host, Predicate<Routine> matches)
    {
        foreach (var routine in Running)
        {
            if (routine._host == host && matches(routine))
                routine.Stop();
        }
    }

    /// <summary>
    /// Nothing leaves the list during the loop, so indices stay valid while steps start or stop
    /// routines.
    /// </summary>
    internal static void ResumeAll(RoutinePhase phase)
    {
        // Routines started in this pass have had their step already.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Resume(phase, isFirstStep: false);
        Running.RemoveAll(static routine => routine.IsDone);
    }

    /// <summary>
    /// An exception from a step or a wait condition ends this routine only.
    /// </summary>
    private void Resume(RoutinePhase phase, bool isFirstStep)
    {
        try
        {
            if (!IsDone && (isFirstStep || WaitIsOver(phase)))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private bool WaitIsOver(RoutinePhase phase)
    {
        var wait = _awaited as WaitFor;
        if (phase != (wait?.Phase ?? RoutinePhase.Update))
            return false;
        // Outside Update, reaching the awaited phase is enough, even in the frame of the yield.
        if (phase != RoutinePhase.Update)
            return true;
        // Keeps a routine that has already stepped in this frame from stepping again in the same
        // frame's Update.
        if (Time.FrameCount == _yieldFrame)
            return false;
        if (wait is not null)
            return wait.Condition?.Invoke() ?? Time.HasCome(_due, wait.IsUnscaled);
        // Null, or a value that is not pending, waits just until the next frame.
        return _awaited is not IPending { IsDone: false };
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The enumerator below goes on in the same frame; an empty stack ends the routine.
                _stack.Pop();
                _stopped |= _stack.Count == 0;
                continue;
            }

            _awaited = top.Current;
            _yieldFrame = Time.FrameCount;
            switch (_awaited)
            {
                case IEnumerator nested:
                    // A nested enumerator takes its first step without losing a frame.
                    _stack.Push(nested);
                    continue;
                // A condition that already holds costs no wait.
                case WaitFor { Condition: { } condition } when condition():
                    continue;
                case WaitFor wait:
                    // Yielding a duration of 0.5 at time 10 makes it due at 10.5, on the clock
                    // that the wait chose.
                    _due = (wait.IsUnscaled ? Time.ExactUnscaled : Time.Exact) + wait.Duration;
                    return;
                default:
                    return;
            }
        }
    }
}
