using Qor.Localization;
using static Languages;

namespace Qor;

/// <summary>The one way to the current language: its texts by key, its sounds by name, and changing it.</summary>
public static partial class LocalizationManager
{
    public const string log_prefix = "LocalizationManager: ";

    /// <summary>The storage in use; null before <see cref="Initialize"/>.</summary>
    public static LocalizationStorage? storage { get; private set; }

    /// <summary>Raised each time a language has become current: after its sounds, with its texts on the way.</summary>
    public static event Action<Language> OnLanguageLoaded
    {
        // The list changes in place, so the field keeps its one list.
        add => _ = LocalizationStorage.OnLanguageLoaded + value;
        remove => _ = LocalizationStorage.OnLanguageLoaded - value;
    }

    /// <summary>Takes the storage and makes a language current: the given one, or by detection when it is None.</summary>
    public static void Initialize(LocalizationStorage storage_handler, Language target = Language.None)
    {
        storage = storage_handler;
        if (target != Language.None)
            storage.InitLanguage(target);
        else
            storage.InitLanguage();
    }

    public static void SetLanguage(Language language) => storage?.InitLanguage(language);

    /// <summary>The current language; before <see cref="Initialize"/>, the one that detection would choose.</summary>
    public static Language GetLanguage() => storage?.GetLoadedLang() ?? DetectLanguage(false);

    /// <summary>The current language's clip of that name, else the shared one; null with an error line when neither exists.</summary>
    public static AudioClip? GetSound(string name)
    {
        if (storage == null)
        {
            Log.Error(log_prefix + "storage is not initialized!");
            return null;
        }

        if (storage.TryGetSoundLang(name, out var clip) || storage.TryGetSoundNonLang(name, out clip))
            return clip;

        Log.Error(log_prefix + "Sound [" + name + "] not found!");
        return null;
    }

    /// <summary>Adds a clip to the current language's sounds, or to the shared ones.</summary>
    public static void AddSound(AudioClip clip, bool multilanguage)
    {
        if (storage == null)
            Log.Error(log_prefix + "storage is not initialized!");
        else
            storage.AddSound(clip, multilanguage);
    }
}
