using Custom;

public partial class PlatformsController
{
    /// <summary>Appends an empty platform at a place under the container; null without a platform template.</summary>
    public PlatformHolder? CreatePlatform(Vector2 position)
    {
        if (GC?.GetPlatformPrefab() is not { } template)
            return null;
        var platform = Template.CopyAt(template, Owner.Position, Owner);
        Platforms.Add(platform);
        platform.MovePlatform(position);
        return platform;
    }

    public void RemovePlatform(int index)
    {
        if (!Has(index))
            return;
        Platforms[index].Discard();
        Platforms.RemoveAt(index);
    }

    /// <summary>Appends a cell of a block and piece to a platform, and lays every platform's cells again.</summary>
    public void AddCell(int platform, int block, int item)
    {
        if (!Has(platform))
            return;
        Platforms[platform].AddCell(block, item, 1, false);
        if (GC?.GroundMat is { } material)
            Platforms[platform].Cells[^1].GetItem()?.SetMaterial(material);
        AlignPlatforms();
    }

    /// <summary>Takes a cell away from a platform; the cells after it stay where they are.</summary>
    public void RemoveCell(int platform, int cell)
    {
        if (Has(platform))
            Platforms[platform].RemoveCell(cell, false);
    }

    public void MovePlatform(int platform, Vector2 position)
    {
        if (Has(platform))
            Platforms[platform].MovePlatform(position);
    }

    /// <summary>Fills one slot of a platform, without offset or arguments.</summary>
    public void RefreshSlot(int platform, int cell, int slot, int group, int item)
    {
        if (Has(platform))
            Platforms[platform].RefreshSlot(cell, slot, group, item);
    }

    /// <summary>The template of the platforms' cells in the selected location, or null.</summary>
    public GroundCell? GetCellPrefab() => GC?.GetPlatformPrefab()?.PlatformCellPrefab;

    /// <summary>The records of the platforms that have cells; a platform without cells is left out.</summary>
    public List<PlatformBlock> GetPlatforms()
    {
        var records = new List<PlatformBlock>(Platforms.Count);
        foreach (var platform in Platforms)
        {
            if (platform.Cells.Count > 0)
                records.Add(platform.GetPlatformData());
        }
        return records;
    }

    /// <summary>The checkpoint items of the platforms, each addressed by its platform's index among those written.</summary>
    public List<IVector3> GetCheckpoints()
    {
        var checkpoints = new List<IVector3>();
        var written = 0;
        foreach (var platform in Platforms)
        {
            if (platform.Cells.Count == 0)
                continue;
            checkpoints.AddRange(platform.GetCheckpoints(written++));
        }
        return checkpoints;
    }

    private bool Has(int platform) => platform >= 0 && platform < Platforms.Count;
}
