namespace Tumbolino.Engine;

/// <summary>Plays one clip at a time, on unscaled time. Switching it off stops it.</summary>
public sealed class AudioSource : Component
{
    [NotCopied] private double _time;
    [NotCopied] private IVoice? _voice;
    [NotCopied] private bool _needsVoice;
    private AudioClip? _clip;

    /// <summary>What to play. Changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
                Stop();
            _clip = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of play: 2 is an octave higher, 0 stands still. Its sign is ignored.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Muted { get; set; }

    public bool IgnoreListenerPause { get; set; }

    public MixerGroup? MixerGroup { get; set; }

    /// <summary>Whether the clip starts whenever the source is switched on.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the clip was started and has neither ended nor been paused through <see cref="Pause"/>.</summary>
    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    [field: NotCopied]
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip; 0 again once it has ended or was stopped.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = Math.Max(0, value);
            CloseVoice();
        }
    }

    /// <summary>Samples into the clip.</summary>
    public int SamplePosition => _clip is null ? 0 : (int)Math.Min(_time * _clip.SampleRate, _clip.SampleCount);

    /// <summary>Starts the clip at <see cref="Time"/>, or again from its beginning when it is under way.</summary>
    public void Play()
    {
        var canPlay = _clip is not null && IsLive;
        if (IsPlaying || IsPaused || !canPlay)
            Stop();
        IsPlaying = _needsVoice = canPlay;
        AudioListener.Hear(this);
    }

    public void Stop()
    {
        IsPlaying = IsPaused = false;
        Time = 0;
    }

    public void Pause() => (IsPaused, IsPlaying) = (IsPlaying || IsPaused, false);

    public void Resume() => (IsPlaying, IsPaused) = (IsPlaying || IsPaused, false);

    internal void Advance()
    {
        if (!IsPlaying || AudioListener.Holds(this))
            return;

        _time += Math.Abs(Pitch) / (double)Engine.Time.FramesPerSecond;
        var length = _clip!.Length;
        if (_time < length)
            return;
        if (Loop && length > 0)
            _time %= length;
        else
            Stop();
    }

    internal void UpdateVoice()
    {
        if (_needsVoice && IsPlaying)
        {
            _needsVoice = false;
            _voice = App.Host.Audio.Open(_clip!, SamplePosition);
        }

        var volume = Muted ? 0 : Maths.Clamp01(Volume * (MixerGroup?.Volume ?? 1) * AudioListener.Volume);
        _voice?.Update(new VoiceState(volume, Math.Abs(Pitch), Loop, IsPaused || Pitch == 0 || AudioListener.Holds(this)));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void CloseVoice()
    {
        _voice?.Dispose();
        _voice = null;
        _needsVoice = true;
    }
}
