/// <summary>A decoration of a ground cell: one of its blocks, one per decoration type, holding one piece.</summary>
public partial class Decoration : Component
{
    /// <summary>The block templates; a level's decoration block index selects one.</summary>
    public DecorationBlock[] BlockPrefab = [];

    [NotCopied] public DecorationBlock? Child;

    /// <summary>Builds the block, then its piece, and gives the piece its arguments.</summary>
    public void Init(int block, int item, string[]? args)
    {
        Child = CreateBlock(block);
        Child?.Init(item, args);
    }

    /// <summary>Builds the held piece again with new arguments.</summary>
    public void Refresh(string[]? args) => Child?.Refresh(args);

    /// <summary>Tells the piece that a run starts or resumes.</summary>
    public void Activate() => Child?.Child?.Activate();

    /// <summary>A copy of a block template under the decoration; none, with a warning, for an index outside the templates.</summary>
    public DecorationBlock? CreateBlock(int index)
    {
        Child.Discard();
        if (index < 0 || index >= BlockPrefab.Length || BlockPrefab[index] is not { } template)
        {
            Log.Warning("WARNING: Decoration block index wrong");
            return null;
        }
        return Template.CopyAt(template, Owner.Position, Owner);
    }
}
