using Qor.Audio;
using Tumbolino.Engine;

namespace Qor.Playables;

/// <summary>A timeline clip's sound: it starts when the timeline reaches the clip and stops when the clip ends or pauses.</summary>
public sealed class AudioPlayBehaviour : PlayableBehaviour
{
    /// <summary>The clip's play request, shared by every copy of this behaviour.</summary>
    public AudioHandler stream = new();

    /// <summary>The sound while the clip plays.</summary>
    public PlayingSound playing = PlayingSound.Empty;

    public override void OnBehaviourPlay(in FrameInfo info)
    {
        if (info.IsScrubbing)
            return;

        // The timeline decides when the clip ends.
        stream.managed_call_stop = false;
        playing = stream.InternalStart(null);
        if (!ReferenceEquals(playing, PlayingSound.Empty))
            playing.allowWarnings = false;
    }

    public override void OnBehaviourPause(in FrameInfo info)
    {
        if (info.IsScrubbing)
            return;
        playing.Stop();
        playing = PlayingSound.Empty;
    }

    /// <summary>Blends the sound in and out with the clip's weight.</summary>
    public override void PrepareFrame(in FrameInfo info)
    {
        if (!info.IsScrubbing && stream.volume > 0 && playing.Stream is not null)
            playing.Volume(info.Weight * stream.volume);
    }
}
