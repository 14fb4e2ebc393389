using Custom;

public partial class GroundController
{
    /// <summary>The chance that the random items leave a whole cell without new items, and a free slot empty.</summary>
    public float empty_cell_chance = 0.7f;

    public float empty_slot_chance = 0.3f;

    /// <summary>Whether generated items get a random offset, each coordinate from 0 to its limit.</summary>
    public bool randomOffset;

    public Vector2 randomLimits = new(3, 3);

    /// <summary>Kept with the other settings of the generator; it draws nothing with it.</summary>
    public float no_offset_chance = 0.5f;

    /// <summary>
    /// Makes the ground a random chain of <see cref="BlockCount"/> cells, each block allowed to follow the one before it by
    /// the cell template's dependencies; with <paramref name="rebuild"/> every cell is drawn anew.
    /// </summary>
    public void FillPool(bool rebuild)
    {
        if (SelectedLocation < 0 || SelectedLocation >= GroundCellPrefab.Length || GroundCellPrefab[SelectedLocation] is not { } template)
        {
            Log.Warning("WARNING: Selected location is wrong");
            return;
        }
        var keep = rebuild ? 0 : Math.Max(BlockCount, 0);
        while (Ground_cells.Count > keep)
            RemoveCell(Ground_cells.Count - 1, false);

        while (Ground_cells.Count < BlockCount)
        {
            var cell = Template.CopyAt(template, Owner.Position, Owner);
            var block = Ground_cells.Count == 0 ? -1 : NextBlock(template, Ground_cells[^1].ActiveBlock);
            Ground_cells.Add(cell);
            cell.Refresh(block, -1);
            if (GroundMat is not null)
                cell.GetItem()?.SetMaterial(GroundMat);
        }
        AlignPoolElements();
    }

    /// <summary>Empties every ground slot, then places the filter's required items and draws its random ones.</summary>
    public void RandomiseSlots(SlotFilter filter)
    {
        ClearSlots();
        var template = GetCellPrefab();
        foreach (var entry in filter.Required ?? [])
            PlaceRequired(entry, template?.GetSlotItemInterval(entry.group, entry.item) ?? 0);
        PlaceRandomised(filter.Randomised ?? [], template);
    }

    /// <summary>Empties every slot of every ground cell.</summary>
    public void ClearSlots()
    {
        foreach (var cell in Ground_cells)
            cell.ClearSlots();
    }

    /// <summary>
    /// How many slots lie from one ground slot to a later one: within a cell the difference, else the slots of the cells
    /// between, counted from the first slot of the first cell. Back to an earlier slot it is negative.
    /// </summary>
    public int SlotDistance(int fromCell, int fromSlot, int toCell, int toSlot)
    {
        if (fromCell == toCell)
            return toSlot - fromSlot;
        if (fromCell > toCell)
            return -SlotDistance(toCell, toSlot, fromCell, fromSlot);
        var distance = toSlot - fromSlot;
        for (var c = fromCell; c < toCell && c < Ground_cells.Count; c++)
            distance += Ground_cells[c].GetSlotsCount();
        return distance;
    }

    private static int NextBlock(GroundCell template, int previous)
    {
        if (template.BlockDependency.Count == 0)
        {
            Log.Warning("WARNING: Block dependency is empty");
            return -1;
        }
        if (previous < 0 || previous >= template.BlockDependency.Count || template.BlockDependency[previous] is not { } rule)
            return -1;
        var pick = WeightedRandom.PrecalculatedRandomW([.. rule.Lookups]);
        return pick >= 0 && pick < rule.AllowedChildren.Count ? rule.AllowedChildren[pick] : -1;
    }

