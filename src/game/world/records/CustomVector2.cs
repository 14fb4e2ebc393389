namespace Custom;

/// <summary>The text form of a 2-vector in item arguments: x, a colon, y, each in the invariant culture.</summary>
public static class CustomVector2
{
    private const char Separator = ':';

    /// <summary>Reads x:y; without a colon, or with one in first place, (0, 0). A part that is no number gives 0.</summary>
    public static Vector2 Parse(string? text)
    {
        var colon = text?.IndexOf(Separator) ?? -1;
        if (colon <= 0)
            return Vector2.Zero;
        return new Vector2(Invariant.FloatOrZero(text.AsSpan(0, colon)), Invariant.FloatOrZero(text.AsSpan(colon + 1)));
    }

    public static string ToString(Vector2 vector) => Invariant.Text(vector.X) + Separator + Invariant.Text(vector.Y);
}

/// <summary>Directions in degrees.</summary>
public static class Angle
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>The direction from source to target, from -180 to 180 degrees anticlockwise from the x axis.</summary>
    public static float V_Angle(Vector2 source, Vector2 target)
    {
        var degrees = MathF.Atan2(target.Y - source.Y, target.X - source.X) * DegreesPerRadian;
        return degrees > 180 ? degrees - 360 : degrees < -180 ? degrees + 360 : degrees;
    }
}
