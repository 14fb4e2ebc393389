namespace Tumbolino.Engine;

/// <summary>What a timeline clip can do besides playing from its start at its own speed.</summary>
[Flags]
public enum ClipCaps
{
    None = 0,
    Looping = 1,
    ClipIn = 2,
    SpeedMultiplier = 4,
    Blending = 8,
}

/// <summary>The content of a timeline clip, which makes the clip's behaviour when a timeline starts to play.</summary>
public abstract class PlayableAsset
{
    /// <summary>The length of a clip whose content does not know its own.</summary>
    public const double DefaultDuration = 5;

    /// <summary>Seconds that the content lasts at its own speed.</summary>
    public virtual double Duration => DefaultDuration;

    public virtual ClipCaps Caps => ClipCaps.None;

    /// <summary>The behaviour of one clip in one playing timeline; null for a clip that does nothing.</summary>
    public abstract PlayableBehaviour? CreatePlayable(TimelinePlayer graph, SceneObject owner);
}

/// <summary>How a clip's behaviour is told of the frame that is evaluated.</summary>
public readonly record struct FrameInfo(float Weight, bool IsScrubbing);

/// <summary>A clip's behaviour while its timeline plays. Copies made by <see cref="Clone"/> share what the fields refer to.</summary>
public abstract class PlayableBehaviour
{
    /// <summary>The timeline has reached the clip.</summary>
    public virtual void OnBehaviourPlay(in FrameInfo info)
    {
    }

    /// <summary>The clip has ended, or its timeline was paused or stopped.</summary>
    public virtual void OnBehaviourPause(in FrameInfo info)
    {
    }

    /// <summary>Called every frame while the clip is under way, with its blend weight.</summary>
    public virtual void PrepareFrame(in FrameInfo info)
    {
    }

    /// <summary>A shallow copy, for one more clip made from the same template.</summary>
    public PlayableBehaviour Clone() => (PlayableBehaviour)MemberwiseClone();
}
