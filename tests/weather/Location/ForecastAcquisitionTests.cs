/*
 * Runs a game against a loopback server that plays both the position and the weather service, then
 * checks what was requested and what was announced. The replies, the game and the request filters
 * come from ServiceReplies. One test skips the server and passes replies straight to the adapter's
 * icon reader.
 */
namespace WeatherPlugin.Tests.Location;

using static ServiceReplies;

public class ForecastAcquisitionTests
{
    [GameFact]
    public void The_position_then_the_weather_there_are_asked_for_exactly_and_the_weather_is_announced_once()
    {
        // Under such a culture a coordinate formatted without the invariant culture would go out
        // as 47,3769 and fail the exact match below.
        ServiceReplies.UnderDecimalComma(() =>
        {
            using var server = new LoopbackServer(target => IsPosition(target) ? Position() : Weather("10n"));
            List<WeatherConditions> announced = [];
            using var game = Game(server, announced);

            game.RunUntil(() => announced.Count > 0);
            // Keeps running after the first announcement, so that a repeated request or a second
            // announcement would be caught.
            game.Run(20);

            Assert.Equal(["/json", $"/data/2.5/weather?lat=47.3769&lon=8.5417&APPID={Key}"], server.Requests);
            Assert.Equal(MeteoConditions.Rain, Assert.Single(announced).meteo_conditions);
            Assert.Same(announced[0], WeatherController.Instance!.GetCurrentConditions());
            Assert.Contains("Received answer from openweathermap: Rain", game.Messages);
            Assert.DoesNotContain(game.Host.LogLines, line => line.Message.Contains(Key, StringComparison.Ordinal));
        });
    }

    [GameTheory]
    [InlineData("01d", MeteoConditions.Clear)]
    [InlineData("03n", MeteoConditions.Clouds)]
    [InlineData("10d", MeteoConditions.Rain)]
    [InlineData("09n", MeteoConditions.RainShower)]
    [InlineData("11d", MeteoConditions.Thunderstorm)]
    [InlineData("50d", MeteoConditions.Fog)]
    [InlineData("13n", MeteoConditions.Snow)]
    public void Each_icon_brings_its_weather(string icon, MeteoConditions kind)
    {
        using var server = new LoopbackServer(target => IsPosition(target) ? Position() : Weather(icon));
        List<WeatherConditions> announced = [];
        using var game = Game(server, announced);

        game.RunUntil(() => announced.Count > 0);

        Assert.Equal(kind, Assert.Single(announced).meteo_conditions);
    }

    [GameFact]
    public void Every_icon_code_of_the_table_is_read_from_the_first_element_only()
    {
        using var game = new TestGame().Start();
        foreach (var (kind, codes) in OpenWeatherMapAdapter.weather_icons)
        {
            foreach (var code in codes)
            {
                // Weather always adds a second element with the fog icon 50d, so a reader that
                // took the last element would get most codes wrong.
                Assert.True(OpenWeatherMapAdapter.RecoverWeatherID(Weather(code), out var read), code);
                Assert.Equal(kind, read);
            }
        }
        // The loop covers just the codes the table holds, so this count is what notices one being
        // dropped.
        Assert.Equal(18, OpenWeatherMapAdapter.weather_icons.Values.Sum(codes => codes.Length));
    }

    /// <summary>
    /// The coordinates are raw JSON: escaped quotes make a text, their absence a number. A null
    /// query means that no weather request may follow. The text 47.3769 is accepted, but a decimal
    /// comma, trailing characters, an empty text, null or an object is not.
    /// </summary>
    [GameTheory]
    [InlineData("\"47.3769\"", "\"8.5417\"", "lat=47.3769&lon=8.5417")]
    [InlineData("-33.8688", "151.2093", "lat=-33.8688&lon=151.2093")]
    [InlineData("\"47,3769\"", "\"8,5417\"", null)]
    [InlineData("\"47&APPID=0\"", "\"8\"", null)]
    [InlineData("\"\"", "8.5417", null)]
    [InlineData("null", "8.5417", null)]
    [InlineData("{\"deg\":47}", "8.5417", null)]
    public void Coordinates_as_numbers_or_texts_go_into_the_request_only_when_they_read_as_numbers(string lat, string lon, string? query)
    {
        using var server = new LoopbackServer(target => IsPosition(target) ? Position(lat, lon) : Weather("01d"));
        List<WeatherConditions> announced = [];
        using var game = Game(server, announced);

        // Runs for a fixed time, since the rejected rows never announce anything to wait for.
        game.Run(20);

        Assert.Equal(1, server.PositionRequests());
        Assert.Equal(query is null ? [] : [$"/data/2.5/weather?{query}&APPID={Key}"], server.WeatherRequests());
        Assert.Equal(query is null ? 0 : 1, announced.Count);
    }
}
