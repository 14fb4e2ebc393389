namespace Qor.Audio;

/// <summary>The sounds that can be played by name: those of the current language first, then those of every language.</summary>
internal static class SoundLibrary
{
    private const string LanguageFolder = "Sounds/MultiLanguage/";
    private const string CommonFolder = "Sounds/NonLanguage/";

    /// <summary>The language of voice-overs.</summary>
    internal static Languages.Language Language => Languages.DetectLanguage(true);

    /// <summary>The clip of that name, or null with an error line.</summary>
    internal static AudioClip? GetSound(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        var clip = Resources.Load<AudioClip>(LanguageFolder + Language + "/" + name) ?? Resources.Load<AudioClip>(CommonFolder + name);
        if (clip is null)
            AudioControllerBase.LogMessage("Sound [" + name + "] not found!", true);
        return clip;
    }
}
