using System.Collections;

namespace Qor.Audio;

/// <summary>Plays a list of clips with pauses before them, as a routine of the persistent host, as often as it repeats.</summary>
public sealed class AudioSequenceStream : IEnumerator
{
    private readonly AudioStream stream;
    private readonly IReadOnlyList<AudioClip?> clips;
    internal readonly IReadOnlyList<float> intervals;
    private Routine? routine;

    /// <summary>The next clip.</summary>
    private int index;

    /// <summary>The pause before clip <see cref="index"/> is still due.</summary>
    private bool delayNow = true;

    /// <summary>The pass under way has waited for something.</summary>
    private bool passWaited;

    internal AudioSequenceStream(
        AudioStream stream, IReadOnlyList<AudioClip?> clips, IReadOnlyList<float>? intervals, int repeats, float length)
    {
        this.stream = stream;
        this.clips = clips;
        this.intervals = intervals ?? [];
        this.repeats = repeats;
        this.length = length;
    }

    /// <summary>Seconds of one pass, pauses included, as counted at the start.</summary>
    public float length { get; }

    /// <summary>0 or 1 plays once, n plays n times, a negative count endlessly.</summary>
    public int repeats { get; set; }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        while (true)
        {
            if (delayNow && index < intervals.Count && intervals[index] > 0)
            {
                delayNow = false;
                float pause = intervals[index];
                Current = stream.Source is { IgnoreListenerPause: true } ? WaitFor.RealSeconds(pause) : WaitFor.Seconds(pause);
                return passWaited = true;
            }

            delayNow = false;
            if (index < clips.Count)
            {
                var clip = clips[index++];
                delayNow = true;
                if (clip is null || stream.Source is not { } source)
                    continue;

                source.Clip = clip;
                source.Play();
                Current = new WaitForEndAudio(stream);
                return passWaited = true;
            }

            if (repeats is 0 or 1)
            {
                stream.CompleteStream();
                return false;
            }

            repeats--;
            bool empty = !passWaited;
            Reset();

            // A pass with nothing to play or wait for must not repeat within the frame.
            if (empty)
            {
                Current = null;
                return true;
            }
        }
    }

    public void Reset() => (index, delayNow, passWaited) = (0, true, false);

    internal bool Contains(string name)
    {
        foreach (var clip in clips)
        {
            if (clip is not null && string.Equals(clip.Name, name, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }

    internal void Begin() => routine = CoroutineHandler.Start(this);

    internal void End() => routine?.Stop();
}
