namespace Qor.Audio;

/// <summary>A play request: what to play and how, collected by chained calls and then started.</summary>
[Serializable]
public sealed partial class AudioHandler
{
    public bool loop;

    /// <summary>The sound's own volume.</summary>
    public float volume = 1;

    [AudioGroupIndex]
    public int stream_group_id;

    /// <summary>False: a sound of the same clip name that already plays in the group is reused.</summary>
    public bool duplicates_allowed = true;

    /// <summary>Plays through the listener pause; its waits and fades then run on unscaled time.</summary>
    public bool ignore_pause;

    /// <summary>A single clip that doesn't loop is watched for its end and completed then.</summary>
    public bool managed_call_stop = true;

    /// <summary>How often a sequence plays: 0 or 1 once, a negative count endlessly.</summary>
    public int repeats;

    public float pitch = 1;

    /// <summary>Seconds into a single clip.</summary>
    public float start_time;

    /// <summary>The pause before clip i at index i; one more is the pause after the last clip.</summary>
    public List<float>? intervals;

    public MixerGroup? mixer_group;
    public Action? complete_action;
    public List<AudioClip?>? audio_clips;

    /// <summary>The handle of the started sound.</summary>
    public PlayingSound? playingSound;

    public AudioHandler()
    {
    }

    internal AudioHandler(List<AudioClip?>? clips) => audio_clips = clips;

    /// <summary>Whether the request's sound has started and still plays.</summary>
    public bool isSoundStarted => playingSound is { Stream.playing: true };

    public AudioHandler Group(int index)
    {
        if (!Refused("Group"))
            stream_group_id = index;
        return this;
    }

    public AudioHandler AllowDuplicate(bool allowed)
    {
        if (!Refused("AllowDuplicate"))
            duplicates_allowed = allowed;
        return this;
    }

    public AudioHandler IgnorePause(bool ignore)
    {
        if (!Refused("Ignore Pause"))
            ignore_pause = ignore;
        return this;
    }

    /// <summary>Replaces the pauses before the clips.</summary>
    public AudioHandler Intervals(List<float>? pauses)
    {
        if (!Refused("Intervals"))
            intervals = pauses;
        return this;
    }

    /// <summary>Adds the pauses to those already set, index by index, or sets them when there are none.</summary>
    public AudioHandler AddIntervals(List<float>? pauses)
    {
        if (pauses is not { Count: > 0 } || Refused("Intervals"))
            return this;

        if (intervals is not { Count: > 0 })
            intervals = pauses;
        else
        {
            for (int i = 0; i < Math.Min(intervals.Count, pauses.Count); i++)
                intervals[i] += pauses[i];
        }

        return this;
    }

    /// <summary>The sound's own volume; a negative one means 1.</summary>
    public AudioHandler Volume(float value)
    {
        if (isSoundStarted)
            playingSound!.Volume(value);
        else
            volume = value < 0 ? 1 : value;
        return this;
    }

    /// <summary>Loops a single clip, or a sequence endlessly.</summary>
    public AudioHandler Loop(bool value)
    {
        if (isSoundStarted)
            playingSound!.Loop(value);
        else
            (loop, repeats) = (value, value ? -1 : 0);
        return this;
    }

    public bool Loop() => loop;

    public AudioHandler Pitch(float value)
    {
        if (isSoundStarted)
            playingSound!.Pitch(value);
        else
            pitch = value;
        return this;
    }

    public AudioHandler MixerGroup(MixerGroup? group)
    {
        if (isSoundStarted)
            playingSound!.MixerGroup(group);
        else
            mixer_group = group;
        return this;
    }

    /// <summary>Adds a call for when the sound completes.</summary>
    public AudioHandler OnComplete(Action? callback)
    {
        if (isSoundStarted)
            playingSound!.OnComplete(callback);
        else
            complete_action += callback;
        return this;
    }

    /// <summary>Does nothing; kept for callers that ask for it.</summary>
    public AudioHandler DisableWarning() => this;

    private bool Refused(string setting)
    {
        if (isSoundStarted)
            Log.Warning("Audio: Can't be changed " + setting + " after start");
        return isSoundStarted;
    }
}
