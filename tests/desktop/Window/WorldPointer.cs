namespace Tumbolino.Desktop.Tests;

/// <summary>
/// A player's pointer and keys on the game's window, at places given in world units, as the scenes lay them out: the view
/// is ten units high, centred on the origin.
/// </summary>
public readonly record struct WorldPointer(string Display, string Window, int Width, int Height)
{
    private const float UnitsHigh = 10;
    private const int SwipeSteps = 4;

    /// <summary>Taps a point of the world.</summary>
    public void Tap(float x, float y)
    {
        var (px, py) = Pixel(x, y);
        Xdotool.Run(Display, "mousemove", "--window", Window, $"{px}", $"{py}", "click", "1");
    }

    /// <summary>Drags the pointer upwards from a point of the world, as a swipe.</summary>
    public void SwipeUp(float x, float y, float units)
    {
        var (px, py) = Pixel(x, y);
        var (_, top) = Pixel(x, y + units);
        Xdotool.Run(Display, "mousemove", "--window", Window, $"{px}", $"{py}", "mousedown", "1");
        for (var step = 1; step <= SwipeSteps; step++)
        {
            Thread.Sleep(20);
            Xdotool.Run(Display, "mousemove", "--window", Window, $"{px}", $"{py + (top - py) * step / SwipeSteps}");
        }
        Xdotool.Run(Display, "mouseup", "1");
    }

    /// <summary>Presses and releases a key by its X name, such as "Right" or "space".</summary>
    public void Key(string key) => Xdotool.Run(Display, "key", "--window", Window, key);

    /// <summary>The pixel of the window under a point of the world.</summary>
    public (int X, int Y) Pixel(float x, float y)
    {
        var unit = Height / UnitsHigh;
        return ((int)MathF.Round(Width / 2f + x * unit), (int)MathF.Round(Height / 2f - y * unit));
    }

    /// <summary>A file that the game is still writing, or nothing before it exists or while it starts afresh.</summary>
    public static byte[] ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception exception) when (exception is FileNotFoundException or EndOfStreamException)
        {
            return [];
        }
    }
}
