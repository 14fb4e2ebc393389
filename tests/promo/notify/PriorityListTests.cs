/*
 * Checks how the Android priority list is downloaded, stored, turned into a reminder and handed to
 * the game as HomeChildrenAdsData. Most tests run the game until Load returns something, which
 * happens whether the list came from the server, the stored copy or the package. The storage
 * version tells them apart: the served list has version 3 and the packed one version 1. A stored
 * check date decides whether a start asks the server at all.
 */
using Qor.PopularNotify;
using Tumbolino.Android;
using static Tumbolino.Promo.Tests.PromoFixture;

namespace Tumbolino.Promo.Tests.Notify;

public class PriorityListTests
{
    private const string Url = "/QorData/AndroidPriorityGames.json";

    /// <summary>
    /// The values of isChildrens line up with rating, so cards belongs to self in second place.
    /// Titles and messages line up with languages in the same way. Passing another self takes the
    /// running app off the list.
    /// </summary>
    public static string List(int version = 3, string self = Self, byte cards = 2) => $$"""
        {"version":{{version}},"delayUpdateDays":2,"scheduleOfWeek":[{"day":[1,0,1]}],"triggerTime":[600],
         "rating":["com.maker.zoo","{{self}}","com.maker.farm","com.maker.cars"],"isChildrens":[3,{{cards}},0,2],
         "adsAlias":[3,1],"adsContent":["cdn.example/farm.png","http://127.0.0.1:9/zoo.png"],
         "languages":["English","Russian"],"localTitle":["Come back","Вернись"],"localMessage":["Ride again","Катайся"]}
        """;

    [GameFact]
    public void A_first_start_downloads_the_list_and_runs_every_step_the_first_installed_app_schedules_the_reminder()
    {
        using var server = new LoopbackServer(target => target == Url ? List() : Reply.Error(404));
        List<(string, string)> events = [];
        // The handler is attached in prepare so that it also catches events logged during the
        // start.
        using var game = DataGame(server, prepare: () => AnalyticsManager.OnLogEvent += (name, fields) => events.Add((name, AnalyticsManager.ConvertFieldsToString(fields))));

        game.RunUntil(() => HomeChildrenAdsData.Load() is not null);
        game.Step(2);

        Assert.Equal([Url], server.Requests);
        // The 2 is delayUpdateDays from the served list.
        Assert.Equal(2, Preferences.GetInt(PopularityRating.delayDaysCheckDataPref));
        // The download has just stamped the check date, so not even one day has passed.
        Assert.False(Utils.HasTimePassed(PopularityRating.dataNextCheckDatePref, 1));
        Assert.Equal(List(), File.ReadAllText(Path.Combine(App.DataFolder, "android", PriorityPlugin.ListFile)));
        Assert.Equal(3, new PriorityPlugin().GetStoredDataVersion());
        // The running app is second in the rating and still schedules the reminder, since the app
        // before it is not installed.
        Assert.Contains("Come back | Ride again", NativeNotifications.GetAllSavedNotifications());
        Assert.Contains(events, e => e.Item1 == "Notification" && e.Item2.Contains("Rating", StringComparison.Ordinal));
        Assert.True(HomeChildrenAdsData.isChildrenGame);
        Assert.Equal(3, HomeChildrenAdsData.StorageVersion);
    }

    [GameFact]
    public void A_start_within_the_period_asks_nothing_and_a_list_of_the_same_version_runs_no_native_step()
    {
        using var data = new TempFolder();
        using var server = new LoopbackServer(target => target == Url ? List() : Reply.Error(404));
        // A fresh context passes a single string, so folder and address travel joined by a bar and
        // StartOnce splits them; neither may contain one.
        FreshContext.Run(StartOnce, data.Path + "|" + server.Address);
        // With the store file removed, its return would betray that the second start ran a native
        // step.
        File.Delete(Path.Combine(data.Path, "android", NotificationPlugin.StoreFile));
        FreshContext.Run(StartOnce, data.Path + "|" + server.Address);

        // Both starts together made one request, so the second one stayed within the two-day
        // period.
        Assert.Single(server.Requests);
        Assert.False(File.Exists(Path.Combine(data.Path, "android", NotificationPlugin.StoreFile)));
    }

    private static void StartOnce(string argument)
    {
        var (folder, address) = (argument.Split('|')[0], argument.Split('|')[1]);
        using var game = new TestGame(PromoApp(), Platform.Android, dataFolder: folder).WithServices(("DataUrl", address)).Start();
        game.Run(1);
        Assert.NotNull(HomeChildrenAdsData.Load());
    }

