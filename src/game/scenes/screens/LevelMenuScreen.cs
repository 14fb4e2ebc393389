using static ScreenParts;
using Kind = ButtonController.Button;

/// <summary>
/// The level menu: a back button over either the location scroller (one picture a location, with its name, its
/// completed levels and its progress) or the level grid of the chosen location, five tiles by two a page.
/// </summary>
public static class LevelMenuScreen
{
    private const int Backdrop = DrawOrder.Sky;
    private const int Front = DrawOrder.Panels;

    /// <summary>The grid holds as many levels a page as a page of the catalogue.</summary>
    private const int GridWidth = 5;
    private const int GridHeight = 2;

    /// <summary>The grid's left and top margins, and its right and bottom ones.</summary>
    private static readonly Vector2 GridMarginLeftTop = new(0.6f, 1.9f);
    private static readonly Vector2 GridMarginRightBottom = new(0.6f, 1.3f);

    /// <summary>How far the neighbouring location's picture peeps in at the side of the screen, whatever its width.</summary>
    private const float LocationPeek = 0.9f;
    private const float MarkerSpacing = 0.6f;

    /// <summary>The new-page hint sits in the bottom right corner, clear of the tiles.</summary>
    private static readonly Vector2 HintInset = new(1.3f, 0.75f);
    private const float HintScale = 0.6f;

    /// <summary>The page markers sit under the tiles and above the place of a small banner at the bottom's middle.</summary>
    private const float MarkerHeightFromBottom = 0.95f;
    private const float CornerInset = 1.2f;
    private const float ButtonDepth = -1;
    private const float LockerDepth = -5;

    public static LevelSelectMenu Build()
    {
        var screen = new SceneObject("LevelMenu");
        var menu = screen.Add(new LevelSelectMenu { self = screen });
        Picture(screen, "ui/backdrop/menu", 0, 0, Backdrop);
        Button(screen, Kind.EscButton, "coral", "back", ScreenExtent.Left + CornerInset, ScreenExtent.Top - CornerInset, Front)
            .Owner.LocalPosition = new Vector3(ScreenExtent.Left + CornerInset, ScreenExtent.Top - CornerInset, ButtonDepth);

        menu.LocationScroller = LocationScroller(screen);
        menu.LevelScroller = LevelGrid(screen);

        var locker = new SceneObject("ButtonLocker", screen).At(0, 0, LockerDepth);
        Area(locker, new Vector2(4 * ScreenExtent.Width, 2 * ScreenExtent.Height));
        locker.Add<ButtonLocker>();
        locker.Active = false;
        menu.ButtonLocker = locker;
        return menu;
    }

    private static LocationMenuScroller LocationScroller(SceneObject screen)
    {
        var scroller = new SceneObject("Locations", screen);
        Area(scroller, new Vector2(4 * ScreenExtent.Width, ScreenExtent.Height));
        return scroller.Add(new LocationMenuScroller
        {
            ScrollDirection = ScrollingMenu.Scroll_Type.Horizontal,
            MenuType = ScrollingMenu.ContentType.Page,
            margin_side = ScreenExtent.Right + LocationTiles.PictureHalfWidth - LocationPeek,
            MenuMask = LayerMask.Of(Layers.MenuItems),
            MenuGroup = new SceneObject("Pages", scroller),
            Counter = Markers(scroller),
            Locations = [Art.Sprite("ui/location/switzerland"), Art.Sprite("ui/location/egypt")],
            LocationPageTemplate = LocationTiles.LocationPage(),
        });
    }

    private static LevelMenuScroller LevelGrid(SceneObject screen)
    {
        var scroller = new SceneObject("Levels", screen);
        Area(scroller, new Vector2(4 * ScreenExtent.Width, ScreenExtent.Height));
        var background = Picture(scroller, "ui/backdrop/switzerland", 0, 0, Backdrop + 1);
        var hint = Picture(scroller, "ui/levels/new-page", ScreenExtent.Right - HintInset.X, ScreenExtent.Bottom + HintInset.Y, Front + 20, HintScale);
        hint.Alpha = 0;
        return scroller.Add(new LevelMenuScroller
        {
            ScrollDirection = ScrollingMenu.Scroll_Type.Horizontal,
            MenuType = ScrollingMenu.ContentType.WholeScreen,
            MenuItemAsPageIndex = false,
            MenuMask = LayerMask.Of(Layers.MenuItems),
            MenuGroup = new SceneObject("Pages", scroller),
            Counter = Markers(scroller),
            grid_w = GridWidth,
            grid_h = GridHeight,
            Margin_top = GridMarginLeftTop,
            Margin_bottom = GridMarginRightBottom,
            NewLvlIndicator = hint,
            LevelsBackground = background,
            LvlBackgrounds = [Art.Sprite("ui/backdrop/switzerland"), Art.Sprite("ui/backdrop/egypt")],
            GroupTemplate = Template.Create("LevelGroup").Add<LevelGroup>(),
            TileTemplate = LocationTiles.LevelTile(),
        });
    }

    private static PageCounter Markers(SceneObject scroller)
    {
        // The row's middle lies half a step left of the counter's origin.
        var counter = new SceneObject("Markers", scroller).At(MarkerSpacing / 2, ScreenExtent.Bottom + MarkerHeightFromBottom);
        var marker = Template.Create("Marker");
        marker.Scaled(0.5f);
        marker.Add(new SpriteRenderer { Sprite = Art.Sprite("ui/levels/marker-inactive"), SortingOrder = Front + 5 });
        return counter.Add(new PageCounter
        {
            marker_distance = MarkerSpacing,
            Marker = marker.Add(new MarkerController
            {
                Active = Art.Sprite("ui/levels/marker-active"),
                Inactive = Art.Sprite("ui/levels/marker-inactive"),
            }),
        });
    }
}
