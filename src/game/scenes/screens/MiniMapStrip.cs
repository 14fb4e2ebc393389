/// <summary>
/// The mini-map in the top bar of the playground, between the counters and the pause button: a track whose ends are
/// pinned to the screen's sides, the flags of the start, the checkpoints and the finish, and the fox that stands for the
/// skater, in the hat that the skater wears in the location. The skater rides low on the left and the small banner may
/// stand at the bottom, so the top is where the strip covers neither. Measures are in the playground's design units.
/// </summary>
public static class MiniMapStrip
{
    /// <summary>The ends' distance from the screen's left side, past the counters of the top bar.</summary>
    public const float LeftInset = 9.3f;

    /// <summary>The ends' distance from the screen's right side, clear of the pause button.</summary>
    public const float RightInset = 3.1f;

    /// <summary>The track's depth below the screen's top, where the flags and the fox stand in the bar's first row.</summary>
    private const float Depth = 1.05f;

    private const float TrackThickness = 0.3f;

    /// <summary>How far the track reaches past the start and the finish, so that their pictures sit on it.</summary>
    private const float TrackOverhang = 0.3f;

    private const float PointScale = 0.8f;
    private const float MarkerScale = 0.7f;

    /// <summary>The fox stands over the track, so that the start and the flags it passes stay in sight.</summary>
    private const float MarkerLift = 0.45f;
    private const float CanvasUnit = 0.01f;

    /// <summary>The fox wears what the skater wears in each location, in the order of the location list.</summary>
    private static readonly string[] Foxes = ["ui/hud/fox", "ui/hud/fox-egypt"];

    private static Rect View => PlaygroundView.View;

    private static float Unit => PlaygroundView.Scale;

    /// <summary>Builds the strip in the top bar, whose world frame is the camera's: the ends and the points are unscaled, so
    /// that the mini-map's world distances along the strip are its local ones.</summary>
    public static MiniMap Build(SceneObject bar)
    {
        var strip = new SceneObject("MiniMap", bar);
        AddTrack(strip);
        var left = Bound(strip, "LeftBound", Alignment.hAlignment.left, LeftInset * Unit);
        var right = Bound(strip, "RightBound", Alignment.hAlignment.right, -RightInset * Unit);
        var marker = new SceneObject("Player", left.Owner);
        var fox = new SceneObject("Fox", marker).At(0, MarkerLift * Unit).Scaled(MarkerScale * Unit);
        var face = fox.Add(new SpriteRenderer { Sprite = Art.Sprite(Foxes[0]), SortingOrder = DrawOrder.Hud + 3 });
        fox.Add(new LocationSprite { Renderer = face, Sprites = Array.ConvertAll(Foxes, Art.Sprite) });

        return strip.Add(new MiniMap
        {
            Player = marker,
            LeftBound = left,
            RightBound = right,
            StartPoint = Point("Map start", "ui/hud/map-start"),
            CheckPoint = Point("Map checkpoint", "ui/hud/map-checkpoint"),
            FinishPoint = Point("Map finish", "ui/hud/map-finish"),
        });
    }

    /// <summary>
    /// An end of the strip, pinned to a side of the screen; its height it keeps, so that it moves with the top bar when
    /// that makes way for a banner.
    /// </summary>
    private static Alignment Bound(SceneObject strip, string name, Alignment.hAlignment side, float offset)
    {
        var x = side == Alignment.hAlignment.left ? View.X + offset : View.Right + offset;
        var bound = new SceneObject(name, strip).At(x, TrackY);
        return bound.Add(new Alignment { hAlign = side, vAlign = Alignment.vAlignment.none, xOffset = offset });
    }

    private static float TrackY => View.Top - Depth * Unit;

    /// <summary>
    /// The track between the ends. The screen keeps the shape that it has when the scene is built, so the ends that the
    /// mini-map pins later come to lie where the track is drawn now.
    /// </summary>
    private static void AddTrack(SceneObject strip)
    {
        var (left, right) = (View.X + LeftInset * Unit, View.Right - RightInset * Unit);
        var size = new Vector2(right - left + 2 * TrackOverhang * Unit, TrackThickness * Unit);
        var track = new SceneObject("Track", strip).At((left + right) / 2, TrackY).Scaled(CanvasUnit * Unit);
        var canvas = track.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = DrawOrder.Hud, ReceivesPointer = false });
        canvas.Rect.SizeDelta = size / (CanvasUnit * Unit);
        track.Add(new Image { Sprite = Art.Sprite("ui/hud/map-track"), Type = ImageType.Sliced });
    }

    private static SceneObject Point(string name, string sprite)
    {
        var point = Template.Create(name).Scaled(PointScale * Unit);
        point.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite), SortingOrder = DrawOrder.Hud + 1 });
        return point;
    }
}
