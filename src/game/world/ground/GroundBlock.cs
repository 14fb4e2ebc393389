using Custom;

/// <summary>The pieces of one ground type, of which a cell shows one.</summary>
public partial class GroundBlock : Component
{
    public GroundType type;

    /// <summary>The piece templates; a level's <see cref="LevelCell.item"/> indexes them.</summary>
    public GroundItem[] Items = [];

    /// <summary>The piece copy.</summary>
    [NotCopied] public GroundItem? Child_item;

    public int ActiveItem;

    /// <summary>After a refresh, the piece's origin and its right joint.</summary>
    [NotCopied] public SceneObject? Left_joint;

    [NotCopied] public SceneObject? Right_joint;

    /// <summary>How often the level writer picks the block.</summary>
    public float RandomWeight = 1;

    /// <summary>Chooses the piece; a negative index draws one at random, a large one takes the last.</summary>
    public void Refresh(int item)
    {
        if (item < 0)
            item = Rng.Range(0, Items.Length);
        ActiveItem = item;
        Child_item.Discard();
        (Child_item, Left_joint, Right_joint) = (null, null, null);
        if (Items.Length == 0)
            return;
        Child_item = Template.CopyAt(Items[Math.Clamp(item, 0, Items.Length - 1)], Owner.Position, Owner);
        (Left_joint, Right_joint) = (Child_item.Owner, Child_item.right_joint);
    }
}
