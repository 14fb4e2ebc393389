using Microsoft.Xna.Framework.Audio;

namespace Tumbolino.Desktop;

/// <summary>
/// The machine's speaker, one streamed voice a clip. Without an audio device, or when it cannot be opened, it says so
/// once and stays silent: the engine keeps time itself, so the game plays the same.
/// </summary>
internal sealed class SpeakerOutput(Action<LogLevel, string> log) : IAudioOutput
{
    private bool _silent;

    public IVoice? Open(AudioClip clip, int firstSample)
    {
        if (_silent || clip.SampleCount == 0)
            return null;
        try
        {
            return new StreamingVoice(new DynamicSoundEffectInstance(clip.SampleRate, AudioChannels.Mono), clip, firstSample);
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

    private void GoSilent(Exception exception)
    {
        _silent = true;
        log(LogLevel.Warning, $"No sound: the audio device cannot be used ({exception.GetType().Name}: {exception.Message})");
    }
}
