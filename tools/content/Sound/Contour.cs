using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumbolino.ContentBuilder.Sound;

/// <summary>A frequency that may slide during a note, written as "C4", "440" or "C4>G5>880".</summary>
internal sealed partial class Contour
{
    private readonly double[] points;

    public Contour(string text) => points = [.. text.Split('>').Select(ParseFrequency)];

    /// <summary>The frequency in hertz at a progress of 0 to 1. Slides are even in pitch, as the ear hears them.</summary>
    public double At(double progress)
    {
        if (points.Length == 1 || progress >= 1)
            return points[^1];

        var position = progress * (points.Length - 1);
        var index = (int)position;
        return points[index] * Math.Pow(points[index + 1] / points[index], position - index);
    }

    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    private static double ParseFrequency(string text)
    {
        if (double.TryParse(text, CultureInfo.InvariantCulture, out var hertz) && hertz > 0)
            return hertz;

        var name = NoteName().Match(text);
        if (!name.Success)
            throw new FormatException($"'{text}' is neither a note nor a frequency");

        const int ConcertA = 4 * 12 + 9;
        var letter = "C.D.EF.G.A.B".IndexOf(text[0], StringComparison.Ordinal);
        var accidental = name.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * Ratio((text[^1] - '0') * 12 + letter + accidental - ConcertA);
    }

    [GeneratedRegex("^[A-G]([#b]?)[0-8]$")]
    private static partial Regex NoteName();
}
