namespace Tumbolino.Engine;

/// <summary>A silent speaker that notes what it is asked to play.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<Voice> _open = [];

    /// <summary>When false, nothing can be played, as on a machine without an audio device.</summary>
    public bool HasDevice { get; set; } = true;

    /// <summary>The names of all clips started so far, in order.</summary>
    public List<string> Started { get; } = [];

    /// <summary>The voices that could be heard at the end of the last frame.</summary>
    public IEnumerable<Voice> Audible => _open.Where(voice => voice.State is { Paused: false, Volume: > 0 });

    public IVoice? Open(AudioClip clip, int firstSample)
    {
        if (!HasDevice)
            return null;
        Started.Add(clip.Name);
        _open.Add(new Voice(this, clip, firstSample));
        return _open[^1];
    }

    public sealed class Voice(RecordingAudioOutput output, AudioClip clip, int firstSample) : IVoice
    {
        public AudioClip Clip => clip;

        public int FirstSample => firstSample;

        public VoiceState State { get; private set; }

        public void Update(in VoiceState state) => State = state;

        public void Dispose() => output._open.Remove(this);
    }
}
