namespace Tumbolino.Game.Tests;

/// <summary>A scene with a camera that follows the skater, the skater itself, and a track of ground pieces laid end to end.</summary>
public static class RideFixture
{
    public const string Scene = "ride";

    /// <summary>The ground's thickness under its surface.</summary>
    private const float Depth = 2;

    /// <summary>A track from the origin: each step is the run and rise of one straight piece.</summary>
    public static AppDefinition App(Vector2[] track, Action<PlayerController>? extra = null)
    {
        var app = TumbolinoApp.Define();
        app.Scenes[Scene] = () =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.At(0, 0, -10);
            camera.Add<Camera>();
            camera.Add<FollowAfterPlayer>();
            LayTrack(new Vector2(-10, 0), track);
            var player = SkaterAssembly.Build();
            extra?.Invoke(player);
        };
        return app;
    }

    /// <summary>Flat ground of some length, starting ten units left of the origin.</summary>
    public static Vector2[] Flat(float length) => [new(length + 10, 0)];

    public static void LayTrack(Vector2 start, Vector2[] pieces)
    {
        var at = start;
        foreach (var piece in pieces)
        {
            var ground = new SceneObject("Ground") { Layer = Layers.Ground };
            ground.At(at.X, at.Y);
            var bottom = MathF.Min(0, piece.Y) - Depth;
            ground.Add(new PolygonCollider { Points = [new(0, bottom), new(piece.X, bottom), piece, Vector2.Zero] });
            at += piece;
        }
    }

    public static PlayerController Skater => Stage.Find<PlayerController>()!;

    /// <summary>An armed item with a trigger area of some size standing on a point of the track.</summary>
    public static T Item<T>(T item, Vector2 at, Vector2 size) where T : SlotItem
    {
        var owner = new SceneObject(item.Slot_Type.ToString()) { Layer = Layers.Items }.At(at.X, at.Y);
        owner.Add(new BoxCollider { Size = size, Offset = new Vector2(0, size.Y / 2), IsTrigger = true });
        owner.Add(item);
        item.Activate();
        return item;
    }

    /// <summary>A solid fall zone across the track.</summary>
    public static HitTrigger FallZone(Vector2 at, Vector2 size)
    {
        var owner = new SceneObject("Fall zone") { Layer = Layers.Items }.At(at.X, at.Y);
        owner.Add(new BoxCollider { Size = size, Offset = new Vector2(0, size.Y / 2) });
        return owner.Add<HitTrigger>();
    }

    /// <summary>A flat platform whose surface starts at a point and runs some length to the right.</summary>
    public static void Platform(Vector2 at, float length) => LayTrack(at, [new Vector2(length, 0)]);
}
