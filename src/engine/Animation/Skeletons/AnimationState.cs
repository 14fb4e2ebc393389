namespace Tumbolino.Engine;

/// <summary>Hears an event that an animation fired on a track.</summary>
public delegate void SkeletonEventHandler(AnimationState state, int trackIndex, AnimationEvent animationEvent);

/// <summary>Hears that an entry of a track completed a pass, or ended.</summary>
public delegate void TrackEntryHandler(AnimationState state, int trackIndex, TrackEntry entry);

/// <summary>
/// Plays the animations of one <see cref="SkeletonData"/> on numbered tracks, each with a queue, blending the incoming
/// animation over the outgoing one. Tracks add up, from the lowest. Callbacks run at the end of <see cref="Update"/>, or at
/// once when a change comes from outside it.
/// </summary>
public sealed partial class AnimationState(SkeletonData data)
{
    /// <summary>The usual time in which one animation takes over from another: short enough to read as a cut.</summary>
    public const float StandardMix = 0.15f;

    private readonly List<TrackEntry?> _tracks = [];

    public SkeletonData Data => data;

    /// <summary>Seconds over which a new animation takes over from the one it replaces or follows.</summary>
    public float DefaultMix { get; set; } = StandardMix;

    /// <summary>How fast every track runs; 1 is normal.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>An animation fired an event. Each key fires once per pass, even when a frame skips over several.</summary>
    public event SkeletonEventHandler? Event;

    /// <summary>A one-shot reached its end, or a loop the end of a pass.</summary>
    public event TrackEntryHandler? Complete;

    /// <summary>An entry stopped being current: replaced, followed by the next in its queue, or cleared.</summary>
    public event TrackEntryHandler? End;

    public int TrackCount => _tracks.Count;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>The name of the animation now playing on a track, or null.</summary>
    public string? CurrentName(int trackIndex) => GetCurrent(trackIndex)?.Name;

    /// <summary>
    /// Plays an animation on a track at once, dropping the track's queue, and blends it over the one it replaces. An
    /// unknown name is logged as an error and changes nothing.
    /// </summary>
    public TrackEntry? SetAnimation(int trackIndex, string name, bool loop)
    {
        if (Find(name) is not { } animation)
            return null;
        var current = GetCurrent(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop, 0, current is null ? 0 : DefaultMix);
        if (current is not null)
        {
            current.Next = null;
            current.MixingFrom = null;
            entry.MixingFrom = current;
            Notify(NoticeKind.End, current);
        }
        Track(trackIndex) = entry;
        Deliver();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of a track: <paramref name="delay"/> seconds after that one starts, or, with no
    /// delay, when it completes its first pass. On an empty track it starts after the delay. An unknown name changes nothing.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string name, bool loop, float delay = 0)
    {
        if (Find(name) is not { } animation)
            return null;
        var last = GetCurrent(trackIndex);
        while (last?.Next is { } next)
            last = next;
        if (last is null)
        {
            var first = new TrackEntry(trackIndex, animation, loop, 0, 0) { TrackTime = -MathF.Max(delay, 0) };
            return Track(trackIndex) = first;
        }
        var entry = new TrackEntry(trackIndex, animation, loop, delay > 0 ? delay : last.Animation.Duration, DefaultMix);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track and drops its queue; what it posed returns to the setup pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not { } current)
            return;
        Track(trackIndex) = null;
        current.Next = null;
        current.MixingFrom = null;
        Notify(NoticeKind.End, current);
        Deliver();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
            ClearTrack(i);
    }

    /// <summary>Advances every track by game time, moves on through the queues and fires the callbacks.</summary>
    public void Update(float delta)
    {
        var step = delta * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } entry && step > 0)
                Advance(i, entry, step);
        }
        Deliver();
    }

    /// <summary>Poses the skeleton: its setup pose with every track's animation added on.</summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != data)
            throw new ArgumentException($"The skeleton is of '{skeleton.Data.Name}', not of '{data.Name}'.", nameof(skeleton));
        skeleton.BeginPose();
        foreach (var entry in _tracks)
        {
            if (entry is null || entry.TrackTime < 0)
                continue;
            var alpha = entry.MixAlpha;
            if (entry.MixingFrom is { } from)
                from.Animation.Apply(skeleton, from.AnimationTime, 1 - alpha);
            entry.Animation.Apply(skeleton, entry.AnimationTime, alpha);
        }
        skeleton.EndPose();
    }

    private SkeletonAnimationClip? Find(string name)
    {
        if (data.FindAnimation(name) is { } animation)
            return animation;
        Log.Error($"Skeleton '{data.Name}' has no animation '{name}'.");
        return null;
    }

    private ref TrackEntry? Track(int trackIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        while (_tracks.Count <= trackIndex)
            _tracks.Add(null);
        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_tracks)[trackIndex];
    }
}
