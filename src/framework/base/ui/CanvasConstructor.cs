namespace Qor;

/// <summary>
/// UI built in code, without templates: a canvas, plain elements, rows and columns, texts, buttons, toggles, a scrolling
/// view and a text field. Every element is a new object with a UI rectangle, named after its kind, under its parent.
/// An instance is one window: a root stretched over its parent.
/// </summary>
public partial class CanvasConstructor
{
    /// <summary>The gap between the children of a row or a column.</summary>
    public const float LayoutSpacing = 7;

    /// <summary>The margin inside a row or a column, on all four sides.</summary>
    public const float LayoutPadding = 3;

    /// <summary>The font of every text built here: the built-in one, loaded for the first text and kept.</summary>
    public static Font? defaultFont;

    /// <summary>The window's root object.</summary>
    public SceneObject baseObject;

    /// <summary>The window's root rectangle, stretched over the whole parent.</summary>
    public UiRect baseTran;

    /// <summary>Makes a window's root, named <paramref name="nameObj"/>, stretched over <paramref name="parent"/>.</summary>
    public CanvasConstructor(string nameObj, UiRect parent)
    {
        baseObject = AddObject(nameObj, parent, out baseTran);
        baseTran.Stretched();
    }

    /// <summary>
    /// A canvas of its own object, in <paramref name="mode"/>, that scales with the screen so that its reference size
    /// fits inside it, and that takes touches.
    /// </summary>
    public static Canvas CreateCanvas(string nameObj, CanvasMode mode, out UiRect rect)
    {
        var owner = new SceneObject(nameObj);
        rect = owner.Add(new UiRect());
        return owner.Add(new Canvas { Mode = mode, Scaling = CanvasScaling.Expand, ReceivesPointer = true });
    }

    /// <summary>A plain element under a parent, placed as a new rectangle places it.</summary>
    public static SceneObject AddObject(string name, UiRect parent, out UiRect rect)
    {
        var owner = new SceneObject(name, parent.Owner);
        rect = owner.Add(new UiRect());
        return owner;
    }

    /// <summary>
    /// A plain element with its pivot, its anchors (minimum x and y, then maximum x and y), its anchored position (the
    /// rectangle's position) and its size offset (the rectangle's size).
    /// </summary>
    public static SceneObject AddObject(
        string name, UiRect parent, float minX, float minY, float maxX, float maxY, Rect rect, float pivotX, float pivotY, out UiRect rectTransform)
    {
        var owner = AddObject(name, parent, out rectTransform);
        rectTransform.Pivot = new Vector2(pivotX, pivotY);
        rectTransform.AnchorMin = new Vector2(minX, minY);
        rectTransform.AnchorMax = new Vector2(maxX, maxY);
        rectTransform.AnchoredPosition = rect.Min;
        rectTransform.SizeDelta = rect.Size;
        return owner;
    }

    /// <inheritdoc cref="AddObject(string, UiRect, float, float, float, float, Rect, float, float, out UiRect)"/>
    public static SceneObject AddObject(
        string name, UiRect parent, float minX, float minY, float maxX, float maxY, Rect rect, float pivotX, float pivotY) =>
        AddObject(name, parent, minX, minY, maxX, maxY, rect, pivotX, pivotY, out _);

    /// <summary>A row named "Horizontal" that lays out its children; returns its rectangle.</summary>
    public static UiRect AddHorizontal(UiRect parent) => AddLayout<HorizontalLayout>("Horizontal", parent);

    /// <summary>A column named "Vertical" that lays out its children; returns its rectangle.</summary>
    public static UiRect AddVertical(UiRect parent) => AddLayout<VerticalLayout>("Vertical", parent);

    private static UiRect AddLayout<T>(string name, UiRect parent) where T : LinearLayout, new()
    {
        AddObject(name, parent, out var rect).Add(new T
        {
            Spacing = LayoutSpacing,
            Padding = new Border(LayoutPadding, LayoutPadding, LayoutPadding, LayoutPadding),
        });
        return rect;
    }
}
