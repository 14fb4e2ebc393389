namespace Tumbolino.Engine;

/// <summary>A UI element that draws: an image or a text. Its canvas draws it; it adds a <see cref="UiRect"/> when it has none.</summary>
public abstract class Graphic : Component, ITinted
{
    [NotCopied] private UiRect? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches find it; an invisible graphic that is a target still takes the touch.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => _rect ??= Owner.Get<UiRect>() ?? Owner.Add(new UiRect());

    /// <summary>A colour that a control lays over the graphic's own, to show its state.</summary>
    [field: NotCopied]
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour it is drawn in, before the alpha of its groups.</summary>
    internal Color DrawColor(float alpha)
    {
        var color = Color * StateTint;
        return color.WithAlpha(color.A * alpha);
    }

    internal abstract void Paint(in UiPaint paint);

    protected override void OnCreate() => _ = Rect;
}
