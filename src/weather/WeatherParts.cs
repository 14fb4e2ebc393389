namespace WeatherPlugin;

/// <summary>The weather family of a scene, as the assembly built it, and the way to add lamps to it.</summary>
public sealed class WeatherParts
{
    // Lamps by the track: the world size of the glow, and the light that each throws on what is near.
    private const float GlowHeight = 2.8f;
    private const float TrafficLensHeight = 2.05f;
    private const float LampReach = 3.5f;
    private const float LampIntensity = 0.45f;
    private static readonly Color LampColor = Color.Hex(0xFFE3A0);

    internal WeatherParts(WeatherLayout layout) => Layout = layout;

    public WeatherLayout Layout { get; }

    public required WeatherController Controller { get; init; }

    /// <summary>Null when no weather key is set: without a use for the position, it is not looked up.</summary>
    public LocationManager? Location { get; init; }

    public required SkyController Sky { get; init; }

    public required SunController Sun { get; init; }

    public required MoonController Moon { get; init; }

    public required StarsController Stars { get; init; }

    public required CloudsControler Clouds { get; init; }

    public required FalloutsController Fallouts { get; init; }

    public required ThunderController Thunder { get; init; }

    public required SunLightController SunLight { get; init; }

    public required ForegroundLightController ForegroundLight { get; init; }

    public required TrafficLightsController TrafficLights { get; init; }

    /// <summary>A street lamp by the track, its foot at a point of <paramref name="parent"/>, that glows from the evening on.</summary>
    public SceneObject AddLamp(SceneObject parent, float x, float y) =>
        AddLit(parent, "weather/lamp/post", "weather/lamp/glow", x, y, GlowHeight, GlowHeight);

    /// <summary>A traffic light by the track, whose lenses glow from the evening on.</summary>
    public SceneObject AddTrafficLight(SceneObject parent, float x, float y) =>
        AddLit(parent, "weather/traffic-light/body", "weather/traffic-light/glow", x, y, 0, TrafficLensHeight);

    private SceneObject AddLit(SceneObject parent, string body, string glow, float x, float y, float glowHeight, float lightHeight)
    {
        var lamp = new SceneObject(body, parent) { Layer = Layout.LampLayer }.At(x, y);
        lamp.Add(new SpriteRenderer { Sprite = Art.Sprite(body), SortingOrder = Layout.LampOrder });
        var shine = lamp.AddSprite(glow, Layout.LampOrder + 1, 0, glowHeight);
        (shine.Blend, shine.IgnoresLights) = (BlendMode.Additive, true);
        TrafficLights.traffic_mat.Add(shine);

        var light = new SceneObject("light", lamp).At(0, lightHeight).Add(new Light
        {
            Kind = LightKind.Point,
            Color = LampColor,
            Intensity = LampIntensity,
            Radius = LampReach,
            Mask = Layout.ForegroundLit,
        });
        TrafficLights.traffic_mat.Add(light);
        return lamp;
    }
}
