using Custom;

/// <summary>The pieces of one decoration type, of which a decoration shows one.</summary>
public partial class DecorationBlock : Component
{
    public DecorationBlockType Type;

    /// <summary>The piece templates; a level's decoration item index selects one.</summary>
    public DecorationItem[] ItemPrefab = [];

    [NotCopied] public DecorationItem? Child;

    /// <summary>Where the piece copy lies in the block's frame; slightly behind what stands on the ground.</summary>
    public Vector3 ChildOffset = new(0, 0, 0.01f);

    /// <summary>A copy of a piece template at <see cref="ChildOffset"/>; none, with a warning, for an index outside the templates.</summary>
    public DecorationItem? CreateItem(int index)
    {
        Child.Discard();
        if (index < 0 || index >= ItemPrefab.Length || ItemPrefab[index] is not { } template)
        {
            Log.Warning("WARNING: Decoration item index wrong");
            return null;
        }
        var item = Template.CopyAt(template, Owner.Position, Owner);
        item.Owner.LocalPosition = ChildOffset;
        return item;
    }

    public void Init(int item, string[]? args)
    {
        Child = CreateItem(item);
        Refresh(args);
    }

    public void Refresh(string[]? args) => Child?.Init(args);
}
