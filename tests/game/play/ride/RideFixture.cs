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
}
