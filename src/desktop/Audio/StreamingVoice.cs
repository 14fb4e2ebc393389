using Microsoft.Xna.Framework.Audio;

namespace Tumbolino.Desktop;

/// <summary>
/// A clip fed to the speaker in short pieces from a chosen sample, wrapping round when it loops. Pitch and volume are
/// set after it starts, where they are sure to hold, and the volume before as well: the mixer runs on its own thread,
/// and a voice started at full volume under a mute could sound for a moment before its volume came down. Disposed, it
/// goes back to its output to carry another clip of the same rate.
/// </summary>
internal sealed class StreamingVoice(DynamicSoundEffectInstance instance, int sampleRate, Action<StreamingVoice> release) : IVoice
{
    // About 40 ms a piece at 48 kHz, and three pieces queued: enough for a frame that comes late.
    private const int PieceSamples = 2048;
    private const int PiecesQueued = 3;

    // Each piece is copied here first, from the clip or its file: the sound library copies a piece that does not start
    // its array into a new one.
    private readonly byte[] _piece = new byte[PieceSamples * sizeof(short)];
    private AudioClip? _clip;
    private int _next;
    private bool _playing;
    private bool _loop;
    private float _pitch;
    private float _volume;

    /// <summary>Samples a second, which the voice keeps for all the clips it carries.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Takes a clip to play from that sample on, with its first update.</summary>
    public void Begin(AudioClip clip, int firstSample)
    {
        (_clip, _next, _playing, _loop) = (clip, Math.Clamp(firstSample, 0, clip.SampleCount), false, false);
        (_pitch, _volume) = (float.NaN, float.NaN);
    }

    public void Update(in VoiceState state)
    {
        if (_clip is null)
            return;
        _loop = state.Loop;
        Feed(_clip);
        if (!_playing)
        {
            if (state.Paused)
                return;
            instance.Volume = Volume(state);
            instance.Play();
            (_playing, _volume) = (true, float.NaN);
        }

        // Pitch is in octaves, from one down to one up. Each setting is a call into the sound library, made only for a change.
        var pitch = Math.Clamp(MathF.Log2(Math.Max(state.Pitch, 0.01f)), -1, 1);
        if (pitch != _pitch)
            instance.Pitch = _pitch = pitch;
        if (Volume(state) != _volume)
            instance.Volume = _volume = Volume(state);
        if (state.Paused && instance.State == SoundState.Playing)
            instance.Pause();
        else if (!state.Paused && instance.State == SoundState.Paused)
            instance.Resume();
    }

    private static float Volume(in VoiceState state) => Math.Clamp(state.Volume, 0, 1);

    /// <summary>Falls silent, drops what it had queued and goes back to its output.</summary>
    public void Dispose()
    {
        if (_clip is null)
            return;
        _clip = null;
        instance.Stop();
        instance.Pitch = 0;
        release(this);
    }

    /// <summary>Gives the speaker's voice back for good.</summary>
    public void Close() => instance.Dispose();

    private void Feed(AudioClip clip)
    {
        while (instance.PendingBufferCount < PiecesQueued)
        {
            if (_next >= clip.SampleCount)
            {
                if (!_loop)
                    return;
                _next = 0;
            }
            var bytes = clip.CopySamples(_next, _piece);
            if (bytes == 0)
                return;
            instance.SubmitBuffer(_piece, 0, bytes);
            _next += bytes / sizeof(short);
        }
    }
}
