using Custom;

public partial class GroundCell
{
    /// <summary>Makes one empty rule per template block, in order: no block may follow any other yet.</summary>
    public void InitDependency()
    {
        BlockDependency = new List<Block_Dependency>(AvailableBlocks.Length);
        foreach (var block in AvailableBlocks)
            BlockDependency.Add(new Block_Dependency(block?.type ?? default, [], []));
    }

    /// <summary>Finds the cell in the ground around it and keeps its index there; -1 when it is not a cell of the ground.</summary>
    public int LocateInGroundController()
    {
        if (Owner.Parent?.GetInParents<GroundController>() is not { } ground)
        {
            Log.Info("No GroundController in Parrent");
            return cell_index = -1;
        }
        return cell_index = ground.SearchSelection(this);
    }

    /// <summary>The location's name, which is the object's name while none is set.</summary>
    public string GetLocation()
    {
        if (Location.Length == 0)
            Location = Owner.Name;
        return Location;
    }

    /// <summary>The lower and the higher world height of the block's joints; false without a block.</summary>
    public bool GetMinMaxPosY(out float low, out float high)
    {
        (low, high) = (0, 0);
        if (Child_block?.Left_joint is not { } left || Child_block.Right_joint is not { } right)
            return false;
        (low, high) = (MathF.Min(left.Position.Y, right.Position.Y), MathF.Max(left.Position.Y, right.Position.Y));
        return true;
    }

    public Vector3 GetCellLocalPos() => Owner.LocalPosition;

    /// <summary>The object of the piece's ground collider, or null.</summary>
    public SceneObject? GetItemTransform() => GetItem()?.P_Coll?.Owner;

    public static float[] CalcLookups(IReadOnlyList<float> weights) => WeightedRandom.CalcLookups(weights);

    /// <summary>The names of the template blocks.</summary>
    public string[] GetAvailableBlocks() => Array.ConvertAll(AvailableBlocks, block => block?.Owner.Name ?? "");

    /// <summary>The names of a template block's pieces; none for a block the template lacks.</summary>
    public string[] GetAvailableItems(int block) =>
        block >= 0 && block < AvailableBlocks.Length && AvailableBlocks[block] is { } template ? template.GetAvailableItems() : [];

    /// <summary>The type names of the decoration template's blocks.</summary>
    public string[] GetAvailableDecorBlock() => DecorPrefab?.GetBlockTypes() ?? [];

    /// <summary>The names of a decoration block's pieces.</summary>
    public string[] GetAvailableDecorItem(int block)
    {
        if (DecorPrefab is null || block < 0 || block >= DecorPrefab.BlockPrefab.Length || DecorPrefab.BlockPrefab[block] is not { } template)
            return [];
        return template.GetItems();
    }
}
