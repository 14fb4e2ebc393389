using Qor.Audio;

namespace Qor;

/// <summary>The game's settings on the framework's terms: one switch for all sound, the two volumes, vibration and the language.</summary>
public static class GameSettings
{
    /// <summary>Raised with the music group's factor after its volume changed.</summary>
    public static event Action<float> OnMusicVolumeChanged
    {
        add => Subscribe(StreamGroup.MUSIC, value, true);
        remove => Subscribe(StreamGroup.MUSIC, value, false);
    }

    /// <summary>Raised with the effects group's factor after its volume changed.</summary>
    public static event Action<float> OnSoundsVolumeChanged
    {
        add => Subscribe(StreamGroup.FX, value, true);
        remove => Subscribe(StreamGroup.FX, value, false);
    }

    public static event Action<bool> OnVibroEnabled
    {
        add => Vibration.OnVibroEnabled += value;
        remove => Vibration.OnVibroEnabled -= value;
    }

    /// <summary>Never raised: sound and music are one switch, and nothing reports it.</summary>
    public static event Action<bool> OnSoundsEnabled
    {
        add { }
        remove { }
    }

    /// <inheritdoc cref="OnSoundsEnabled"/>
    public static event Action<bool> OnMusicEnabled
    {
        add { }
        remove { }
    }

    public static bool IsVibroEnabled() => Vibration.IsEnabled();

    public static void EnableVibro(bool enabled) => Vibration.SetEnabled(enabled, true);

    /// <summary>Whether sound is on: the effects group's mute speaks for every group.</summary>
    public static bool IsSoundsEnabled() => !AudioController.GetGroup(StreamGroup.FX).IsMuted();

    public static bool IsMusicEnabled() => IsSoundsEnabled();

    /// <summary>Mutes or unmutes every group, for good.</summary>
    public static void EnableSounds(bool enabled) => MuteAll(!enabled);

    public static void EnableMusic(bool enabled) => MuteAll(!enabled);

    public static float GetMusicVol() => AudioController.GetGroupVolume(StreamGroup.MUSIC);

    public static void SetMusicVol(float volume) => AudioController.GetGroup(StreamGroup.MUSIC).SetVolume(volume, true);

    public static float GetSoundsVol() => AudioController.GetGroupVolume(StreamGroup.FX);

    public static void SetSoundsVol(float volume) => AudioController.GetGroup(StreamGroup.FX).SetVolume(volume, true);

    public static int GetCurrentLang() => (int)LocalizationManager.GetLanguage();

    /// <summary>Does nothing: the language menu changes the language.</summary>
    public static void SetCurrentLang(Languages.Language language) { }

#pragma warning disable CS0618 // Muting every group at once is exactly what this switch means.
    private static void MuteAll(bool mute) => AudioControllerBase.MuteAllStreams(mute, true);
#pragma warning restore CS0618

    private static void Subscribe(StreamGroup group, Action<float> call, bool add)
    {
        if (group.Container() is not { } container)
            return;
        if (add)
            container.OnGroupVolumeChanged += call;
        else
            container.OnGroupVolumeChanged -= call;
    }
}
