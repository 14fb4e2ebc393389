using Custom;

/// <summary>
/// The floating platforms of a level, which the skater reaches with springs: built after the ground in every build, armed
/// when a run starts or resumes, and asked where they and their items are.
/// </summary>
public partial class PlatformsController : Component
{
    /// <summary>The ground controller, which gives the platform template and the ground's grip.</summary>
    public GroundController? GC;

    /// <summary>The built platforms, in the order of the level file; an address's platform index counts here.</summary>
    [NotCopied] public List<PlatformHolder> Platforms = [];

    /// <summary>Replaces every platform by those of the level.</summary>
    public void BuildPlatforms(List<PlatformBlock>? blocks)
    {
        foreach (var holder in Owner.GetAllInChildren<PlatformHolder>())
        {
            if (holder.Owner.IsStanding())
                holder.Discard();
        }
        Platforms.Clear();

        if (blocks is not null && GC?.GetPlatformPrefab() is { } template)
        {
            foreach (var block in blocks)
            {
                var platform = Template.CopyAt(template, Owner.Position, Owner);
                Platforms.Add(platform);
                platform.BuildPlatform(block, GC.GroundMat);
            }
        }
        AlignPlatforms();
    }

    /// <summary>
    /// Arms the platforms' items for a run: all of them when the run resumes on the ground, else from the checkpoint's own
    /// slot on. Returns the world x of the first platform armed, or 0.
    /// </summary>
    public float InitSlots(IVector3 resume)
    {
        var first = Math.Max(resume.platform, 0);
        for (var i = first; i < Platforms.Count; i++)
        {
            var (cell, slot) = i == resume.platform ? (resume.cell, resume.slot) : (0, 0);
            Platforms[i].InitSlots(cell, slot);
        }
        return first < Platforms.Count ? Owner.Position.X + Platforms[first].pos.X : 0;
    }

    public SlotItem? GetSlotItem(IVector3 address) =>
        address.platform >= 0 && address.platform < Platforms.Count ? Platforms[address.platform].GetSlotItem(address.cell, address.slot) : null;

    /// <summary>The world position of a platform slot's item; (0, 0) for a ground address.</summary>
    public Vector2 GetCheckpointPos(IVector3 address) =>
        address.platform >= 0 && address.platform < Platforms.Count ? Platforms[address.platform].GetCheckpointPos(address.cell, address.slot) : Vector2.Zero;

    /// <summary>The cells of a platform, or null when there is no such platform.</summary>
    public List<GroundCell>? GetCells(int platform) => platform >= 0 && platform < Platforms.Count ? Platforms[platform].Cells : null;

    /// <summary>Where a platform lies in the world, which springs aim at; false when there is no such platform.</summary>
    public bool GetPlatformPos(int platform, out Vector2 position)
    {
        position = Vector2.Zero;
        if (platform < 0 || platform >= Platforms.Count)
            return false;
        position = Owner.Position.XY + Platforms[platform].GetPlatformPos();
        return true;
    }

    public void AlignPlatforms()
    {
        foreach (var platform in Platforms)
            platform.AlignCells();
    }

    public void ActivateDecorations()
    {
        foreach (var platform in Platforms)
            platform.ActivateDecorations();
    }
}
