namespace Tumbolino.Engine;

/// <summary>A named animation of a skeleton: timelines of bones and slots, and events at times.</summary>
public sealed class SkeletonAnimationClip(string name, Timeline[] timelines, AnimationEvent[] events)
{
    public string Name => name;

    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>The events in order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The time of the last key or event.</summary>
    public float Duration { get; } = MathF.Max(LastKey(timelines), events.Length > 0 ? events[^1].Time : 0);

    /// <summary>Adds the pose at a time to the skeleton's pose being built, weighted by <paramref name="alpha"/>.</summary>
    internal void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha <= 0)
            return;
        foreach (var timeline in timelines)
            timeline.Apply(skeleton, time, alpha);
    }

    public override string ToString() => name;

    private static float LastKey(Timeline[] timelines)
    {
        var last = 0f;
        foreach (var timeline in timelines)
            last = MathF.Max(last, timeline.Duration);
        return last;
    }
}
