namespace Tumbolino.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the element.</summary>
    Simple,

    /// <summary>Nine slices: the corners keep their size, the edges stretch one way and the middle both ways.</summary>
    Sliced,

    /// <summary>A part of the sprite, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, as on a clock face.</summary>
    Radial360,
}

/// <summary>Shows a sprite, or a plain colour without one, over its element.</summary>
public sealed partial class Image : Graphic
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Shrinks the picture inside the element so that it keeps the sprite's proportions.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>
    /// Where the fill starts: 0 left or bottom, 1 right or top for the straight methods; 0 bottom, 1 right, 2 top,
    /// 3 left for the sweep.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a sweep turns clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The share that a filled image shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    internal override void Paint(in UiPaint paint)
    {
        var sprite = Sprite ?? Sprite.White;
        var color = DrawColor(paint.Alpha);
        var area = Rect.Rect;
        if (PreserveAspect && sprite.Size is { X: > 0, Y: > 0 } size)
            area = Fit(area, size.X / size.Y);

        switch (Type)
        {
            case ImageType.Sliced:
                PaintSliced(paint, sprite, area, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360 && FillAmount < 1:
                PaintSweep(paint, sprite, area, color);
                break;
            case ImageType.Filled:
                PaintStraightFill(paint, sprite, area, color);
                break;
            default:
                paint.Context.DrawSpritePart(sprite, Whole, area, paint.ToFrame, color);
                break;
        }
    }

    /// <summary>The largest area of that aspect (width over height) centred in a rectangle.</summary>
    private static Rect Fit(Rect area, float aspect) => area.Width / area.Height > aspect
        ? Engine.Rect.Around(area.Center, new Vector2(area.Height * aspect, area.Height))
        : Engine.Rect.Around(area.Center, new Vector2(area.Width, area.Width / aspect));

    private void PaintSliced(in UiPaint paint, Sprite sprite, Rect area, Color color)
    {
        var border = sprite.Border;
        var size = sprite.Size;
        var unitsPerSpriteUnit = Rect.Canvas?.ReferencePixelsPerUnit ?? 100;

        // A rim wider than the element shrinks, both sides alike, so that the corners meet.
        var rim = new Vector4(border.Left, border.Bottom, border.Right, border.Top) * unitsPerSpriteUnit;
        var fitX = rim.X + rim.Z > area.Width ? area.Width / (rim.X + rim.Z) : 1;
        var fitY = rim.Y + rim.W > area.Height ? area.Height / (rim.Y + rim.W) : 1;
        rim *= new Vector4(fitX, fitY, fitX, fitY);

        Span<float> xs = [area.X, area.X + rim.X, area.Right - rim.Z, area.Right];
        Span<float> ys = [area.Y, area.Y + rim.Y, area.Top - rim.W, area.Top];
        Span<float> us = [0, border.Left / size.X, 1 - border.Right / size.X, 1];
        Span<float> vs = [0, border.Bottom / size.Y, 1 - border.Top / size.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter)
                    continue;
                var cell = Engine.Rect.Between(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
                if (cell.Width <= 0 || cell.Height <= 0)
                    continue;
                var part = Engine.Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                paint.Context.DrawSpritePart(sprite, part, cell, paint.ToFrame, color);
            }
        }
    }

    private void PaintStraightFill(in UiPaint paint, Sprite sprite, Rect area, Color color)
    {
        if (FillAmount <= 0)
            return;
        var fromEnd = FillOrigin == 1;
        var part = FillMethod == FillMethod.Vertical
            ? new Rect(0, fromEnd ? 1 - FillAmount : 0, 1, FillAmount)
            : new Rect(fromEnd ? 1 - FillAmount : 0, 0, FillAmount, 1);
        var shown = new Rect(area.X + part.X * area.Width, area.Y + part.Y * area.Height, part.Width * area.Width, part.Height * area.Height);
        paint.Context.DrawSpritePart(sprite, part, shown, paint.ToFrame, color);
    }
}
