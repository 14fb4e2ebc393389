namespace Tumbolino.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutExpo,
    InOutCirc,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the change that is done at a share of the time. Some curves leave the range from 0 to 1 on the way.</summary>
    public static float At(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutCirc => t < 0.5f ? Circle(2 * t) / 2 : 1 - Circle(2 - 2 * t) / 2,
            Ease.InBack => Back(t),
            Ease.OutBack => 1 - Back(1 - t),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            _ => t,
        },
    };

    private static float Circle(float t) => 1 - MathF.Sqrt(1 - t * t);

    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    // A fall and three ever smaller hops, each an arc of the same parabola.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
