namespace Qor.Audio;

/// <summary>
/// The handle of a started sound. It lets go of its stream when the sound stops, and from then on does nothing; a routine that
/// yields it waits while the sound plays.
/// </summary>
public sealed class PlayingSound : IPending, IDisposable
{
    /// <summary>A handle without a sound, given whenever nothing started.</summary>
    public static readonly PlayingSound Empty = new(null);

    private AudioStream? stream;

    internal PlayingSound(AudioStream? stream)
    {
        if (stream is not { playing: true })
            return;

        this.stream = stream;
        stream.OnStop += Detach;
    }

    /// <summary>Whether a used-up handle says so in the log while debugging.</summary>
    public bool allowWarnings { get; set; } = true;

    /// <summary>The bound stream, or null once the sound has stopped.</summary>
    internal AudioStream? Stream => stream;

    /// <summary>The engine source that the sound plays on, so that a caller can ask it whether it still plays; null once stopped.</summary>
    public AudioSource? Source => stream?.Source;

    /// <summary>Done once the sound has stopped and sounds may start again.</summary>
    bool IPending.IsDone => stream is null && AudioControllerBase.IsValidPlay();

    public static implicit operator float(PlayingSound sound) => sound.TimeLeft();

    /// <summary>Two handles are equal when both have let go of their sounds, or both hold the same one.</summary>
    public static bool operator ==(PlayingSound? a, PlayingSound? b) => a?.stream == b?.stream;

    public static bool operator !=(PlayingSound? a, PlayingSound? b) => !(a == b);

    /// <summary>The sound's own volume; a negative one means 1.</summary>
    public PlayingSound Volume(float volume)
    {
        if (Allowed())
            stream!.SetVolume(volume < 0 ? 1 : volume);
        return this;
    }

    public PlayingSound Pitch(float pitch)
    {
        if (Allowed())
            stream!.SetPitch(pitch);
        return this;
    }

    public PlayingSound MixerGroup(MixerGroup? mixer_group)
    {
        if (Allowed())
            stream!.SetOutputMixerGroup(mixer_group);
        return this;
    }

    /// <summary>How often the sound repeats; a negative count loops it.</summary>
    public PlayingSound Loops(int repetitions)
    {
        if (Allowed())
            stream!.SetLoops(repetitions);
        return this;
    }

    public PlayingSound Loop(bool loop) => Loops(loop ? -1 : 0);

    /// <summary>A call for when the sound completes; for a sound that has ended, in the next frame.</summary>
    public PlayingSound OnComplete(Action? callback)
    {
        if (callback is null)
            return this;
        if (Allowed())
            stream!.OnComplete += callback;
        else
            NextFrameCall.Add(callback);
        return this;
    }

    /// <summary>A call for when the sound stops; for a sound that has ended, in the next frame.</summary>
    public PlayingSound OnStop(Action? callback)
    {
        if (callback is null)
            return this;
        if (Allowed())
            stream!.OnStop += callback;
        else
            NextFrameCall.Add(callback);
        return this;
    }

    /// <summary>Stops the sound at once.</summary>
    public PlayingSound Stop()
    {
        stream?.Stop();
        return this;
    }

    public PlayingSound Pause(bool paused)
    {
        if (Allowed())
            stream!.Pause(paused);
        return this;
    }

    public bool IsPlaying() => stream is { playing: true };

    public bool IsSequence() => stream is not null && stream.IsSequence();

    /// <summary>Seconds until the sound ends; 0.1 for a sound that has ended.</summary>
    public float TimeLeft() => Allowed() ? stream!.GetTimeLeft() : 0.1f;

    /// <summary>Lets go of the sound, which plays on.</summary>
    public void Dispose()
    {
        if (stream is not null)
            stream.OnStop -= Detach;
        stream = null;
    }

    /// <summary>True only for another handle that holds the same sound.</summary>
    public override bool Equals(object? obj) => obj is PlayingSound other && stream is not null && other.stream == stream;

    public override int GetHashCode() => stream?.GetHashCode() ?? 0;

    private void Detach() => stream = null;

    private bool Allowed()
    {
        if (stream is not null)
            return true;
        if (allowWarnings)
            AudioControllerBase.LogMessage("Can not access the stream because it is already completed!", false);
        return false;
    }
}
