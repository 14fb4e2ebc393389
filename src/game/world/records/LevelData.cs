namespace Custom;

/// <summary>One level file: the track's cells from left to right, its platforms, its checkpoints and its height range.</summary>
public sealed class LevelData
{
    /// <summary>The location whose cell templates the level was made with; the active location's are used all the same.</summary>
    public int CellPrefab;

    /// <summary>How many items of each kind the ground holds, platforms excluded.</summary>
    public List<SlotContentStruct>? SlotContent;

    public List<LevelBlock>? LevelStructure;

    public List<PlatformBlock>? Platforms;

    /// <summary>The start, checkpoint and finish items in track order; entry 0 is where a run starts.</summary>
    public List<IVector3>? Checkpoints;

    /// <summary>The springs on the ground; carried for the level writer.</summary>
    public List<IVector2>? Jumpers;

    /// <summary>The lowest joint height of the level's cells, in world units.</summary>
    public double Min_y;

    public double Max_y;

    public LevelData()
    {
    }

    public LevelData(
        int CellPrefab, List<SlotContentStruct>? SlotContent, List<LevelBlock>? LevelStructure, List<PlatformBlock>? Platforms,
        List<IVector3>? Checkpoints, List<IVector2>? Jumpers, double Min_y, double Max_y)
    {
        this.CellPrefab = CellPrefab;
        this.SlotContent = SlotContent;
        this.LevelStructure = LevelStructure;
        this.Platforms = Platforms;
        this.Checkpoints = Checkpoints;
        this.Jumpers = Jumpers;
        this.Min_y = Min_y;
        this.Max_y = Max_y;
    }
}
