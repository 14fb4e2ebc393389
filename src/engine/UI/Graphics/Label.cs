namespace Tumbolino.Engine;

/// <summary>A text on a canvas, set inside its element.</summary>
public sealed class Label : Graphic
{
    [NotCopied] private TextLayout? _layout;

    /// <summary>The text, with &lt;b&gt; and &lt;color=#rrggbb&gt; or #rrggbbaa tags when <see cref="RichText"/> is on.</summary>
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>The font that the text is set in; null sets it in the built-in font.</summary>
    public Font? Font { get; set; }

    /// <summary>The height of the font's em, in canvas units.</summary>
    public float FontSize { get; set; } = 14;

    public Align Alignment { get; set; } = Align.UpperLeft;

    /// <summary>Breaks lines at spaces to keep them within the element's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Chooses the largest whole size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10;

    public float MaxSize { get; set; } = 40;

    public bool RichText { get; set; } = true;

    /// <summary>Sets the whole text in bold.</summary>
    public bool Bold { get; set; }

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>The width of a rim around the letters, in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The size that the text is set in after best fit, by the element's size now.</summary>
    public float UsedFontSize => LaidOut().Size;

    /// <summary>The width of the widest line and the height of all lines, by the element's size now.</summary>
    public Vector2 TextExtent => LaidOut().Extent;

    internal override void Paint(in UiPaint paint)
    {
        var color = DrawColor(paint.Alpha);
        var outline = OutlineColor.WithAlpha(OutlineColor.A * color.A);
        LaidOut().Draw(paint.Context.Renderer, paint.ToScreen, Rect.Rect.Min, color, OutlineWidth, outline, Font);
    }

    internal TextLayout LaidOut()
    {
        _layout ??= new TextLayout();
        _layout.Update(Text, new TextSettings(FontSize, Alignment, Wrap, BestFit, MinSize, MaxSize, RichText, Bold, LineSpacing), Rect.Size);
        return _layout;
    }
}
