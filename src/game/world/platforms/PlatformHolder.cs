using Custom;

/// <summary>One floating platform: a short chain of ground cells laid from the platform's origin.</summary>
public partial class PlatformHolder : Component
{
    /// <summary>The template of the platform's cells.</summary>
    public GroundCell? PlatformCellPrefab;

    [NotCopied] public List<GroundCell> Cells = [];

    /// <summary>The platform's place under the platforms' container, as the level file gives it.</summary>
    public Vector2 pos;

    /// <summary>Builds the platform's cells, each like a ground cell, at the platform's place; the controller aligns them.</summary>
    public void BuildPlatform(PlatformBlock data, PhysicsMaterial? material)
    {
        foreach (var cell in Cells)
            cell.Discard();
        Cells.Clear();
        pos = data.GetPos();
        Owner.LocalPosition = new Vector3(pos, 0);
        foreach (var block in data.Structure ?? [])
        {
            AddCell(block.Cell.group, block.Cell.item, 1, false);
            Cells[^1].Init(block, material);
        }
    }

    /// <summary>Appends cells of one block and piece, laying them all again when asked.</summary>
    public void AddCell(int block, int item, int count, bool align)
    {
        if (PlatformCellPrefab is null)
            return;
        for (var i = 0; i < count; i++)
        {
            var cell = Template.CopyAt(PlatformCellPrefab, Owner.Position, Owner);
            cell.Refresh(block, item);
            Cells.Add(cell);
        }
        if (align)
            AlignCells();
    }

    public void AlignCells()
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            if (i == 0)
                Cells[i].Owner.LocalPosition = Vector3.Zero;
            else
                Cells[i].Owner.Position = Cells[i - 1].Right_joint;
        }
    }

    /// <summary>Arms the decorations, then the items from a cell and slot on; returns the platform's local x.</summary>
    public float InitSlots(int firstCell, int firstSlot)
    {
        ActivateDecorations();
        for (var cell = Math.Max(firstCell, 0); cell < Cells.Count; cell++)
            Cells[cell].GetItem()?.InitSlots(cell == firstCell ? firstSlot : 0);
        return pos.X;
    }

    public void ActivateDecorations()
    {
        foreach (var cell in Cells)
            cell.ActivateDecorations();
    }

    public Vector2 GetPlatformPos() => pos;

    public SlotItem? GetSlotItem(int cell, int slot) => cell >= 0 && cell < Cells.Count ? Cells[cell].GetSlotItem(slot) : null;

    public Vector2 GetCheckpointPos(int cell, int slot) => GetSlotItem(cell, slot)?.Owner.Position.XY ?? Vector2.Zero;
}
