namespace Qor.Audio;

/// <summary>The older way to a sound by name.</summary>
[Obsolete("This logic move to LocalizationManager.")]
public static class LanguageAudio
{
    /// <summary>The current language's clip of that name, else the shared one; the flag changes nothing.</summary>
    public static AudioClip? GetSoundByName(string name, bool multilanguage) => LocalizationManager.GetSound(name);
}
