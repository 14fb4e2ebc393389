namespace Qor.Audio;

public sealed partial class AudioStreamContainer
{
    /// <summary>Stops every sound of the group with that fade.</summary>
    public void StopSounds(float fade_duration)
    {
        // A stop can take a stream out of the list, and its subscribers can start others.
        foreach (var stream in elements.ToArray())
            stream.Stop(fade_duration);

        int count = elements.Count;
        AskHook(OnStopSound, null, ref count);
    }

    /// <summary>Stops the sounds that play a clip of that name, in a sequence too; returns how many.</summary>
    public int StopSound(string? snd_name, float fade_duration)
    {
        if (string.IsNullOrEmpty(snd_name))
            return 0;

        AudioControllerBase.LogMessage(FormattableString.Invariant($"StopSound {snd_name} with fade {fade_duration}"), false);
        int count = 0;
        foreach (var stream in elements.ToArray())
        {
            if (stream.IsPlayingClip(snd_name, true))
            {
                stream.Stop(fade_duration);
                count++;
            }
        }

        AskHook(OnStopSound, snd_name, ref count);
        return count;
    }

    /// <summary>Whether a clip of that name plays in the group, or a hook says so.</summary>
    public bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence)
    {
        if (string.IsNullOrEmpty(snd_name))
            return false;

        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(snd_name, searchInWholeSequence))
                return true;
        }

        int count = 0;
        AskHook(OnSoundPlayingRequest, snd_name, ref count);
        return count > 0;
    }

    /// <summary>A new handle on the first sound that plays a clip of that name, in a sequence too; null when none does.</summary>
    public PlayingSound? GetPlaying(string? snd_name)
    {
        if (string.IsNullOrEmpty(snd_name))
            return null;

        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(snd_name, true))
                return new PlayingSound(stream);
        }

        return null;
    }

    /// <summary>A new handle on every sound of the group, paused ones included, each time the sequence is walked.</summary>
    public IEnumerable<PlayingSound> GetAllPlaying()
    {
        // By index: a caller may stop what it is given, and a stopped stream of another source leaves the list.
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i].playing)
                yield return new PlayingSound(elements[i]);
        }
    }

    private void AskHook(CounterCallback? hook, string? snd_name, ref int count)
    {
        if (hook is null)
            return;

        try
        {
            hook(snd_name, ref count);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Audio group " + stream_type_name);
        }
    }
}
