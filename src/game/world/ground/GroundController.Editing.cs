using Custom;

public partial class GroundController
{
    /// <summary>The resource folder of the cell-run templates: each a list of cells that the level writer can insert.</summary>
    public const string TemplatesFolder = "Templates";

    /// <summary>The resource names of the cell-run templates, as last loaded.</summary>
    [NotCopied] public string[] Templates = [];

    // What the level writer shows: the colour of the chosen cell, whether cells are outlined, and the cell it looks at.
    public Color SelectionColor = new(1, 0.9f, 0);
    public bool GenerateOwnCollider;
    public bool show_cells;
    [NotCopied] public bool search_focus;
    [NotCopied] public int Search_Selection = -1;

    /// <summary>Appends cells of one block and piece; with <paramref name="align"/> they are laid and counted.</summary>
    public void AddCell(int count, int block, int item, bool align)
    {
        if (GetCellPrefab() is not { } template)
            return;
        for (var i = 0; i < count; i++)
        {
            var cell = Template.CopyAt(template, Owner.Position, Owner);
            Ground_cells.Add(cell);
            cell.Refresh(block, item);
            if (GroundMat is not null)
                cell.GetItem()?.SetMaterial(GroundMat);
        }
        if (!align)
            return;
        BlockCount = Ground_cells.Count;
        AlignPoolElements();
    }

    /// <summary>Builds cells from records and inserts them at an index; a negative one, or one past the end, appends them.</summary>
    public void InsertCellsAt(List<LevelBlock> blocks, int target)
    {
        if (GetCellPrefab() is not { } template)
            return;
        if (target < 0 || target > Ground_cells.Count)
            target = Ground_cells.Count;
        foreach (var block in blocks)
        {
            var cell = Template.CopyAt(template, Owner.Position, Owner);
            Ground_cells.Insert(target++, cell);
            cell.Init(block, GroundMat);
        }
        BlockCount = Ground_cells.Count;
        AlignPoolElements();
    }

    /// <summary>Fills one ground slot, without offset or arguments; indexes outside the ground are ignored.</summary>
    public void RefreshSlot(int cell, int slot, int group, int item)
    {
        if (cell >= 0 && cell < Ground_cells.Count)
            Ground_cells[cell].RefreshSlot(slot, group, item);
    }

    /// <summary>The index of a cell in the ground, which the writer then looks at; -1 when it is not there.</summary>
    public int SearchSelection(GroundCell cell)
    {
        Search_Selection = Ground_cells.IndexOf(cell);
        search_focus = Search_Selection >= 0;
        return Search_Selection;
    }

    /// <summary>A world position in the ground's frame.</summary>
    public Vector2 GetLocalPos(Vector3 position) => Owner.ToLocal(position.XY);

    /// <summary>The world x of the item in a ground slot; -1 for a cell past the end.</summary>
    public float GetItemX(int cell, int slot) =>
        cell >= 0 && cell < Ground_cells.Count ? Ground_cells[cell].GetSlotPos(slot, false).X : -1;

    /// <summary>The springs on the ground, as the last read-back found them.</summary>
    public List<IVector2> GetJumpers() => Jumpers;

    /// <summary>The name of every location that has a cell template, in location order.</summary>
    public string[] GetLocations() => Array.ConvertAll(GroundCellPrefab, template => template?.GetLocation() ?? "");

    /// <summary>Lists the cell-run templates anew.</summary>
    public void LoadTemplates() => Templates = Resources.List(TemplatesFolder);

    /// <summary>The names of the cell-run templates, listed anew.</summary>
    public string[] GetTemplateNames()
    {
        LoadTemplates();
        return Array.ConvertAll(Templates, name => name[(name.LastIndexOf('/') + 1)..]);
    }

    /// <summary>The cells of a template; none for an index past the end, or, with a warning, for a damaged template.</summary>
    public List<LevelBlock> GetTemplateStruct(int index)
    {
        if (index < 0 || index >= Templates.Length)
            return [];
        if (Json.TryParse(Resources.LoadText(Templates[index]), out List<LevelBlock>? blocks, out var error))
        {
            blocks.RemoveAll(block => block is null);
            return blocks;
        }
        Log.Warning($"WARNING: The template {Templates[index]} is damaged: {error}");
        return [];
    }
}
