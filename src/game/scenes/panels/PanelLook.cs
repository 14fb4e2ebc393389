/// <summary>The colours and sprites that the service panels share with the menus.</summary>
internal static class PanelLook
{
    public static readonly Color Ink = Color.Hex(0x3B2F4A);
    public static readonly Color StarGold = Color.Hex(0xFFD447);
    public static readonly Color Dim = new(0.05f, 0.07f, 0.2f, 0.6f);

    public const string Board = "ui/panel/board";
    public const string Pill = "ui/panel/pill";
    public const string Card = "ui/panel/card";

    /// <summary>A round button of one of the menu colours, with an icon; it darkens its sprite while pressed.</summary>
    public static Button RoundButton(SceneObject parent, string name, string colour, string icon, float side)
    {
        var root = new SceneObject(name, parent);
        root.Add(new UiRect()).Anchored(Align.MiddleCenter, new Vector2(side));
        root.Add(new Image { Sprite = Art.Sprite($"ui/button/{colour}-up"), PreserveAspect = true });
        var button = root.Add(new Button
        {
            Transition = SelectableTransition.SpriteSwap,
            PressedSprite = Art.Sprite($"ui/button/{colour}-down"),
        });

        var picture = new SceneObject("Icon", root);
        var inset = side * IconInset;
        picture.Add(new UiRect()).Stretched(new Border(inset, inset, inset, inset));
        picture.Add(new Image { Sprite = Art.Sprite($"ui/icon/{icon}"), PreserveAspect = true, RaycastTarget = false });
        return button;
    }

    /// <summary>A text in the panels' ink, set inside a box.</summary>
    public static Label Text(SceneObject parent, string name, Vector2 size, Vector2 place, float fontSize, bool bold = true)
    {
        var root = new SceneObject(name, parent);
        root.Add(new UiRect()).Anchored(Align.MiddleCenter, size, place);
        return root.Add(new Label
        {
            Color = Ink,
            FontSize = fontSize,
            Alignment = Align.MiddleCenter,
            Bold = bold,
            BestFit = true,
            MinSize = fontSize / 2,
            MaxSize = fontSize,
            RaycastTarget = false,
        });
    }

    private const float IconInset = 0.2f;
}
