using Custom;

/// <summary>One slot of a ground piece: the families of items it can hold, and the group copy it holds now.</summary>
public partial class SlotBlock : Component
{
    /// <summary>The families; a level's <see cref="CellSlot.type"/> indexes them.</summary>
    public SlotGroup[] Groups = [];

    [NotCopied] public SlotGroup? ChildSlot;

    public int ActiveGroup = -1;

    /// <summary>The level writer's label for an empty slot.</summary>
    public string EmptySlot = "None";

    /// <summary>Fills the slot afresh and tells the kind of the item now in it; an unknown group leaves it empty.</summary>
    public SlotType Refresh(int group, int item, Vector2 offset, string[]? args)
    {
        ActiveGroup = group;
        ChildSlot.Discard();
        ChildSlot = null;
        if (group < 0 || group >= Groups.Length || Groups[group] is not { } template)
            return SlotType.None;
        ChildSlot = Template.CopyAt(template, Owner.Position, Owner);
        return ChildSlot.Refresh(item, offset, args);
    }

    /// <summary>The index of the template group that the held group stands for, or -1 when the slot is empty.</summary>
    public int GetActiveGroup()
    {
        if (ChildSlot is null)
            return -1;
        var name = ChildSlot.GetName();
        for (var i = 0; i < Groups.Length; i++)
        {
            if (Groups[i]?.GetName() == name)
                return ActiveGroup = i;
        }
        return ActiveGroup;
    }

    public int GetActiveItem() => ChildSlot?.GetActiveItem() ?? -1;

    /// <summary>The held item's offset from the slot.</summary>
    public Vector2 GetOffset() => ActiveGroup >= 0 && ChildSlot?.ChildItem is { } item ? item.Offset : Vector2.Zero;

    public string[]? GetArgsValues() => ChildSlot?.GetArgsValues();
}
