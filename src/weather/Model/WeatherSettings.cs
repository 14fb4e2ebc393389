namespace WeatherPlugin;

/// <summary>The fixed tables that turn the clock and the weather kind into the numbers of the scene.</summary>
public static class WeatherSettings
{
    // Chances of the random weather.
    public const float bad_weather_chance = 0.4f;
    public const float thunder_chance = 0.6f;
    public const float ligt_rain_chance = 0.4f;

    /// <summary>The hours of each period, in the order in which they are looked up.</summary>
    public static readonly OrderedDictionary<DayTime, TimeBound> TimeBounds = new()
    {
        [DayTime.EarlyInTheMorning] = new(4.5f, 5),
        [DayTime.Morning] = new(5, 7),
        [DayTime.Day] = new(7, 18),
        [DayTime.Evening] = new(18, 20),
        [DayTime.Twilight] = new(20, 21.5f),
        [DayTime.EarlyNight] = new(21.5f, 24),
        [DayTime.LateNight] = new(0, 4.5f),
    };

    public static readonly Dictionary<DayTime, DayNightParam> DayNightValuses = new()
    {
        [DayTime.EarlyInTheMorning] = new(0.65f, 0.9f, 0, Color.FromBytes(255, 205, 200), false, false),
        [DayTime.Morning] = new(0.8f, 0.9f, 0, Color.FromBytes(255, 215, 215), false, true),
        [DayTime.Day] = new(1, 1, 0, Color.FromBytes(255, 255, 255), false, true),
        [DayTime.Evening] = new(0.6f, 0.85f, 0.1f, Color.FromBytes(245, 165, 180), false, false),
        [DayTime.Twilight] = new(0.4f, 0.7f, 0.47f, Color.FromBytes(170, 100, 115), true, false),
        [DayTime.EarlyNight] = new(0.1f, 0.4f, 0.66f, Color.FromBytes(0, 20, 30), true, false),
        [DayTime.LateNight] = new(0.1f, 0.4f, 0.66f, Color.FromBytes(0, 15, 20), true, false),
    };

    public static readonly Dictionary<MeteoConditions, WeatherModificator> WeatherModificatorValues = new()
    {
        [MeteoConditions.Clear] = new(1, 1, 0, true),
        [MeteoConditions.Clouds] = new(0.9f, 0.95f, 0, true, new(1.1f, 1.4f)),
        [MeteoConditions.Rain] = new(0.65f, 0.8f, 0.05f, false, new(1.2f, 1.5f), Color.FromBytes(90, 130, 145)),
        [MeteoConditions.RainShower] = new(0.5f, 0.68f, 0.1f, false, new(1.3f, 1.6f), Color.FromBytes(70, 110, 145)),
        [MeteoConditions.Thunderstorm] = new(0.4f, 0.6f, 0.15f, false, new(1.4f, 1.8f), Color.FromBytes(50, 70, 100)),
        [MeteoConditions.Fog] = new(0.8f, 0.9f, 0, true),
        [MeteoConditions.Snow] = new(0.75f, 0.8f, 0, false, new(1.2f, 1.5f), Color.FromBytes(240, 240, 240)),
    };

    // The sun is up from the start of the morning to the end of the evening; the moon from early night to the end of late night.
    public static readonly float sun_start = TimeBounds[DayTime.Morning].start;
    public static readonly float sun_end = TimeBounds[DayTime.Evening].end;
    public static readonly float moon_start = TimeBounds[DayTime.EarlyNight].start;
    public static readonly float moon_end = TimeBounds[DayTime.LateNight].end;

    /// <summary>The share of its path that the sun covers in an hour.</summary>
    public static readonly float sun_velocity = 1 / (sun_end - sun_start);

    /// <summary>The share of its path that the moon covers in an hour; its path runs past midnight.</summary>
    public static readonly float moon_velocity = 1 / (moon_end + 24 - moon_start);
}
