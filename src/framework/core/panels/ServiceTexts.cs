namespace Qor;

/// <summary>The few texts that the service UI shows by itself, in Russian or else in English.</summary>
internal static class ServiceTexts
{
    /// <summary>The language of the texts: the player's choice, else the device's nearest one that the project has.</summary>
    public static Languages.Language CurrentLanguage => Languages.DetectLanguage(checkAvailable: true);

    public static string Choose(string russian, string other) => CurrentLanguage == Languages.Language.Russian ? russian : other;
}
