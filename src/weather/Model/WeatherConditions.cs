namespace WeatherPlugin;

/// <summary>The place of the sun or the moon: x is the share of its path, y its height; and whether it is shown.</summary>
public readonly record struct SkyObject(Vector2 position, bool enabled)
{
    public override string ToString() => $"{enabled} ({Invariant.Text(position.X)}, {Invariant.Text(position.Y)})";
}

/// <summary>Everything the scene shows and plays for a time of day and a kind of weather. Made anew for every change.</summary>
public sealed class WeatherConditions
{
    /// <summary>Builds the conditions; <paramref name="minutes"/> is a share of an hour.</summary>
    public WeatherConditions(float hours, float minutes, MeteoConditions forecast)
    {
        this.hours = hours;
        this.minutes = minutes;
        var time = hours + minutes;
        time_preiod = Utils.GetTimePeriod(hours, minutes);
        var day = WeatherSettings.DayNightValuses[time_preiod];
        var weather = WeatherSettings.WeatherModificatorValues[forecast];

        meteo_conditions = forecast;
        clouds_color = weather.CloudsCol;
        clouds_scale_range = weather.CloudsScale;
        thunder_chance = weather.thunder_chance;
        sky_color = Utils.ModifyColor(weather.SkyColorChangePersent, day.SkyColor);
        sun_intensity = day.SunIntensity * weather.sun_intencity;
        foreground_intensity = day.ForegroundIntensity;
        traffic_lights = day.TrafficLights;
        krickets_singing = day.Krickets && weather.sky_lights_visible;
        clouds_producing_shadow = day.CloudsShadow && weather.sky_lights_visible;

        if (IsSunVisible() && weather.sky_lights_visible)
            sun = OnPath((time - WeatherSettings.sun_start) * WeatherSettings.sun_velocity);
        if (IsMoonVisible() && weather.sky_lights_visible)
        {
            // After midnight the moon is on the second part of a path that began the evening before.
            var sinceRise = time - WeatherSettings.moon_start + (hours < WeatherSettings.moon_end ? 24 : 0);
            moon = OnPath(sinceRise * WeatherSettings.moon_velocity);
        }
    }

    public float hours { get; }

    public float minutes { get; }

    public MeteoConditions meteo_conditions { get; }

    public DayTime time_preiod { get; }

    public Color sky_color { get; }

    public Color clouds_color { get; }

    public Vector2 clouds_scale_range { get; }

    public float sun_intensity { get; }

    public float foreground_intensity { get; }

    public float traffic_lights { get; }

    public float thunder_chance { get; }

    /// <summary>Night insects are heard: the playground plays crickets.</summary>
    public bool krickets_singing { get; }

    /// <summary>Passing clouds dim the sun light.</summary>
    public bool clouds_producing_shadow { get; }

    public SkyObject sun { get; }

    public SkyObject moon { get; }

    private float ClockTime => hours + minutes;

    public bool IsSunVisible() => WeatherSettings.sun_start <= ClockTime && ClockTime < WeatherSettings.sun_end;

    public bool IsMoonVisible() => ClockTime >= WeatherSettings.moon_start || ClockTime < WeatherSettings.moon_end;

    public override string ToString() =>
        $"{meteo_conditions} t={Invariant.Text(hours)}:{Invariant.Text(minutes)}\nsun {sun} moon {moon}";

    private static SkyObject OnPath(float x) => new(new Vector2(x, Utils.GetSkyObjY(x)), true);
}
