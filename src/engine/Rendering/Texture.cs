using StbImageSharp;

namespace Tumbolino.Engine;

/// <summary>An image that stays encoded until a renderer asks for its pixels.</summary>
public sealed class Texture
{
    /// <summary>The longest side, in pixels, of an image from outside.</summary>
    public const int MaxSide = 2048;

    private readonly Func<byte[]>? _readEncoded;

    internal Texture(int width, int height, Func<byte[]>? readEncoded) => (Width, Height, _readEncoded) = (width, height, readEncoded);

    /// <summary>One white pixel, for plain areas.</summary>
    public static Texture White { get; } = new(1, 1, null);

    public int Width { get; }

    public int Height { get; }

    /// <summary>For the renderer: its own copy of the image.</summary>
    public object? RendererData { get; set; }

    /// <summary>The texture of an image file's content; null when it is no image, is damaged or is too large.</summary>
    public static Texture? FromImage(byte[]? encoded)
    {
        try
        {
            // The header comes first, since a few bytes can describe gigabytes of pixels.
            if (encoded is null || ImageInfo.FromStream(new MemoryStream(encoded)) is not
                { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info)
                return null;
            var texture = new Texture(info.Width, info.Height, () => encoded);
            return texture.ReadPixels().Length == info.Width * info.Height * 4 ? texture : null;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder reports damage with exceptions of many kinds.
            return null;
        }
    }

    /// <summary>The image file's content; empty for <see cref="White"/>.</summary>
    public byte[] ReadEncoded() => _readEncoded?.Invoke() ?? [];

    /// <summary>Decodes the image: RGBA with straight alpha, rows from the top. The caller may change the array.</summary>
    public byte[] ReadPixels() => Decode();

    /// <summary>
    /// Decodes the image a band of whole rows at a time into <paramref name="band"/>, RGBA with straight alpha from the
    /// top, and hands each band to <paramref name="decoded"/> as soon as it is done, so that the whole image is never held
    /// at once. The receiver may change the band. An image that turns out damaged, or of another size, throws.
    /// </summary>
    public void ReadRows(byte[] band, RowsDecoded decoded)
    {
        if (_readEncoded is null)
        {
            band.AsSpan(0, 4).Fill(byte.MaxValue);
            decoded(0, 1);
            return;
        }
        var encoded = _readEncoded();
        if (PngReader.TryReadRows(encoded, Width, Height, band, decoded))
            return;

        // The general decoder gives the whole image, which goes over in bands all the same.
        var whole = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        if ((whole.Width, whole.Height) != (Width, Height))
            throw new InvalidDataException($"The image is {whole.Width}x{whole.Height}, not {Width}x{Height}.");
        var stride = Width * 4;
        var bandRows = band.Length / stride;
        if (bandRows == 0)
            throw new ArgumentException($"A band of {band.Length} bytes holds no row of {stride} bytes.", nameof(band));
        for (var first = 0; first < Height; first += bandRows)
        {
            var rows = Math.Min(bandRows, Height - first);
            whole.Data.AsSpan(first * stride, rows * stride).CopyTo(band);
            decoded(first, rows);
        }
    }

    private byte[] Decode()
    {
        if (_readEncoded is null)
            return [255, 255, 255, 255];
        var encoded = _readEncoded();
        return PngReader.TryRead(encoded) ?? ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha).Data;
    }
}

/// <summary>A band of rows is ready in the lent buffer: the index of its first row and how many rows it has.</summary>
public delegate void RowsDecoded(int firstRow, int rows);
