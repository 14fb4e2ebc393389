/// <summary>What the main camera sees, in world units, measured from the camera's own position.</summary>
public static class ScreenExtent
{
    /// <summary>Half the height of the view of a camera that has not been told otherwise.</summary>
    public const float DefaultHalfHeight = 5;

    /// <summary>
    /// The camera's view when it stands at the origin: the frame in which the menus are laid out. While a scene is
    /// assembled its camera is not live yet, and the screen's shape with the usual height stands in.
    /// </summary>
    public static Rect View => Camera.Main is { } camera
        ? Rect.Around(Vector2.Zero, new Vector2(camera.Aspect, 1) * (2 * camera.OrthographicSize))
        : Rect.Around(Vector2.Zero, new Vector2((float)Screen.Width / Screen.Height, 1) * (2 * DefaultHalfHeight));

    public static float Width => View.Width;

    public static float Height => View.Height;

    public static float Left => View.X;

    public static float Right => View.Right;

    public static float Top => View.Top;

    public static float Bottom => View.Y;
}
