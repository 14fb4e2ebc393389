namespace Tumbolino.Engine;

/// <summary>Keys of one property over time. Before the first key the first holds, after the last the last.</summary>
public abstract class Timeline(float[] times, KeyCurve[] curves)
{
    public float Duration => times[^1];

    private protected float FirstTime => times[0];

    public int KeyCount => times.Length;

    /// <summary>Adds the keyed value at a time to the pose being built, weighted by <paramref name="alpha"/>.</summary>
    internal abstract void Apply(Skeleton skeleton, float time, float alpha);

    // The key at or before the time, and the share of the way from it to the next.
    private protected (int Key, float Share) Locate(float time)
    {
        if (time <= times[0] || times.Length == 1)
            return (0, 0);
        if (time >= times[^1])
            return (times.Length - 1, 0);
        var index = Array.BinarySearch(times, time);
        var key = index >= 0 ? index : ~index - 1;
        var span = times[key + 1] - times[key];
        return (key, span > 0 ? curves[key].At((time - times[key]) / span) : 1);
    }
}

public enum BoneProperty
{
    Rotate,
    Translate,
    Scale,
}

/// <summary>Offsets of a bone from its setup pose: degrees added, a distance added or a scale multiplied.</summary>
public sealed class BoneTimeline(BoneData bone, BoneProperty property, float[] times, KeyCurve[] curves, Vector2[] values)
    : Timeline(times, curves)
{
    public BoneData Bone => bone;

    public BoneProperty Property => property;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var (key, share) = Locate(time);
        var value = share == 0 ? values[key] : Vector2.Lerp(values[key], values[key + 1], share);
        var target = skeleton.Bones[bone.Index];
        switch (property)
        {
            case BoneProperty.Rotate:
                target.RotationOffset += value.X * alpha;
                break;
            case BoneProperty.Translate:
                target.TranslationOffset += value * alpha;
                break;
            default:
                // Weighted so that blends between two scales, or a scale and none, stay straight lines.
                target.ScaleFactor += (value - Vector2.One) * alpha;
                break;
        }
    }
}

/// <summary>The attachment a slot shows from each key on; null shows nothing. Before the first key the slot is left as it is.</summary>
public sealed class AttachmentTimeline(SlotData slot, float[] times, string?[] names)
    : Timeline(times, Array.ConvertAll(times, _ => KeyCurve.Stepped))
{
    // In a blend the animation with the greater weight decides; at an even split, the later one.
    private const float DecidingWeight = 0.5f;

    public SlotData Slot => slot;

    /// <summary>The attachment named at each key.</summary>
    public IReadOnlyList<string?> Names => names;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha >= DecidingWeight && time >= FirstTime)
            skeleton.Slots[slot.Index].AttachmentName = names[Locate(time).Key];
    }
}

/// <summary>A slot's tint over time.</summary>
public sealed class ColorTimeline(SlotData slot, float[] times, KeyCurve[] curves, Color[] colors) : Timeline(times, curves)
{
    public SlotData Slot => slot;

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var (key, share) = Locate(time);
        var color = share == 0 ? colors[key] : Color.Lerp(colors[key], colors[key + 1], share);
        skeleton.Slots[slot.Index].ColorOffset += (ToVector(color) - ToVector(slot.Color)) * alpha;
    }

    internal static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);
}
