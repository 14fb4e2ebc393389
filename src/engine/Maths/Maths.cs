namespace Tumbolino.Engine;

/// <summary>The arithmetic that games need beyond <see cref="MathF"/>. Angles are in degrees.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates, with <paramref name="t"/> kept within 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= maxStep || distance == 0 ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>Whether two numbers differ by no more than rounding.</summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= 1e-6f * MathF.Max(1e-3f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>The value wrapped into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The same direction as an angle from -180 up to 180.</summary>
    public static float WrapAngle(float degrees) => Repeat(degrees + 180, 360) - 180;

    /// <summary>The matrix that scales, then turns, then moves.</summary>
    public static Matrix3x2 Placement(Vector2 position, float degrees, Vector2 scale)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(degrees));
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }
}
