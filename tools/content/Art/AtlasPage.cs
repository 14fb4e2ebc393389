using System.Drawing;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumbolino.ContentBuilder;

/// <summary>One picture of an atlas, no larger than its sprites need.</summary>
internal sealed class AtlasPage
{
    public const int MaxSide = 2048;

    /// <summary>How far each sprite's edge pixels are repeated outwards, so that filtering never reads a neighbour.</summary>
    public const int Margin = 2;

    public const int MaxSpriteSide = MaxSide - 2 * Margin;

    private readonly RectanglePacker packer = new(MaxSide);
    private readonly List<(SvgSprite Sprite, Rectangle Cell)> cells = [];

    public int Width => cells.Max(entry => entry.Cell.Right);

    public int Height => cells.Max(entry => entry.Cell.Bottom);

    /// <summary>Adds a sprite and returns where its top left pixel lies, or null when the page has no room for it.</summary>
    public Point? Add(SvgSprite sprite)
    {
        if (packer.Place(sprite.PixelWidth + 2 * Margin, sprite.PixelHeight + 2 * Margin) is not { } cell)
            return null;

        cells.Add((sprite, cell));
        return new Point(cell.X + Margin, cell.Y + Margin);
    }

    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        bitmap.Erase(SKColors.Empty);
        Span<SKColor> pixels = MemoryMarshal.Cast<byte, SKColor>(bitmap.GetPixelSpan());
        foreach ((SvgSprite sprite, Rectangle cell) in cells)
            Paint(sprite, cell, pixels, bitmap.Width);

        // Unfiltered rows are the quickest to decode, and flat-shaded art packs well without a filter.
        using SKPixmap pixmap = bitmap.PeekPixels();
        using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, zLibLevel: 6))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    private static void Paint(SvgSprite sprite, Rectangle cell, Span<SKColor> page, int pageWidth)
    {
        for (int y = 0; y < cell.Height; y++)
        {
            int row = Math.Clamp(y - Margin, 0, sprite.PixelHeight - 1) * sprite.PixelWidth;
            for (int x = 0; x < cell.Width; x++)
                page[(cell.Y + y) * pageWidth + cell.X + x] = sprite.Pixels[row + Math.Clamp(x - Margin, 0, sprite.PixelWidth - 1)];
        }
    }
}
