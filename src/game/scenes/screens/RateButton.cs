using Qor;

/// <summary>
/// The main menu's rate button: an orange button with a star that opens the game's page in the store, on a small canvas
/// in the world among the menu's sprites. It is built only where there is a store.
/// </summary>
public static class RateButton
{
    /// <summary>World units per canvas unit.</summary>
    private const float CanvasUnit = 0.01f;

    /// <summary>Whether the platform has the store that the button leads to.</summary>
    public static bool IsOffered => RateMePlugin.RateMeModule.IsSupportedPlatform();

    public static Button Build(SceneObject screen, float x, float y, int order)
    {
        var side = ScreenParts.ButtonSize / CanvasUnit;
        var root = new SceneObject("Rate", screen).At(x, y).Scaled(CanvasUnit);
        root.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = order }).Rect.SizeDelta = new Vector2(side);

        var face = new SceneObject("Button", root);
        face.Add<UiRect>().Stretched();
        face.Add(new Image { Sprite = Art.Sprite("ui/button/orange-up") });
        var button = face.Add(new Button { Transition = SelectableTransition.SpriteSwap, PressedSprite = Art.Sprite("ui/button/orange-down") });
        face.Add<ButtonClickSound>();

        var icon = new SceneObject("Icon", face);
        icon.Add<UiRect>().Anchored(Align.MiddleCenter, new Vector2(side * ScreenParts.IconScale));
        icon.Add(new Image { Sprite = Art.Sprite("ui/icon/rate"), RaycastTarget = false });

        // The general button's own operation, called from the canvas button rather than by a kind of its own.
        button.Clicked += face.Add(new ButtonController()).Rate;
        return button;
    }
}
