public partial class DecorationBlock
{
    /// <summary>The index of the first template piece named as the held one; -1 without a piece.</summary>
    public int GetActiveItem() => Child is null ? -1 : IndexOf(Child.Type);

    /// <summary>The names of the template pieces; none, with a warning, without templates.</summary>
    public string[] GetItems()
    {
        if (ItemPrefab.Length == 0)
        {
            Log.Warning("WARNING: ItemPrefab is null");
            return [];
        }
        return Array.ConvertAll(ItemPrefab, item => item?.Type ?? "");
    }

    /// <summary>The index of the first template piece of that name, or -1.</summary>
    public int IndexOf(string type)
    {
        for (var i = 0; i < ItemPrefab.Length; i++)
        {
            if (ItemPrefab[i]?.Type == type)
                return i;
        }
        return -1;
    }
}
