using System.Globalization;

namespace Qor;

/// <summary>
/// Versions as the store and the build write them: whole numbers separated by dots, compared part by part as numbers, so
/// that 1.10 is newer than 1.9 and 2.0 newer than 1.0.0. A missing part counts as 0, so 1.2 and 1.2.0 are the same.
/// </summary>
public static class VersionText
{
    // A text with more parts than this is no version of an application; the bound also keeps what is stored short.
    private const int MaxParts = 8;

    /// <summary>The parts of a version; false for a text that is anything else, such as "1.3-beta", "1..3" or a part too large.</summary>
    public static bool TryParse(string? text, out uint[] parts)
    {
        parts = [];
        var pieces = (text ?? "").Trim().Split('.');
        if (pieces.Length > MaxParts)
            return false;
        var numbers = new uint[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Digits alone: no sign, no blank, no group separator.
            if (!uint.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
                return false;
        }
        parts = numbers;
        return true;
    }

    /// <summary>Below 0 when the left version is older, 0 when they are the same, above 0 when it is newer.</summary>
    public static int Compare(uint[] left, uint[] right)
    {
        for (var i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            var order = Part(left, i).CompareTo(Part(right, i));
            if (order != 0)
                return order;
        }
        return 0;
    }

    /// <summary>Whether a version text names a newer version than another; false when either is no version.</summary>
    public static bool IsNewer(string? candidate, string? than) =>
        TryParse(candidate, out var newer) && TryParse(than, out var older) && Compare(newer, older) > 0;

    /// <summary>The version written plainly, for keeping.</summary>
    public static string Write(uint[] parts) => string.Join('.', Array.ConvertAll(parts, part => part.ToString(CultureInfo.InvariantCulture)));

    private static uint Part(uint[] parts, int index) => index < parts.Length ? parts[index] : 0;
}
