namespace Tumbolino.Desktop;

/// <summary>
/// The size a window opens at: the game's screen, unless the display's usable area is smaller, when it is scaled down
/// to the largest size of the same shape that fits. The picture is letterboxed into it like into any other window.
/// </summary>
public static class WindowFit
{
    public static (int Width, int Height) Within(int width, int height, int areaWidth, int areaHeight)
    {
        // An area that the system could not tell is no reason to change the size.
        if (areaWidth <= 0 || areaHeight <= 0 || (width <= areaWidth && height <= areaHeight))
            return (width, height);

        // Whole numbers, so that a size of the area's own shape comes out exactly as the area.
        return (long)areaWidth * height <= (long)areaHeight * width
            ? (areaWidth, Math.Max(1, (int)((long)height * areaWidth / width)))
            : (Math.Max(1, (int)((long)width * areaHeight / height)), areaHeight);
    }

    /// <summary>The window's size within the usable area of the display it is on, less its frame when that is known.</summary>
    internal static (int Width, int Height) OnDisplay(nint window, int width, int height)
    {
        if (SdlLibrary.UsableArea(window) is not var (areaWidth, areaHeight))
            return (width, height);
        var (top, left, bottom, right) = SdlLibrary.FrameOf(window);
        return Within(width, height, areaWidth - left - right, areaHeight - top - bottom);
    }
}
