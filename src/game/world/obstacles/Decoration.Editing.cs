public partial class Decoration
{
    /// <summary>The index of the first template block of the held block's type; -1 without a block.</summary>
    public int GetActiveBlock()
    {
        if (Child is null)
            return -1;
        for (var i = 0; i < BlockPrefab.Length; i++)
        {
            if (BlockPrefab[i]?.Type == Child.Type)
                return i;
        }
        return -1;
    }

    /// <summary>The index of the first piece of that template block named as the held piece; -1 without one.</summary>
    public int GetActiveItem() =>
        GetActiveBlock() is var block and >= 0 && Child?.Child is { } item ? BlockPrefab[block].IndexOf(item.Type) : -1;

    public string[]? GetArgsVelues() => Child?.Child?.GetArgsValues();

    /// <summary>The labels and values of a template piece's arguments; none for indexes outside the templates.</summary>
    public List<(string Label, string Value)> GetArgs(int block, int item) =>
        block >= 0 && block < BlockPrefab.Length && BlockPrefab[block] is { } template && item >= 0 && item < template.ItemPrefab.Length
            && template.ItemPrefab[item] is { } piece ? piece.GetArgs() : [];

    /// <summary>The labels and values of the held piece's arguments.</summary>
    public List<(string Label, string Value)> GetArgs() => Child?.Child?.GetArgs() ?? [];

    /// <summary>The type names of the template blocks; a missing template is named by its index.</summary>
    public string[] GetBlockTypes()
    {
        var names = new string[BlockPrefab.Length];
        for (var i = 0; i < names.Length; i++)
            names[i] = BlockPrefab[i] is { } block ? block.Type.ToString() : $"Block [{Invariant.Text(i)}] null";
        return names;
    }
}
