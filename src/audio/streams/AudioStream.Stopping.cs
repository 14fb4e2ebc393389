using System.Collections;

namespace Qor.Audio;

public sealed partial class AudioStream
{
    /// <summary>Stops at once: the source falls silent, the stream is idle and its stop event fires.</summary>
    public void Stop()
    {
        if (!playing)
            return;

        KillSmoothVolume();
        if (sequence_playing is not null)
        {
            sequence_playing.End();
            sequence_playing = null;
        }

        if (!IsAttachedTo(container.src_parent))
            container.UnbindStream(this);
        KillSoundStopMonitor();
        (playing, paused) = (false, false);
        if (Source is { } source)
        {
            LogClip("Stopped", false);
            source.Stop();
            source.Clip = null;
        }
        else
        {
            AudioControllerBase.LogMessage("Stop is called on null AudioSource", false);
        }

        OnStop.InvokeAndClear();
    }

    /// <summary>Fades out and then stops; a clip that ends sooner is faded over what is left of it.</summary>
    public void Stop(float fade)
    {
        // An idle stream has nothing to fade, and a fade left running on it would take the next sound down.
        if (!playing)
            return;
        if (Source is not { Loop: true })
            fade = Math.Min(fade, GetTimeLeft());
        SetSmoothVolume(fade, 0, Stop);
    }

    /// <summary>Pauses or resumes the sound.</summary>
    public void Pause(bool pause)
    {
        if (Source is not { } source)
            AudioControllerBase.LogMessage("Pause is called on null AudioSource", true);
        else if (!playing)
            AudioControllerBase.LogMessage("Pause is called on non-playing AudioStream", true);
        else if (paused != pause)
        {
            paused = pause;
            if (pause)
                source.Pause();
            else
                source.Resume();
        }
    }

    /// <summary>Changes how often the sound repeats: a sequence takes any count, a single clip only looping or not.</summary>
    public void SetLoops(int repeats)
    {
        var source = Source;
        if (sequence_playing is not null)
        {
            source?.Loop = false;
            sequence_playing.repeats = repeats;
        }
        else if (repeats >= 0)
        {
            source?.Loop = false;
            if (repeats >= 2)
                LogClip("Set repetitions not supported for started single play. Try set number of repetitions before Start playback.", true);

            // Without its loop the clip ends, and the stream must then become free again.
            StartSoundStopMonitor();
        }
        else
        {
            source?.Loop = true;
            KillSoundStopMonitor();
        }
    }

    /// <summary>Completes the sound: it stops, and then its completion callback runs, once.</summary>
    public void CompleteStream()
    {
        if (!playing)
            return;

        Stop();
        LogClip("Completed", false);
        var callback = OnComplete;
        OnComplete = null;
        Utils.Guard(callback, "Audio On Complete");
    }

    /// <summary>Watches a single clip for its end, and completes the sound then.</summary>
    public void StartSoundStopMonitor()
    {
        if (sound_stop_monitor is { IsDone: false })
            return;
        sound_stop_monitor = CoroutineHandler.Start(WatchEnd());
    }

    public void KillSoundStopMonitor()
    {
        sound_stop_monitor?.Stop();
        sound_stop_monitor = null;
    }

    /// <summary>Moves the own volume to the target over the duration, then calls back; at once without a duration.</summary>
    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        KillSmoothVolume();
        if (duration > 0)
        {
            smooth_volume_change_action = CoroutineHandler.Start(Fade(duration, Maths.Clamp01(target), callback));
            return;
        }

        SetVolume(target);
        callback?.Invoke();
    }

    private void KillSmoothVolume()
    {
        smooth_volume_change_action?.Stop();
        smooth_volume_change_action = null;
    }

    private IEnumerator WatchEnd()
    {
        yield return new WaitForEndAudio(this);
        sound_stop_monitor = null;
        CompleteStream();
    }

    private IEnumerator Fade(float duration, float target, Action? callback)
    {
        float rate = Math.Abs(volume_self - target) / duration;
        while (volume_self != target)
        {
            float step = Source is { IgnoreListenerPause: true } ? Time.UnscaledDelta : Time.Delta;
            SetVolume(Maths.MoveTowards(volume_self, target, rate * step));
            yield return null;
        }

        smooth_volume_change_action = null;
        callback?.Invoke();
    }
}
