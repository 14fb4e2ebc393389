using Qor;
using Qor.Linker;

/// <summary>
/// The main menu's promo strip: a framed window on a small canvas in the world, through which the maker's other apps
/// drift upwards one after the other, each icon with its name, over a slowly turning burst of light. A tap opens the app's
/// store page; a swipe speeds the strip up, slows it or sends it back. It stays hidden until it has apps to show, and the
/// desktop never shows it.
/// </summary>
public static class PromoStrip
{
    /// <summary>World units per canvas unit.</summary>
    private const float CanvasUnit = 0.01f;

    // Sizes in canvas units.
    private static readonly Vector2 FrameSize = new(240, 290);
    private static readonly Vector2 WindowSize = new(200, 250);

    /// <summary>The window's middle above the frame's, which leaves the frame's thicker rim below.</summary>
    private const float WindowLift = 5;
    private const float IconSide = 160;
    private const float RaysSide = 300;
    private static readonly Vector2 NameSize = new(200, 44);
    private const float NameFont = 34;

    /// <summary>The name's middle below the icon's.</summary>
    private const float NameDrop = 108;

    private static readonly Color WindowColour = Color.Hex(0xD5F3FF);

    /// <summary>Whether the platform has the store that the more-games button leads to.</summary>
    public static bool HasStore => App.Platform == Platform.Android || App.IsEditor;

    /// <summary>The frame's size in world units, at a scale of 1.</summary>
    public static Vector2 Size => FrameSize * CanvasUnit;

    public static PromoAnimatedUI Build(SceneObject screen, float x, float y, int order, float scale = 1)
    {
        var root = new SceneObject("PromoStrip", screen).At(x, y).Scaled(CanvasUnit * scale);
        root.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = order }).Rect.SizeDelta = FrameSize;

        var frame = new SceneObject("Frame", root);
        frame.Add<UiRect>().Stretched();
        frame.Add(new Image { Sprite = Art.Sprite("ui/panel/card"), Type = ImageType.Sliced, RaycastTarget = false });

        var window = new SceneObject("Window", root);
        var windowRect = window.Add<UiRect>().Anchored(Align.MiddleCenter, WindowSize, new Vector2(0, WindowLift));
        window.Add(new Image { Color = WindowColour });
        window.Add(new Mask());
        var strip = root.Add(new PromoAnimatedUI { scroller = windowRect });
        window.Add(new PromoPlugin.PromoTouches { strip = strip });

        var rays = new SceneObject("Rays", window);
        rays.Add<UiRect>().Anchored(Align.MiddleCenter, new Vector2(RaysSide));
        rays.Add(new Image { Sprite = Art.Sprite("ui/promo/rays"), RaycastTarget = false });
        rays.Add(new PromoPlugin.Linker.RotatableObject());

        var item = Item(window, strip);
        window.Add(new MovableIcon { direction = PromoPlugin.MovableObject.Directions.Vertical, obj = item, mask = windowRect });
        return strip;
    }

    /// <summary>The moving item: an app's icon, which its button fills in, with the app's name beneath it.</summary>
    private static UiRect Item(SceneObject window, PromoAnimatedUI strip)
    {
        var item = new SceneObject("App", window);
        var rect = item.Add<UiRect>().Anchored(Align.MiddleCenter, new Vector2(IconSide));
        item.Add(new Image { PreserveAspect = true });
        item.Add(new PromoButton());
        item.Add(new PromoPlugin.PromoTouches { strip = strip });
        item.Add<ButtonClickSound>();

        var name = new SceneObject("Name", item);
        name.Add<UiRect>().Anchored(Align.MiddleCenter, NameSize, new Vector2(0, -NameDrop));
        name.Add(new Label
        {
            FontSize = NameFont,
            Alignment = Align.MiddleCenter,
            Color = PanelLook.Ink,
            Bold = true,
            Wrap = false,
            BestFit = true,
            MaxSize = NameFont,
            RaycastTarget = false,
        });
        return rect;
    }
}
