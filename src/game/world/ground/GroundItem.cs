using Custom;

/// <summary>
/// A ground piece: its surface runs from its left joint, at its origin, to its right joint; it has a row of slots, a ground
/// collider and the skirt parts that fill the space below it.
/// </summary>
public partial class GroundItem : Component
{
    public const string skirt_size = "Skirt size";

    /// <summary>Where the piece meets the one before it: its own origin.</summary>
    public SceneObject? left_joint;

    /// <summary>Where the next piece begins.</summary>
    public SceneObject? right_joint;

    /// <summary>The slots, left to right.</summary>
    public SlotBlock[] Slots = [];

    /// <summary>The parent of the slots.</summary>
    public SceneObject? SlotGr;

    /// <summary>The template of a generated slot, and where a generated slot stands from its place on the joint line.</summary>
    public SlotBlock? SlotPrefab;

    public Vector3 SlotOffset;

    /// <summary>The piece's ground collider.</summary>
    public PolygonCollider? P_Coll;

    /// <summary>The parts below the ground; their height is <see cref="SkirtSize"/>.</summary>
    public SceneObject[]? Skirt;

    public float SkirtSize = GroundItemArgs.MinSkirtSize;

    /// <summary>The piece's name for the level writer; the object's name when empty.</summary>
    public string type = "";

    /// <summary>Called after the piece's slots were armed.</summary>
    public virtual void AdditionalInit()
    {
    }

    /// <summary>Reads the piece's arguments: [skirt size].</summary>
    public virtual void Init(string[]? args)
    {
        SkirtSize = GroundItemArgs.Read(args).SkirtSize;
        SetSkirtSize();
    }

    /// <summary>The arguments with their labels, for the level writer.</summary>
    public virtual List<(string Label, string Value)> GetArgs() =>
        HasSkirt ? [(skirt_size, ArgumentText.Of(SkirtSize))] : [];

    public virtual string[] GetArgsValues() => new GroundItemArgs(SkirtSize).Write(HasSkirt);

    /// <summary>Fills slot k from entry k; slots without an entry keep what the template put in them.</summary>
    public void SetSlotData(List<CellSlot> slots)
    {
        for (var k = 0; k < Slots.Length && k < slots.Count; k++)
        {
            var entry = slots[k];
            Slots[k]?.Refresh(entry.type, entry.item, entry.GetOffset(), entry.args);
        }
    }

    public void SetMaterial(PhysicsMaterial material)
    {
        if (P_Coll is not null)
            P_Coll.Material = material;
    }

    /// <summary>Arms the items from a slot on, then whatever else of the piece a run re-arms.</summary>
    public void InitSlots(int first)
    {
        for (var k = Math.Max(first, 0); k < Slots.Length; k++)
            Slots[k]?.ChildSlot?.ChildItem?.Activate();
        AdditionalInit();
    }

    /// <summary>Stretches the skirt parts to <see cref="SkirtSize"/>.</summary>
    public void SetSkirtSize()
    {
        foreach (var part in Skirt ?? [])
            part.LocalScale = part.LocalScale with { Y = SkirtSize };
    }

    /// <summary>Replaces the slots by a number of copies of the slot template, spread evenly from joint to joint.</summary>
    public void GenerateSlots(int count)
    {
        if (left_joint is null || right_joint is null || SlotGr is null || SlotPrefab is null)
            return;
        foreach (var slot in SlotGr.Children)
            slot.Discard();
        var slots = new SlotBlock[Math.Max(count, 0)];
        var step = (right_joint.Position - left_joint.Position) / Math.Max(count, 1);
        for (var k = 0; k < slots.Length; k++)
            slots[k] = Template.CopyAt(SlotPrefab, left_joint.Position + step * k + SlotOffset, SlotGr);
        Slots = slots;
    }

    public string GetName() => type.Length > 0 ? type : Owner.Name;

    private bool HasSkirt => Skirt is { Length: > 0 };
}
