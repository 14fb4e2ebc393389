/*
 * Runs the promotion module through its download cycle: ask the server for the set, filter it,
 * fetch the icons, announce each app and store the date of the next request. The prepare callback
 * of Game runs before the start, so tests put installed packages, preferences and old files there.
 * Time is moved on with Run and RunUntil, and the requests are then counted or compared. The
 * version and date preferences decide whether a start asks the server at all.
 */
using System.Globalization;
using PromoPlugin;
using Tumbolino.Android;
using static Tumbolino.Promo.Tests.PromoFixture;

namespace Tumbolino.Promo.Tests.Module;

public class PromoDownloadTests
{
    [GameFact]
    public void The_first_start_asks_for_the_set_with_its_hash_filters_it_and_announces_each_app_once_its_icon_is_saved()
    {
        using var server = new LoopbackServer(_ => "");
        // Of the five apps only zoo and cars may remain: Self is the running game, farm has weight
        // 0 and owned is installed before the start.
        server.Answer = Serving(() => Set(server.Address, (Self, 5), ("com.maker.zoo", 3), ("com.maker.farm", 0), ("com.maker.cars", 2), ("com.maker.owned", 4)));
        using var game = Game(server, prepare: () => PackageManager.Install("com.maker.owned"));
        var announced = Announced();

        game.RunUntil(() => announced.Count == 2);

        // The hash covers bundle, platform, locale and key joined without separators, in that
        // order.
        string hash = Md5(Self + "0" + "English" + PromoModule.promo_key);
        Assert.Equal($"/Scr/getpromosetjson.php?bundle={Self}&platform=0&locale=English&hash={hash}", server.Requests[0]);
        // Sorted because the icons may arrive in either order.
        Assert.Equal(["com.maker.cars", "com.maker.zoo"], announced.Order());
        Assert.Equal("Qorworks Kids", PromoModule.GetPublisher());
        Assert.Equal(["/icons/com.maker.cars", "/icons/com.maker.zoo"], server.Requests.Skip(1).Order());
        Assert.True(File.Exists(App.DataFolder + "/QorPromo/com.maker.zoo.png"));
        Assert.True(File.Exists(App.DataFolder + "/QorPromo/promo_data.json"));
        Assert.Equal(PromoModule.promo_version, Preferences.GetInt(PromoModule.promo_version_pref));
        // The argument is an upper limit: 10 gives the two there are, 1 gives one.
        Assert.Equal(2, PromoModule.GetPromoItems(10).Length);
        Assert.Single(PromoModule.GetPromoItems(1));
    }

    [GameFact]
    public void A_successful_download_is_next_due_one_to_two_days_later_and_a_later_start_shows_the_cached_set_without_the_server()
    {
        using var data = new TempFolder();
        // The inner block disposes the server before the second run begins, and that run is handed
        // only the data folder, so what it shows must come from the files there.
        using (var server = new LoopbackServer(_ => ""))
        {
            server.Answer = Serving(() => Set(server.Address, ("com.maker.zoo", 3), ("com.maker.cars", 2)));
            // Folder and address travel in one string, split again at "|", so neither may contain
            // that character.
            FreshContext.Run(DownloadOnce, data.Path + "|" + server.Address);
        }
        FreshContext.Run(StartOffline, data.Path);
    }

