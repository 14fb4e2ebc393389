using Qor.ADS;

/// <summary>
/// The ads test screen: a title and one row for each network of each ad type, with the network's live state and a button
/// that shows its ad. The rows start below the title and leave the bottom of the screen to the banner.
/// </summary>
public static class AdsDemoScene
{
    public const string Name = nameof(Qor.Scenes.NewAdsDemo);

    private static readonly Vector2 Reference = new(1280, 720);
    private static readonly Color Background = Color.Hex(0x22304A);
    private static readonly Color Ink = Color.White;
    private static readonly Color Note = Color.Hex(0xB8C6E0);
    private static readonly Color ButtonColor = Color.Hex(0x3FA34D);

    // The screen, in canvas units.
    private const float Margin = 24;
    private const float TitleHeight = 64;
    private const float TitleFontSize = 40;
    private const float BannerRoom = 130;
    private const float RowSpacing = 8;

    // One row: the network and type, the state with its note, and the show button.
    private const float RowHeight = 52;
    private const float NameWidth = 320;
    private const float ButtonWidth = 150;
    private const float RowFontSize = 24;
    private const float NoteFontSize = 20;

    public static void Assemble()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainTag }.At(0, 0, -10).Add(new Camera { Background = Background });

        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.ScreenOverlay, Scaling = CanvasScaling.Expand, ReferenceResolution = Reference });

        var title = new SceneObject("Title", canvas);
        title.Add(new UiRect()).Stretched(new Border(Margin, Margin, Margin, Reference.Y - Margin - TitleHeight));
        title.Add(new Label { Text = "Ads test", FontSize = TitleFontSize, Bold = true, Color = Ink, Alignment = Align.MiddleLeft });

        var list = new SceneObject("Networks", canvas);
        list.Add(new UiRect()).Stretched(new Border(Margin, Margin * 2 + TitleHeight, Margin, BannerRoom));
        list.Add(new VerticalLayout { Spacing = RowSpacing, ControlChildHeight = false, ChildAlignment = Align.UpperLeft });
        list.Add(new ParentMediationTest { element = Row() });
    }

    /// <summary>The row template, off until the screen copies it for a network.</summary>
    private static ElementMediationTest Row()
    {
        var row = Template.Create("Row");
        row.Active = false;
        row.Add(new UiRect()).Anchored(Align.UpperLeft, new Vector2(0, RowHeight));

        var name = Text(row, "Label", default, RowFontSize, Ink);
        name.Rect.Anchored(Align.MiddleLeft, new Vector2(NameWidth, RowHeight));

        var state = Text(row, "Error", new Border(NameWidth, 0, ButtonWidth + Margin, 0), NoteFontSize, Note);

        var button = new SceneObject("Show", row);
        button.Add(new UiRect()).Anchored(Align.MiddleRight, new Vector2(ButtonWidth, RowHeight));
        button.Add(new Image { Sprite = Art.Sprite("ui/panel/pill"), Type = ImageType.Sliced, Color = ButtonColor });
        var show = button.Add(new Button());
        var caption = Text(button, "Text", default, RowFontSize, Ink);
        (caption.Text, caption.Alignment) = ("Show", Align.MiddleCenter);

        return row.Add(new ElementMediationTest { label = name, error = state, show = show });
    }

    private static Label Text(SceneObject parent, string name, Border inset, float size, Color color)
    {
        var text = new SceneObject(name, parent);
        text.Add(new UiRect()).Stretched(inset);
        return text.Add(new Label
        {
            FontSize = size,
            Color = color,
            Alignment = Align.MiddleLeft,
            BestFit = true,
            MinSize = size / 2,
            MaxSize = size,
            Wrap = false,
            RaycastTarget = false,
        });
    }
}
