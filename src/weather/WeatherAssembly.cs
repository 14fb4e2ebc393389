namespace WeatherPlugin;

/// <summary>
/// The weather family of the game scene: the controller, the position look-up when a key is set, the sky with the sun, the
/// moon and the stars, the clouds, the rain, fog and snow, the thunder, and the lights of the backdrop and the track.
/// </summary>
public static partial class WeatherAssembly
{
    // The sky's picture overlaps the view on every side, so that no edge shows.
    private const float SkyOverscan = 1.1f;

    // The arc of the sun and the moon: a share of the view's width and height, its bottom a little below the middle.
    private const float ArcWidthShare = 0.8f;
    private const float ArcHeightShare = 0.34f;
    private const float ArcBottom = 0.03f;
    private const float SunScale = 1;
    private const float MoonScale = 1;

    // Heights of the clouds above the middle of the view, as shares of its half height.
    private const float CloudsLowest = 0.3f;
    private const float CloudsHighest = 0.9f;

    // Light that is always there, so that the night is dark and the track still plain to see.
    private const float BackdropNightLight = 0.15f;
    private const float TrackNightLight = 0.22f;
    private static readonly Color NightLightColor = new(0.85f, 0.9f, 1);

    /// <summary>
    /// Builds the family under a new object of <paramref name="parent"/>, with the sky on the camera. A scene whose weather
    /// shows only on some screens gives the drawn and lit parts places of their own: <paramref name="scenery"/> in the
    /// world and <paramref name="fixedToView"/> under the camera. The model and the position look-up stay under
    /// <paramref name="parent"/>, so that the forecast is looked up from the scene's start whatever shows.
    /// </summary>
    public static WeatherParts Build(
        Camera camera, WeatherLayout layout, SceneObject? parent = null, SceneObject? scenery = null, SceneObject? fixedToView = null)
    {
        var root = new SceneObject("Weather", parent);
        var controller = new SceneObject("WeatherController", root).Add(new WeatherController());
        var location = ServiceSettings.Get(OpenWeatherMapAdapter.KeySetting) is { Length: > 0 }
            ? new SceneObject("LocationManager", root).Add(new LocationManager())
            : null;
        if (scenery is not null)
            root = new SceneObject("Weather", scenery);
        var onView = fixedToView ?? camera.Owner;

        var view = new Vector2(camera.Aspect, 1) * (2 * camera.OrthographicSize);
        var heavens = new SceneObject("Heavens", onView) { Layer = layout.SkyLayer };
        var sky = Sky(heavens, layout, view);
        var sun = ArcBody(heavens, "sun", SunScale, layout, view, bounds => new SunController { sun_bounds = bounds });
        var moon = ArcBody(heavens, "moon", MoonScale, layout, view, bounds => new MoonController { moon_bounds = bounds });

        var trafficLights = new SceneObject("TrafficLights", root).Add(new TrafficLightsController());
        return new WeatherParts(layout)
        {
            Controller = controller,
            Location = location,
            Sky = sky,
            Sun = sun,
            Moon = moon,
            Stars = Stars(heavens, layout, view),
            Clouds = Clouds(root, camera, layout),
            Fallouts = Fallouts(onView, layout, view),
            Thunder = Thunder(heavens, camera, layout, view),
            SunLight = Lights(root, layout),
            ForegroundLight = new SceneObject("ForegroundLight", root)
                .Add(new Light { Mask = layout.ForegroundLit }).Owner.Add(new ForegroundLightController()),
            TrafficLights = trafficLights,
        };
    }

    private static SkyController Sky(SceneObject heavens, WeatherLayout layout, Vector2 view)
    {
        var sky = new SceneObject("Sky", heavens);
        var picture = sky.AddSprite("weather/sky", layout.SkyOrder);
        picture.Owner.LocalScale = view * SkyOverscan / picture.Sprite!.Size;
        return sky.Add(new SkyController());
    }

    // The body and its box share a parent, in whose frame the arc is computed.
    private static T ArcBody<T>(
        SceneObject heavens, string name, float scale, WeatherLayout layout, Vector2 view, Func<ArcBounds, T> make)
        where T : SkyBodyController
    {
        var size = view * new Vector2(ArcWidthShare, ArcHeightShare);
        var arc = new SceneObject($"{name}-arc", heavens);
        var bounds = new SceneObject($"{name}-bounds", arc).At(0, view.Y * ArcBottom + size.Y / 2).Add(new ArcBounds { Size = size });
        var body = new SceneObject(name, arc).Scaled(scale);
        body.AddSprite($"weather/{name}", layout.SkyOrder + 20);
        return body.Add(make(bounds));
    }

    private static SunLightController Lights(SceneObject root, WeatherLayout layout)
    {
        new SceneObject("NightLight", root).Add(new Light { Color = NightLightColor, Intensity = BackdropNightLight, Mask = layout.SunLit });
        new SceneObject("TrackNightLight", root).Add(new Light { Color = NightLightColor, Intensity = TrackNightLight, Mask = layout.ForegroundLit });
        return new SceneObject("SunLight", root).Add(new Light { Mask = layout.SunLit }).Owner.Add(new SunLightController());
    }

    private static CloudsControler Clouds(SceneObject root, Camera camera, WeatherLayout layout)
    {
        List<SceneObject> templates = [];
        foreach (var shape in CloudShapes)
        {
            var cloud = Template.Create($"cloud-{shape}");
            cloud.Layer = layout.BackdropLayer;
            cloud.AddSprite($"weather/cloud/{shape}", layout.HeavensOrder);
            templates.Add(cloud);
        }
        var band = new SceneObject("Clouds", root) { Layer = layout.BackdropLayer };
        // The clouds keep to the upper half of the view, whatever the camera's size.
        var heights = new Vector2(CloudsLowest, CloudsHighest) * camera.OrthographicSize;
        return band.Add(new CloudsControler { Cam = camera, Templates = templates, position_range = heights });
    }

    private static readonly string[] CloudShapes = ["a", "b", "c"];
}
