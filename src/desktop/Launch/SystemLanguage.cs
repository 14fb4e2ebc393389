using System.Globalization;

namespace Tumbolino.Desktop;

/// <summary>The user's language as the engine names it: its English name, without a country.</summary>
public static class SystemLanguage
{
    private const string Fallback = "English";

    public static string Of(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && !Equals(culture.Parent, CultureInfo.InvariantCulture) && !Equals(culture, culture.Parent))
            culture = culture.Parent;

        // The invariant culture stands for a system that names no language, such as one with LANG=C.
        return Equals(culture, CultureInfo.InvariantCulture) || string.IsNullOrEmpty(culture.Name) ? Fallback : culture.EnglishName;
    }
}
