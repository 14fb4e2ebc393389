namespace WeatherPlugin;

/// <summary>The random weather, the period of a time of day and the path of the sun and the moon.</summary>
public static class Utils
{
    // Fair weather is cloudy when a whole number drawn from 0 to 4 is above this.
    private const int CloudyAbove = 2;
    private const float FogChance = 0.1f;

    /// <summary>A kind of weather drawn at random; bad weather is snow in the winter months of the device's clock.</summary>
    public static MeteoConditions GetRandomForecast()
    {
        if (Rng.Value >= WeatherSettings.bad_weather_chance)
            return Rng.Range(0, 5) > CloudyAbove ? MeteoConditions.Clouds : MeteoConditions.Clear;
        if (Rng.Value < FogChance)
            return MeteoConditions.Fog;
        if (Time.WallNow.Month is 12 or 1 or 2)
            return MeteoConditions.Snow;
        if (Rng.Value < WeatherSettings.thunder_chance)
            return MeteoConditions.Thunderstorm;
        return Rng.Value < WeatherSettings.ligt_rain_chance ? MeteoConditions.Rain : MeteoConditions.RainShower;
    }

    /// <summary>The period of the day that a time falls in; <paramref name="minutes"/> is a share of an hour.</summary>
    public static DayTime GetTimePeriod(float hours, float minutes)
    {
        var time = hours + minutes;
        foreach (var (period, bound) in WeatherSettings.TimeBounds)
        {
            if (bound.Contains(time))
                return period;
        }
        return DayTime.Day;
    }

    /// <summary>The height on a sky path at a share of it: a half sine from 0 up to 1 and back, below 0 off the path.</summary>
    public static float GetSkyObjY(float x)
    {
        var height = MathF.Abs(MathF.Sin(x * MathF.PI));
        return x is < 0 or > 1 ? -height : height;
    }

    /// <summary>The colour with red, green and blue multiplied by <paramref name="persent"/>, and its alpha kept.</summary>
    public static Color ModifyColor(float persent, Color col) => new(col.R * persent, col.G * persent, col.B * persent, col.A);
}
