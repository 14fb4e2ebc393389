/*
 * Follows the light levels through cloud shadows, thunder flashes and changes of hour. The tests
 * step the scene and read the Light components that SunLight and ForegroundLight drive. A shadow
 * cycle under way delays a new sun level, so a test that needs the final level waits for InTween
 * to end.
 */
namespace WeatherPlugin.Tests.Scene;

public class LightTests
{
    /// <summary>
    /// The level of both lights on a clear noon; other levels are fractions of it.
    /// </summary>
    private const float Max = 0.85f;

    [GameFact]
    public void A_level_that_arrives_during_a_cloud_shadow_is_reached_when_the_shadow_ends_even_if_no_shadow_follows()
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        var light = parts.SunLight.Owner.Get<Light>()!;
        game.Step();
        Assert.True(parts.SunLight.InTween);
        Assert.Equal(Max, light.Intensity, 4);

        // Rain brings no shadows and a dimmer sun; the cycle under way goes on first.
        parts.Announce(MeteoConditions.Rain, 12);
        game.Run(1);
        // The level is still between 0.714 and 0.85, far above the rain's 0.85 * 0.65 = 0.5525, so
        // the announcement has not cut the cycle short.
        Assert.InRange(light.Intensity, Max * 0.84f, Max);

        game.RunUntil(() => !parts.SunLight.InTween, limit: 40);
        Assert.Equal(Max * 0.65f, light.Intensity, 3);
        Assert.False(parts.SunLight.Shadow);
    }

    [GameFact]
    public void A_flash_brightens_the_sun_light_twice_and_returns_it_to_its_level()
    {
        var (game, parts) = WeatherScene.Start(23);
        using var _ = game;
        var light = parts.SunLight.Owner.Get<Light>()!;
        game.Step();
        var level = light.Intensity;
        List<float> seen = [];

        parts.SunLight.OnThunder(0.2f);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            seen.Add(light.Intensity);
        }

        // A peak is brighter than the frame before and no darker than the one after, so two equal
        // top frames count once. The first and last frames lack a neighbour and are left out.
        var peaks = seen.Where((value, i) => i > 0 && i < seen.Count - 1 && value > seen[i - 1] && value >= seen[i + 1]).ToList();
        Assert.Equal(2, peaks.Count);
        Assert.All(peaks, peak => Assert.Equal(level + 0.2f, peak, 2));
        Assert.Equal(level, seen[^1], 4);
    }

    [GameFact]
    public void The_track_is_lit_by_the_hour_and_the_lamps_glow_from_the_evening_on()
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        var track = new SceneObject("track") { Layer = WeatherScene.Track };
        var glow = parts.AddLamp(track, 20, 0).Children[0].Get<SpriteRenderer>()!;
        var foreground = parts.ForegroundLight.Owner.Get<Light>()!;
        game.Step();
        Assert.Equal((Max, 0f), (foreground.Intensity, glow.Alpha));

        parts.Announce(MeteoConditions.Clear, 23);
        game.Run(1);
        // The comparison is exact (0.85 * 0.4 = 0.34), so both changes must be complete within the
        // second.
        Assert.Equal((Max * 0.4f, 0.66f), (foreground.Intensity, glow.Alpha));
    }
}
