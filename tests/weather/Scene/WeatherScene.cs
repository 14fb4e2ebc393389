namespace WeatherPlugin.Tests.Scene;

/// <summary>A game whose scene holds the weather family under a camera, at a wall time of the test's choosing.</summary>
internal static class WeatherScene
{
    public const int Sky = 1;
    public const int Backdrop = 2;
    public const int Track = 3;

    public static readonly WeatherLayout Layout = new()
    {
        SkyLayer = Sky,
        BackdropLayer = Backdrop,
        SunLit = LayerMask.Of(Backdrop),
        ForegroundLit = LayerMask.Of(Track),
        LampLayer = Track,
        SkyOrder = -1000,
        HeavensOrder = -900,
        FogOrder = -400,
        PrecipitationOrder = 300,
        LampOrder = -10,
    };

    public static (TestGame Game, WeatherParts Parts) Start(int hours, int minutes = 0, int seed = 1)
    {
        var game = new TestGame(seed: seed);
        game.Host.StartTime = new DateTimeOffset(2026, 6, 15, hours, minutes, 0, TimeSpan.Zero);
        game.Start();
        var camera = new SceneObject("camera").At(20, 3).Add(new Camera { OrthographicSize = 5, Aspect = 16 / 9f });
        return (game, WeatherAssembly.Build(camera, Layout));
    }

    /// <summary>Announces the weather of a kind at a time of day, as a delivered forecast or the demo would.</summary>
    public static WeatherConditions Announce(this WeatherParts parts, MeteoConditions kind, float hours, float minutes = 0)
    {
        var conditions = WeatherController.GetConditions(kind, hours, minutes);
        parts.Controller.SetCurrentConditions(conditions);
        return conditions;
    }

    public static float Alpha(this SkyBodyController body) => body.Owner.Get<SpriteRenderer>() is { } own
        ? own.Alpha : body.Owner.GetInChildren<SpriteRenderer>()!.Alpha;
}
