using StbImageSharp;

namespace Tumbolino.Engine;

/// <summary>An image that stays encoded until a renderer asks for its pixels.</summary>
public sealed class Texture
{
    /// <summary>The longest side, in pixels, of an image from outside.</summary>
    public const int MaxSide = 2048;

    private readonly Func<byte[]>? _readEncoded;
    private Task<byte[]>? _decoding;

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

    /// <summary>
    /// Starts decoding on a worker thread, so that the first draw that needs the pixels finds them ready; the next
    /// <see cref="ReadPixels"/> takes them.
    /// </summary>
    public void DecodeAhead()
    {
        if (_readEncoded is not null && _decoding is null)
            _decoding = Task.Run(Decode);
    }

    /// <summary>Decodes the image: RGBA with straight alpha, rows from the top. The caller may change the array.</summary>
    public byte[] ReadPixels() => Interlocked.Exchange(ref _decoding, null) is { } decoding ? decoding.GetAwaiter().GetResult() : Decode();

    private byte[] Decode()
    {
        if (_readEncoded is null)
            return [255, 255, 255, 255];
        var encoded = _readEncoded();
        return PngReader.TryRead(encoded) ?? ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha).Data;
    }
}
