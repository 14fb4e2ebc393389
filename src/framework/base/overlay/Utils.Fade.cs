using System.Collections;

namespace Qor;

public static partial class Utils
{
    private const float OpaqueFrom = 0.99f;
    private const float TransparentBelow = 0.01f;

    /// <summary>The speed at which a value reaches its target in the given time.</summary>
    public static float CalcMultiplier(float current, float target, float duration) => Math.Abs(target - current) / duration;

    /// <inheritdoc cref="CalcMultiplier(float, float, float)"/>
    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) => Vector3.Distance(current, target) / duration;

    /// <summary>
    /// A routine that fades a group's alpha to the target on real time, so that it also runs during a pause. With
    /// <paramref name="toggle_object"/> the group's object is switched on for a fade to opaque and off after one to transparent.
    /// </summary>
    public static IEnumerator FadeAction(CanvasGroup group, float target, float duration, Action? callback, bool toggle_object = true)
    {
        target = Maths.Clamp01(target);
        if (target > OpaqueFrom && toggle_object)
            group.Owner.Active = true;

        if (duration > 0)
        {
            float rate = CalcMultiplier(group.Alpha, target, duration);
            while (group.Alpha != target)
            {
                group.Alpha = Maths.MoveTowards(group.Alpha, target, rate * Time.UnscaledDelta);
                yield return null;
            }
        }
        else
        {
            group.Alpha = target;
        }

        if (toggle_object && target < TransparentBelow)
            group.Owner.Active = false;
        callback?.Invoke();
    }
}
