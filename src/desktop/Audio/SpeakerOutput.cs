using Microsoft.Xna.Framework.Audio;

namespace Tumbolino.Desktop;

/// <summary>
/// The machine's speaker, one streamed voice a clip. Without an audio device, or when it cannot be opened, it says so
/// once and stays silent: the engine keeps time itself, so the game plays the same.
/// </summary>
/// <remarks>
/// The device is opened on a worker as soon as the output is made, while the first scenes load: opening it takes tens of
/// milliseconds, which the first sound would otherwise spend inside a frame. The first voice waits for it.
/// </remarks>
internal sealed class SpeakerOutput : IAudioOutput
{
    // Voices that fell silent wait to carry the next clip of their rate, so that a sound played costs no new voice; so
    // many are kept a rate, and any beyond are given back.
    private const int KeptVoices = 8;

    // The rate of the voice that opens the device; it is given back at once.
    private const int OpeningRate = 44100;

    private readonly Dictionary<int, Stack<StreamingVoice>> _idle = [];
    private readonly Action<LogLevel, string> _log;
    private Task<Exception?>? _opening;
    private bool _silent;

    public SpeakerOutput(Action<LogLevel, string> log)
    {
        _log = log;
        _opening = Task.Run(OpenDevice);
    }

    public IVoice? Open(AudioClip clip, int firstSample)
    {
        if (_opening is { } opening)
        {
            _opening = null;
            if (opening.Result is { } failure)
                GoSilent(failure);
        }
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

    /// <summary>Opens the sound library's device by making a voice and giving it back; gives the failure that means silence.</summary>
    private static Exception? OpenDevice()
    {
        try
        {
            new DynamicSoundEffectInstance(OpeningRate, AudioChannels.Mono).Dispose();
            return null;
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or TypeInitializationException
                                              or DllNotFoundException or InvalidOperationException)
        {
            return exception;
        }
        catch (Exception)
        {
            // Anything else is left to the first voice, which meets it again and reports it as it always has.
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
        _log(LogLevel.Warning, $"No sound: the audio device cannot be used ({exception.GetType().Name}: {exception.Message})");
    }
}
