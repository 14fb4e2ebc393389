/// <summary>
/// What the camera shows of a level, and the frame that the playground's controls are laid out in. The camera follows
/// the skater from a fixed offset and lags behind him on the way down, so it stands further back on the playground
/// than in the menus: after a jump the ground below still shows. A screen narrower than the design keeps the design's
/// width and shows more above and below; a wider one keeps its height and shows more ahead and behind.
/// </summary>
public static class PlaygroundView
{
    /// <summary>The narrowest screen that shows the whole height of the design, as width over height.</summary>
    public const float DesignAspect = 16f / 9;

    /// <summary>
    /// How much more of the world the playground shows than a menu screen of the design's shape. The lowest ground under
    /// a skater within a jump's height of it lies about 7.4 units below the camera in the shipped levels.
    /// </summary>
    public const float Zoom = 1.6f;

    /// <summary>
    /// The frame of the controls around the camera, in design units: ten high on a screen of the design's shape or wider,
    /// and the design's width on a narrower one. Controls pinned to its corners keep their size and their distance from
    /// the skater on every screen.
    /// </summary>
    public static Rect Frame => FrameFor((float)Screen.Width / Screen.Height);

    /// <summary>World units per design unit of the controls.</summary>
    public static float Scale => Zoom;

    /// <summary>What the camera sees on the playground, in world units around its own position.</summary>
    public static Rect View => ViewFor((float)Screen.Width / Screen.Height);

    /// <summary>The frame of the controls on a screen of that shape, width over height.</summary>
    public static Rect FrameFor(float aspect)
    {
        var halfHeight = ScreenExtent.DefaultHalfHeight * MathF.Max(1, DesignAspect / aspect);
        return Rect.Around(Vector2.Zero, new Vector2(aspect, 1) * (2 * halfHeight));
    }

    /// <summary>What the camera sees on the playground on a screen of that shape.</summary>
    public static Rect ViewFor(float aspect) => Rect.Around(Vector2.Zero, FrameFor(aspect).Size * Scale);

    /// <summary>The camera's size on the playground: half the height of <see cref="View"/>.</summary>
    public static float HalfHeight => View.Height / 2;

    /// <summary>How much larger than in a menu the playground shows a thing laid out for a menu screen of the same shape.</summary>
    public static float MenuScale => HalfHeight / ScreenExtent.DefaultHalfHeight;

    /// <summary>The camera stands back for a level.</summary>
    public static void Enter(Camera camera) => camera.OrthographicSize = HalfHeight;

    /// <summary>The camera comes back to the size that the menus are laid out for.</summary>
    public static void Leave(Camera camera) => camera.OrthographicSize = ScreenExtent.DefaultHalfHeight;
}
