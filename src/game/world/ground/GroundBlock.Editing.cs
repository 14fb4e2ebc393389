public partial class GroundBlock
{
    /// <summary>The index of the first template piece named as the held one; -1 without a piece or without a match.</summary>
    public int GetActiveItem()
    {
        if (Child_item is null)
            return -1;
        var name = Child_item.GetName();
        for (var i = 0; i < Items.Length; i++)
        {
            if (Items[i]?.GetName() == name)
                return i;
        }
        return -1;
    }

    /// <summary>The names of the template pieces, in order.</summary>
    public string[] GetAvailableItems() => Array.ConvertAll(Items, item => item?.GetName() ?? "");

    public GroundItem? GetChildItem() => Child_item;
}
