/*
 * Feeds the promo module bad server answers, damaged cache files and hostile package entries, then
 * checks what it announces, requests, writes and logs. A loopback server answers set requests and
 * icon requests differently, so a test can spoil one and leave the other working. Where a set
 * quotes the server's address, the server is created first and given its real answer afterwards.
 * The game is then created, Announced collects the bundles the module reports, and the checks
 * follow after the game has run.
 */
using System.Text;
using Qor;
using PromoPlugin;
using static Tumbolino.Promo.Tests.PromoFixture;

namespace Tumbolino.Promo.Tests.Module;

public class PromoHostileInputTests
{
    [GameTheory]
    [InlineData("<html><body>Captive portal</body></html>")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"promo_set\": 7}")]
    public void An_answer_that_is_no_set_keeps_the_cached_set_and_its_file_and_waits_a_day(string garbage)
    {
        using var server = new LoopbackServer(_ => "");
        // The cached set points its icon at this server, so the package can still be announced
        // once its own set request has failed.
        string good = Set(server.Address, ("com.maker.zoo", 3));
        server.Answer = target => IsSetRequest(target) ? garbage : IconReply();
        using var game = Game(server, prepare: () =>
        {
            Directory.CreateDirectory(PromoModule.GetExternalPath());
            // Folder and file name are joined without a separator, so GetExternalPath has to end
            // with one.
            File.WriteAllText(PromoModule.GetExternalPath() + PromoModule.promo_data_file, good);
        });
        var announced = Announced();

        game.Run(3);

        // One request shows that an answer that cannot be parsed is not retried in the run, unlike
        // the oversized answer below, which is asked for five times.
        Assert.Equal(1, server.SetRequests());
        Assert.Equal(["com.maker.zoo"], announced);
        Assert.Equal(good, File.ReadAllText(PromoModule.GetExternalPath() + PromoModule.promo_data_file));
        // The update time is stored although parsing failed, which is what holds back the next
        // request.
        Assert.NotEqual("", Preferences.GetString(PromoModule.last_promo_upd));
        Assert.Contains(game.Errors, error => error.StartsWith("PromoModule: ParsePromoSet failed:", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_damaged_cached_icon_is_reported_deleted_and_downloaded_again()
    {
        using var server = new LoopbackServer(_ => "");
        // With set requests failing, the package can come from nowhere but the cached file.
        server.Answer = target => IsSetRequest(target) ? Reply.Error(503) : IconReply();
        string icon = "";
        using var game = Game(server, prepare: () =>
        {
            icon = PromoModule.GetExternalPath() + "com.maker.zoo.png";
            Directory.CreateDirectory(PromoModule.GetExternalPath());
            File.WriteAllText(PromoModule.GetExternalPath() + PromoModule.promo_data_file, Set(server.Address, ("com.maker.zoo", 3)));
            // The first 40 bytes leave a file that exists but cannot be decoded, so a mere
            // existence check would accept it.
            File.WriteAllBytes(icon, Icon()[..40]);
        });
        var announced = Announced();

        game.RunUntil(() => announced.Count == 1, limit: 3);

        Assert.Contains(game.Errors, error => error == "Can't read content at " + icon);
        Assert.Contains("/icons/com.maker.zoo", server.Requests);
        // Loading from the same path proves that a whole picture has replaced the cut one.
        Assert.True(Texture2DUtils.TryLoad(icon, out _));
    }

    [GameFact]
    public void An_oversized_answer_is_a_failed_try_and_writes_nothing()
    {
        // The body is well-formed JSON of 300,010 bytes, 10 of them around the text, so its size
        // is the reason to refuse it and not its syntax.
        using var server = new LoopbackServer(_ => new Reply(Encoding.UTF8.GetBytes("{\"pub\":\"" + new string('x', 300_000) + "\"}")));
        using var game = Game(server);

        game.Run(30);

        Assert.Equal(5, server.SetRequests());
        Assert.Equal("", PromoModule.GetPublisher());
        Assert.False(File.Exists(PromoModule.GetExternalPath() + PromoModule.promo_data_file));
    }

    [GameFact]
    public void Hostile_names_and_addresses_are_dropped_and_nothing_is_written_outside_the_icon_folder()
    {
        using var outside = new TempFolder();
        using var server = new LoopbackServer(_ => "");
        server.Answer = target => IsSetRequest(target) ? HostileSet(server.Address) : IconReply();
        // A real icon lies at the file address used below, so a loader that followed it would
        // succeed and the package would be announced.
        File.WriteAllBytes(Path.Combine(outside.Path, "secret.png"), Icon());
        using var game = Game(server);
        var announced = Announced();

        game.Run(5);

        // The good entry stands after three bad ones and before two more, so a bad entry must be
        // skipped without ending the parse.
        Assert.Equal(["com.maker.good"], announced);
        Assert.Equal(["secret.png"], FilesUnder(outside.Path));
        // The word stands in a bundle and in an alias, while the icons of those entries are
        // /icons/a and /icons/b, so a match means that a name got into a request address.
        Assert.DoesNotContain(server.Requests, target => target.Contains("evil", StringComparison.Ordinal));
        // A file passes if it lies under QorPromo or has no "png" in its relative path, which
        // leaves room for the game's other data files.
        Assert.All(FilesUnder(App.DataFolder), file => Assert.True(
            file.StartsWith("QorPromo" + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !file.Contains("png", StringComparison.Ordinal), file));
        Assert.Equal(["com.maker.good.png", "promo_data.json"], FilesUnder(PromoModule.GetExternalPath()));

        // The doubled dollar sign keeps single braces as JSON text and makes double braces insert
        // a value.
        string HostileSet(string address) => $$"""
            {"promo_set":[
              {"app_bundle":"../../evil","app_alias":"com.maker.a","app_weight":5,"icon_url":"{{address}}/icons/a"},
              {"app_bundle":"com.maker.b","app_alias":"com.maker.b&referrer=evil","app_weight":5,"icon_url":"{{address}}/icons/b"},
              {"app_bundle":"com.maker.local","app_alias":"com.maker.local","app_weight":5,"icon_url":"file://{{outside.Path}}/secret.png"},
              {"app_bundle":"com.maker.good","app_alias":"com.maker.good","app_weight":5,"icon_url":"{{address}}/icons/good"},
              {"app_bundle":null,"app_alias":"com.maker.c","app_weight":5},
              null
            ],"pub":"Maker"}
            """;
    }

    [GameTheory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void An_icon_narrower_than_a_hundred_pixels_is_dropped(int width, bool shown)
    {
        using var server = new LoopbackServer(_ => "");
        server.Answer = Serving(() => Set(server.Address, ("com.maker.zoo", 3)), width);
        using var game = Game(server);
        var announced = Announced();

        game.Run(3);

        // The two rows sit on either side of the limit: 99 is refused and 100 is accepted.
        Assert.Equal(shown, announced.Count == 1);
        Assert.Equal(shown, File.Exists(PromoModule.GetExternalPath() + "com.maker.zoo.png"));
    }

    [GameTheory]
    [InlineData("not a picture")]
    [InlineData("\u0089PNG\r\n\u001a\n broken")]
    [InlineData("")]
    public void A_download_that_is_no_image_is_dropped_and_not_asked_for_again_in_the_run(string body)
    {
        using var server = new LoopbackServer(_ => "");
        server.Answer = target => IsSetRequest(target) ? Set(server.Address, ("com.maker.zoo", 3)) : body;
        using var game = Game(server);
        var announced = Announced();

        game.Run(3);
        // Skipping the timer brings the same package in a second time within the run, which gives
        // the module a chance to ask for the icon again.
        PromoModule.LoadPromoSet("", -1, ignore_timer: true);
        game.Run(3);

        Assert.Empty(announced);
        // Single also demands that the icon was asked for once, so the package was dropped for its
        // body and not for want of a request.
        Assert.Single(server.Requests, target => target.StartsWith("/icons/", StringComparison.Ordinal));
        Assert.False(File.Exists(PromoModule.GetExternalPath() + "com.maker.zoo.png"));
    }
}
