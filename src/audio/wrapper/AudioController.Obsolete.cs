/*
 * Turns older call shapes into calls on the current ones, and keeps no state of its own. The play
 * overloads build a request, set its group, volume, loop, pitch and callback, and hand it to Start
 * with the caller's source, which yields the returned number. The volume and mute methods pass
 * straight on to their newer counterparts.
 */
using Qor.Audio;

namespace Qor;

public abstract partial class AudioController
{
    private const string UsePlay = "Better use Play() method with AudioHandler";
    private const string UseGroupVolumes = "You can use SetSoundVolume or SetMusicVolume methods instead.";

    /// <summary>Plays one clip, on a source of the caller's when given; returns the seconds it lasts.</summary>
    [Obsolete(UsePlay)]
    public static float PlaySound(
        AudioClip? clip, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        Play([clip]).Group(group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

    [Obsolete(UsePlay)]
    public static float PlaySound(
        string snd_name, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        Play([snd_name]).Group(group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete).Start(custom_src);

    /// <summary>
    /// The pause at index i comes before clip i of a sequence, so clips beyond the end of a shorter
    /// list start without one.
    /// </summary>
    [Obsolete(UsePlay)]
    public static float PlaySound(
        List<AudioClip?> clips, AudioSource? custom_src, StreamGroup group, List<float>? intervals, float volume_override, bool loop,
        float pitch, Action? on_complete) =>
        Play(clips).Group(group).Volume(volume_override).Loop(loop).Intervals(intervals).Pitch(pitch).OnComplete(on_complete)
            .Start(custom_src);

    [Obsolete(UsePlay)]
    public static float PlaySound(
        List<string?> snd_names, AudioSource? custom_src, StreamGroup group, float interval, float volume_override, bool loop,
        float pitch, Action? on_complete)
    {
        var request = Play(snd_names).Group(group).Volume(volume_override).Loop(loop).Pitch(pitch).OnComplete(on_complete);
        // The single interval becomes one pause for each name, the first included: 3 names at 0.5
        // give 0.5, 0.5, 0.5. At 0 or below the request goes on unchanged.
        return AddUniformIntervals(request, snd_names.Count, interval).Start(custom_src);
    }

    /// <summary>
    /// Only the argument order differs from the overload it calls, and that order is what keeps
    /// this from calling itself.
    /// </summary>
    [Obsolete(UseGroupVolumes)]
    public static void SetStreamsVolume(float volume, StreamGroup group) => SetStreamsVolume(group, volume);

    [Obsolete(UseGroupVolumes)]
    public static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music)
            SetMusicVolume(volume, false);
        else
            SetSoundsVolume(volume, false);
    }

    /// <summary>Switches the music on or off, and remembers it.</summary>
    [Obsolete("Is deprecated. Use MuteStreams for specific group.")]
    public static void EnableMusic(bool param) => GetGroup(StreamGroup.MUSIC).Mute(!param, true);

    [Obsolete("Renamed to GetGroupVolume")]
    public static float GetStreamVolume(StreamGroup group) => GetGroupVolume(group);
}
