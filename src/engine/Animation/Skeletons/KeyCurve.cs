namespace Tumbolino.Engine;

/// <summary>How a key moves on to the next one: straight, not at all until the next key, or along a cubic bezier.</summary>
public readonly record struct KeyCurve
{
    // The ease in-out that "smooth" names: slow at both ends, steepest in the middle.
    private static readonly KeyCurve SmoothCurve = Bezier(0.42f, 0, 0.58f, 1);

    private const int SolverSteps = 24;
    private const float SolverTolerance = 1e-5f;

    private KeyCurve(KeyCurveKind kind, float cx1 = 0, float cy1 = 0, float cx2 = 1, float cy2 = 1) =>
        (Kind, Cx1, Cy1, Cx2, Cy2) = (kind, cx1, cy1, cx2, cy2);

    public KeyCurveKind Kind { get; }

    public float Cx1 { get; }

    public float Cy1 { get; }

    public float Cx2 { get; }

    public float Cy2 { get; }

    public static KeyCurve Linear => default;

    public static KeyCurve Stepped => new(KeyCurveKind.Stepped);

    public static KeyCurve Smooth => SmoothCurve;

    /// <summary>A curve from (0, 0) to (1, 1) through two control points; their x must lie within 0 and 1.</summary>
    public static KeyCurve Bezier(float cx1, float cy1, float cx2, float cy2)
    {
        if (cx1 is < 0 or > 1 || cx2 is < 0 or > 1)
            throw new ArgumentOutOfRangeException(nameof(cx1), "A curve's control points must lie within 0 and 1 in time.");
        return new KeyCurve(KeyCurveKind.Bezier, cx1, cy1, cx2, cy2);
    }

    /// <summary>The share of the way to the next key at a share of the time between the two.</summary>
    public float At(float t)
    {
        t = Maths.Clamp01(t);
        return Kind switch
        {
            KeyCurveKind.Stepped => t >= 1 ? 1 : 0,
            KeyCurveKind.Bezier => Cubic(Cy1, Cy2, SolveForX(t)),
            _ => t,
        };
    }

    // One coordinate of the bezier from 0 through a and b to 1.
    private static float Cubic(float a, float b, float s)
    {
        var r = 1 - s;
        return 3 * r * r * s * a + 3 * r * s * s * b + s * s * s;
    }

    // The x of the curve rises with s, because the control points lie within 0 and 1, so halving always finds it.
    private float SolveForX(float x)
    {
        float low = 0, high = 1, s = x;
        for (var step = 0; step < SolverSteps; step++)
        {
            var difference = Cubic(Cx1, Cx2, s) - x;
            if (MathF.Abs(difference) < SolverTolerance)
                break;
            if (difference > 0)
                high = s;
            else
                low = s;
            s = (low + high) / 2;
        }
        return s;
    }
}

public enum KeyCurveKind
{
    Linear,
    Stepped,
    Bezier,
}
