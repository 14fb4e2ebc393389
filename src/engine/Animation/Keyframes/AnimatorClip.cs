namespace Tumbolino.Engine;

/// <summary>What a clip can key on an object below an <see cref="Animator"/>.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,
    Red,
    Green,
    Blue,
    Alpha,

    /// <summary>The object's own switch: on from 0.5 up. Never blended.</summary>
    Active,
}

/// <summary>A key of a clip: a value at a time, and how the way to the next key is eased.</summary>
public readonly record struct ClipKey(float Time, float Value, Ease Ease = Ease.Linear);

/// <summary>
/// Keyed properties of objects below an animator, named by their path from it ("" is the animator's own object,
/// "Panel/Title" a child's child), and events at times. Made once and shared by every animator that plays it.
/// </summary>
public sealed class AnimatorClip(string name, float length)
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<ClipEvent> _events = [];

    public string Name => name;

    /// <summary>Seconds; a looping clip starts again after it.</summary>
    public float Length => length;

    public IReadOnlyList<ClipCurve> Curves => _curves;

    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Keys a property of the object at a path. Keys must come in order of time.</summary>
    public AnimatorClip Key(string path, AnimatedProperty property, params ClipKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Keys must come in order of time.", nameof(keys));
        }
        _curves.Add(new ClipCurve(path, property, keys));
        return this;
    }

    /// <summary>Fires an event at a time, which the animator hands to the receivers on its object.</summary>
    public AnimatorClip Event(float time, string eventName)
    {
        // After any of the same time, so that events of one moment fire in the order they were added.
        var index = _events.FindIndex(other => other.Time > time);
        _events.Insert(index < 0 ? _events.Count : index, new ClipEvent(time, eventName));
        return this;
    }

    public override string ToString() => name;
}

/// <summary>The keys of one property of one object.</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, ClipKey[] Keys)
{
    /// <summary>The value at a time: the first key before it, the last after it.</summary>
    public float Sample(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                var share = Property == AnimatedProperty.Active ? 0 : from.Ease.At((time - from.Time) / (to.Time - from.Time));
                return from.Value + (to.Value - from.Value) * share;
            }
        }
        return keys[^1].Value;
    }
}

/// <summary>An event of a clip, at a time from the clip's start.</summary>
public sealed record ClipEvent(float Time, string Name);
