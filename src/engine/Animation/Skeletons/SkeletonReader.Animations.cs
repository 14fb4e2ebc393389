/*
 * Reads one animation of a skeleton file into a SkeletonAnimationClip. ReadAnimation looks up the
 * bones, slots and events it names in the SkeletonData, so those must have been added before. Each
 * bone or slot entry becomes one timeline, whose keys are split into arrays of times, curves and
 * values that share an index. A fault throws a FormatException, whose message starts with the
 * place in the file, passed down and extended as the reading goes deeper.
 */
using System.Text.Json;

namespace Tumbolino.Engine;

internal static partial class SkeletonReader
{
    private static SkeletonAnimationClip ReadAnimation(SkeletonData data, string name, JsonElement animation)
    {
        // Opens each fault's message and grows on the way down, for example to "animation 'run',
        // bone 'hip', rotate".
        var where = $"animation '{name}'";
        var timelines = new List<Timeline>();
        if (Member(animation, "bones", JsonValueKind.Object) is { } bones)
        {
            foreach (var boneEntry in bones.EnumerateObject())
            {
                var bone = data.FindBone(boneEntry.Name)
                    ?? throw new FormatException($"{where} keys the unknown bone '{boneEntry.Name}'.");
                foreach (var entry in Expect(boneEntry.Value, JsonValueKind.Object, $"{where}, bone '{bone.Name}'").EnumerateObject())
                    timelines.Add(ReadBoneTimeline(bone, entry, $"{where}, bone '{bone.Name}', {entry.Name}"));
            }
        }
        if (Member(animation, "slots", JsonValueKind.Object) is { } slots)
        {
            foreach (var slotEntry in slots.EnumerateObject())
            {
                var slot = data.FindSlot(slotEntry.Name)
                    ?? throw new FormatException($"{where} keys the unknown slot '{slotEntry.Name}'.");
                foreach (var entry in Expect(slotEntry.Value, JsonValueKind.Object, $"{where}, slot '{slot.Name}'").EnumerateObject())
                    timelines.Add(ReadSlotTimeline(slot, entry, $"{where}, slot '{slot.Name}', {entry.Name}"));
            }
        }
        var events = new List<AnimationEvent>();
        foreach (var key in Items(Member(animation, "events", JsonValueKind.Array)))
        {
            var eventName = Text(key, "name", where);
            // A dictionary lookup throws ArgumentNullException on a null key, so a missing name
            // skips it and ends in the same FormatException as an unknown one.
            var eventData = (eventName is null ? null : data.FindEvent(eventName))
                ?? throw new FormatException($"{where} fires the undeclared event '{eventName}'.");
            events.Add(new AnimationEvent(eventData, Time(key, where)));
        }
        // Stable, so that events of the same time fire in the file's order.
        var ordered = events.OrderBy(key => key.Time).ToArray();
        // The clip takes its duration from the last event, so the array must be in time order.
        // Events are sorted here, while timeline keys out of order are refused.
        return new SkeletonAnimationClip(name, [.. timelines], ordered);
    }

    private static Timeline ReadBoneTimeline(BoneData bone, JsonProperty entry, string where)
    {
        var property = entry.Name switch
        {
            "rotate" => BoneProperty.Rotate,
            "translate" => BoneProperty.Translate,
            "scale" => BoneProperty.Scale,
            _ => throw new FormatException($"{where} is not rotate, translate or scale."),
        };
        var keys = Keys(entry.Value, where);
        // An axis left out must change nothing, which is 1 for a scale and 0 for a move: a scale
        // key with only x 2 reads as (2, 1).
        var fallback = property == BoneProperty.Scale ? 1 : 0;
        // A rotation has one number, so it travels in X with Y left at 0, and all three properties
        // share one timeline type.
        var values = Array.ConvertAll(keys, key => property == BoneProperty.Rotate
            ? new Vector2(Number(key, "angle", where, 0), 0)
            : new Vector2(Number(key, "x", where, fallback), Number(key, "y", where, fallback)));
        return new BoneTimeline(bone, property, Times(keys, where), Curves(keys, where), values);
    }

    private static Timeline ReadSlotTimeline(SlotData slot, JsonProperty entry, string where)
    {
        var keys = Keys(entry.Value, where);
        // Attachment keys read no curves, as a name can't be blended. A key without a name is
        // passed on as null, while a colour key without a colour is a fault.
        return entry.Name switch
        {
            "attachment" => new AttachmentTimeline(slot, Times(keys, where), Array.ConvertAll(keys, key => Text(key, "name", where))),
            "color" => new ColorTimeline(slot, Times(keys, where), Curves(keys, where), Array.ConvertAll(keys, key =>
                ParseColor(Text(key, "color", where) ?? throw new FormatException($"{where} has a key without a colour."), where))),
            _ => throw new FormatException($"{where} is not attachment or color."),
        };
    }

    /// <summary>
    /// Gives an array because the keys are gone through several times, for times, curves and
    /// values. It is never empty, so a timeline has at least one key.
    /// </summary>
    private static JsonElement[] Keys(JsonElement list, string where)
    {
        var keys = Items(Expect(list, JsonValueKind.Array, where)).ToArray();
        return keys.Length > 0 ? keys : throw new FormatException($"{where} has no keys.");
    }

    private static float[] Times(JsonElement[] keys, string where)
    {
        var times = Array.ConvertAll(keys, key => Time(key, where));
        // Equal times pass, so 0, 0.5, 0.5 is accepted and 0, 0.5, 0.4 is refused.
        for (var i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
                throw new FormatException($"{where} has keys out of time order.");
        }
        return times;
    }

    private static float Time(JsonElement key, string where)
    {
        // A key without a time is at 0, so the first key may leave it out; after a key at 0.5, the
        // order check in Times refuses it. Events use the same default.
        var time = Number(key, "time", where, 0);
        return time >= 0 ? time : throw new FormatException($"{where} has a key before time 0.");
    }

    private static KeyCurve[] Curves(JsonElement[] keys, string where) => Array.ConvertAll(keys, key =>
    {
        // A curve left out or null means linear, so every key, the last included, gets an entry
        // and the array stays in step with the times.
        if (!key.TryGetProperty("curve", out var curve) || curve.ValueKind == JsonValueKind.Null)
            return KeyCurve.Linear;
        if (curve.ValueKind == JsonValueKind.String)
        {
            return curve.GetString() switch
            {
                "linear" => KeyCurve.Linear,
                "stepped" => KeyCurve.Stepped,
                "smooth" => KeyCurve.Smooth,
                var other => throw new FormatException($"{where} has the unknown curve '{other}'."),
            };
        }
        var points = Items(Expect(curve, JsonValueKind.Array, where)).Select(point => Value(point, where)).ToArray();
        // The length is tested first, so the indexing can't run past the end. With both x within 0
        // and 1 the curve never turns back in time and has one value at each moment. The y values
        // are free, so [0.3, -0.5, 0.7, 1.5] is accepted and may overshoot the keys.
        if (points.Length != 4 || points[0] is < 0 or > 1 || points[2] is < 0 or > 1)
            throw new FormatException($"{where} has a curve that is not [cx1, cy1, cx2, cy2] with both x within 0 and 1.");
        return KeyCurve.Bezier(points[0], points[1], points[2], points[3]);
    });
}
