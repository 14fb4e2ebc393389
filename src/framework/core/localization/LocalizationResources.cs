using static Languages;

namespace Qor.Localization;

/// <summary>A storage whose sounds are packed with the application, a folder for each language and one for all.</summary>
public class LocalizationResources : LocalizationStorage
{
    public const string nonlanguage_path = "Sounds/NonLanguage/";
    public const string multilanguage_path = "Sounds/MultiLanguage/";

    /// <summary>Loads the shared clips; no language is current yet.</summary>
    public LocalizationResources()
    {
        foreach (var clip in LoadClips(nonlanguage_path))
            AddSound(clip, nonlanguage_sounds);
    }

    public override void InitLanguage() => InitLanguageSounds(DetectLanguage(true));

    public override void InitLanguage(Language language)
    {
        if (language == loaded_lang)
            return;

        if (IsAvailable(language))
            InitLanguageSounds(language);
        else
            Log.Error(log_prefix + "Language are not available for project " + language);
    }

    /// <summary>Replaces the language's clips with those of its folder and makes it current.</summary>
    protected void InitLanguageSounds(Language language)
    {
        language_sounds.Clear();
        if (App.IsDebugBuild)
            Log.Info(log_prefix + "Initialization localization resources for " + language);

        foreach (var clip in LoadClips(multilanguage_path + language + "/"))
            AddSound(clip, language_sounds);
        SetReadyLanguage(language);
    }

    private static IEnumerable<AudioClip> LoadClips(string folder)
    {
        foreach (var name in Resources.List(folder))
        {
            if (Resources.Load<AudioClip>(name) is { } clip)
                yield return clip;
        }
    }
}
