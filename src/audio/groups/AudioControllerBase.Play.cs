using System.Globalization;

namespace Qor.Audio;

public abstract partial class AudioControllerBase
{
    private const string PausePrefix = "||";

    /// <summary>A request over these clips.</summary>
    public static AudioHandler Play(List<AudioClip?>? clips)
    {
        if (clips is { Count: > 0 })
            return new AudioHandler(clips);

        LogMessage("ArgumentNull - AudioClips can not be empty!", true);
        return new AudioHandler(null);
    }

    /// <summary>A request over the sounds of these names; an element such as "||0.5" is a pause of that many seconds.</summary>
    public static AudioHandler Play(List<string?>? names)
    {
        if (names is not { Count: > 0 })
        {
            LogMessage("ArgumentNull - Audio clip names can not be empty!", true);
            return new AudioHandler(null);
        }

        if (names.Count == 1)
            return new AudioHandler(FindSound(names[0]) is { } only ? [only] : null);

        List<AudioClip?> clips = [];
        List<float> pauses = [];
        float pending = 0;
        foreach (var name in names)
        {
            if (name is null)
                continue;
            if (name.StartsWith(PausePrefix, StringComparison.Ordinal))
            {
                // Written with a decimal point whatever the device's language: a comma-decimal locale must not drop it.
                if (float.TryParse(name.AsSpan(PausePrefix.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out float pause))
                    pending += pause;
            }
            else if (FindSound(name) is { } clip)
            {
                pauses.Add(pending);
                clips.Add(clip);
                pending = 0;
            }
        }

        if (clips.Count == 0)
        {
            LogMessage("No sound was found for a queue! Sound Names: " + Utils.ConvertToString(names), true);
            return new AudioHandler(null);
        }

        if (pending > 0)
            pauses.Add(pending);
        return new AudioHandler(clips).Intervals(pauses);
    }

    /// <summary>Starts a clip as music, unless it already plays, in which case that sound takes the new settings.</summary>
    public static PlayingSound PlayMusic(AudioClip? clip, float volume, bool loop) =>
        Play([clip]).Group(AudioGroupSettings.MUSIC).Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    /// <summary>The clip of that name in the current language, else the shared one; the look-up logs a miss itself.</summary>
    private static AudioClip? FindSound(string? name) => string.IsNullOrEmpty(name) ? null : LocalizationManager.GetSound(name);

    /// <summary>Stops whatever the sound system plays on a source that a caller supplied.</summary>
    internal static void StopStreamsOn(AudioSource source)
    {
        foreach (var group in groups ?? [])
        {
            foreach (var stream in group.elements.ToArray())
            {
                if (stream.playing && stream.Source == source)
                    stream.Stop();
            }
        }
    }
}
