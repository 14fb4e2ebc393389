using Custom;

public partial class GroundCell
{
    /// <summary>The cell as a level record: its block and piece, the piece's arguments, its slots and its decorations.</summary>
    public LevelBlock GetCellPrefs()
    {
        var piece = GetItem();
        var cell = new LevelCell(piece is null ? null : GetArgsValues(), GetActiveBlock(), GetActiveItem());
        return new LevelBlock(cell, GetSlotsPrefs(), GetDecorationsParams());
    }

    /// <summary>The index of the first template block of the held block's type; -1 without a block.</summary>
    public int GetActiveBlock()
    {
        if (Child_block is null)
            return -1;
        for (var i = 0; i < AvailableBlocks.Length; i++)
        {
            if (AvailableBlocks[i]?.type == Child_block.type)
                return i;
        }
        return -1;
    }

    /// <summary>The index of the first template piece named as the held one; -1 without a piece.</summary>
    public int GetActiveItem() => Child_block?.GetActiveItem() ?? -1;

    public string[]? GetArgsValues() => GetItem()?.GetArgsValues();

    /// <summary>One record per slot of the piece: the group and item it holds, the item's offset and its arguments.</summary>
    public CellSlot[] GetSlotsPrefs()
    {
        var slots = GetItem()?.Slots ?? [];
        var records = new CellSlot[slots.Length];
        for (var k = 0; k < slots.Length; k++)
        {
            var slot = slots[k];
            var offset = slot?.GetOffset() ?? Vector2.Zero;
            records[k] = slot is null
                ? new CellSlot(-1, -1, 0, 0, null)
                : new CellSlot(slot.GetActiveGroup(), slot.GetActiveItem(), GroundController.ToDouble(offset.X),
                    GroundController.ToDouble(offset.Y), slot.GetArgsValues());
        }
        return records;
    }

    /// <summary>One record per decoration still standing, in the order they were made.</summary>
    public DecorationCell[] GetDecorationsParams()
    {
        var records = new List<DecorationCell>();
        foreach (var decoration in ConnectedDecor ?? [])
        {
            // A deleted decoration is gone from the scene, so it is not written either.
            if (decoration.Owner.IsStanding())
                records.Add(new DecorationCell(decoration.GetActiveBlock(), decoration.GetActiveItem(), decoration.GetArgsVelues()));
        }
        return [.. records];
    }

    public int GetSlotsCount() => GetItem()?.Slots.Length ?? 0;

    /// <summary>Fills one slot of the piece, without offset or arguments; a slot the piece lacks is ignored.</summary>
    public void RefreshSlot(int slot, int group, int item)
    {
        if (GetItem() is { } piece && slot >= 0 && slot < piece.Slots.Length)
            piece.Slots[slot]?.Refresh(group, item, Vector2.Zero, null);
    }

    /// <summary>Gives a decoration new arguments.</summary>
    public void RefreshDecoration(int index, string[]? args)
    {
        if (ConnectedDecor is null || index < 0 || index >= ConnectedDecor.Count)
        {
            Log.Warning("WARNING: ConnectedDecor has no such item " + Invariant.Text(index));
            return;
        }
        ConnectedDecor[index].Refresh(args);
    }

    /// <summary>Takes a decoration away.</summary>
    public void RemoveDecoration(int index)
    {
        if (ConnectedDecor is null)
        {
            Log.Warning($"WARNING: Can't remove item {Invariant.Text(index)}, the list is not initiated");
            return;
        }
        if (index < 0 || index >= ConnectedDecor.Count)
        {
            Log.Warning($"WARNING: Can't remove item {Invariant.Text(index)}, count is {Invariant.Text(ConnectedDecor.Count)}");
            return;
        }
        ConnectedDecor[index].Discard();
        ConnectedDecor.RemoveAt(index);
    }

    /// <summary>Destroys a decoration's object but keeps its place in the list, so that later indexes stay as they were.</summary>
    public void DeleteDecoration(int index)
    {
        if (ConnectedDecor is not null && index >= 0 && index < ConnectedDecor.Count)
            ConnectedDecor[index].Discard();
    }

    /// <summary>Empties every slot of the piece.</summary>
    public void ClearSlots()
    {
        foreach (var slot in GetItem()?.Slots ?? [])
            slot?.Refresh(-1, -1, Vector2.Zero, null);
    }

    /// <summary>The indexes of the slots that hold no item.</summary>
    public List<int> GetFreeSlots()
    {
        var free = new List<int>();
        var slots = GetItem()?.Slots ?? [];
        for (var k = 0; k < slots.Length; k++)
        {
            if (slots[k] is { } slot && slot.ChildSlot?.ChildItem is null)
                free.Add(k);
        }
        return free;
    }

    /// <summary>The group held in a slot, or null.</summary>
    public SlotGroup? GetSlotGroup(int index) =>
        GetItem() is { } piece && index >= 0 && index < piece.Slots.Length ? piece.Slots[index]?.ChildSlot : null;

    /// <summary>
    /// The least number of slots between two items of one template, as the slots of the first piece of the first block
    /// hold it; 0 when the cell has no such piece, slot or item.
    /// </summary>
    public int GetSlotItemInterval(int group, int item)
    {
        if (AvailableBlocks is not [{ Items: [{ } piece, ..] }, ..])
            return 0;
        var slot = piece.Slots is [{ } first, ..] ? first : piece.SlotPrefab;
        return slot is not null && group >= 0 && group < slot.Groups.Length && slot.Groups[group] is { } family
            && item >= 0 && item < family.Items.Length && family.Items[item] is { } template ? template.min_slot_interval : 0;
    }
}
