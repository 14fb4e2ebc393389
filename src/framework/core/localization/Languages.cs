using Qor;

/// <summary>The project's languages, the device's language and the player's stored choice.</summary>
public static partial class Languages
{
    /// <summary>The preference that holds the chosen language's value; 0 means no choice yet.</summary>
    public const string settings_lang_pref = "CurrentLanguage";

    /// <summary>Raised each time a language has become current; the same list as <see cref="LocalizationManager.OnLanguageLoaded"/>.</summary>
    public static event Action<Language> OnLangChange
    {
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }

    public static Language[] available_languages => QorSettings.settings.available_languages;

    public static bool IsAvailable(Language language) => Array.IndexOf(available_languages, language) >= 0;

    /// <summary>The language's place among those read from the packed copy, or -1.</summary>
    public static int IndexOfLocalStorage(Language language) =>
        language == Language.None ? -1 : Array.IndexOf(QorSettings.settings.localized_local_storage, language);

    /// <summary>Remembers the language for later runs.</summary>
    public static void SaveSetting(Language language)
    {
        Preferences.SetInt(settings_lang_pref, (int)language);
        NextFrameCall.SavePrefs();
    }

    /// <summary>Makes a language current: its sounds, its texts and the stored choice.</summary>
    public static void SetLanguage(Language language)
    {
        if (App.IsDebugBuild)
            Log.Info("Languages: SetLanguage to " + language);
        LocalizationManager.SetLanguage(language);
    }

    /// <summary>Makes current the available language of exactly that member name; does nothing for any other name.</summary>
    public static void SetLanguageByName(string name)
    {
        foreach (var language in available_languages)
        {
            if (language.ToString() == name)
            {
                SetLanguage(language);
                return;
            }
        }
    }

    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    public static string GetLanguageName() => GetLanguage().ToString();

    /// <summary>The available language after the current one, round the list; the current one when it is not listed.</summary>
    public static Language GetNextLanguage()
    {
        var current = GetLanguage();
        var languages = available_languages;
        int index = Array.IndexOf(languages, current);
        return index < 0 ? current : languages[(index + 1) % languages.Length];
    }

    /// <summary>The language to fall back on: English if the project has it, else its first.</summary>
    public static Language GetMainLanguage() =>
        available_languages.Length == 0 || IsAvailable(Language.English) ? Language.English : available_languages[0];

    /// <summary>The English name of the device's language.</summary>
    public static string GetOSLanguage() => App.Device.SystemLanguage;

    /// <summary>The device's language, or English when the framework does not know it.</summary>
    public static Language GetSystemLanguage()
    {
        string name = GetOSLanguage();
        if (App.IsDebugBuild)
            Log.Info("Device language is " + name);
        return Utils.ToEnum(name, Language.English);
    }

    /// <summary>The language that stands in for one that the project lacks.</summary>
    public static Language GetOverrideLanguage(Language language) => language switch
    {
        Language.Belarusian or Language.Ukrainian => Language.Russian,
        Language.Catalan => Language.Spanish,
        _ => language,
    };

    /// <summary>The stored choice, else the device's language or, when checked, the nearest one that the project has.</summary>
    public static Language DetectLanguage(bool checkAvailable)
    {
        var stored = (Language)Preferences.GetInt(settings_lang_pref, 0);
        if (stored != Language.None)
            return stored;

        var language = GetSystemLanguage();
        if (!checkAvailable || IsAvailable(language))
            return language;

        language = GetOverrideLanguage(language);
        return IsAvailable(language) ? language : GetMainLanguage();
    }

    /// <summary>Whether the device's language is one of a fixed list of eight.</summary>
    public static bool IsMuslim() =>
        GetOSLanguage() is "Kazakh" or "Albanian" or "Kyrgyz" or "Sinhala" or "Turkish" or "Indonesian" or "Arabic" or "Bengali";
}
