namespace WeatherPlugin;

/// <summary>A span of the day in hours, from <see cref="start"/> up to, but not including, <see cref="end"/>.</summary>
public readonly record struct TimeBound(float start, float end)
{
    public bool Contains(float time) => start <= time && time < end;
}

/// <summary>What a period of the day brings: light levels, the sky's colour, and what may be heard and seen.</summary>
public sealed record DayNightParam(
    float SunIntensity, float ForegroundIntensity, float TrafficLights, Color SkyColor, bool Krickets, bool CloudsShadow);

/// <summary>How a kind of weather changes the day: dimmer sun, duller sky, thunder, and the clouds' sizes and colour.</summary>
public sealed class WeatherModificator
{
    /// <summary>A zero size range stands for (1, 1) and an all-zero colour for opaque white, so tables may leave them out.</summary>
    public WeatherModificator(
        float sunIntencity, float skyColorChangePersent, float thunderChance, bool skyLightsVisible,
        Vector2 cloudsScale = default, Color cloudsCol = default)
    {
        sun_intencity = sunIntencity;
        SkyColorChangePersent = skyColorChangePersent;
        thunder_chance = thunderChance;
        sky_lights_visible = skyLightsVisible;
        CloudsScale = cloudsScale == Vector2.Zero ? Vector2.One : cloudsScale;
        CloudsCol = cloudsCol == Color.Clear ? Color.White : cloudsCol;
    }

    public float sun_intencity { get; }

    /// <summary>The factor for the sky colour's red, green and blue.</summary>
    public float SkyColorChangePersent { get; }

    public float thunder_chance { get; }

    /// <summary>Whether the sun, moon, stars, night insects and cloud shadows are possible at all.</summary>
    public bool sky_lights_visible { get; }

    /// <summary>The smallest and largest cloud scale.</summary>
    public Vector2 CloudsScale { get; }

    public Color CloudsCol { get; }
}
