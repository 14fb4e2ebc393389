/*
 * Pins down how a time of day and a kind of weather turn into a day period, sun and moon
 * positions, light levels, colours and text. The tests build WeatherConditions directly inside a
 * started game and read its fields, with no scene objects; only the check of an uncovered time
 * skips the game and asks Utils. Times go in as an hour plus a fraction of an hour, which is why
 * the theories divide their minutes by 60.
 */
namespace WeatherPlugin.Tests.Model;

public class WeatherConditionsTests
{
    [GameTheory]
    [InlineData(4, 40, DayTime.EarlyInTheMorning)]
    [InlineData(4, 30, DayTime.EarlyInTheMorning)]
    [InlineData(4, 29, DayTime.LateNight)]
    [InlineData(6, 59, DayTime.Morning)]
    [InlineData(12, 0, DayTime.Day)]
    [InlineData(18, 0, DayTime.Evening)]
    [InlineData(20, 30, DayTime.Twilight)]
    [InlineData(21, 40, DayTime.EarlyNight)]
    [InlineData(0, 0, DayTime.LateNight)]
    [InlineData(3, 0, DayTime.LateNight)]
    public void Each_time_of_day_falls_in_its_period(int hour, int minute, DayTime period)
    {
        using var game = new TestGame().Start();
        // The rows at 4:29 and 4:30 pin the bound itself: 29 / 60 is about 0.483 and still late
        // night, while 30 / 60 = 0.5 already counts as early morning.
        Assert.Equal(period, new WeatherConditions(hour, minute / 60f, MeteoConditions.Clear).time_preiod);
    }

    [GameFact]
    public void A_time_that_no_bound_covers_counts_as_day() =>
        Assert.Equal(DayTime.Day, Utils.GetTimePeriod(24, 0.5f));

    [GameTheory]
    // Hours, minutes; whether the sun is shown and where; whether the moon is shown and where.
    [InlineData(5, 0, true, 0, 0, false, 0, 0)]
    [InlineData(12, 30, true, 0.5f, 1, false, 0, 0)]
    [InlineData(20, 0, false, 0, 0, false, 0, 0)]
    [InlineData(21, 30, false, 0, 0, true, 0, 0)]
    [InlineData(1, 0, false, 0, 0, true, 0.5f, 1)]
    public void The_sun_and_the_moon_cross_their_paths_from_rise_to_set(
        int hours, int minutes, bool sunShown, float sunX, float sunY, bool moonShown, float moonX, float moonY)
    {
        using var game = new TestGame().Start();
        var conditions = new WeatherConditions(hours, minutes / 60f, MeteoConditions.Clear);

        // Positions are fractions of the path. 12:30 lies 7.5 hours after 5:00 and 7.5 before
        // 20:00, so the sun is halfway across (0.5) and at its top (1). A hidden body also reads
        // (0, 0), just as a rising one does, so only the enabled flag tells them apart.
        Assert.Equal((sunShown, sunX, sunY), (conditions.sun.enabled, Round(conditions.sun.position.X), Round(conditions.sun.position.Y)));
        Assert.Equal((moonShown, moonX, moonY), (conditions.moon.enabled, Round(conditions.moon.position.X), Round(conditions.moon.position.Y)));
    }

    [GameTheory]
    [InlineData(MeteoConditions.Rain, 0.05f)]
    [InlineData(MeteoConditions.RainShower, 0.1f)]
    [InlineData(MeteoConditions.Thunderstorm, 0.15f)]
    [InlineData(MeteoConditions.Snow, 0)]
    public void Bad_weather_hides_the_sky_lights_whatever_the_hour(MeteoConditions kind, float thunder)
    {
        using var game = new TestGame().Start();
        // In clear weather the moon is up at 1 and the sun at 12, so here the kind of weather must
        // switch them off, not the hour.
        foreach (var hour in new[] { 1, 6, 12, 23 })
        {
            var conditions = new WeatherConditions(hour, 0, kind);
            Assert.False(conditions.sun.enabled || conditions.moon.enabled || conditions.krickets_singing || conditions.clouds_producing_shadow);
            Assert.Equal(thunder, conditions.thunder_chance);
        }
    }

    [GameFact]
    public void Weather_and_day_combine_into_light_levels_colours_and_cloud_sizes()
    {
        using var game = new TestGame().Start();

        var rainyEvening = new WeatherConditions(19, 0, MeteoConditions.Rain);
        Assert.Equal(Color.FromBytes(196, 132, 144), Rounded(rainyEvening.sky_color));
        // The evening's 0.6 is multiplied by the rain's 0.65, giving 0.39.
        Assert.Equal(0.6f * 0.65f, rainyEvening.sun_intensity, 5);
        Assert.Equal((0.85f, 0.1f), (rainyEvening.foreground_intensity, rainyEvening.traffic_lights));
        Assert.Equal((new Vector2(1.2f, 1.5f), Color.FromBytes(90, 130, 145)), (rainyEvening.clouds_scale_range, rainyEvening.clouds_color));

        // Fog keeps the sky lights and the night insects; snow silences them.
        Assert.Equal((true, true), (new WeatherConditions(23, 0, MeteoConditions.Fog) is var fog ? (fog.moon.enabled, fog.krickets_singing) : default));
        // The var pattern matches whatever the value, so the default branch is not taken; it names
        // the object inline and keeps it for the next assertion.
        Assert.Equal((true, false), (new WeatherConditions(12, 0, MeteoConditions.Clear) is var noon ? (noon.clouds_producing_shadow, noon.krickets_singing) : default));
        Assert.Equal((Vector2.One, Color.White), (noon.clouds_scale_range, noon.clouds_color));
    }

    [GameFact]
    public void Its_text_gives_the_kind_the_time_and_the_sky_bodies()
    {
        using var game = new TestGame().Start();
        // Minutes print as their raw fraction, so 12:0.5 is half past twelve.
        Assert.Equal("Clear t=12:0.5\nsun True (0.5, 1) moon False (0, 0)", new WeatherConditions(12, 0.5f, MeteoConditions.Clear).ToString());
    }

    private static float Round(float value) => MathF.Round(value, 4);

    /// <summary>
    /// Whole bytes absorb the float error of a computed colour, so it can be compared exactly.
    /// </summary>
    private static Color Rounded(Color color) =>
        Color.FromBytes((int)MathF.Round(color.R * 255), (int)MathF.Round(color.G * 255), (int)MathF.Round(color.B * 255));
}
