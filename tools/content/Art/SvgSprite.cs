using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tumbolino.ContentBuilder;

/// <summary>One SVG file drawn to pixels, with the measures that its root element gives.</summary>
internal sealed class SvgSprite
{
    private const float SvgUnitsPerWorldUnit = 100;
    private const float PixelsPerWorldUnit = 80;

    /// <summary>Pixels drawn beyond each side, so that rounding can't leave a solid tile's edge a little transparent.</summary>
    private const float Overscan = 1f / 32;

    // The SVG library keeps shared state while it reads a document.
    private static readonly Lock ReaderLock = new();

    /// <summary>Draws a file; one that would be larger than <paramref name="maxPixels"/> is drawn coarser.</summary>
    public SvgSprite(string path, int maxPixels)
    {
        XElement root = XDocument.Load(path).Root!;
        if (root.Descendants().Any(element => element.Name.LocalName == "text"))
            throw new InvalidDataException("<text> would depend on the fonts of the machine that builds; draw paths.");

        if (Numbers(root, "viewBox", 4) is not [float left, float top, > 0 and var width, > 0 and var height])
            throw new InvalidDataException("The root element needs a viewBox with a positive width and height.");

        if ((Numbers(root, "data-density", 1) ?? [1]) is not [> 0 and var density])
            throw new InvalidDataException("data-density must be positive.");

        float[] pivot = Numbers(root, "data-pivot", 2) ?? [left + width / 2, top + height / 2];
        float[] border = Numbers(root, "data-border", 4) ?? [0, 0, 0, 0];
        if (border.Min() < 0 || border[0] + border[2] > width || border[1] + border[3] > height)
            throw new InvalidDataException("data-border must fit inside the viewBox.");

        Width = width / SvgUnitsPerWorldUnit;
        Height = height / SvgUnitsPerWorldUnit;
        PivotX = (pivot[0] - left) / width;
        PivotY = 1 - (pivot[1] - top) / height;
        Border = [.. border.Select(side => side / SvgUnitsPerWorldUnit)];
        PixelWidth = Math.Clamp((int)MathF.Round(Width * PixelsPerWorldUnit * density), 1, maxPixels);
        PixelHeight = Math.Clamp((int)MathF.Round(Height * PixelsPerWorldUnit * density), 1, maxPixels);
        Pixels = Draw(root);
    }

    /// <summary>The width in world units.</summary>
    public float Width { get; }

    /// <summary>The height in world units.</summary>
    public float Height { get; }

    /// <summary>The pivot as a fraction of the width, from the left.</summary>
    public float PivotX { get; }

    /// <summary>The pivot as a fraction of the height, from the bottom.</summary>
    public float PivotY { get; }

    /// <summary>The nine-slice border in world units: left, top, right, bottom.</summary>
    public float[] Border { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>Rows from the top, in straight alpha.</summary>
    public SKColor[] Pixels { get; }

    public bool IsOpaque => Array.TrueForAll(Pixels, pixel => pixel.Alpha == byte.MaxValue);

    private static float[]? Numbers(XElement root, string attribute, int count)
    {
        if (root.Attribute(attribute)?.Value is not { } text)
            return null;

        float[] numbers =
        [
            .. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : float.NaN),
        ];
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new InvalidDataException($"{attribute}=\"{text}\" must hold {count} number(s).");
    }

    private SKColor[] Draw(XElement root)
    {
        // The viewBox fills whole pixels exactly, or tiles would have a half-covered last row and column.
        root.SetAttributeValue("width", PixelWidth);
        root.SetAttributeValue("height", PixelHeight);
        root.SetAttributeValue("preserveAspectRatio", "none");

        using var svg = new SKSvg();
        SKPicture? picture;
        lock (ReaderLock)
            picture = svg.FromSvg(root.ToString());

        using var bitmap = new SKBitmap(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-Overscan, -Overscan);
        canvas.Scale(1 + 2 * Overscan / PixelWidth, 1 + 2 * Overscan / PixelHeight);
        canvas.DrawPicture(picture ?? throw new InvalidDataException("This is not an SVG document."));
        return bitmap.Pixels;
    }
}
