namespace Qor;

public static partial class Utils
{
    /// <summary>The speed at which a value reaches its target in the given time.</summary>
    public static float CalcMultiplier(float current, float target, float duration) => Math.Abs(target - current) / duration;

    /// <inheritdoc cref="CalcMultiplier(float, float, float)"/>
    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) => Vector3.Distance(current, target) / duration;
}
