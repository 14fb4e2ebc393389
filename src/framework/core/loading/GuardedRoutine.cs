using System.Collections;

namespace Qor.SceneManagement;

/// <summary>Steps a routine and those it nests by hand, so that one that throws is logged and its caller goes on.</summary>
internal sealed class GuardedRoutine(IEnumerator routine, Action? onStep = null) : IEnumerator
{
    private readonly Stack<IEnumerator> running = new([routine]);

    /// <summary>What the innermost routine waits for.</summary>
    public object? Current { get; private set; }

    public bool MoveNext()
    {
        while (running.TryPeek(out var innermost))
        {
            if (!TryStep(innermost))
            {
                running.Pop();
                continue;
            }

            onStep?.Invoke();
            Current = innermost.Current;
            if (Current is not IEnumerator nested)
                return true;
            running.Push(nested);
        }

        return false;
    }

    public void Reset() => throw new NotSupportedException();

    private static bool TryStep(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception e)
        {
            Utils.LogException(e, "SceneResourcesLoader");
            return false;
        }
    }
}
