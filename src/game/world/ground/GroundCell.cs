using Custom;

/// <summary>One cell of a track: the ground block it chose, that block's piece, and the decorations it carries.</summary>
public partial class GroundCell : Component
{
    /// <summary>One block per ground type; a level's <see cref="LevelCell.group"/> indexes it.</summary>
    public GroundBlock[] AvailableBlocks = [];

    /// <summary>The block copy of this cell.</summary>
    [NotCopied] public GroundBlock? Child_block;

    /// <summary>The block index last chosen.</summary>
    public int ActiveBlock;

    /// <summary>The template of the cell's decorations.</summary>
    public Decoration? DecorPrefab;

    /// <summary>The cell's decorations, in the order they were made.</summary>
    [NotCopied] public List<Decoration>? ConnectedDecor;

    // What the level writer keeps with a cell.
    public string Location = "";
    public List<Block_Dependency> BlockDependency = [];
    public int cell_index = -1;

    /// <summary>The world position of the block's left joint.</summary>
    public Vector3 Left_joint => Child_block?.Left_joint?.Position ?? Owner.Position;

    /// <summary>The world position of the block's right joint, where the next cell begins.</summary>
    public Vector3 Right_joint => Child_block?.Right_joint?.Position ?? Owner.Position;

    /// <summary>Builds the cell from a level's block: piece, decorations, then the piece's arguments, slots and grip.</summary>
    public void Init(LevelBlock data, PhysicsMaterial? material)
    {
        Refresh(data.Cell.group, data.Cell.item);

        // Decorations come before the piece reads its arguments: they measure the piece as its template shapes it.
        foreach (var decoration in data.decorations ?? [])
            AddDecoration(decoration.block, decoration.item, decoration.args);

        if (GetItem() is not { } piece)
            return;
        piece.Init(data.Cell.args);
        piece.SetSlotData(data.Slot ?? []);
        if (material is not null)
            piece.SetMaterial(material);
    }

    /// <summary>Chooses the block and its piece; a negative index draws one at random, a large one takes the last.</summary>
    public void Refresh(int block, int item)
    {
        if (block < 0)
            block = Rng.Range(0, AvailableBlocks.Length);
        ActiveBlock = block;
        Child_block.Discard();
        Child_block = null;
        if (AvailableBlocks.Length == 0)
            return;
        var template = AvailableBlocks[Math.Clamp(block, 0, AvailableBlocks.Length - 1)];
        Child_block = Template.CopyAt(template, Owner.Position, Owner);
        Child_block.Refresh(item);
    }

    /// <summary>Attaches a decoration at the piece's left joint.</summary>
    public void AddDecoration(int block, int item, string[]? args)
    {
        ConnectedDecor ??= [];
        if (DecorPrefab is null)
        {
            var location = LevelManager.Instance?.ActiveLocation ?? -1;
            Log.Error($"The cell template '{Owner.Name}' has no decoration template; location {Invariant.Text(location)}");
            return;
        }
        var at = GetItem() is not null ? Left_joint : Owner.Position;
        var decoration = Template.CopyAt(DecorPrefab, at, Owner);
        ConnectedDecor.Add(decoration);
        decoration.Init(block, item, args);
    }

    /// <summary>Tells every decoration of the cell that a run starts or resumes.</summary>
    public void ActivateDecorations()
    {
        foreach (var decoration in ConnectedDecor ?? [])
            decoration.Activate();
    }

    /// <summary>The ground piece of the cell, or null.</summary>
    public GroundItem? GetItem() => Child_block?.Child_item;

    /// <summary>The item held in a slot of the piece, or null.</summary>
    public SlotItem? GetSlotItem(int slot) =>
        GetItem() is { } piece && slot >= 0 && slot < piece.Slots.Length ? piece.Slots[slot]?.ChildSlot?.ChildItem : null;

    /// <summary>The world position of a slot's item, with its offset from the level file when asked.</summary>
    public Vector3 GetSlotPos(int slot, bool withOffset)
    {
        if (GetSlotItem(slot) is not { } item)
        {
            Log.Info("can't get slot " + Invariant.Text(slot));
            return Vector3.Zero;
        }
        var position = item.Owner.Position;
        return withOffset ? position + new Vector3(item.Offset, 0) : position;
    }
}
