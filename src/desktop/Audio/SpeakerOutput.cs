using Microsoft.Xna.Framework.Audio;

namespace Tumbolino.Desktop;

/// <summary>
/// The machine's speaker, one streamed voice a clip. Without an audio device, or when it cannot be opened, it says so
/// once and stays silent: the engine keeps time itself, so the game plays the same.
/// </summary>
internal sealed class SpeakerOutput(Action<LogLevel, string> log) : IAudioOutput
{
    // Voices that fell silent wait to carry the next clip of their rate, so that a sound played costs no new voice; so
    // many are kept a rate, and any beyond are given back.
    private const int KeptVoices = 8;

    private readonly Dictionary<int, Stack<StreamingVoice>> _idle = [];
    private bool _silent;

    public IVoice? Open(AudioClip clip, int firstSample)
    {
        if (_silent || clip.SampleCount == 0)
            return null;
        try
        {
            var voice = _idle.TryGetValue(clip.SampleRate, out var kept) && kept.TryPop(out var idle)
                ? idle
                : new StreamingVoice(new DynamicSoundEffectInstance(clip.SampleRate, AudioChannels.Mono), clip.SampleRate, Keep);
            voice.Begin(clip, firstSample);
            return voice;
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or InstancePlayLimitException)
        {
            if (exception is InstancePlayLimitException)
                return null;
            GoSilent(exception);
            return null;
        }
        catch (Exception exception) when (exception is TypeInitializationException or DllNotFoundException or InvalidOperationException)
        {
            GoSilent(exception);
            return null;
        }
    }

    private void Keep(StreamingVoice voice)
    {
        if (!_idle.TryGetValue(voice.SampleRate, out var kept))
            _idle[voice.SampleRate] = kept = new Stack<StreamingVoice>(KeptVoices);
        if (kept.Count < KeptVoices)
            kept.Push(voice);
        else
            voice.Close();
    }

    private void GoSilent(Exception exception)
    {
        _silent = true;
        log(LogLevel.Warning, $"No sound: the audio device cannot be used ({exception.GetType().Name}: {exception.Message})");
    }
}
