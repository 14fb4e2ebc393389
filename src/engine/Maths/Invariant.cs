using System.Globalization;

namespace Tumbolino.Engine;

/// <summary>Numbers as they stand in files, arguments and addresses: the same on every device.</summary>
public static class Invariant
{
    public static string Text<T>(T number) where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>Reads a finite number.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    public static bool TryParse(ReadOnlySpan<char> text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>The number in the text, or 0.</summary>
    public static float FloatOrZero(ReadOnlySpan<char> text) => TryParse(text, out float number) ? number : 0;

    /// <summary>The whole number in the text, or 0.</summary>
    public static int IntOrZero(ReadOnlySpan<char> text) => TryParse(text, out int number) ? number : 0;
}
