/*
 * Supplies canned service replies and builds the game that receives them. A test gives
 * LoopbackServer a function that picks a reply by request target, then passes the server to Game,
 * which points both services at it. The request helpers afterwards split the server's log into
 * position and weather requests by path.
 */
using System.Globalization;
using System.Text;

namespace WeatherPlugin.Tests.Location;

/// <summary>Replies in the shape that the position and weather services really give, and a game that asks them.</summary>
internal static class ServiceReplies
{
    /// <summary>
    /// Game passes this to the adapter as its key setting. Tests expect it in the weather request's
    /// query and search the log lines for it.
    /// </summary>
    public const string Key = "5c2e7a91b04d3f86a1c9e27d40b6f358";

    /// <summary>
    /// Latitude and longitude are inserted as raw JSON, so a caller adds quotes to send a text and
    /// can also send null or an object. The status is already inside quotes.
    /// </summary>
    public static string Position(string lat = "47.3769", string lon = "8.5417", string status = "success") =>
        $$"""
        {"status":"{{status}}","country":"Switzerland","countryCode":"CH","region":"ZH","regionName":"Zurich","city":"Zurich",
        "zip":"8001","lat":{{lat}},"lon":{{lon}},"timezone":"Europe/Zurich","isp":"Example Net","org":"","as":"AS64500 Example",
        "query":"203.0.113.7"}
        """;

    /// <summary>The replies that a test names, since the rows of a game theory hold plain values.</summary>
    public static Reply Named(string name) => name switch
    {
        "refusal" => Refused,
        "garbage" => "<html><body>Captive portal: please sign in</body></html>",
        "empty" => "",
        "list" => "[1, 2]",
        "no coordinates" => """{"status":"success","query":"203.0.113.7"}""",
        "wrong key" => new Reply(Encoding.UTF8.GetBytes(WrongKey), 401),
        "unknown icon" => Weather("99x"),
        "no weather" => """{"cod":200,"weather":[]}""",
        "numeric icon" => """{"weather":[{"icon":1}]}""",
        "silence" => Reply.Silence,
        _ when int.TryParse(name, out var status) => Reply.Error(status),
        _ => throw new ArgumentException(name),
    };

    public const string Refused = """{"status":"fail","message":"private range","query":"127.0.0.1"}""";

    /// <summary>
    /// The icon goes into the first element. The second is fixed to 50d, so a test can tell which
    /// of the two was read.
    /// </summary>
    public static string Weather(string icon) =>
        $$"""
        {"coord":{"lon":8.5417,"lat":47.3769},"weather":[{"id":800,"main":"Sky","description":"as the icon says","icon":"{{icon}}"},
        {"id":701,"main":"Mist","description":"mist","icon":"50d"}],"base":"stations","main":{"temp":291.52,"feels_like":291.1,
        "pressure":1016,"humidity":64},"visibility":10000,"wind":{"speed":2.06,"deg":250},"clouds":{"all":0},"dt":1781524800,
        "sys":{"type":2,"id":2019250,"country":"CH","sunrise":1781493700,"sunset":1781551600},"timezone":7200,"id":2657896,
        "name":"Zurich","cod":200}
        """;

    public const string WrongKey =
        """{"cod":401,"message":"Invalid API key. Please see https://openweathermap.org/faq#error401 for more info."}""";

    /// <summary>
    /// Both services share one address, so the path alone tells them apart, and whatever is not a
    /// position request counts as a weather request.
    /// </summary>
    public static bool IsPosition(string target) => target.StartsWith(LocationManager.Path, StringComparison.Ordinal);

    public static int PositionRequests(this LoopbackServer server) => server.Requests.Count(IsPosition);

    public static IEnumerable<string> WeatherRequests(this LoopbackServer server) => server.Requests.Where(target => !IsPosition(target));

    /// <summary>A started game whose services are the server, with the weather controller and the position look-up.</summary>
    public static TestGame Game(LoopbackServer server, List<WeatherConditions> announced, int patienceMs = 2000, bool reachable = true)
    {
        var game = new TestGame().WithServices(
            ("GeolocationUrl", server.Address), ("WeatherUrl", server.Address), (OpenWeatherMapAdapter.KeySetting, Key));
        // Patience and reachability are set before the start, so they already hold for the first
        // request.
        game.Host.Http.Patience = TimeSpan.FromMilliseconds(patienceMs);
        game.Host.Http.IsNetworkReachable = reachable;
        game.Start();
        new SceneObject("weather").Add(new WeatherController());
        // Subscribed before the location manager is added, since its look-up leads to the
        // announcement and the first one must not be missed.
        WeatherController.OnWeatherChaged += announced.Add;
        new SceneObject("location").Add(new LocationManager());
        return game;
    }

    /// <summary>Runs code under a culture that writes numbers with a decimal comma.</summary>
    public static void UnderDecimalComma(Action action)
    {
        var culture = CultureInfo.CurrentCulture;
        // The separator of de-CH depends on the culture data installed on the machine. Where it is
        // not a comma, de-DE is used.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-CH") is { NumberFormat.NumberDecimalSeparator: "," } comma
            ? comma : CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // Fails at once if numbers still come out with a point; otherwise the action could
            // pass without having tested anything.
            Assert.Equal("0,5", 0.5f.ToString(CultureInfo.CurrentCulture));
            action();
        }
        finally
        {
            // Restored even when an assertion in the action throws, so that later code on this
            // thread does not inherit the comma.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