    // The cells are cut into count ranges of equal length, and one item goes into a free slot of each range. An item that
    // keeps a distance from its own kind starts each range only past that distance from the item placed before.
    private void PlaceRequired(SlotFilterGroup entry, int interval)
    {
        var cells = Ground_cells.Count;
        if (entry.count <= 0 || cells == 0)
            return;
        var length = Math.Max(cells / entry.count, 1);
        var (lastCell, lastSlot) = (0, 0);
        for (var range = 0; range < entry.count; range++)
        {
            var start = range * length;
            if (interval >= 1)
            {
                if (StartPast(lastCell, lastSlot, start, interval) is not { } later)
                    continue;
                start = later;
            }
            var end = Math.Min(start + length, cells);
            if (PickFreeSlot(start, end) is not var (cell, slot))
                continue;
            Fill(cell, slot, entry.group, entry.item);
            (lastCell, lastSlot) = (cell, slot);
        }
    }

    // The first cell from the range's start whose first slot lies further than the interval from the last placement;
    // null when even the last cell is too near, for then the range has no slot to give.
    private int? StartPast(int lastCell, int lastSlot, int start, int interval)
    {
        var distance = SlotDistance(lastCell, lastSlot, start, 0) - interval;
        var cell = start;
        while (distance <= 0 && cell < Ground_cells.Count - 1)
            distance += Ground_cells[cell++].GetSlotsCount();
        return distance > 0 ? cell : null;
    }

    private (int Cell, int Slot)? PickFreeSlot(int start, int end)
    {
        var candidates = new List<int>();
        for (var c = start; c < end; c++)
        {
            if (Ground_cells[c].GetFreeSlots().Count > 0)
                candidates.Add(c);
        }
        if (candidates.Count == 0)
            return null;
        var cell = Rng.Pick(candidates);
        return (cell, Rng.Pick(Ground_cells[cell].GetFreeSlots()));
    }

    private void PlaceRandomised(SlotFilterGroup[] entries, GroundCell? template)
    {
        if (entries.Length == 0 || Ground_cells.Count == 0)
            return;
        var weights = new float[entries.Length];
        var intervals = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            weights[i] = entries[i].weight * entries[i].count;
            intervals[i] = template?.GetSlotItemInterval(entries[i].group, entries[i].item) ?? 0;
        }
        var lookups = WeightedRandom.CalcLookups(weights);
        var placed = new int[entries.Length];
        var last = new (int Cell, int Slot)?[entries.Length];

        for (var c = 0; c < Ground_cells.Count; c++)
        {
            var slots = Ground_cells[c].GetItem()?.Slots ?? [];
            if (slots.Length == 0 || Rng.Value <= empty_cell_chance)
                continue;
            for (var s = 0; s < slots.Length; s++)
            {
                if (slots[s] is not { } slot || slot.ChildSlot?.ChildItem is not null || Rng.Value <= empty_slot_chance)
                    continue;
                var offset = randomOffset ? new Vector2(Rng.Range(0, randomLimits.X), Rng.Range(0, randomLimits.Y)) : Vector2.Zero;
                var pick = Accepted(lookups, last, intervals, c, s);
                if (pick < 0 || placed[pick] >= entries[pick].count)
                    continue;
                slot.Refresh(entries[pick].group, entries[pick].item, offset, null);
                placed[pick]++;
                last[pick] = (c, s);
            }
        }
    }

    // One draw for each entry at most, until one is far enough from where it was placed last.
    private int Accepted(float[] lookups, (int Cell, int Slot)?[] last, int[] intervals, int cell, int slot)
    {
        for (var attempt = 0; attempt < lookups.Length; attempt++)
        {
            var pick = WeightedRandom.PrecalculatedRandomW(lookups);
            if (pick < 0)
                return -1;
            if (last[pick] is not var (lastCell, lastSlot) || SlotDistance(lastCell, lastSlot, cell, slot) > intervals[pick])
                return pick;
        }
        return -1;
    }

    private void Fill(int cell, int slot, int group, int item)
    {
        var offset = randomOffset ? new Vector2(Rng.Range(0, randomLimits.X), Rng.Range(0, randomLimits.Y)) : Vector2.Zero;
        Ground_cells[cell].GetItem()!.Slots[slot].Refresh(group, item, offset, null);
    }
}