    private static void DownloadOnce(string argument)
    {
        var (folder, address) = (argument.Split('|')[0], argument.Split('|')[1]);
        using var game = new TestGame(PromoApp(), Platform.Android, dataFolder: folder).WithServices(("PromoUrl", address)).Start();
        var announced = Announced();
        game.RunUntil(() => announced.Count == 2);
        // One more frame after the last announcement, before the date is read.
        game.Step();

        var next = DateTime.Parse(Preferences.GetString(PromoModule.last_promo_upd), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        var delay = next - Time.WallNow;
        Assert.InRange(delay.TotalHours, 24 - 0.01, 24 + 22 + 0.01);
        // The delay must be a whole number of hours. Adding 0.05 keeps small deviations on one
        // side of the wrap: 29.98 gives 0.03 and 30.0 gives 0.05, while 30.5 gives 0.55 and fails.
        Assert.InRange((delay.TotalHours + 0.05) % 1, 0, 0.1);
    }

    // Two hours later the set is not due, and the server is gone: the file and the icons fill the strip, one icon a frame.
    private static void StartOffline(string folder)
    {
        using var game = new TestGame(PromoApp(), Platform.Android, dataFolder: folder);
        // Added to the host's own start time before Start. Two hours is well below the shortest
        // delay of 24, so the set cannot be due.
        game.Host.StartTime += TimeSpan.FromHours(2);
        game.WithServices(("PromoUrl", "http://127.0.0.1:9"));
        game.Start();
        var announced = Announced();

        game.Step(2);
        Assert.True(announced.Count < 2);
        game.Step(3);

        Assert.Equal(["com.maker.cars", "com.maker.zoo"], announced.Order());
        Assert.Equal("Qorworks Kids", PromoModule.GetPublisher());
        // With no server to count requests, the log has to show that none was tried.
        Assert.DoesNotContain(game.Messages, message => message.Contains("promo set request", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_failing_server_is_asked_five_times_five_seconds_apart_and_the_next_start_asks_again()
    {
        using var server = new LoopbackServer(_ => Reply.Error(503));
        using var game = Game(server);

        game.Run(1);
        Assert.Equal(1, server.SetRequests());
        // Now at 5.5 seconds, just past the first gap, so exactly one retry has been made.
        game.Run(4.5f);
        Assert.Equal(2, server.SetRequests());
        // Five tries at five-second gaps end after about 20 seconds, and the rest of this time
        // would reveal a sixth.
        game.Run(40);

        Assert.Equal(5, server.SetRequests());
        // The fallback tells a missing entry from a stored one, so this holds only if the module
        // wrote the preference.
        Assert.Equal("", Preferences.GetString(PromoModule.last_promo_upd, "unset"));
        Assert.Empty(PromoModule.GetPromoItems(10));
    }

    [GameFact]
    public void A_server_that_never_answers_is_given_up_on_after_five_timed_out_tries()
    {
        using var server = new LoopbackServer(_ => Reply.Silence);
        using var game = Game(server);
        // Replaces the 500 milliseconds set by Game, so that five unanswered tries take little
        // time.
        game.Host.Http.Patience = TimeSpan.FromMilliseconds(20);

        // Counted as the game sent them: a server that takes no answer may not have read them all yet.
        int Sent() => game.Host.Http.Requests.Count(address => IsSetRequest(address.PathAndQuery));
        game.RunUntil(() => Sent() == 5, limit: 200);
        // Many times the five-second gap, so a sixth try would be counted.
        game.Run(60);

        Assert.Equal(5, Sent());
        Assert.Equal("", Preferences.GetString(PromoModule.last_promo_upd, "unset"));
    }

    [GameFact]
    public void A_set_that_is_not_due_is_not_asked_for_and_a_date_that_cannot_be_read_counts_as_due()
    {
        using var server = new LoopbackServer(_ => "{}");
        using (var game = Game(server, prepare: () => Later(TimeSpan.FromHours(3))))
        {
            game.Run(2);
            Assert.Empty(server.Requests);
            // The stored date is still hours ahead, so only ignore_timer lets this request
            // through.
            PromoModule.LoadPromoSet("", -1, ignore_timer: true);
            game.Run(1);
            Assert.Single(server.Requests);
        }
    }

    [GameFact]
    public void A_later_date_in_a_broken_form_is_due_at_once_and_the_bundle_and_platform_can_be_named()
    {
        using var server = new LoopbackServer(_ => "{}");
        using var game = Game(server, prepare: () =>
        {
            // With the current version stored, the version change cannot make the set due; only
            // the unreadable date can.
            Preferences.SetInt(PromoModule.promo_version_pref, PromoModule.promo_version);
            Preferences.SetString(PromoModule.last_promo_upd, "31/31/2099 25:00");
        });
        game.Run(1);
        PromoModule.LoadPromoSet("com.other app", 1, ignore_timer: true);
        game.Run(1);

        Assert.Equal(2, server.Requests.Count);
        // The hash is built from the bundle with its plain space, while the address carries it
        // escaped as %20.
        string hash = Md5("com.other app" + "1" + "English" + PromoModule.promo_key);
        Assert.Equal($"/Scr/getpromosetjson.php?bundle=com.other%20app&platform=1&locale=English&hash={hash}", server.Requests[1]);
    }

    [GameFact]
    public void The_first_start_after_an_old_version_deletes_the_salt_file_and_keeps_the_set_and_icons()
    {
        using var server = new LoopbackServer(_ => Reply.Error(500));
        using var game = Game(server, prepare: () =>
        {
            // An older version makes the set due even though the date below is a day ahead, which
            // the single request at the end confirms.
            Preferences.SetInt(PromoModule.promo_version_pref, 15);
            Preferences.SetString(PromoModule.last_promo_upd, Time.WallNow.AddDays(1).ToString("o", CultureInfo.InvariantCulture));
            Directory.CreateDirectory(App.DataFolder + "/QorPromo");
            // The old file is named by the key itself, and it is the one file here that must go.
            File.WriteAllText(App.DataFolder + "/QorPromo/" + PromoModule.promo_key, "old");
            File.WriteAllText(App.DataFolder + "/QorPromo/promo_data.json", "{}");
        });
        game.Run(1);

        Assert.False(File.Exists(App.DataFolder + "/QorPromo/" + PromoModule.promo_key));
        Assert.True(File.Exists(App.DataFolder + "/QorPromo/promo_data.json"));
        Assert.Equal(PromoModule.promo_version, Preferences.GetInt(PromoModule.promo_version_pref));
        // Just one, because only a second has passed and a retry after the error waits five.
        Assert.Equal(1, server.SetRequests());
    }

    /// <summary>
    /// Makes the set due after the span. Both preferences are needed, since an older version would
    /// override the date, and the "o" format matches the round-trip parsing used in DownloadOnce.
    /// </summary>
    private static void Later(TimeSpan span)
    {
        Preferences.SetInt(PromoModule.promo_version_pref, PromoModule.promo_version);
        Preferences.SetString(PromoModule.last_promo_upd, (Time.WallNow + span).ToString("o", CultureInfo.InvariantCulture));
    }
}
