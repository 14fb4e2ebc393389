using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Tumbolino.Engine.Texture;

namespace Tumbolino.Desktop;

/// <summary>Textures made on first use from the engine's images, sprites read back from them, and captures of the picture.</summary>
internal sealed partial class WindowRenderer
{
    private const int BytesPerPixel = 4;

    // Pages go up through this buffer a band of rows at a time, so that no decoded page is ever held whole: a megabyte
    // takes 128 rows of the widest page.
    private const int BandBytes = 1 << 20;

    private string? _capturePath;
    private byte[]? _band;

    public void CaptureNextFrame(string pngPath) => _capturePath = pngPath;

    /// <summary>
    /// A sprite's pixels as the window holds them: RGBA with straight alpha, rows from the top. Its page is uploaded
    /// first when nothing has drawn from it yet.
    /// </summary>
    public (int Width, int Height, byte[] Pixels) ReadSprite(Sprite sprite)
    {
        var page = GpuTexture(sprite.Texture);
        var (u0, v0, u1, v1) = (sprite.UvBottomLeft.X, sprite.UvTopRight.Y, sprite.UvTopRight.X, sprite.UvBottomLeft.Y);
        var left = (int)MathF.Round(u0 * page.Width);
        var top = (int)MathF.Round(v0 * page.Height);
        var width = Math.Max(1, (int)MathF.Round(u1 * page.Width) - left);
        var height = Math.Max(1, (int)MathF.Round(v1 * page.Height) - top);

        var pixels = new byte[width * height * BytesPerPixel];
        page.GetData(0, new Microsoft.Xna.Framework.Rectangle(left, top, width, height), pixels, 0, pixels.Length);
        Unpremultiply(pixels);
        return (width, height, pixels);
    }

    // Asked for at every draw: the upload is a method of its own, so that the lookup allocates nothing.
    private Texture2D GpuTexture(EngineTexture texture) =>
        texture.RendererData is Texture2D { IsDisposed: false } made && made.GraphicsDevice == _device ? made : Upload(texture);

    private Texture2D Upload(EngineTexture texture)
    {
        var upload = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        try
        {
            var band = _band ??= new byte[BandBytes];
            texture.ReadRows(band, (firstRow, rows) =>
            {
                var bytes = rows * texture.Width * BytesPerPixel;
                Premultiply(band.AsSpan(0, bytes));
                upload.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, firstRow, texture.Width, rows), band, 0, bytes);
            });
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A damaged page should cost its sprites, not the frame: they show as nothing from now on.
            _log(LogLevel.Error, $"A texture of {texture.Width}x{texture.Height} could not be made: {exception.Message}");
            upload.Dispose();
            upload = new Texture2D(_device, 1, 1, false, SurfaceFormat.Color);
            upload.SetData(new byte[BytesPerPixel]);
        }
        texture.RendererData = upload;
        return upload;
    }

    /// <summary>The decoder gives straight alpha; blending here expects colours already weighted by it.</summary>
    private static void Premultiply(Span<byte> pixels)
    {
        var weighted = Weighted;
        for (var i = 0; i + 3 < pixels.Length; i += BytesPerPixel)
        {
            var alpha = pixels[i + 3];
            if (alpha == byte.MaxValue)
                continue;
            var row = weighted.AsSpan(alpha << 8, 256);
            pixels[i] = row[pixels[i]];
            pixels[i + 1] = row[pixels[i + 1]];
            pixels[i + 2] = row[pixels[i + 2]];
        }
    }

    // Every channel value weighted by every alpha, rounded: a page's millions of pixels look theirs up.
    private static byte[] Weighted => field ??= MakeWeighted();

    private static byte[] MakeWeighted()
    {
        var table = new byte[256 * 256];
        for (var alpha = 0; alpha < 256; alpha++)
        {
            for (var value = 0; value < 256; value++)
                table[(alpha << 8) | value] = (byte)((value * alpha + 127) / 255);
        }
        return table;
    }

    private static void Unpremultiply(byte[] pixels)
    {
        for (var i = 0; i + 3 < pixels.Length; i += BytesPerPixel)
        {
            var alpha = pixels[i + 3];
            if (alpha is 0 or byte.MaxValue)
                continue;
            pixels[i] = (byte)Math.Min(byte.MaxValue, (pixels[i] * 255 + alpha / 2) / alpha);
            pixels[i + 1] = (byte)Math.Min(byte.MaxValue, (pixels[i + 1] * 255 + alpha / 2) / alpha);
            pixels[i + 2] = (byte)Math.Min(byte.MaxValue, (pixels[i + 2] * 255 + alpha / 2) / alpha);
        }
    }

    private void WriteCapture()
    {
        if (_capturePath is not { } path)
            return;
        _capturePath = null;
        try
        {
            var pixels = new byte[Target.Width * Target.Height * BytesPerPixel];
            Target.GetData(pixels);

            // What the window shows is opaque, whatever the blending left in the alpha channel.
            for (var i = 3; i < pixels.Length; i += BytesPerPixel)
                pixels[i] = byte.MaxValue;
            Files.WriteAtomically(path, Png.Encode(Target.Width, Target.Height, pixels));
            _log(LogLevel.Info, $"Captured the screen to {path}");
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            _log(LogLevel.Error, $"The capture could not be written to {path}: {exception.Message}");
        }
    }
}
