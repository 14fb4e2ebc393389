/*
 * Checks that the sun, the moon, the stars and the sky's colour follow the announced weather. Each
 * test builds the scene at a chosen time, announces a kind and an hour, and lets game time pass,
 * because bodies and colours fade over several frames and don't jump.
 */
namespace WeatherPlugin.Tests.Scene;

public class SkyTests
{
    [GameFact]
    public void At_half_past_noon_the_sun_stands_at_the_top_halfway_across_and_fades_out_in_place_when_rain_comes()
    {
        var (game, parts) = WeatherScene.Start(12, 30);
        using var _ = game;
        game.Step();
        var sun = parts.Sun;
        // At 12:30 the sun's path fractions are 0.5 across and 1 up, which the bounds turn into
        // left plus half the width and bottom plus the full height.
        var top = new Vector2(sun.GetLeftBound() + sun.GetBoundsWidth() / 2, sun.GetBottomBound() + sun.GetBoundsHeight());

        Assert.Equal(top, sun.Owner.LocalPosition.XY);
        Assert.Equal(1, sun.Alpha());
        Assert.False(parts.Moon.Alpha() > 0);

        // The time stays at half past noon, so only the rain can make the sun go.
        parts.Announce(MeteoConditions.Rain, 12, 0.5f);
        game.Run(0.25f);
        Assert.InRange(sun.Alpha(), 0.1f, 0.9f);
        game.Run(0.3f);
        Assert.Equal((0, top), (sun.Alpha(), sun.Owner.LocalPosition.XY));
    }

    [GameTheory]
    [InlineData(MeteoConditions.Clear, true)]
    [InlineData(MeteoConditions.Fog, true)]
    [InlineData(MeteoConditions.Snow, false)]
    [InlineData(MeteoConditions.Thunderstorm, false)]
    public void At_eleven_at_night_the_moon_and_the_stars_shine_in_weather_that_keeps_the_sky_lights(MeteoConditions kind, bool shown)
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        parts.Announce(kind, 23);
        game.Run(1);
        game.Draw();

        var stars = parts.Stars.Owner.GetInChildren<ParticleEmitter>()!;
        // Stars count as shining only if their object and its parents are active and particles are
        // alive.
        Assert.Equal((shown, shown), (parts.Moon.Alpha() == 1, stars.Owner.ActiveInHierarchy && stars.Count > 0));
        Assert.Equal(0, parts.Sun.Alpha());
    }

    [GameFact]
    public void The_sky_takes_the_colour_of_the_hour_and_the_weather()
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        var sky = parts.Sky.Owner.GetInChildren<SpriteRenderer>()!;
        game.Step();
        // White leaves the sprite's own colours as they are.
        Assert.Equal(Color.White, sky.Color);

        parts.Announce(MeteoConditions.Thunderstorm, 23);
        game.Run(1);
        Assert.Equal(Color.FromBytes(0, 12, 18), sky.Color);
    }
}
