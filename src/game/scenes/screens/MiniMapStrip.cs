/// <summary>
/// The mini-map along the bottom of the playground, between the push and jump buttons: a track whose ends are pinned to
/// the screen, the flags of the start, the checkpoints and the finish, and the fox that stands for the skater, in the hat
/// that the skater wears in the location.
/// </summary>
public static class MiniMapStrip
{
    /// <summary>The ends' distance from the screen's sides, which keeps the strip clear of the push and jump buttons.</summary>
    private const float SideInset = 3.6f;

    /// <summary>The strip's height above the screen's bottom.</summary>
    private const float Height = 0.75f;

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

    public static MiniMap Build(SceneObject controls)
    {
        var strip = new SceneObject("MiniMap", controls);
        AddTrack(strip);
        var left = Bound(strip, "LeftBound", Alignment.hAlignment.left, SideInset);
        var right = Bound(strip, "RightBound", Alignment.hAlignment.right, -SideInset);
        var marker = new SceneObject("Player", left.Owner);
        var fox = new SceneObject("Fox", marker).At(0, MarkerLift).Scaled(MarkerScale);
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

    private static Alignment Bound(SceneObject strip, string name, Alignment.hAlignment side, float offset)
    {
        var x = side == Alignment.hAlignment.left ? ScreenExtent.Left + offset : ScreenExtent.Right + offset;
        var bound = new SceneObject(name, strip).At(x, ScreenExtent.Bottom + Height);
        return bound.Add(new Alignment
        {
            hAlign = side,
            vAlign = Alignment.vAlignment.bottom,
            xOffset = offset,
            yOffset = Height,
        });
    }

    /// <summary>
    /// The track between the ends. The screen keeps the shape that it has when the scene is built, so the ends that the
    /// mini-map pins later come to lie where the track is drawn now.
    /// </summary>
    private static void AddTrack(SceneObject strip)
    {
        var length = ScreenExtent.Width - 2 * SideInset + 2 * TrackOverhang;
        var track = new SceneObject("Track", strip).At(0, ScreenExtent.Bottom + Height).Scaled(CanvasUnit);
        var canvas = track.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = DrawOrder.Hud, ReceivesPointer = false });
        canvas.Rect.SizeDelta = new Vector2(length, TrackThickness) / CanvasUnit;
        track.Add(new Image { Sprite = Art.Sprite("ui/hud/map-track"), Type = ImageType.Sliced });
    }

    private static SceneObject Point(string name, string sprite)
    {
        var point = Template.Create(name).Scaled(PointScale);
        point.Add(new SpriteRenderer { Sprite = Art.Sprite(sprite), SortingOrder = DrawOrder.Hud + 1 });
        return point;
    }
}