    [GameFact]
    public void An_app_missing_from_the_list_schedules_nothing_and_its_box_has_no_cards()
    {
        using var server = new LoopbackServer(_ => List(self: "com.maker.other"));
        using var game = DataGame(server);

        // Waiting for the data proves that the start ran to its end, so the empty results below
        // are not just early ones.
        game.RunUntil(() => HomeChildrenAdsData.Load() is not null);

        Assert.Equal("", NativeNotifications.GetAllSavedNotifications());
        Assert.False(HomeChildrenAdsData.isChildrenGame);
        Assert.Equal(0, HomeChildrenAdsData.Load()!.countShow);
    }

    [GameFact]
    public void A_list_that_could_not_be_written_leaves_the_stored_version_so_the_next_start_installs_it_again()
    {
        using var server = new LoopbackServer(_ => List());
        // A folder placed at the path of the list file makes writing that file fail.
        using var game = DataGame(server, prepare: () => Directory.CreateDirectory(Path.Combine(App.DataFolder, "android", PriorityPlugin.ListFile)));
        game.ExpectsExceptions = true;

        game.RunUntil(() => HomeChildrenAdsData.Load() is not null);

        // No version is recorded for the failed write, so the next start does not take version 3
        // for installed.
        Assert.Equal(-1, new PriorityPlugin().GetStoredDataVersion());
        Assert.Contains(game.Messages, message => message.Contains("PopularityRating: write cache data error:", StringComparison.Ordinal));
    }

    [GameTheory]
    [InlineData("garbage")]
    [InlineData("500")]
    [InlineData("huge")]
    public void A_broken_download_falls_back_to_the_packed_list_and_is_tried_again_next_start(string what)
    {
        // The "500" row falls through to the last arm. The "huge" body is a valid list behind
        // 300,000 spaces, so size alone rules it out.
        using var server = new LoopbackServer(_ => what switch
        {
            "garbage" => "<html>sign in</html>",
            "huge" => new string(' ', 300_000) + List(),
            _ => Reply.Error(500),
        });
        using var game = DataGame(server);
        game.ExpectsExceptions = true;

        game.RunUntil(() => HomeChildrenAdsData.Load() is not null);

        Assert.Equal(1, HomeChildrenAdsData.StorageVersion);
        // After a failed download the check date is not stamped, the opposite of the first test,
        // and so the next start asks again.
        Assert.True(Utils.HasTimePassed(PopularityRating.dataNextCheckDatePref, 1));
        Assert.Equal("com.Qorworks.TumbolinoFarm com.Qorworks.TumbolinoZoo com.Qorworks.TumbolinoTrains", string.Join(" ", HomeChildrenAdsData.Load()!.alias!));
    }

    /// <summary>
    /// The rows are a text cut off inside the array, a version of the wrong type, and a list
    /// without a rating.
    /// </summary>
    [GameTheory]
    [InlineData("{\"version\":3,\"rating\":[\"com.maker.zoo\",")]
    [InlineData("{\"version\":\"three\",\"rating\":[]}")]
    [InlineData("{\"version\":3}")]
    public void A_damaged_copy_of_the_list_gives_way_to_the_packed_list(string damaged)
    {
        using var server = new LoopbackServer(_ => Reply.Error(500));
        using var game = DataGame(server, prepare: () =>
        {
            Directory.CreateDirectory(Path.Combine(App.DataFolder, "android"));
            File.WriteAllText(Path.Combine(App.DataFolder, "android", PriorityPlugin.ListFile), damaged);
            // A check date of now keeps the start from asking the server, so the damaged copy is
            // what it has to deal with.
            Utils.SetCurrentTimeToPref(PopularityRating.dataNextCheckDatePref);
        });

        game.RunUntil(() => HomeChildrenAdsData.Load() is not null, limit: 3);

        Assert.Empty(server.Requests);
        Assert.Equal(1, HomeChildrenAdsData.StorageVersion);
        Assert.Contains(game.Errors, line => line.StartsWith("PopularityRating: the list could not be read:", StringComparison.Ordinal));
    }

    [GameTheory]
    [InlineData(Platform.IPhone)]
    [InlineData(Platform.LinuxPlayer)]
    public void Off_android_and_the_editor_the_module_does_nothing(Platform platform)
    {
        using var server = new LoopbackServer(_ => List());
        using var game = DataGame(server, platform);

        // Load stays null here, so the test runs for a fixed time instead of waiting for data.
        game.Run(2);

        Assert.Null(PopularityRating.Builder());
        Assert.Empty(server.Requests);
        Assert.Null(HomeChildrenAdsData.Load());
    }
}
