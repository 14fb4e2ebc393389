/*
 * Checks what the analytics code sends and logs by running a test game against a loopback server
 * that records each request. Phone builds an Android game whose AnalyticsUrl service is the
 * server's address, and the tests step it until the expected number of requests has come in. The
 * desktop test expects an empty request list instead. The name length and message parsing tests
 * use no server and look at the AnalyticsManager event, the error log and the returned dictionary.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class MeasurementProtocolTests
{
    /// <summary>
    /// An expected query is Prefix, the hit type, Info, then the fields of that hit, so a change in
    /// parameter order breaks the comparison too.
    /// </summary>
    private const string Prefix = "/collect?v=1&ul=english";
    private const string Info = "&sr=1280x720&an=com.example.application&tid=UA-00000000-1&aid=com.example.application"
        + "&cid=user-1&_u=.sB&av=a_com.example.application_1.0.0&_v=ma1b3";

    [GameFact]
    public void On_a_phone_the_first_scene_and_the_start_reach_the_server_as_hits_with_their_exact_queries()
    {
        using var server = new LoopbackServer(_ => "");
        using var game = Phone(server);

        // Waiting for the two start hits before logging the third fixes the order of the list
        // compared below.
        game.RunUntil(() => server.Requests.Count >= 2);
        AnalyticsManager.LogEvent("Level", "score:5;name:bob");
        game.RunUntil(() => server.Requests.Count >= 3);

        // The message travels percent-encoded in the ea field: "score:5;name:bob" becomes
        // score%3A5%3Bname%3Abob.
        Assert.Equal(
            [
                Prefix + "&t=appview" + Info + "&cd=a_com.example.application_1.0.0_Menu&qt=2500&z=185",
                Prefix + "&t=event" + Info + "&ec=StartApplication&ea=StartApplication&ev=0&el=&qt=2500&z=185",
                Prefix + "&t=event" + Info + "&ec=Level&ea=score%3A5%3Bname%3Abob&ev=0&el=&qt=2500&z=185",
            ],
            server.Requests);
        // The same event also reaches the mobile log, where its message is already split into
        // typed fields: 5 without quotes, "bob" with them.
        Assert.Contains("Mobile analytics: Level(score=5, name=\"bob\")", game.Messages);
        Assert.Contains("Engine analytics: StartApplication()", game.Messages);
    }

    [GameFact]
    public void A_failed_hit_is_an_error_line_and_nothing_more()
    {
        using var server = new LoopbackServer(_ => Reply.Error(500));
        using var game = Phone(server);

        game.RunUntil(() => server.Requests.Count >= 2);
        // The count rises when the server sees a request, so one more frame runs before the error
        // lines are counted.
        game.Step();

        Assert.Equal(2, game.Errors.Count(line => line.StartsWith("GoogleAnalytics: error sending event - ", StringComparison.Ordinal)));
    }

    [GameFact]
    public void On_the_desktop_nothing_is_delivered()
    {
        using var server = new LoopbackServer(_ => "");
        using var game = new TestGame(App(), Platform.LinuxPlayer).WithServices(("AnalyticsUrl", server.Address)).Start();

        game.Run(1);
        AnalyticsManager.Log("Anything", "value");
        game.Run(1);

        Assert.Empty(server.Requests);
        Assert.DoesNotContain(game.Messages, line => line.Contains("analytics:"));
    }

    [GameTheory]
    [InlineData(40, true)]
    [InlineData(41, false)]
    [InlineData(0, false)]
    public void Event_names_are_one_to_forty_characters_long(int length, bool delivered)
    {
        using var game = new TestGame(platform: Platform.Android).Start();
        List<string> names = [];
        // Subscribing after Start means that names holds just what is logged from here on.
        AnalyticsManager.OnLogEvent += (name, _) => names.Add(name);

        AnalyticsManager.Log(new string('e', length));

        Assert.Equal(delivered, names.Count == 1);
        Assert.Equal(!delivered, game.Errors.Contains("AnalyticsManager :: Event argument length must be 1 .. 40 characters!"));
    }

    [GameFact]
    public void A_message_turns_into_typed_fields()
    {
        using var game = new TestGame();

        // Pairs are split at the semicolon and each at its colon. The values are compared as boxed
        // objects, so 5 must be an int and 0.5 a float; text without a colon lands under
        // "message".
        Assert.Equal(new Dictionary<string, object?> { ["score"] = 5, ["name"] = "bob" }, AnalyticsManager.ConvertStringToFieldss("score:5;name:bob"));
        Assert.Equal(new Dictionary<string, object?> { ["ratio"] = 0.5f }, AnalyticsManager.ConvertStringToFieldss("ratio:0.5"));
        Assert.Equal(new Dictionary<string, object?> { ["message"] = "hello" }, AnalyticsManager.ConvertStringToFieldss("hello"));
    }

    private static TestGame Phone(LoopbackServer server)
    {
        var game = new TestGame(App(), Platform.Android).WithServices(("AnalyticsUrl", server.Address));
        // The hits carry this preference as cid=user-1, and the first ones leave soon after the
        // start, so it has to be set before Start.
        Preferences.SetString("UID", "user-1");
        return game.Start();
    }

    private static AppDefinition App() => new()
    {
        Assemblies = { typeof(AnalyticsManager).Assembly },
        Scenes = { ["Menu"] = () => { } },
    };
}
