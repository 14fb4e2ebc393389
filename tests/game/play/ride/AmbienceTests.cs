/*
 * Follows the weather from two web look-ups to what the player sees and hears in a level. A
 * loopback server gives the position and then the weather, the test waits until WeatherController
 * has taken it over, and only then enters the level. Sound, rain and stars are then compared with
 * the expected kind and with the controller's conditions.
 */
using WeatherPlugin;

namespace Tumbolino.Game.Tests;

/// <summary>The weather that the position look-up brings in while the menus show, in the sky and the sound of the first level.</summary>
public class AmbienceTests
{
    private const string Key = "5c2e7a91b04d3f86a1c9e27d40b6f358";

    private const string Position = """{"status":"success","country":"Switzerland","lat":47.3769,"lon":8.5417,"query":"203.0.113.7"}""";

    /// <summary>
    /// The id and the main word are the same for each row, so only the icon can tell one kind of
    /// weather from another. In this raw string doubled braces insert the icon and single ones are
    /// plain JSON.
    /// </summary>
    private static string Weather(string icon) => $$"""{"weather":[{"id":800,"main":"Sky","icon":"{{icon}}"}],"cod":200}""";

    /// <summary>
    /// Without rain the hour decides the sound, with birds at noon and crickets at 23. Rain and
    /// thunderstorms replace either with the sound of rain, while snow by day keeps the birds.
    /// </summary>
    [GameTheory]
    [InlineData("01d", 12, MeteoConditions.Clear, "Birds")]
    [InlineData("01n", 23, MeteoConditions.Clear, "Crickets")]
    [InlineData("50n", 23, MeteoConditions.Fog, "Crickets")]
    [InlineData("10n", 23, MeteoConditions.Rain, "Rain")]
    [InlineData("11n", 23, MeteoConditions.Thunderstorm, "Rain")]
    [InlineData("13d", 12, MeteoConditions.Snow, "Birds")]
    public void The_forecast_looked_up_from_the_scene_start_sets_the_sky_and_the_sound_of_the_first_level(
        string icon, int hour, MeteoConditions kind, string ambience)
    {
        // One server stands in for both services and tells them apart by the start of the path
        // alone.
        using var server = new LoopbackServer(target => target.StartsWith("/json", StringComparison.Ordinal) ? Position : Weather(icon));
        using var screens = new ScreenFixture(locations: [("Switzerland", 2)]);
        // The hour matches the d or n at the end of the icon, so clock and forecast agree on day
        // or night.
        screens.Game.Host.StartTime = new DateTimeOffset(2026, 6, 15, hour, 0, 0, TimeSpan.Zero);
        screens.Game.WithServices(("GeolocationUrl", server.Address), ("WeatherUrl", server.Address), (OpenWeatherMapAdapter.KeySetting, Key));
        screens.Start();
        // Waiting for both requests as well keeps a kind that already matches from ending the wait
        // early.
        screens.Game.RunUntil(() => server.Requests.Count == 2 && WeatherController.Instance!.GetCurrentConditions().meteo_conditions == kind);

        Assert.True(LevelManager.Instance!.LoadLevel(0, 0));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();

        var conditions = WeatherController.Instance!.GetCurrentConditions();
        Assert.Equal(kind, conditions.meteo_conditions);
        // Several voices of the same clip count as one here. The check after the restart is
        // stricter and allows just one voice.
        Assert.Equal([ambience], screens.Game.Host.Audio.Audible.Select(voice => voice.Clip.Name).Distinct());
        var rain = Stage.Find<FalloutsController>()!.follout_particles;
        // Rain emitters, light or heavy, must be active exactly when the conditions carry a chance
        // of thunder.
        Assert.Equal(conditions.thunder_chance > 0, rain.LightRainParticle.Concat(rain.HeavyRainParticle).Any(emitter => emitter.Owner.ActiveInHierarchy));
        Assert.Equal(conditions.moon.enabled, Stage.Find<StarsController>()!.Owner.GetInChildren<ParticleEmitter>()!.Owner.ActiveInHierarchy);

        // A run played again keeps one ambience, not one more for every start.
        PlaygroundController.Instance!.Restart();
        screens.Settle();
        Assert.Single(screens.Game.Host.Audio.Audible, voice => voice.Clip.Name == ambience);
    }
}
