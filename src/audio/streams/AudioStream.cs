namespace Qor.Audio;

/// <summary>One engine audio source of a group, and the sound it holds: a single clip or a sequence.</summary>
public sealed partial class AudioStream
{
    private readonly AudioSource? src;

    /// <summary>The group.</summary>
    public readonly AudioStreamContainer container;

    /// <summary>Raised and emptied when the stream stops.</summary>
    public SafeEvent<Action> OnStop = new();

    /// <summary>The stream holds a sound, also while it is paused or fading.</summary>
    internal bool playing;

    internal bool paused;

    /// <summary>Muted by itself, so that group mutes leave it alone; cleared at every play.</summary>
    internal bool mute_self;

    internal float volume_self = 1;
    internal float pitch_self = 1;

    /// <summary>Called once when the current sound completes.</summary>
    internal Action? OnComplete;

    internal AudioSequenceStream? sequence_playing;
    internal Routine? sound_stop_monitor;
    internal Routine? smooth_volume_change_action;

    public AudioStream(AudioSource? src, AudioStreamContainer container)
    {
        this.src = src;
        this.container = container;
        if (src is not null)
            src.PlayOnEnable = false;
        container.BindStream(this);
    }

    /// <summary>The source, or null once it has been destroyed.</summary>
    internal AudioSource? Source => src.IsAlive() ? src : null;

    /// <summary>True when the stream and its source exist.</summary>
    public static implicit operator bool([NotNullWhen(true)] AudioStream? stream) => stream?.Source is not null;

    /// <summary>Starts a request on this stream, as one clip or as a sequence, and returns its handle.</summary>
    public PlayingSound Play(AudioHandler request, bool single)
    {
        if (Source is not { } source)
        {
            AudioControllerBase.LogMessage("Play is called on null AudioSource", true);
            return PlayingSound.Empty;
        }

        // A fade begun on this stream must not go on to fade the new sound.
        KillSmoothVolume();
        OnStop.Clear();
        OnComplete = request.complete_action;
        source.IgnoreListenerPause = request.ignore_pause;
        source.MixerGroup = request.mixer_group;
        SetPitch(request.pitch);
        source.Muted = container.IsMuted();
        (playing, paused, mute_self) = (true, false, false);
        SetVolume(request.volume);

        var clips = request.audio_clips!;
        if (single)
        {
            var clip = clips[0];
            source.Stop();
            source.Loop = request.loop;
            source.Clip = clip;
            source.Time = request.start_time > 0 && clip is { Length: > 0 } ? request.start_time % clip.Length : 0;
            source.Play();
            if (!request.loop && request.managed_call_stop)
                StartSoundStopMonitor();
            LogClip("Play", false);
        }
        else
        {
            source.Stop();
            source.Loop = false;
            source.Time = 0;
            sequence_playing = new AudioSequenceStream(this, clips, request.intervals, request.repeats, request.CalculateFullLength());
            sequence_playing.Begin();
            AudioControllerBase.LogMessage("Playing sequence " + Utils.ConvertToString(clips), false);
        }

        return new PlayingSound(this);
    }

    /// <summary>Sets the sound's own volume; the source hears it times the group's factor.</summary>
    public void SetVolume(float volume)
    {
        volume_self = volume;
        if (Source is { } source)
            source.Volume = container.VolumeMultiplierForStreams() * volume;
    }

    /// <summary>Sets the sound's own pitch; a group that follows the time scale scales it.</summary>
    public void SetPitch(float pitch)
    {
        pitch_self = pitch;
        if (Source is { } source)
            source.Pitch = FollowsTimeScale(source) ? Time.Scale * pitch : pitch;
    }

    public void SetOutputMixerGroup(MixerGroup? mixer_group)
    {
        if (Source is { } source)
            source.MixerGroup = mixer_group;
    }

    /// <summary>Seconds until the sound ends; a sequence keeps the length it had at its start, and an idle stream says 0.1.</summary>
    public float GetTimeLeft()
    {
        if (!playing)
            return 0.1f;
        if (sequence_playing is not null)
            return sequence_playing.length;
        if (Source is not { Clip: { } clip } source || pitch_self == 0)
            return 0.1f;
        return (clip.Length / Math.Abs(pitch_self)) - source.Time;
    }

    public bool IsSequence() => sequence_playing is not null;

    /// <summary>Whether the stream plays a clip of that name (letter case aside), anywhere in its sequence when asked.</summary>
    public bool IsPlayingClip(string name, bool searchInWholeSequence)
    {
        if (!playing)
            return false;
        if (searchInWholeSequence && sequence_playing is not null)
            return sequence_playing.Contains(name);
        return string.Equals(Source?.Clip?.Name, name, StringComparison.OrdinalIgnoreCase);
    }

    public string GetClipName() => Source?.Clip?.Name ?? "";

    public bool IsAttachedTo(SceneObject owner) => Source?.Owner == owner;

    /// <summary>Logs a line about the stream's source and clip; an information line only while debugging.</summary>
    public void LogClip(string msg, bool error)
    {
        if (!error && !QorSettings.settings.audio_controller_debug)
            return;

        var name = Source?.Owner.Name ?? "source is missing";
        AudioControllerBase.LogMessage(name + " [" + GetClipName() + "] " + msg, error);
    }

    internal static bool FollowsTimeScale(AudioStreamContainer group, AudioSource source) =>
        group.HandleTimeScale && !source.IgnoreListenerPause;

    private bool FollowsTimeScale(AudioSource source) => FollowsTimeScale(container, source);
}
