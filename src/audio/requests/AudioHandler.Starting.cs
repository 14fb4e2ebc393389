namespace Qor.Audio;

public sealed partial class AudioHandler
{
    /// <summary>Starts the request on its group's pool, and returns the handle of its sound.</summary>
    public PlayingSound Start() => InternalStart(null);

    [Obsolete("Not recomended! Better use PlayingSound instead. On destroy custom AudioSources should stop playback in AudioController!")]
    public PlayingSound Start(AudioSource? custom_src) => InternalStart(custom_src);

    /// <summary>Seconds that one pass of the request lasts, pauses included, from 0.1 up.</summary>
    public float CalculateFullLength()
    {
        float total = 0.1f, pending = 0;
        for (int i = 0; i < (audio_clips?.Count ?? 0); i++)
        {
            if (intervals is not null && i < intervals.Count)
                pending += intervals[i];
            if (audio_clips![i] is not { } clip)
                continue;

            float speed = Math.Abs(pitch);
            total += pending + (speed > 0 ? clip.Length / speed : clip.Length) + Time.Delta;
            pending = 0;
        }

        return total + pending;
    }

    /// <summary>Starts the request under the rules of the sound system: scene changes, the duplicate rule and solo groups.</summary>
    internal PlayingSound InternalStart(AudioSource? custom_src)
    {
        if (!HasClip())
        {
            // Whoever waits for the sound must not wait for ever.
            if (complete_action is not null)
                NextFrameCall.Add(complete_action);
            complete_action = null;
            return playingSound = PlayingSound.Empty;
        }

        if (!AudioControllerBase.IsValidPlay() || AudioControllerBase.GetGroup(stream_group_id) is not { } group)
            return playingSound = PlayingSound.Empty;

        if (!duplicates_allowed && audio_clips![0] is { } first && group.GetPlaying(first.Name) is { } found)
            return playingSound = Reuse(found);

        if (group.Solo)
            group.StopSounds(0);

        AudioStream stream;
        if (custom_src is null)
            stream = group.GetEmpty();
        else
        {
            // The source's earlier sound would otherwise end the new one when its own end came.
            AudioControllerBase.StopStreamsOn(custom_src);
            stream = new AudioStream(custom_src, group);
        }

        bool single = audio_clips!.Count <= 1 && repeats <= 1 && intervals is not { Count: > 0 };
        playingSound = stream.Play(this, single);
        complete_action = null;
        return playingSound;
    }

    // A list of missing clips plays nothing either: a looping one would hold its stream for ever.
    private bool HasClip()
    {
        foreach (var clip in audio_clips ?? [])
        {
            if (clip is not null)
                return true;
        }

        return false;
    }

    private PlayingSound Reuse(PlayingSound found)
    {
        found.OnComplete(complete_action).Volume(volume).Pitch(pitch).MixerGroup(mixer_group);
        if (found.IsSequence())
            found.Loops(repeats);
        else
            found.Loop(loop);
        complete_action = null;
        return found;
    }
}
