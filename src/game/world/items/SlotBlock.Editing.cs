public partial class SlotBlock
{
    /// <summary>
    /// What the slot can hold, as the level writer lists it: every item of every group as "group/item", then the empty
    /// slot; the entry the slot holds now is marked active.
    /// </summary>
    public List<Menu_Item> GetMenuItems()
    {
        var menu = new List<Menu_Item>();
        for (var g = 0; g < Groups.Length; g++)
        {
            if (Groups[g] is not { } group)
                continue;
            var items = group.GetItems();
            for (var i = 0; i < items.Length; i++)
                menu.Add(new Menu_Item(group.GetName() + "/" + items[i], g, i, g == ActiveGroup && i == GetActiveItem()));
        }
        menu.Add(new Menu_Item(EmptySlot, -1, -1, ActiveGroup < 0 || ChildSlot is null));
        return menu;
    }
}
