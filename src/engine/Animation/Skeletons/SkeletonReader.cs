/*
 * Builds a SkeletonData from JSON text. Read parses the text and then fills one data object
 * section by section: bones, slots, skins, events, animations, ragdoll. The order matters, because
 * slots look up bones by name, skins look up slots, and ragdoll bodies look up bones again. Faults
 * are thrown as FormatException, which TryRead turns into false and a message.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Tumbolino.Engine;

/// <summary>Reads a skeleton file. Every fault names where it lies, and nothing half-read is ever returned.</summary>
internal static partial class SkeletonReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static bool TryRead(string name, string json, [NotNullWhen(true)] out SkeletonData? data, out string error)
    {
        // Only FormatException becomes a result; an exception of another type still reaches the
        // caller.
        try
        {
            (data, error) = (Read(name, json), "");
            return true;
        }
        catch (FormatException exception)
        {
            (data, error) = (null, exception.Message);
            return false;
        }
    }

    public static SkeletonData Read(string name, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException exception)
        {
            // Rethrown as the one type that TryRead catches, with the parser's exception kept
            // inside.
            throw new FormatException($"not JSON: {exception.Message}", exception);
        }
        // The elements are views into the document, so all reading has to finish before it is
        // disposed.
        using (document)
        {
            var root = Expect(document.RootElement, JsonValueKind.Object, "the file");
            var data = new SkeletonData(name);
            ReadBones(data, Member(root, "bones", JsonValueKind.Array));
            ReadSlots(data, Member(root, "slots", JsonValueKind.Array));
            if (Member(root, "skins", JsonValueKind.Object) is { } skins)
                ReadSkins(data, skins);
            if (Member(root, "events", JsonValueKind.Object) is { } events)
            {
                // Only the names of the events are used; their values are neither read nor
                // checked.
                foreach (var entry in events.EnumerateObject())
                    data.Add(new EventData(entry.Name));
            }
            if (Member(root, "animations", JsonValueKind.Object) is { } animations)
            {
                foreach (var entry in animations.EnumerateObject())
                    data.Add(ReadAnimation(data, entry.Name, Expect(entry.Value, JsonValueKind.Object, $"animation '{entry.Name}'")));
            }
            if (Member(root, "ragdoll", JsonValueKind.Array) is { } ragdoll)
                ReadRagdoll(data, ragdoll);
            // A missing list and an empty one both end here, unless a slot or ragdoll body has
            // already failed for want of its bone.
            if (data.BoneList.Count == 0)
                throw new FormatException("it has no bones.");
            return data;
        }
    }

    private static void ReadBones(SkeletonData data, JsonElement? bones)
    {
        foreach (var bone in Items(bones))
        {
            var name = Text(bone, "name", "a bone") ?? throw new FormatException("a bone has no name.");
            var where = $"bone '{name}'";
            BoneData? parent = null;
            // A bone is added only after its parent is found, so parents always precede their
            // children in the list and no bone can be its own ancestor. The first bone can name no
            // parent, as nothing is there to be found yet.
            if (Text(bone, "parent", where) is { } parentName)
                parent = data.FindBone(parentName) ?? throw new FormatException($"{where} names a parent that comes later or not at all.");
            else if (data.BoneList.Count > 0)
                throw new FormatException($"{where} has no parent; only the first bone is the root.");
            // The count before adding is the new bone's index: 0 for the root, 1 for the next.
            // Bone timelines use this index to find the posed bone.
            data.Add(new BoneData(data.BoneList.Count, name, parent, ReadPose(bone, where), Number(bone, "length", where, 0)));
        }
    }

    private static void ReadSlots(SkeletonData data, JsonElement? slots)
    {
        foreach (var slot in Items(slots))
        {
            var name = Text(slot, "name", "a slot") ?? throw new FormatException("a slot has no name.");
            var where = $"slot '{name}'";
            // A missing bone name and an unknown one both give null here and share the fault
            // thrown below.
            var bone = Text(slot, "bone", where) is { } boneName ? data.FindBone(boneName) : null;
            var color = Text(slot, "color", where) is { } hex ? ParseColor(hex, where) : Color.White;
            // The index is the slot's place in the list, and skins file their attachments under
            // it. The attachment may be null, which leaves the slot showing nothing at setup.
            data.Add(new SlotData(
                data.SlotList.Count, name, bone ?? throw new FormatException($"{where} names no known bone."),
                Text(slot, "attachment", where), color));
        }
    }

    private static void ReadSkins(SkeletonData data, JsonElement skins)
    {
        foreach (var skinEntry in skins.EnumerateObject())
        {
            var skin = new Skin(skinEntry.Name);
            // The nesting is skin, then slot, then attachment, each keyed by its name.
            foreach (var slotEntry in Expect(skinEntry.Value, JsonValueKind.Object, $"skin '{skin.Name}'").EnumerateObject())
            {
                var slot = data.FindSlot(slotEntry.Name)
                    ?? throw new FormatException($"skin '{skin.Name}' names the unknown slot '{slotEntry.Name}'.");
                foreach (var entry in Expect(slotEntry.Value, JsonValueKind.Object, $"slot '{slot.Name}'").EnumerateObject())
                {
                    var where = $"attachment '{entry.Name}' of skin '{skin.Name}'";
                    var sprite = Text(entry.Value, "sprite", where) ?? throw new FormatException($"{where} has no sprite.");
                    // The same attachment name may stand under several slots, as the slot's index
                    // goes with it.
                    skin.Add(slot.Index, new SkinAttachment(entry.Name, sprite, ReadPose(entry.Value, where)));
                }
            }
            data.Add(skin);
        }
    }

    private static void ReadRagdoll(SkeletonData data, JsonElement bodies)
    {
        foreach (var body in bodies.EnumerateArray())
        {
            var boneName = Text(body, "bone", "a ragdoll body");
            var bone = (boneName is null ? null : data.FindBone(boneName))
                ?? throw new FormatException($"a ragdoll body names no known bone ('{boneName}').");
            var where = $"the ragdoll body of '{bone.Name}'";
            var (radius, width) = (Number(body, "radius", where, 0), Number(body, "width", where, 0));
            // Exactly one of the two must be above 0. A radius of 5 alone gives true and false,
            // which passes; 5 and 3 give true twice and 0 and 0 give false twice, so both throw.
            if ((radius > 0) == (width > 0))
                throw new FormatException($"{where} needs either a radius or a width above 0.");
            // A box takes its long side from the bone, so it needs a length above 0; a body with a
            // radius does not.
            if (width > 0 && bone.Length <= 0)
                throw new FormatException($"{where} is a box along a bone of no length.");
            if (bone.Parent is null)
                throw new FormatException($"{where} is on the root, which stays with the skeleton's object.");
            data.RagdollList.Add(new RagdollBodyData(bone, radius, width));
        }
    }

    /// <summary>
    /// Members left out give a pose that changes nothing: no shift, no turn and a scale of 1.
    /// </summary>
    private static BonePose ReadPose(JsonElement element, string where) => new(
        Number(element, "x", where, 0), Number(element, "y", where, 0), Number(element, "rotation", where, 0),
        Number(element, "scaleX", where, 1), Number(element, "scaleY", where, 1));

    /// <summary>
    /// Takes bare hex digits only: a leading "#", a sign or a space fails. Eight digits just fill a
    /// uint, so the parse cannot overflow.
    /// </summary>
    internal static Color ParseColor(string hex, string where)
    {
        if ((hex.Length is 6 or 8) && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            // Six digits get full alpha appended, so both forms unpack alike: ff8000 becomes
            // FF8000FF, which gives 255, 128, 0 and 255.
            if (hex.Length == 6)
                value = value << 8 | 0xFF;
            return Color.FromBytes((int)(value >> 24), (int)(value >> 16 & 0xFF), (int)(value >> 8 & 0xFF), (int)(value & 0xFF));
        }
        throw new FormatException($"{where} has the colour '{hex}', not rrggbb or rrggbbaa.");
    }
}
