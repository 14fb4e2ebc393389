using Qor.Audio;

namespace Qor;

/// <summary>The game's way into the sound system, by <see cref="StreamGroup"/> rather than by group id.</summary>
public abstract partial class AudioController : AudioControllerBase
{
    /// <summary>The group, read from the group array directly.</summary>
    public static AudioStreamContainer GetGroup(StreamGroup group) => groups![(int)group];

    /// <summary>Plays one clip; a negative volume means 1.</summary>
    public static PlayingSound PlaySound(AudioClip? clip, StreamGroup group, float volume_override, bool loop) =>
        Play([clip]).Group(group).Volume(volume_override).Loop(loop).Start();

    /// <summary>Plays the sound of that name.</summary>
    public static PlayingSound PlaySound(string snd_name, StreamGroup group, float volume_override, bool loop) =>
        Play([snd_name]).Group(group).Volume(volume_override).Loop(loop).Start();

    /// <summary>Plays clips in turn, with a pause before each.</summary>
    public static PlayingSound PlaySound(
        List<AudioClip?> clips, StreamGroup group, List<float>? intervals, float volume_override, bool loop) =>
        Play(clips).Group(group).Volume(volume_override).Loop(loop).Intervals(intervals).Start();

    /// <summary>Plays named sounds in turn, each after the same pause when it is above 0.</summary>
    public static PlayingSound PlaySound(
        List<string?> snd_names, StreamGroup group, float interval, float volume_override, bool loop)
    {
        var request = Play(snd_names).Group(group).Volume(volume_override).Loop(loop);
        return AddUniformIntervals(request, snd_names.Count, interval).Start();
    }

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings) => GetGroup(group).Mute(param, save_settings);

    /// <summary>Stops the group's sounds of that name at once; returns how many.</summary>
    public static int StopSound(string snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name, 0);

    /// <summary>Stops every sound of the group at once.</summary>
    public static void Release(StreamGroup group) => GetGroup(group).StopSounds(0);

    public static bool IsSoundPlaying(string snd_name, StreamGroup group) => GetGroup(group).IsSoundPlaying(snd_name, false);

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    /// <summary>Sets the group's volume for this run.</summary>
    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).Volume = volume;

    private static AudioHandler AddUniformIntervals(AudioHandler request, int count, float interval)
    {
        if (interval <= 0)
            return request;

        var pauses = new List<float>(count);
        for (int i = 0; i < count; i++)
            pauses.Add(interval);
        return request.AddIntervals(pauses);
    }
}
