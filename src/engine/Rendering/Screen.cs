namespace Tumbolino.Engine;

/// <summary>The game's screen, in pixels from the bottom left. Its size is fixed for the run.</summary>
public static class Screen
{
    public static int Width => App.Device.ScreenWidth;

    public static int Height => App.Device.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => App.Device.Dpi;

    public static ScreenOrientation Orientation => App.Device.Orientation;

    /// <summary>The orientations that the screen may turn to by itself.</summary>
    public static ScreenOrientation AllowedOrientations { get; set; } = ScreenOrientation.Landscape;

    /// <summary>Seconds without input until a phone dims its screen, or -1 for never. A desktop follows its own setting.</summary>
    public static int SleepTimeout { get; set; } = -1;

    /// <summary>For the host: the game asks for a window of this width and height.</summary>
    public static event Action<int, int>? WindowSizeRequested;

    /// <summary>Resizes the window, into which the screen is scaled.</summary>
    public static void SetWindowSize(int width, int height) => WindowSizeRequested?.Invoke(width, height);

    /// <summary>Writes the next frame to a PNG file.</summary>
    public static void Capture(string pngPath) => App.Host.Renderer.CaptureNextFrame(pngPath);
}
