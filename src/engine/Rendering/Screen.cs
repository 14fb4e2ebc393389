namespace Tumbolino.Engine;

/// <summary>The game's screen, in pixels from the bottom left. Its size is fixed for the run.</summary>
public static class Screen
{
    public static int Width => App.Device.ScreenWidth;

    public static int Height => App.Device.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => App.Device.Dpi;

    /// <summary>Writes the next frame to a PNG file.</summary>
    public static void Capture(string pngPath) => App.Host.Renderer.CaptureNextFrame(pngPath);
}
