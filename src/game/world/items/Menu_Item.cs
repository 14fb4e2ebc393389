/// <summary>One entry of the level writer's menu of what a slot can hold.</summary>
public sealed class Menu_Item
{
    public string Menu_text;
    public int slot_index;
    public int group_index;
    public int item_index;
    public bool active;

    public Menu_Item(string Menu_text, int group_index, int item_index, bool active)
    {
        this.Menu_text = Menu_text;
        this.group_index = group_index;
        this.item_index = item_index;
        this.active = active;
    }
}
