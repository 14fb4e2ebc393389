using System.Buffers.Binary;
using FontStashSharp;

namespace Tumbolino.Desktop;

/// <summary>
/// The game's font at the pixel sizes that frames ask for. Sizes are rounded to a ladder of steps, so that text that
/// grows in a tween doesn't rasterise a new set of glyphs every frame.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    // Neighbouring rungs differ by 6 %, too little to see as blur, and 4 to 400 pixels take under 80 of them.
    private const float Rung = 1.06f;
    private const float SmallestSize = 4;
    private const float LargestSize = 400;

    /// <summary>The size at which widths are measured, large enough that rounded advances cost nothing.</summary>
    private const float MeasuringSize = 256;

    private const int MaxRememberedWidths = 4096;

    // What the rehearsal lays out and rasterises: letters, digits and signs, at a size the menus use.
    private const string RehearsedText = "Ag 0123456789 :+%";
    private const float RehearsedSize = 48;

    private readonly FontSystem? _system;
    private readonly Dictionary<string, float> _widths = [];
    private readonly Dictionary<float, float> _baselines = [];

    public FontFaces(string path, Action<LogLevel, string> log)
    {
        try
        {
            var font = File.ReadAllBytes(path);
            EmPerSize = EmShare(font);
            _system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
            _system.AddFont(font);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log(LogLevel.Error, $"The font '{path}' cannot be read, so no text is drawn: {exception.Message}");
        }
    }

    public bool IsLoaded => _system is not null;

    /// <summary>Where the game's font lies in a content folder.</summary>
    public static string PathIn(string contentFolder) => Path.Combine(contentFolder, Engine.Font.BuiltInName + ".ttf");

    /// <summary>
    /// Rehearses loading, measuring and rasterising on a worker, with a font system and a rasteriser of its own, so that
    /// their code is compiled by the time the first frame draws its first text. Any fault is left to the real load.
    /// </summary>
    public static Task WarmUp(string path) => Task.Run(() =>
    {
        try
        {
            var font = File.ReadAllBytes(path);
            using var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
            system.AddFont(font);
            var sized = system.GetFont(RehearsedSize);
            sized.MeasureString(RehearsedText);
            sized.TextBounds("H", default);

            var source = FontSystemDefaults.FontLoader.Load(font);
            source.GetMetricsForSize(RehearsedSize, out _, out _, out _);
            foreach (var letter in RehearsedText)
            {
                if (source.GetGlyphId(letter) is not { } glyph)
                    continue;
                source.GetGlyphMetrics(glyph, RehearsedSize, out _, out var x0, out var y0, out var x1, out var y1);
                var (width, height) = (Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
                source.RasterizeGlyphBitmap(glyph, RehearsedSize, new byte[width * height], 0, width, height, width);
            }
            (source as IDisposable)?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            // The window's own load of the font reports what is wrong with it.
        }
    });

    /// <summary>The em as a share of the size that the rasteriser is given, which spans the ascent and the descent.</summary>
    public float EmPerSize { get; } = 1;

    /// <summary>The font for an em of about that many pixels, and the pixels its em has.</summary>
    public (DynamicSpriteFont Font, float Em) ForEm(float emPixels)
    {
        var size = Math.Clamp(emPixels / EmPerSize, SmallestSize, LargestSize);
        size = MathF.Round(MathF.Pow(Rung, MathF.Round(MathF.Log(size) / MathF.Log(Rung))));
        return (_system!.GetFont(size), size * EmPerSize);
    }

    /// <summary>How far below the top of a line, in the font's pixels, its baseline lies.</summary>
    public float Baseline(DynamicSpriteFont font)
    {
        if (!_baselines.TryGetValue(font.FontSize, out var baseline))
        {
            // A capital H stands on the baseline.
            _baselines[font.FontSize] = baseline = font.TextBounds("H", default).Y2;
        }
        return baseline;
    }

    /// <summary>The width of a line of text for an em of one.</summary>
    public float WidthPerEm(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty || _system is null)
            return 0;
        var lookup = _widths.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var width))
            return width;

        if (_widths.Count >= MaxRememberedWidths)
            _widths.Clear();
        var (font, em) = ForEm(MeasuringSize);
        width = font.MeasureString(text.ToString()).X / em;
        lookup[text] = width;
        return width;
    }

    public void Dispose() => _system?.Dispose();

    /// <summary>Reads the em and the line's extent from the font's header tables.</summary>
    private static float EmShare(byte[] font)
    {
        var (head, hhea) = (Table(font, "head"u8), Table(font, "hhea"u8));
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18));
        var ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        return ascent - descent > 0 && unitsPerEm > 0 ? (float)unitsPerEm / (ascent - descent) : throw new InvalidDataException("Bad font metrics.");
    }

    private static int Table(byte[] font, ReadOnlySpan<byte> tag)
    {
        const int DirectoryStart = 12;
        const int RecordSize = 16;
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var record = DirectoryStart; record < DirectoryStart + count * RecordSize && record + RecordSize <= font.Length; record += RecordSize)
        {
            if (font.AsSpan(record, 4).SequenceEqual(tag))
            {
                var offset = BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(record + 8));
                return offset >= 0 && offset + 8 <= font.Length ? offset : throw new InvalidDataException("Bad font table.");
            }
        }
        throw new InvalidDataException($"The font has no {System.Text.Encoding.ASCII.GetString(tag)} table.");
    }
}
