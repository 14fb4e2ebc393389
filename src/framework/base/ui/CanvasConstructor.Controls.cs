namespace Qor;

public partial class CanvasConstructor
{
    /// <summary>A button's face: white and a little see-through.</summary>
    public static readonly Color ButtonColor = new(1, 1, 1, 175 / 255f);

    /// <summary>The face of a toggle, behind its flag.</summary>
    public static readonly Color ToggleColor = new(0.8f, 0.8f, 0.8f);

    /// <summary>The backdrop of a scrolling view.</summary>
    public static readonly Color RectViewColor = new(0.8f, 0.8f, 0.8f, 0.3f);

    /// <summary>A black text named "Text", centred and sized to fit its box, placed as <see cref="AddObject(string, UiRect, float, float, float, float, Rect, float, float, out UiRect)"/> places it.</summary>
    public static Label AddText(
        UiRect parent, float minX, float minY, float maxX, float maxY, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject("Text", parent, minX, minY, maxX, maxY, rect, pivotX, pivotY).Add(new Label
        {
            Font = defaultFont ??= Resources.Load<Font>(Font.BuiltInName),
            BestFit = true,
            Color = Color.Black,
            Alignment = Align.MiddleCenter,
        });

    /// <summary>A text between two anchors, <paramref name="height"/> high beyond them, about its middle.</summary>
    public static Label AddText(UiRect parent, Vector2 anchorMin, Vector2 anchorMax, float height = 0) =>
        AddText(parent, anchorMin.X, anchorMin.Y, anchorMax.X, anchorMax.Y, new Rect(0, 0, 0, height));

    /// <summary>A button named "Button" with <paramref name="label"/> over it, that calls <paramref name="click"/>.</summary>
    public static Button AddButton(UiRect parent, string label, Action click)
    {
        var owner = AddObject("Button", parent, out var rect);
        owner.Add(new Image { Color = ButtonColor });
        var button = owner.Add(new Button());
        AddText(rect, Vector2.Zero, Vector2.One).Text = label;
        button.Clicked += click;
        return button;
    }

    /// <summary>
    /// A toggle named "Toggle": a flag that stands left in green while on and right in red while off, and a label.
    /// <paramref name="change"/> hears every later change, not the state that the toggle is built in.
    /// </summary>
    public static Toggle AddToggle(UiRect parent, string label, bool isOn, Action<ChangeToggle, bool> change)
    {
        var owner = AddObject("Toggle", parent, out var rect);
        owner.Add(new Image { Color = ToggleColor });
        var toggle = owner.Add(new Toggle { Transition = SelectableTransition.None });

        AddObject("Flag", rect, out var flagRect).Add(new Image());
        flagRect.SizeDelta = Vector2.Zero;
        var changer = new ChangeToggle(flagRect.Owner.Require<Image>(), AddText(rect, Vector2.Zero, Vector2.One));
        changer.label.Text = label;
        toggle.TargetGraphic = changer.background;

        toggle.SetIsOnWithoutNotify(isOn);
        toggle.ValueChanged += changer.OnChange;
        changer.OnChange(isOn);
        changer.OnChangeEvent += change;
        return toggle;
    }

    /// <summary>
    /// A view named "RectView" that scrolls its "Content" up and down inside its own area, hanging from its top edge;
    /// returns the content's rectangle, <paramref name="contentHeight"/> high and as wide as the view.
    /// </summary>
    public static UiRect AddRectView(UiRect parent, float contentHeight, out UiRect view)
    {
        var owner = AddObject("RectView", parent, out view);
        view.Pivot = new Vector2(0.5f, 1);
        var scroll = owner.Add(new ScrollView { Horizontal = false, Vertical = true, Viewport = view });
        owner.Add(new Image { Color = RectViewColor });
        owner.Add(new Mask());

        AddObject("Content", view, out var content);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        scroll.Content = content;
        return content;
    }

    /// <summary>A text field named "InputField", whose text is plain, without tags.</summary>
    public static InputField AddInputField(UiRect parent)
    {
        var owner = AddObject("InputField", parent, out var rect);
        owner.Add(new Image());
        var field = owner.Add(new InputField { Transition = SelectableTransition.None });
        var text = AddText(rect, Vector2.Zero, Vector2.One);
        text.RichText = false;
        field.TextComponent = text;
        return field;
    }
}
