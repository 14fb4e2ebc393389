using Custom;

/// <summary>A family of interchangeable items, such as the barriers, of which a slot holds one.</summary>
public class SlotGroup : Component
{
    /// <summary>The family's name; the object's name when empty.</summary>
    public string GroupName = "";

    /// <summary>The item templates; a level's <see cref="CellSlot.item"/> indexes them.</summary>
    public SlotItem[] Items = [];

    [NotCopied] public SlotItem? ChildItem;

    public int ActiveItem = -1;

    /// <summary>Puts a copy of an item template into the group and tells its kind; an unknown item leaves the group empty.</summary>
    public SlotType Refresh(int item, Vector2 offset, string[]? args)
    {
        ActiveItem = item;
        ChildItem.Discard();
        ChildItem = null;
        if (item < 0 || item >= Items.Length || Items[item] is not { } template)
            return SlotType.None;
        ChildItem = Template.CopyAt(template, Owner.Position, Owner);
        ChildItem.Offset = offset;
        ChildItem.Refresh(args);
        return ChildItem.Slot_Type;
    }

    public string GetName() => GroupName.Length > 0 ? GroupName : Owner.Name;

    /// <summary>The index of the template item that the held item stands for, or -1.</summary>
    public int GetActiveItem()
    {
        if (ChildItem is null)
            return -1;
        var name = ChildItem.GetName();
        for (var i = 0; i < Items.Length; i++)
        {
            if (Items[i]?.GetName() == name)
                return i;
        }
        return -1;
    }

    public string[] GetItems() => Array.ConvertAll(Items, item => item?.GetName() ?? "");

    /// <summary>The weights of all items for a negative index, else that item's alone.</summary>
    public int[] GetWeight(int item) =>
        item < 0 ? Array.ConvertAll(Items, template => template?.RandomWeight ?? 0)
            : item < Items.Length ? [Items[item].RandomWeight] : [];

    public string[]? GetArgs() => ChildItem?.GetArgs();

    public string[]? GetArgsValues() => ChildItem?.GetArgsValues();

    public void SetArgs(string[]? args) => ChildItem?.SetArgs(args);
}
