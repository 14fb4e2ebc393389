/// <summary>The plain scrolling menu, for pages placed in the scene: it lays them out again at every showing.</summary>
public sealed class MenuScroller : ScrollingMenu
{
    public bool isInitiated;

    public override bool CustomInit()
    {
        align = true;
        return true;
    }
}
