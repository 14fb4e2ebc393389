/// <summary>
/// A paged touch-scrolling menu: a row of pages under one moving group, dragged with a finger, flicked with inertia and
/// snapped to the page nearest the middle of the view, with a row of page markers and tappable items.
/// </summary>
public abstract partial class ScrollingMenu : InputBase
{
    public enum Scroll_Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public enum ContentType
    {
        /// <summary>Pages are one screen apart.</summary>
        WholeScreen = 0,

        /// <summary>Pages are <see cref="margin_side"/> apart.</summary>
        Page = 1,
    }

    /// <summary>The layers of the item areas that a touch is tested against.</summary>
    public LayerMask MenuMask;
    public Scroll_Type ScrollDirection = Scroll_Type.Vertical;
    public ContentType MenuType = ContentType.Page;
    public PageCounter? Counter;

    /// <summary>The parent of the pages; the scroller moves it.</summary>
    public SceneObject? MenuGroup;
    public SceneObject[] MenuPages = [];

    /// <summary>A touched item's index is a page number: touching it makes its page the active one.</summary>
    public bool MenuItemAsPageIndex = true;
    public bool StartFromFirst;
    public bool Side_Pages_Touchable;

    public float margin_side = 6;

    /// <summary>Overscroll past the ends, as a share of <see cref="margin_side"/>.</summary>
    public float max_elastic = 0.5f;
    public float max_touch_dist = 0.1f;
    public float min_slide = 0.2f;
    public float kinematic_dist = 2;
    public float impulse = 0.6f;
    public float velocity = 10;
    public float slide_duration = 0.25f;

    public int active_page;
    public int selection = -1;
    public bool isSliding;
    public bool ShowLast;
    public bool align;
    public Vector2 first_touch;
    public Vector2 previous_touch;
    public Vector2 deltaPos;
    public float touch_dist;

    private readonly List<TouchArea> _hits = [];

    private bool IsHorizontal => ScrollDirection == Scroll_Type.Horizontal;

    private int PageCount => MenuPages.Length;

    /// <summary>Shows the menu; its screen calls it each time the menu becomes visible.</summary>
    public void Init()
    {
        if (MenuType == ContentType.WholeScreen)
            margin_side = IsHorizontal ? ScreenExtent.Width : ScreenExtent.Height;
        if (!ShowLast || StartFromFirst)
            active_page = 0;
        ShowLast = false;
        if (CustomInit())
            AlignPages();
        Counter?.Init(PageCount, active_page);
        SlideToPage(active_page);
    }

    public void SetToFirst() => active_page = 0;

    /// <summary>Makes the next <see cref="Init"/> reopen the page last shown.</summary>
    public void ShowLastPage() => ShowLast = true;

    /// <summary>Lays the pages out one <see cref="margin_side"/> apart, along x whatever the direction.</summary>
    public void AlignPages()
    {
        for (var i = 0; i < PageCount; i++)
            MenuPages[i].LocalPosition = new Vector3(i * margin_side, 0, 0);
    }

    /// <summary>Puts the group on the active page at once and tells the derived menu.</summary>
    public void SlideToPage(int page)
    {
        if (MenuGroup is { } group)
        {
            var position = group.LocalPosition;
            group.LocalPosition = IsHorizontal
                ? new Vector3(-margin_side * active_page, position.Y, 0)
                : new Vector3(position.X, margin_side * active_page, 0);
        }
        OnSlide(page);
    }

    /// <summary>Limits the group's coordinate on the paging axis while it is dragged.</summary>
    public float ClampPos(float pos)
    {
        var (overscroll, span) = (margin_side * max_elastic, margin_side * PageCount - 1);
        return IsHorizontal ? Math.Clamp(pos, overscroll - span, overscroll) : Math.Clamp(pos, -overscroll, overscroll + span);
    }

    /// <summary>A new page from a template, at the world origin, under the group.</summary>
    public SceneObject CreatePage(SceneObject template) => Template.CopyAt(template, Vector3.Zero, MenuGroup);

    /// <summary>Destroys every page, the last first, and forgets them.</summary>
    public void Release()
    {
        for (var i = PageCount - 1; i >= 0; i--)
            MenuPages[i].Destroy();
        MenuPages = [];
    }

    /// <summary>Called by <see cref="Init"/>; true when the pages must be laid out again.</summary>
    public virtual bool CustomInit() => false;

    /// <summary>An item was tapped.</summary>
    public virtual void Action(int page_index) { }

    public virtual void HighlightSelection(int page_index, bool on) { }

    /// <summary>The menu turns to a page.</summary>
    public virtual void OnSlide(int page) { }

    private float AxisCoordinate => MenuGroup is not { } group ? 0 : IsHorizontal ? group.LocalPosition.X : group.LocalPosition.Y;
}
