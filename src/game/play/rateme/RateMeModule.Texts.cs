using Qor;
using Language = Languages.Language;

namespace RateMePlugin;

public static partial class RateMeModule
{
    /// <summary>The packed text: one line a language, its member name, a colon and the text.</summary>
    public const string text_resource = resource_folder + "/RateMeText";

    private static readonly string[] LineBreaks = ["\r\n", "\r", "\n"];

    /// <summary>The text and the voice of each language that has either.</summary>
    public static Dictionary<Language, LocalisedData> localised_data = [];

    /// <summary>Reads the texts and the voices afresh.</summary>
    public static void LoadResources()
    {
        localised_data = [];
        LoadTexts();
        LoadSounds();
    }

    public static void LoadTexts()
    {
        foreach (var line in (Resources.LoadText(text_resource) ?? "").Split(LineBreaks, StringSplitOptions.None))
        {
            int colon = line.IndexOf(':');
            if (colon > 0 && ToLanguage(line[..colon]) is { } language)
                Entry(language).txt = line[(colon + 1)..];
        }
    }

    /// <summary>Takes every clip of the folder named like "rateme_English" as that language's voice.</summary>
    public static void LoadSounds()
    {
        foreach (var name in Resources.List(resource_folder))
        {
            var parts = name[(resource_folder.Length + 1)..].Split('_');
            if (parts.Length < 2 || parts[0] != clip_prefix || ToLanguage(parts[1]) is not { } language)
                continue;
            if (Resources.Load<AudioClip>(name) is { } clip)
                Entry(language).audio = clip;
        }
    }

    /// <summary>The player's language when it has a text; else Russian for Ukrainian and Belarusian; else English.</summary>
    public static Language GetLang()
    {
        var language = LocalizationManager.GetLanguage();
        if (IsLangAvailable(language))
            return language;
        if (language is Language.Ukrainian or Language.Belarusian && IsLangAvailable(Language.Russian))
            return Language.Russian;
        return Language.English;
    }

    public static bool IsLangAvailable(Language lang) => localised_data.ContainsKey(lang);

    public static string GetLocalisedText() => localised_data.GetValueOrDefault(GetLang())?.txt ?? "";

    /// <summary>The voice of the language, or the English one.</summary>
    public static AudioClip? GetLocalisedAudio() =>
        localised_data.GetValueOrDefault(GetLang())?.audio ?? localised_data.GetValueOrDefault(Language.English)?.audio;

    // Exact member names only: no numbers, no other case, no spaces around them.
    private static Language? ToLanguage(string name) =>
        Array.IndexOf(Enum.GetNames<Language>(), name) >= 0 ? Enum.Parse<Language>(name) : null;

    private static LocalisedData Entry(Language language)
    {
        if (!localised_data.TryGetValue(language, out var data))
            localised_data[language] = data = new LocalisedData();
        return data;
    }

    /// <summary>One language's text and voice.</summary>
    public sealed class LocalisedData
    {
        public AudioClip? audio;
        public string txt = "";
    }
}
