namespace Custom;

/// <summary>One cell of a track: a ground piece, what stands in its slots and the decorations it carries.</summary>
public sealed class LevelBlock
{
    public LevelCell Cell;

    /// <summary>Entry i fills slot i of the piece.</summary>
    public List<CellSlot>? Slot;

    /// <summary>In the order in which they are made.</summary>
    public DecorationCell[]? decorations;

    public LevelBlock()
    {
    }

    /// <summary>Takes a copy of the slots, so that the caller may go on changing its array.</summary>
    public LevelBlock(LevelCell Cell, CellSlot[]? Slot, DecorationCell[]? decorations)
    {
        this.Cell = Cell;
        this.Slot = Slot is null ? null : [.. Slot];
        this.decorations = decorations;
    }
}

/// <summary>Which ground piece a cell shows, and its arguments.</summary>
public record struct LevelCell
{
    public string[]? args;

    /// <summary>The ground block in the location's cell template; -1 draws one at random.</summary>
    public int group;

    /// <summary>The piece within the block; -1 draws one at random.</summary>
    public int item;

    public LevelCell(string[]? args, int group, int item)
    {
        this.args = args;
        this.group = group;
        this.item = item;
    }
}

/// <summary>What stands in one slot of a ground piece.</summary>
public record struct CellSlot
{
    /// <summary>The slot group in the slot's template; -1, or any group the template lacks, leaves the slot empty.</summary>
    public int type;

    public int item;
    public double offset_x;
    public double offset_y;
    public string[]? args;

    public CellSlot(int type, int item, double offset_x, double offset_y, string[]? args)
    {
        this.type = type;
        this.item = item;
        this.offset_x = offset_x;
        this.offset_y = offset_y;
        this.args = args;
    }

    /// <summary>The item's offset from its slot.</summary>
    public readonly Vector2 GetOffset() => new((float)offset_x, (float)offset_y);

    public void SetOffset(Vector2 offset) => (offset_x, offset_y) = (offset.X, offset.Y);
}

/// <summary>One decoration of a cell: a piece of one of the cell's decoration blocks, and its arguments.</summary>
public record struct DecorationCell
{
    public int block;
    public int item;
    public string[]? args;

    public DecorationCell(int block, int item, string[]? args)
    {
        this.block = block;
        this.item = item;
        this.args = args;
    }
}
