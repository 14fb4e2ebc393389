namespace Tumbolino.Engine;

/// <summary>A text in the world, drawn under the camera and sorted with sprites, set around its object's position.</summary>
public sealed class WorldText : Drawable, ITinted
{
    [NotCopied] private TextLayout? _layout;

    /// <summary>The text, with &lt;b&gt; and &lt;color=#rrggbb&gt; or #rrggbbaa tags when <see cref="RichText"/> is on.</summary>
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The height of the font's em, in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text sits on the object's position.</summary>
    public Align Alignment { get; set; } = Align.MiddleCenter;

    /// <summary>The width at which lines break at spaces, in world units; 0 breaks them only at line ends.</summary>
    public float WrapWidth { get; set; }

    public bool RichText { get; set; } = true;

    public bool Bold { get; set; }

    public float LineSpacing { get; set; } = 1;

    /// <summary>The width of a rim around the letters, in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The area of the world that the text covers.</summary>
    public Rect Bounds
    {
        get
        {
            var layout = LaidOut();
            var extent = new Vector2(MathF.Max(WrapWidth, layout.Extent.X), layout.Extent.Y);
            return Rect.Between(-Alignment.Share * extent, (Vector2.One - Alignment.Share) * extent).Transformed(Owner.WorldMatrix);
        }
    }

    public override bool IsVisibleIn(in Rect view) => Bounds.Overlaps(view);

    public override void Draw(in DrawContext context)
    {
        var layout = LaidOut();
        var toScreen = Owner.WorldMatrix * context.WorldToScreen;
        var outline = OutlineColor.WithAlpha(OutlineColor.A * Color.A);

        // The box has no height, and no width without wrapping, so the alignment puts the text around the point.
        layout.Draw(context.Renderer, toScreen, new Vector2(-Alignment.Share.X * WrapWidth, 0), Color, OutlineWidth, outline);
    }

    private TextLayout LaidOut()
    {
        _layout ??= new TextLayout();
        var wrap = WrapWidth > 0;
        _layout.Update(Text, new TextSettings(FontSize, Alignment, wrap, false, 0, 0, RichText, Bold, LineSpacing), new Vector2(WrapWidth, 0));
        return _layout;
    }
}
