using System.Collections;

namespace Qor;

/// <summary>A routine that moves a number or a vector to a target at constant speed, and reports every step.</summary>
public sealed class DoSmoothInstruction : IEnumerator
{
    private const float Tolerance = 1e-5f;

    private readonly float multiplier;
    private readonly Action<float>? changeFloat;
    private readonly Action<Vector3>? changeVector;
    private Vector3 current;
    private Vector3 target;
    private bool unscaledTime;
    private Action? complete;

    public DoSmoothInstruction(float current, float target, float duration, Action<float>? change)
        : this(new Vector3(current, 0, 0), new Vector3(target, 0, 0), duration, null) => changeFloat = change;

    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3>? change)
    {
        this.target = target;
        this.current = duration > 0 ? current : target;
        multiplier = duration > 0 ? Utils.CalcMultiplier(current, target, duration) : 0;
        changeVector = change;
    }

    public object? Current => null;

    /// <summary>Moves on real time, and so also during a pause.</summary>
    public DoSmoothInstruction SetUnscaleTime(bool unscaled)
    {
        unscaledTime = unscaled;
        return this;
    }

    /// <summary>Adds a call for when the target is reached.</summary>
    public DoSmoothInstruction OnComplete(Action? call)
    {
        complete += call;
        return this;
    }

    /// <summary>Runs the other way: from the target to the start.</summary>
    public DoSmoothInstruction From()
    {
        (current, target) = (target, current);
        return this;
    }

    public bool MoveNext()
    {
        current = Maths.MoveTowards(current, target, multiplier * (unscaledTime ? Time.UnscaledDelta : Time.Delta));
        changeFloat?.Invoke(current.X);
        changeVector?.Invoke(current);
        if (Vector3.Distance(current, target) >= Tolerance)
            return true;

        complete?.Invoke();
        return false;
    }

    /// <summary>Does nothing: the start is not kept.</summary>
    public void Reset()
    {
    }
}
