using Custom;
using Qor;

/// <summary>
/// The level's ground: it turns a level's cells into a chain of ground pieces laid joint to joint, has the platforms built,
/// numbers the checkpoints, and arms the items from the resume point whenever a run starts or resumes.
/// </summary>
public partial class GroundController : Component
{
    /// <summary>Raised when a ground controller is created; the catalogue listens from before that.</summary>
    public static SafeEvent<Action<GroundController>>? OnCreated;

    public static SafeEvent<Action<GroundController>>? OnDestroyed;

    /// <summary>The cell template of each location, by location index.</summary>
    public GroundCell[] GroundCellPrefab = [];

    /// <summary>The platform template of each location, by location index.</summary>
    public PlatformHolder[] PlatformCellPrefab = [];

    /// <summary>The location whose templates the last build used.</summary>
    public int SelectedLocation;

    /// <summary>Where the first cell's left joint lies in the world.</summary>
    public Vector3 StartPos = new(-35, 0, 0);

    /// <summary>The grip of every ground piece.</summary>
    public PhysicsMaterial? GroundMat;

    /// <summary>A collider of the whole track that the level writer may generate; emptied whenever the cells are laid.</summary>
    public PolygonCollider? GroundCollider;

    public PlatformsController? Platform_Controller;

    /// <summary>The built cells, left to right.</summary>
    [NotCopied] public List<GroundCell> Ground_cells = [];

    /// <summary>The number of cells of the last build.</summary>
    public int BlockCount;

    /// <summary>Replaces the ground and platforms by those of the level, with the location's templates, and numbers the checkpoints.</summary>
    public void BuildLevel(LevelData level, int location)
    {
        BuildPool(level.LevelStructure ?? [], location);
        Platform_Controller?.BuildPlatforms(level.Platforms);

        var checkpoints = level.Checkpoints ?? [];
        for (var i = 0; i < checkpoints.Count; i++)
            GetSlotItem(checkpoints[i])?.SetProperty(i);
    }

    /// <summary>Arms the level from a checkpoint; a negative one is the start.</summary>
    public void Init(int checkpoint)
    {
        var resume = LevelManager.Instance?.GetCheckpoint(Math.Max(checkpoint, 0)) ?? IVector3.None;
        if (resume.platform >= 0)
        {
            foreach (var cell in Ground_cells)
                cell.GetItem()?.InitSlots(0);
        }
        else
        {
            // The checkpoint's own item, and everything before it, stays as the skater left it.
            for (var cell = Math.Max(resume.cell, 0); cell < Ground_cells.Count; cell++)
                Ground_cells[cell].GetItem()?.InitSlots(cell == resume.cell ? resume.slot + 1 : 0);
        }
        Platform_Controller?.InitSlots(resume);
        ActivateDecorations();
    }

    /// <summary>Tells every decoration of the ground that a run starts or resumes.</summary>
    public void ActivateDecorations()
    {
        foreach (var cell in Ground_cells)
            cell.ActivateDecorations();
    }

    /// <summary>Takes a cell away; -1 is the last. With <paramref name="align"/> the others close up behind it.</summary>
    public void RemoveCell(int index, bool align)
    {
        if (index == -1)
            index = Ground_cells.Count - 1;
        if (index < 0 || index >= Ground_cells.Count)
            return;
        Ground_cells[index].Discard();
        Ground_cells.RemoveAt(index);
        if (!align)
            return;
        BlockCount = Ground_cells.Count;
        AlignPoolElements();
    }

    /// <summary>The cell template of the selected location, or null with a warning.</summary>
    public GroundCell? GetCellPrefab() => ForLocation(GroundCellPrefab);

    /// <summary>The platform template of the selected location, or null with a warning.</summary>
    public PlatformHolder? GetPlatformPrefab() => ForLocation(PlatformCellPrefab);

    protected override void OnCreate() => OnCreated?.Invoke(this);

    protected override void OnDestroy() => OnDestroyed?.Invoke(this);

    private void BuildPool(List<LevelBlock> blocks, int location)
    {
        SelectedLocation = location;
        if (location < 0 || location >= GroundCellPrefab.Length)
        {
            Log.Warning("WARNING: Selected location is wrong");
            return;
        }
        for (var i = Ground_cells.Count - 1; i >= 0; i--)
            Ground_cells[i].Discard();
        Ground_cells.Clear();

        BlockCount = blocks.Count;
        var template = GroundCellPrefab[location];
        foreach (var block in blocks)
        {
            var cell = Template.CopyAt(template, Owner.Position, Owner);
            Ground_cells.Add(cell);
            cell.Init(block, GroundMat);
        }
        AlignPoolElements();
    }

    // Every piece's origin is its left joint, so laying each cell on the joint before it closes every seam. The cells are
    // laid only once all are built, when a hole has already moved its right joint.
    private void AlignPoolElements()
    {
        for (var i = 0; i < Ground_cells.Count; i++)
            Ground_cells[i].Owner.Position = i == 0 ? StartPos : Ground_cells[i - 1].Right_joint;
        if (GroundCollider is not null)
            GroundCollider.Points = [];
    }

    private T? ForLocation<T>(T[] templates) where T : class
    {
        if (SelectedLocation >= 0 && SelectedLocation < templates.Length)
            return templates[SelectedLocation];
        Log.Warning($"WARNING: Selected location wrong ({Invariant.Text(SelectedLocation)})");
        return null;
    }
}
