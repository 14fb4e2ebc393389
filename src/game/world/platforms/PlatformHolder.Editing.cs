using Custom;

public partial class PlatformHolder
{
    /// <summary>Takes a cell away; with <paramref name="align"/> the cells after it close up.</summary>
    public void RemoveCell(int cell, bool align)
    {
        if (cell < 0 || cell >= Cells.Count)
            return;
        Cells[cell].Discard();
        Cells.RemoveAt(cell);
        if (align)
            AlignCells();
    }

    /// <summary>Puts the platform at a place under the container, where the level file will keep it, and lays its cells.</summary>
    public void MovePlatform(Vector2 position)
    {
        pos = position;
        Owner.LocalPosition = new Vector3(position, Owner.LocalPosition.Z);
        AlignCells();
    }

    /// <summary>Fills one slot of a cell, without offset or arguments.</summary>
    public void RefreshSlot(int cell, int slot, int group, int item)
    {
        if (cell >= 0 && cell < Cells.Count)
            Cells[cell].RefreshSlot(slot, group, item);
    }

    /// <summary>The platform as a level record: where it lies under the container, and its cells.</summary>
    public PlatformBlock GetPlatformData()
    {
        pos = Owner.LocalPosition.XY;
        var structure = new LevelBlock[Cells.Count];
        for (var i = 0; i < structure.Length; i++)
            structure[i] = Cells[i].GetCellPrefs();
        return new PlatformBlock(GroundController.ToDouble(pos.X), GroundController.ToDouble(pos.Y), structure);
    }

    /// <summary>The addresses of the platform's checkpoint items, under a platform index.</summary>
    public List<IVector3> GetCheckpoints(int platform)
    {
        var checkpoints = new List<IVector3>();
        for (var c = 0; c < Cells.Count; c++)
        {
            var slots = Cells[c].GetItem()?.Slots ?? [];
            for (var s = 0; s < slots.Length; s++)
            {
                if (slots[s]?.ChildSlot?.ChildItem is { Slot_Type: SlotType.CheckPoint })
                {
                    Log.Info("Checkpoint in platform");
                    checkpoints.Add(new IVector3(platform, c, s));
                }
            }
        }
        return checkpoints;
    }
}
