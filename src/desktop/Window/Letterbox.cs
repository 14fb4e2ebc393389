namespace Tumbolino.Desktop;

/// <summary>Where the game's fixed screen lies in a window of any size: as large as fits, centred, with bars beside it.</summary>
public readonly record struct Letterbox(int ScreenWidth, int ScreenHeight, int WindowWidth, int WindowHeight)
{
    /// <summary>Window pixels a screen pixel.</summary>
    public float Scale => WindowWidth <= 0 || WindowHeight <= 0 || ScreenWidth <= 0 || ScreenHeight <= 0
        ? 0
        : MathF.Min((float)WindowWidth / ScreenWidth, (float)WindowHeight / ScreenHeight);

    /// <summary>The picture's area in the window, in window pixels from the top left, rounded to whole pixels.</summary>
    public (int X, int Y, int Width, int Height) Picture
    {
        get
        {
            var (width, height) = ((int)MathF.Round(ScreenWidth * Scale), (int)MathF.Round(ScreenHeight * Scale));
            return ((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    /// <summary>
    /// The screen point under a window point, which counts from the top left of the window; null in the bars. With
    /// <paramref name="clamp"/>, a point in the bars gives the nearest point of the screen instead.
    /// </summary>
    public Vector2? ToScreen(float windowX, float windowY, bool clamp = false)
    {
        var picture = Picture;
        if (picture.Width <= 0 || picture.Height <= 0)
            return null;

        // Pixel centres: the window pixel (0, 0) covers the square up to (1, 1).
        var x = (windowX - picture.X) * ScreenWidth / picture.Width;
        var y = ScreenHeight - (windowY - picture.Y) * ScreenHeight / picture.Height;
        var inside = x >= 0 && x <= ScreenWidth && y >= 0 && y <= ScreenHeight;
        if (!inside && !clamp)
            return null;
        return new Vector2(Math.Clamp(x, 0, ScreenWidth), Math.Clamp(y, 0, ScreenHeight));
    }
}
