/// <summary>The pieces that the screens are built of: sprite buttons with icons, texts and touch areas.</summary>
public static class ScreenParts
{
    /// <summary>The side of a round button, in world units.</summary>
    public const float ButtonSize = 2;

    /// <summary>The icon's share of the button's size.</summary>
    public const float IconScale = 0.85f;

    /// <summary>Text colour on light panels.</summary>
    public static readonly Color Ink = new(0.23f, 0.16f, 0.35f);

    /// <summary>A round button of a colour ("green", "blue", "coral", "orange", "violet") with an icon over it.</summary>
    public static ButtonController Button(
        SceneObject parent, ButtonController.Button kind, string colour, string icon, float x, float y, int order, float scale = 1)
    {
        var sprites = new[] { Art.Sprite($"ui/button/{colour}-up"), Art.Sprite($"ui/button/{colour}-down") };
        return Make(parent, kind, sprites, radio: false, icon, x, y, order, scale);
    }

    /// <summary>
    /// A round button for the online game services: gold while it takes taps, and grey and sunk in while the player is
    /// signed out, when it shows its down picture and takes none.
    /// </summary>
    public static ButtonController ServicesButton(
        SceneObject parent, ButtonController.Button kind, string icon, float x, float y, int order, float scale = 1)
    {
        var sprites = new[] { Art.Sprite("ui/button/gold-up"), Art.Sprite("ui/button/grey-down") };
        return Make(parent, kind, sprites, radio: false, icon, x, y, order, scale);
    }

    /// <summary>A round switch: green while on, grey while off, with an icon over it.</summary>
    public static ButtonController Switch(
        SceneObject parent, ButtonController.Button kind, string icon, float x, float y, int order, float scale = 1)
    {
        string[] names = ["on-up", "on-down", "off-up", "off-down"];
        var sprites = Array.ConvertAll(names, name => Art.Sprite($"ui/button/{name}"));
        return Make(parent, kind, sprites, radio: true, icon, x, y, order, scale);
    }

    /// <summary>An area that takes the touches which begin on it.</summary>
    public static TouchArea Area(SceneObject owner, Vector2 size, int layer = Layers.Touchable)
    {
        owner.Layer = layer;
        return owner.Add(new TouchArea { Size = size });
    }

    /// <summary>A text in the world, centred on its object.</summary>
    public static WorldText Text(SceneObject parent, string name, string text, float size, float x, float y, int order, Color? colour = null) =>
        new SceneObject(name, parent).At(x, y).Add(new WorldText
        {
            Text = text,
            FontSize = size,
            Color = colour ?? Color.White,
            Bold = true,
            SortingOrder = order,
        });

    /// <summary>An object that shows a sprite, scaled.</summary>
    public static SpriteRenderer Picture(SceneObject parent, string sprite, float x, float y, int order, float scale = 1)
    {
        var picture = parent.AddSprite(sprite, order, x, y);
        picture.Owner.Scaled(scale);
        return picture;
    }

    private static ButtonController Make(
        SceneObject parent, ButtonController.Button kind, Sprite[] sprites, bool radio, string icon, float x, float y, int order, float scale)
    {
        var button = new SceneObject(kind.ToString(), parent).At(x, y).Scaled(scale);
        button.Add(new SpriteRenderer { Sprite = sprites[0], SortingOrder = order });
        Area(button, new Vector2(ButtonSize));
        Picture(button, $"ui/icon/{icon}", 0, 0.05f, order + 1, IconScale);
        return button.Add(new ButtonController { type = kind, sprites = sprites, radio = radio, click_sound = SceneSounds.Click });
    }
}
