/*
 * Supplies its one clip to the inherited play request whenever the timeline creates a playable.
 */
using Tumbolino.Engine;

namespace Qor.Playables;

/// <summary>A timeline sound clip that plays one chosen clip.</summary>
public class AudioPlayClip : AudioPlayAsset
{
    public AudioClip? clip;

    public override string DisplayText => clip is null ? "Audio Clip" : "Clip: " + clip.Name;

    protected override void SetClips()
    {
        if (clip is null)
        {
            // Null makes CreatePlayable return no behaviour and Duration fall back to the base
            // value.
            audio.stream.audio_clips = null;
            return;
        }

        // Ignores pitch: 88200 samples at 44100 per second give 2.
        total_duration = CalculateDuration(clip);
        audio.stream.audio_clips = [clip];
    }
}
