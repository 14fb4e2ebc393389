namespace Tumbolino.Desktop;

/// <summary>The window's icon, taken from the game's own art so that the taskbar shows the fox rather than a stock picture.</summary>
internal static class WindowIcon
{
    /// <summary>The sprite that the window shows as its icon.</summary>
    public const string SpriteName = "ui/app-icon";

    /// <summary>Sets the icon of the window system's window; a missing sprite or a refusal is logged, and the window keeps its old icon.</summary>
    public static void Show(nint window, WindowRenderer renderer, Action<LogLevel, string> log)
    {
        if (Art.Find(SpriteName) is not { } sprite)
        {
            log(LogLevel.Warning, $"The window has no icon: the sprite '{SpriteName}' is missing");
            return;
        }

        try
        {
            var (width, height, pixels) = renderer.ReadSprite(sprite);
            if (!SdlLibrary.SetWindowIcon(window, width, height, pixels))
                log(LogLevel.Warning, "The window system refused the window's icon");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // An icon is not worth the game: without one the window shows the system's own.
            log(LogLevel.Warning, $"The window has no icon: {exception.Message}");
        }
    }
}
