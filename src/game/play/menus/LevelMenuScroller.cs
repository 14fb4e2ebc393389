using Custom;

/// <summary>
/// The level grid of the active location: pages of tiles, rebuilt when the location changes and refreshed from the
/// catalogue at every showing, with a hint that a page right of the one in view has just opened.
/// </summary>
public sealed partial class LevelMenuScroller : ScrollingMenu
{
    /// <summary>Seconds of the hint's fade in and of each pass of its pulse.</summary>
    public const float HintFadeIn = 0.5f;
    public const float HintFadeOut = 0.25f;

    public int grid_w = 4;
    public int grid_h = 3;

    /// <summary>The left (x) and top (y) margins of the grid, in world units.</summary>
    public Vector2 Margin_top = new(0, 1);

    /// <summary>The right (x) and bottom (y) margins of the grid, in world units.</summary>
    public Vector2 Margin_bottom = new(0, 1);

    /// <summary>The hint that a new page waits to the right.</summary>
    public SpriteRenderer? NewLvlIndicator;

    /// <summary>One background a location, shown by <see cref="LevelsBackground"/>.</summary>
    public Sprite?[] LvlBackgrounds = [];
    public SpriteRenderer? LevelsBackground;
    public LevelGroup? GroupTemplate;
    public LevelPage? TileTemplate;

    public int location = -1;
    public readonly List<LevelGroup> Level_Group = [];
    public Tween? indicatorTween;
    public bool indicator_tweened;

    public int pages_per_group => grid_w * grid_h;

    public int GetLevelsPerPage() => pages_per_group;

    public override bool CustomInit()
    {
        if (LevelManager.Instance is not { } catalogue)
            return false;
        var rebuilt = location != catalogue.ActiveLocation;
        if (rebuilt)
            OneTimeInit();
        foreach (var group in Level_Group)
        {
            foreach (var tile in group.LevelPages)
                Refresh(tile, catalogue);
        }
        return rebuilt;
    }

    /// <summary>Builds the grid pages of the active location.</summary>
    public void OneTimeInit()
    {
        ShowIndicator(false, false);
        Release();
        Level_Group.Clear();
        if (LevelManager.Instance is not { } catalogue)
            return;
        location = catalogue.ActiveLocation;
        if (LvlBackgrounds.Length > 0)
            LevelsBackground?.Sprite = LvlBackgrounds[Math.Clamp(location, 0, LvlBackgrounds.Length - 1)];
        if (GroupTemplate is null || TileTemplate is null)
            return;

        var (remaining, perPage) = (catalogue.GetLevels().Length, pages_per_group);
        var pages = new SceneObject[(remaining + perPage - 1) / perPage];
        for (var i = 0; i < pages.Length; i++, remaining -= perPage)
        {
            var group = CreatePage(GroupTemplate.Owner).Require<LevelGroup>();
            for (var j = 0; j < Math.Min(remaining, perPage); j++)
                Refresh(group.CreatePage(TileTemplate), catalogue, i * perPage + j);
            group.Align(grid_w, grid_h, Margin_top, Margin_bottom);
            Level_Group.Add(group);
            pages[i] = group.Owner;
        }
        MenuPages = pages;
    }

    /// <summary>The background of a location; the last one for locations beyond the pictures.</summary>
    public Sprite? GetLvlImg(int index) => LvlBackgrounds.Length == 0 ? null : LvlBackgrounds[Math.Clamp(index, 0, LvlBackgrounds.Length - 1)];

    private static void Refresh(LevelPage tile, LevelManager catalogue, int index = -1)
    {
        index = index < 0 ? tile.page_index : index;
        tile.Init(index, catalogue.GetLevelProgress(-1, index));
        tile.SetStatus(catalogue.IsLevelAvailable(-1, index));
        tile.HighlightSelection(false);
    }
}
