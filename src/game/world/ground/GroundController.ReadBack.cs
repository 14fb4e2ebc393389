using Custom;

public partial class GroundController
{
    /// <summary>The last read-back: how many items of each kind the ground holds.</summary>
    [NotCopied] public List<SlotContentStruct> SlotContent = [];

    /// <summary>The last read-back: the start, checkpoint and finish items in track order.</summary>
    [NotCopied] public List<IVector3> Checkpoints = [];

    /// <summary>The last read-back: the springs on the ground.</summary>
    [NotCopied] public List<IVector2> Jumpers = [];

    /// <summary>The last read-back: the lowest and highest joint of all cells, ground and platforms, from 0.</summary>
    [NotCopied] public float Min_y;

    [NotCopied] public float Max_y;

    /// <summary>
    /// Reads the built level back into a level record: random choices come back as the indexes that were drawn, and
    /// templates that share a name as the first of them.
    /// </summary>
    public LevelData GetLevelData()
    {
        var structure = new List<LevelBlock>(Ground_cells.Count);
        foreach (var cell in Ground_cells)
            structure.Add(cell.GetCellPrefs());
        UpdateSlotsContent();
        return new LevelData(
            SelectedLocation, [.. SlotContent], structure, Platform_Controller?.GetPlatforms() ?? [], GetCheckpoints(), [.. Jumpers],
            ToDouble(Min_y), ToDouble(Max_y));
    }

    /// <summary>Counts the ground's items by kind, finds its checkpoints and springs, and measures the level's heights.</summary>
    public void UpdateSlotsContent()
    {
        SlotContent.Clear();
        Checkpoints.Clear();
        Jumpers.Clear();
        (Min_y, Max_y) = (0, 0);
        for (var c = 0; c < Ground_cells.Count; c++)
        {
            var cell = Ground_cells[c];
            ExtendHeights(cell);
            var slots = cell.GetItem()?.Slots ?? [];
            for (var s = 0; s < slots.Length; s++)
            {
                if (slots[s]?.ChildSlot?.ChildItem is not { } item)
                    continue;
                Count(item.Slot_Type);
                if (item.Slot_Type is SlotType.Start or SlotType.Finish or SlotType.CheckPoint)
                    Checkpoints.Add(new IVector3(-1, c, s));
                else if (item.Slot_Type == SlotType.Spring)
                    Jumpers.Add(new IVector2(c, s));
            }
        }
        foreach (var platform in Platform_Controller?.Platforms ?? [])
        {
            foreach (var cell in platform.Cells)
                ExtendHeights(cell);
        }
    }

    /// <summary>The ground's checkpoints with the platforms' after them, sorted by platform, cell and slot.</summary>
    public List<IVector3> GetCheckpoints()
    {
        Checkpoints.AddRange(Platform_Controller?.GetCheckpoints() ?? []);
        var sorted = new List<IVector3>(Checkpoints.Count);
        foreach (var address in Checkpoints)
        {
            // Stable: equal addresses keep their order.
            var at = sorted.Count;
            while (at > 0 && Compare(sorted[at - 1], address) > 0)
                at--;
            sorted.Insert(at, address);
        }
        Checkpoints = sorted;
        return [.. sorted];
    }

    private static int Compare(IVector3 a, IVector3 b) =>
        a.platform != b.platform ? a.platform.CompareTo(b.platform) : a.cell != b.cell ? a.cell.CompareTo(b.cell) : a.slot.CompareTo(b.slot);

    private void Count(SlotType kind)
    {
        for (var i = 0; i < SlotContent.Count; i++)
        {
            if (SlotContent[i].item == kind)
            {
                SlotContent[i] = SlotContent[i] with { count = SlotContent[i].count + 1 };
                return;
            }
        }
        SlotContent.Add(new SlotContentStruct(kind, 1));
    }

    private void ExtendHeights(GroundCell cell)
    {
        if (!cell.GetMinMaxPosY(out var low, out var high))
            return;
        (Min_y, Max_y) = (MathF.Min(Min_y, low), MathF.Max(Max_y, high));
    }

    /// <summary>A float as the double that its shortest text stands for, so that 0.1 is written 0.1 and not 0.100000001.</summary>
    internal static double ToDouble(float value) => double.Parse(Invariant.Text(value), System.Globalization.CultureInfo.InvariantCulture);
}
