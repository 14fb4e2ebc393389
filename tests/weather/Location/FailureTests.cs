namespace WeatherPlugin.Tests.Location;

using static ServiceReplies;

public class FailureTests
{
    [GameTheory]
    [InlineData("503")]
    [InlineData("404")]
    [InlineData("silence")]
    public void A_position_service_that_fails_is_asked_six_times_in_all_and_the_weather_stays_random(string what)
    {
        using var server = new LoopbackServer(_ => Named(what));
        List<WeatherConditions> announced = [];
        using var game = Game(server, announced, patienceMs: PatienceFor(what));

        var frames = StepCountingFrames(game, 60);

        Assert.Equal(6, server.PositionRequests());
        Assert.Empty(server.WeatherRequests());
        AssertRandomWeatherGoesOn(game, announced, frames, what);
    }

    [GameTheory]
    [InlineData("refusal")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("list")]
    [InlineData("no coordinates")]
    public void A_position_reply_that_cannot_be_used_ends_the_attempts_without_a_weather_request(string what)
    {
        using var server = new LoopbackServer(_ => Named(what));
        List<WeatherConditions> announced = [];
        using var game = Game(server, announced);

        var frames = StepCountingFrames(game, 30);

        Assert.Equal(1, server.PositionRequests());
        Assert.Empty(server.WeatherRequests());
        AssertRandomWeatherGoesOn(game, announced, frames, what);
    }

    [GameTheory]
    [InlineData("wrong key")]
    [InlineData("500")]
    [InlineData("silence")]
    [InlineData("garbage")]
    [InlineData("unknown icon")]
    [InlineData("no weather")]
    [InlineData("numeric icon")]
    public void A_weather_reply_that_cannot_be_used_is_not_retried_and_the_weather_stays_random(string what)
    {
        // This server answers the position, so it gets the full patience even when the weather stays silent: with a short
        // one a busy machine may not even take the weather request before the run is over.
        using var server = new LoopbackServer(target => IsPosition(target) ? Position() : Named(what));
        List<WeatherConditions> announced = [];
        using var game = Game(server, announced);

        var frames = StepCountingFrames(game, 40);

        Assert.Equal((1, 1), (server.PositionRequests(), server.WeatherRequests().Count()));
        Assert.Equal(false, WeatherController.Instance!.ForecastAdapters[0].IsActual());
        AssertRandomWeatherGoesOn(game, announced, frames, what);
        Assert.DoesNotContain(game.Host.LogLines, line => line.Message.Contains(Key, StringComparison.Ordinal));
    }

    [GameFact]
    public void Without_a_network_the_position_is_tried_six_times_and_nothing_is_sent()
    {
        using var server = new LoopbackServer(_ => Position());
        List<WeatherConditions> announced = [];
        using var game = Game(server, announced, reachable: false);

        game.Run(30);

        Assert.Empty(server.Requests);
        Assert.Equal(6, LocationManager.Instance!.CurrentEffort);
        Assert.Empty(announced);
    }

    // Counts the frames in which the scene's components were updated, while the game steps through the seconds.
    // Only a server that never answers gets a short patience: a busy machine may take longer than that to answer at all.
    private static int PatienceFor(string what) => what == "silence" ? 20 : 2000;

    private static int StepCountingFrames(TestGame game, float seconds)
    {
        var probe = new SceneObject("probe").Add(new FrameProbe());
        game.Run(seconds);
        return probe.Frames;
    }

    private static void AssertRandomWeatherGoesOn(TestGame game, List<WeatherConditions> announced, int frames, string what)
    {
        Assert.True(announced.Count == 0, what);
        Assert.Equal(Time.FrameCount, frames);
        Assert.NotNull(WeatherController.Instance!.GetCurrentConditions());
        Assert.Empty(game.Errors);
    }

    private sealed class FrameProbe : Component
    {
        public int Frames { get; private set; }

        protected override void OnUpdate() => Frames++;
    }
}
