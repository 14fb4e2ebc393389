namespace WeatherPlugin;

/// <summary>
/// What the scene's lamps share: its alpha is how brightly they shine, passed on to their glows and to the lights that
/// they cast, each at its own full strength.
/// </summary>
public sealed class LampMaterial : ITinted
{
    private readonly List<SpriteRenderer> glows = [];
    private readonly List<(Light Light, float FullIntensity)> lights = [];

    public Color Color
    {
        get;
        set
        {
            field = value;
            foreach (var glow in glows)
                glow.Color = value;
            foreach (var (light, full) in lights)
                light.Intensity = full * value.A;
        }
    } = Color.White.WithAlpha(0);

    public void Add(SpriteRenderer glow)
    {
        glows.Add(glow);
        glow.Color = Color;
    }

    public void Add(Light light)
    {
        lights.Add((light, light.Intensity));
        light.Intensity *= Color.A;
    }
}
