namespace Tumbolino.Engine;

/// <summary>One animation playing, or waiting to play, on a track of an <see cref="AnimationState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonAnimationClip animation, bool loop, float startAfter, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        StartAfter = startAfter;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }

    public SkeletonAnimationClip Animation { get; }

    public string Name => Animation.Name;

    public bool Loop { get; }

    /// <summary>Seconds since the entry started; below 0 while it waits for its delay.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The time in the animation that is shown: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            var (time, duration) = (MathF.Max(TrackTime, 0), Animation.Duration);
            if (duration <= 0)
                return 0;
            return Loop ? Maths.Repeat(time, duration) : MathF.Min(time, duration);
        }
    }

    /// <summary>Whether a one-shot has reached its end, or a loop its first.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>Seconds over which this entry takes over from the one before it.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry being faded out while this one fades in.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The weight of this entry against the one it takes over from, from 0 to 1.</summary>
    internal float MixAlpha => MixingFrom is null || MixDuration <= 0 ? 1 : Maths.Clamp01(MixTime / MixDuration);

    /// <summary>The moment of the previous entry's track time at which this one starts, when queued.</summary>
    internal float StartAfter { get; }

    public override string ToString() => $"{Name} on track {TrackIndex}";
}
