using Qor.ADS;

namespace Qor.Audio;

/// <summary>The sound system: groups with stored volumes and mutes, the master volume, the pause, and scene changes.</summary>
public abstract partial class AudioControllerBase
{
    /// <summary>The preference of the master volume.</summary>
    public const string settings_main_volume_pref = "QorMainVolume";

    private const string LogPrefix = "Audio: ";

    /// <summary>One group per entry of the project settings; the index is the group's id.</summary>
    protected static AudioStreamContainer[]? groups;

    /// <summary>Whether new sounds may start; false from the moment a scene change covers the screen.</summary>
    protected static bool valid_play;

    static AudioControllerBase()
    {
        valid_play = true;
        AudioListener.Volume = Preferences.GetFloat(settings_main_volume_pref, 1);
        PauseManager.OnPause += Pause;
        AudioListener.Paused = false;
        AdsInterop.SetMutedAdSounds(AudioListener.Volume == 0);

        var settings = QorSettings.settings.audio_groups ?? [];
        groups = new AudioStreamContainer[settings.Length];
        for (int i = 0; i < settings.Length; i++)
            groups[i] = new AudioStreamContainer(settings[i], AudioGroupSettings.GetDefaultNameGroup(i));

        SceneChanges.Follow();
    }

    /// <summary>Sets the master volume, and with <paramref name="save_prefs"/> remembers it.</summary>
    public static void SetVolume(float volume, bool save_prefs)
    {
        AudioListener.Volume = volume;
        if (!save_prefs)
            return;

        // Saved at once rather than at quit: a phone ends a game in the background without telling it.
        Preferences.SetFloat(settings_main_volume_pref, AudioListener.Volume);
        NextFrameCall.SavePrefs();
    }

    /// <summary>Silences everything through the master volume, or gives it back in full.</summary>
    public static void Mute(bool main_mute, bool save_prefs) => SetVolume(main_mute ? 0 : 1, save_prefs);

    public static bool IsMuted() => AudioListener.Volume == 0;

    /// <summary>Holds every sound but those that ignore the pause.</summary>
    public static void Pause(bool param) => AudioListener.Paused = param;

    /// <summary>Sets the volume of every group that is not music.</summary>
    public static void SetSoundsVolume(float volume, bool save_prefs)
    {
        foreach (var group in GetGroups(false) ?? [])
            group.SetVolume(volume, save_prefs);
    }

    public static void SetMusicVolume(float volume, bool save_prefs)
    {
        foreach (var group in GetGroups(true) ?? [])
            group.SetVolume(volume, save_prefs);
    }

    [Obsolete("Deprecated! Use Mute(bool) for disable all AudioSources in game OR mute each Groups!")]
    public static void MuteAllStreams(bool mute, bool save_prefs)
    {
        foreach (var group in groups ?? [])
            group.Mute(mute, save_prefs);
    }

    /// <summary>Stops every sound at once, or every sound but the music.</summary>
    public static void Release(bool leave_music)
    {
        foreach (var group in groups ?? [])
        {
            if (!leave_music || !group.IsMusicLike())
                group.StopSounds(0);
        }
    }

    public static void ReleaseLeaveMusic() => Release(true);

    /// <summary>The group with that id, or null with a logged error.</summary>
    public static AudioStreamContainer? GetGroup(int index)
    {
        try
        {
            return groups![index];
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio Groups are not initialized!");
            return null;
        }
    }

    public static AudioStreamContainer[]? GetGroups() => groups;

    /// <summary>The groups that are music, or those that are not, in id order; null when there are no groups.</summary>
    public static IEnumerable<AudioStreamContainer>? GetGroups(bool music_like) =>
        groups is { Length: > 0 } ? Filter(groups, music_like) : null;

    /// <summary>Whether new sounds may start: not while a scene change is loading its first half.</summary>
    public static bool IsValidPlay()
    {
        if (!valid_play && !SceneChanges.IsLoading())
            valid_play = true;
        return valid_play;
    }

    /// <summary>Logs an error, or an information line while the project settings ask for them.</summary>
    public static void LogMessage(string msg, bool error)
    {
        if (error)
            Log.Error(LogPrefix + msg);
        else if (QorSettings.settings.audio_controller_debug)
            Log.Info(LogPrefix + msg);
    }

    internal static void RefusePlay() => valid_play = false;

    internal static void SetValidPlay(bool valid) => valid_play = valid;

    private static IEnumerable<AudioStreamContainer> Filter(AudioStreamContainer[] all, bool music_like)
    {
        foreach (var group in all)
        {
            if (group.IsMusicLike() == music_like)
                yield return group;
        }
    }
}
