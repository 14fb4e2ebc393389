using System.Globalization;

namespace Tumbolino.Desktop.Tests;

/// <summary>Reads the icon that a window gives the window manager, as a taskbar would.</summary>
public static class WindowIconReader
{
    /// <summary>The window's first icon as RGBA bytes with straight alpha, rows from the top; null when it has none.</summary>
    public static (int Width, int Height, byte[] Pixels)? Read(string display, string window)
    {
        // Without a format and a length the tool draws the icon in letters, or cuts its numbers short.
        var text = DisplayTool.Run("xprop", display, "-id", window, "-len", "100000000", "-f", "_NET_WM_ICON", "32c", "=$0+", "_NET_WM_ICON");
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        if (equals < 0)
            return null;
        var numbers = text[(equals + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (numbers.Length < 2)
            return null;

        var (width, height) = (int.Parse(numbers[0], CultureInfo.InvariantCulture), int.Parse(numbers[1], CultureInfo.InvariantCulture));
        if (width <= 0 || height <= 0 || numbers.Length < 2 + width * height)
            return null;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Each number is one pixel: alpha, red, green and blue from the highest byte down.
            var argb = uint.Parse(numbers[2 + i], CultureInfo.InvariantCulture);
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) =
                ((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
        }
        return (width, height, pixels);
    }
}
