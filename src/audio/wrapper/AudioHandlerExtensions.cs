/*
 * Forwards each setter to the request's own method and hands back its result, so that calls can be
 * chained up to the start; groups are cast to their integer ids on the way.
 */
using Qor.Audio;

namespace Qor;

/// <summary>Play requests addressed by <see cref="StreamGroup"/>, and setters under the names the game uses.</summary>
public static class AudioHandlerExtensions
{
    /// <summary>
    /// The cast selects the request's own method that takes an id, so MUSIC arrives as 2. Without
    /// it the call would come back here without end.
    /// </summary>
    public static AudioHandler Group(this AudioHandler request, StreamGroup group) => request.Group((int)group);

    public static AudioHandler SetGroup(this AudioHandler request, StreamGroup group) => request.Group((int)group);

    public static AudioHandler SetVolume(this AudioHandler request, float volume) => request.Volume(volume);

    public static AudioHandler SetLoop(this AudioHandler request, bool loop) => request.Loop(loop);

    public static AudioHandler SetPitch(this AudioHandler request, float pitch) => request.Pitch(pitch);

    public static AudioHandler SetIgnorePause(this AudioHandler request, bool ignore) => request.IgnorePause(ignore);

    public static AudioHandler SetIntervals(this AudioHandler request, List<float>? intervals) => request.Intervals(intervals);

    public static AudioHandler SetMixerGroup(this AudioHandler request, MixerGroup? group) => request.MixerGroup(group);

    /// <summary>The group, or null with a logged error.</summary>
    public static AudioStreamContainer? Container(this StreamGroup group) => AudioControllerBase.GetGroup((int)group);
}
