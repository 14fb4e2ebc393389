using static Languages;

namespace Qor.Localization;

/// <summary>The current language and its sounds, and the sounds that every language shares.</summary>
public abstract class LocalizationStorage
{
    public const string log_prefix = "LocalizationManager: ";

    /// <summary>The calls behind <see cref="LocalizationManager.OnLanguageLoaded"/>.</summary>
    public static readonly SafeEvent<Action<Language>> OnLanguageLoaded = new();

    /// <summary>The current language's clips by lower-case name.</summary>
    protected readonly Dictionary<string, AudioClip> language_sounds = [];

    /// <summary>The clips that do not depend on the language, by lower-case name.</summary>
    protected readonly Dictionary<string, AudioClip> nonlanguage_sounds = [];

    protected Language loaded_lang = Language.None;

    /// <summary>Chooses the language by the stored choice or the device, and makes it current.</summary>
    public abstract void InitLanguage();

    /// <summary>Makes a language current, unless it already is.</summary>
    public abstract void InitLanguage(Language language);

    /// <summary>The current language; until one is set, the one that detection would choose.</summary>
    public virtual Language GetLoadedLang() => loaded_lang != Language.None ? loaded_lang : DetectLanguage(false);

    public virtual bool IsLanguageReady() => loaded_lang != Language.None;

    public virtual bool TryGetSoundLang(string name, out AudioClip? clip) =>
        TryGet(language_sounds, name, out clip);

    /// <summary>Finds a shared clip. An empty table answers yes, without a clip, so that the caller stays quiet.</summary>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip)
    {
        if (nonlanguage_sounds.Count == 0)
        {
            clip = null;
            return true;
        }

        return TryGet(nonlanguage_sounds, name, out clip);
    }

    /// <summary>Adds a clip to the current language's table or to the shared one.</summary>
    public void AddSound(AudioClip clip, bool multilanguage) => AddSound(clip, multilanguage ? language_sounds : nonlanguage_sounds);

    /// <summary>Adds a clip under its lower-case name; of two clips of one name the first stays.</summary>
    protected static void AddSound(AudioClip clip, Dictionary<string, AudioClip> table)
    {
        try
        {
            table.Add(clip.Name.ToLowerInvariant(), clip);
        }
        catch (ArgumentException e)
        {
            Utils.LogException(e, log_prefix + "Can't add sound [" + clip.Name + "]");
        }
    }

    /// <summary>Makes the language current: starts loading its texts, remembers the choice and tells the listeners.</summary>
    protected void SetReadyLanguage(Language language)
    {
        loaded_lang = language;
        LocalizationManager.InitLanguageText(language);
        SaveSetting(language);
        OnLanguageLoaded.Invoke(language);
    }

    private static bool TryGet(Dictionary<string, AudioClip> table, string name, out AudioClip? clip)
    {
        bool found = table.TryGetValue(name.ToLowerInvariant(), out var value);
        clip = value;
        return found;
    }
}
