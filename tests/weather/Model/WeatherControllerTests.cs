/*
 * Checks the three sources of the current weather: the device clock, the random forecast and the
 * fast demo. The host's start time has to be set before the game starts, and time then moves only
 * as the test runs or steps the game. Changes are noticed either by polling GetCurrentConditions
 * or through the static OnWeatherChaged event.
 */
namespace WeatherPlugin.Tests.Model;

public class WeatherControllerTests
{
    private static readonly MeteoConditions[] Rainy = [MeteoConditions.Rain, MeteoConditions.RainShower, MeteoConditions.Thunderstorm];

    [GameFact]
    public void The_current_conditions_follow_the_device_clock_and_are_clear_for_the_first_ten_seconds()
    {
        using var game = new TestGame();
        // The offset is two hours, so expecting hour 21 proves that local time is used and not
        // UTC, which would be 19. The 45 minutes become 0.75.
        game.Host.StartTime = new DateTimeOffset(2026, 6, 15, 21, 45, 0, TimeSpan.FromHours(2));
        game.Start();
        var controller = new SceneObject("weather").Add(new WeatherController());
        var announced = 0;
        WeatherController.OnWeatherChaged += _ => announced++;

        for (var second = 0; second < 10; second++)
        {
            var conditions = controller.GetCurrentConditions();
            Assert.Equal((MeteoConditions.Clear, 21f, 0.75f, DayTime.EarlyNight),
                (conditions.meteo_conditions, conditions.hours, conditions.minutes, conditions.time_preiod));
            game.Run(1);
        }
        // Two calls in one frame must return the same object, and polling alone must not announce
        // anything.
        Assert.Same(controller.GetCurrentConditions(), controller.GetCurrentConditions());
        Assert.Equal(0, announced);
    }

    [GameFact]
    public void The_random_weather_changes_at_most_once_every_ten_seconds_and_only_when_asked()
    {
        using var game = new TestGame(seed: 7).Start();
        var controller = new SceneObject("weather").Add(new WeatherController());
        // The clear start is entered at time 0, so the first random change is also held to the
        // ten-second gap.
        List<(float Time, MeteoConditions Kind)> changes = [(0, MeteoConditions.Clear)];

        for (var frame = 0; frame < 600 * 60; frame++)
        {
            if (controller.GetCurrentConditions().meteo_conditions != changes[^1].Kind)
                changes.Add((Time.Now, controller.GetCurrentConditions().meteo_conditions));
            game.Step();
        }

        // Ten minutes hold at most 600 / 10 = 60 changes, and the starting entry makes 61. Drawing
        // the same kind again adds no entry, so the count may be well below that.
        Assert.InRange(changes.Count, 10, 61);
        for (var i = 1; i < changes.Count; i++)
            Assert.True(changes[i].Time - changes[i - 1].Time > 10, $"{changes[i - 1]} then {changes[i]}");
    }

    [GameTheory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(12, true)]
    [InlineData(6, false)]
    public void Bad_weather_is_snow_in_the_winter_months_and_never_in_the_others(int month, bool winter)
    {
        using var game = new TestGame();
        game.Host.StartTime = new DateTimeOffset(2026, month, 10, 12, 0, 0, TimeSpan.Zero);
        game.Start();

        // A set keeps which kinds occurred and not how often; the many draws give rare kinds room
        // to turn up.
        var kinds = Enumerable.Range(0, 2000).Select(_ => Utils.GetRandomForecast()).ToHashSet();

        Assert.Contains(MeteoConditions.Fog, kinds);
        Assert.Equal(winter, kinds.Contains(MeteoConditions.Snow));
        // Both checks are needed: outside winter all three rainy kinds must occur, while in winter
        // not even one may.
        Assert.Equal(!winter, Rainy.All(kinds.Contains));
        Assert.Equal(winter, !Rainy.Any(kinds.Contains));
    }

    [GameFact]
    public void The_demo_runs_the_clock_fast_and_returns_to_the_real_time_when_switched_off()
    {
        using var game = new TestGame();
        game.Host.StartTime = new DateTimeOffset(2026, 6, 15, 14, 0, 0, TimeSpan.Zero);
        game.Start();
        var controller = new SceneObject("weather").Add(new WeatherController { Timelapse_speed = 0.25f });
        List<WeatherConditions> announced = [];
        WeatherController.OnWeatherChaged += announced.Add;

        controller.DemoTimelapse = true;
        game.Step(10);
        // The demo begins at hour 0 although the clock says 14:00, and announces once a frame, so
        // ten steps give ten entries.
        Assert.Equal([0, 0, 0, 0, 0, 1, 1, 1, 1, 2], announced.Select(conditions => conditions.hours));
        Assert.Equal(0.25f, announced[1].minutes);

        controller.DemoTimelapse = false;
        game.Step();
        // Switching off makes the eleventh announcement, which returns to the clock's hour 14 and
        // clear weather. The next step must add none.
        Assert.Equal((11, 14f, MeteoConditions.Clear), (announced.Count, announced[^1].hours, announced[^1].meteo_conditions));
        game.Step();
        Assert.Equal(11, announced.Count);
    }
}
