using Qor.Localization;

/// <summary>
/// The language setting of the settings panel: a button that shows the current flag and language and, under it, a menu
/// of flags that slides down out of a clipped area when the button is tapped. The menu lists every flag the project has.
/// </summary>
public static class LanguageMenu
{
    // The button row, in canvas units.
    private const float RowWidth = 380;
    private const float RowHeight = 76;
    private const float FlagWidth = 66;
    private const float FlagHeight = 46;
    private const float Inset = 14;
    private const float ArrowSize = 36;

    // The label gets smaller rather than clipped: "Язык: Русский" is the longest name the game ships.
    private const float LabelMaxSize = 30;
    private const float LabelMinSize = 16;

    // The menu of flags.
    private const float ToggleHeight = 64;
    private const float ToggleSpacing = 8;
    private const float MenuPadding = 10;

    /// <summary>The card's thicker lower rim, which the last flag keeps clear of.</summary>
    private const float CardRim = 16;

    /// <summary>The most flags the open menu shows at once, which the settings board has room for; more would scroll.</summary>
    private const int VisibleToggles = 2;
    private const float TickSize = 30;

    private static readonly string[] Flags = ["ui/flag/english", "ui/flag/russian"];
    private static readonly Color Ink = new(0.22f, 0.2f, 0.36f);

    /// <summary>The height of the open menu: as many flags as there are, up to the most it shows at once.</summary>
    public static float MenuHeight => ListHeight(Math.Min(Flags.Length, VisibleToggles));

    /// <summary>Builds the setting under a UI element, at the given place of it; returns its root, the row.</summary>
    public static SceneObject Create(SceneObject parent, Align at = Align.MiddleCenter, Vector2 position = default)
    {
        var row = new SceneObject("LanguageSetting", parent);
        row.Add(new UiRect()).Anchored(at, new Vector2(RowWidth, RowHeight), position);

        var menu = Menu(row);
        var slider = menu.Owner.Children[0].Get<SlidingPanel>()!;
        var button = ButtonRow(row, slider);
        var langButton = button.Owner.Find("Flag")!.Get<LangButton>()!;
        langButton.parentSettings = row;
        langButton.toggles_parrent = slider.scroller!.Content!.Owner;
        langButton.toggle_template = ToggleTemplate();
        langButton.SpawnToggles();
        return row;
    }

    private static Button ButtonRow(SceneObject row, SlidingPanel slider)
    {
        var background = new SceneObject("Button", row);
        background.Add(new UiRect()).Stretched();
        background.Add(new Image { Sprite = Art.Sprite("ui/panel/pill"), Type = ImageType.Sliced });
        var button = background.Add(new Button());
        button.Clicked += slider.ShowMenu;

        var label = new SceneObject("Label", background).Add(new Label
        {
            Alignment = Align.MiddleLeft,
            Bold = true,
            BestFit = true,
            MinSize = LabelMinSize,
            MaxSize = LabelMaxSize,
            Wrap = false,
            Color = Ink,
            RaycastTarget = false,
        });
        label.Rect.Stretched(new Border(Inset * 2 + FlagWidth, Inset / 2, Inset * 2 + ArrowSize, Inset / 2));

        var flag = new SceneObject("Flag", background);
        flag.Add(new UiRect()).Anchored(Align.MiddleLeft, new Vector2(FlagWidth, FlagHeight), new Vector2(Inset, 0));
        flag.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        flag.Add(new LangButton { lang_array = Array.ConvertAll(Flags, Art.Sprite), language_text = label });

        // The arrow points down while the menu is closed; the panel turns it to point up while it is open, about its
        // middle, so that it turns in its place at the pill's right end.
        var arrow = new SceneObject("Arrow", background);
        var arrowRect = arrow.Add(new UiRect()).Anchored(Align.MiddleRight, new Vector2(ArrowSize), new Vector2(-Inset, 0));
        Qor.RectTransformUtils.CenterPivot(arrowRect);
        var icon = new SceneObject("Icon", arrow) { LocalRotation = -90 };
        icon.Add(new UiRect()).Stretched();
        // Inked like the label: the icon's own white would vanish on the white pill, leaving its outline alone.
        icon.Add(new Image { Sprite = Art.Sprite("ui/icon/next"), Color = Ink, PreserveAspect = true, RaycastTarget = false });
        slider.Rotator = arrow;
        return button;
    }

    // The clipped area under the row, and in it the panel that slides down into view.
    private static Mask Menu(SceneObject row)
    {
        var area = new SceneObject("Menu", row);
        area.Add(new UiRect { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 1), SizeDelta = new(RowWidth, MenuHeight) });
        var mask = area.Add(new Mask { ShowGraphic = false });

        // Hidden at the area's top edge, it lies wholly above the area; opening moves it down by its own height.
        var panel = new SceneObject("Slider", area);
        panel.Add(new UiRect { AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 0), SizeDelta = new(RowWidth, MenuHeight) });
        panel.Add(new Image { Sprite = Art.Sprite("ui/panel/card"), Type = ImageType.Sliced });

        var list = new SceneObject("List", panel);
        list.Add(new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(0, ListHeight(Flags.Length)) });
        list.Add(new VerticalLayout
        {
            Padding = new Border(MenuPadding, MenuPadding, MenuPadding, MenuPadding + CardRim),
            Spacing = ToggleSpacing,
            ControlChildHeight = false,
        });
        list.Add(new ToggleGroup());

        var scroller = panel.Add(new ScrollView { Content = list.Get<UiRect>(), Horizontal = false, Movement = ScrollMovement.Clamped });
        panel.Add(new SlidingPanel { scroller = scroller, slide_direction = new Vector2(0, -1) });
        return mask;
    }

    private static float ListHeight(int toggles) => toggles * ToggleHeight + (toggles - 1) * ToggleSpacing + 2 * MenuPadding + CardRim;

    // One flag that can be chosen; the tick shows on the current language's flag, inked like the arrow so that it stands
    // out on the card.
    private static SceneObject ToggleTemplate()
    {
        var template = Template.Create("LangToggle");
        template.Add(new UiRect { SizeDelta = new Vector2(0, ToggleHeight) });
        template.Add(new Image { PreserveAspect = true });
        var tick = new SceneObject("Tick", template);
        tick.Add(new UiRect()).Anchored(Align.MiddleRight, new Vector2(TickSize), new Vector2(-Inset, 0));
        var checkmark = tick.Add(new Image { Sprite = Art.Sprite("ui/icon/yes"), Color = Ink, PreserveAspect = true, RaycastTarget = false });
        template.Add(new Toggle { Checkmark = checkmark });
        template.Add(new LangToggle());
        return template;
    }
}
