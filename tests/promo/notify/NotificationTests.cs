/*
 * Checks notifications from the builder's target time, through the saved list, to the launch
 * intent of a later start. The saved list holds one notification per line, so tests count lines to
 * see how many were scheduled. The last test spreads over three starts that share a data folder
 * and run in fresh contexts, so what passes between them has to go through the disk.
 */
using Qor.PopularNotify;
using Tumbolino.Android;
using static Tumbolino.Promo.Tests.PromoFixture;

namespace Tumbolino.Promo.Tests.Notify;

public class NotificationTests
{
    [GameFact]
    public void A_delay_counts_from_now_in_epoch_milliseconds_and_a_local_time_converts_through_utc()
    {
        using var game = Game(null);
        long now = new DateTimeOffset(Time.WallUtcNow).ToUnixTimeMilliseconds();

        // The exact comparison needs the game's wall clock to stand still between reading it above
        // and building here.
        Assert.Equal(now + 10_000, new NativeNotifications.Builder().DelaySeconds(10).targetTime);
        // Half past midnight is still the previous day in UTC wherever the zone is more than half
        // an hour ahead, so treating local time as UTC would show.
        var local = new DateTime(2026, 3, 2, 0, 30, 0, DateTimeKind.Local);
        Assert.Equal(new DateTimeOffset(local).ToUnixTimeMilliseconds(), new NativeNotifications.Builder().TargetTime(local).targetTime);
    }

    [GameFact]
    public void The_builder_schedules_tomorrow_at_its_minutes_in_the_device_language_and_a_second_build_keeps_that_time_of_day()
    {
        using var game = new TestGame(PromoApp(), Platform.Android).Start();
        // No text exists in German, so the English one must be chosen although the Russian one is
        // listed first.
        game.Host.Device = game.Host.Device with { SystemLanguage = "German" };
        var builder = new SceneObject("reminder").Add(new NotificationBuilder
        {
            awakeBuild = false,
            info = new NativeNotifications.Builder { targetTime = 600 },
            localizedText = [new() { lang = Languages.Language.Russian, title = "Привет" }, new() { lang = Languages.Language.English, title = "Hello" }],
        });
        game.Step();

        builder.Build();
        // The 600 set above counts minutes after midnight, which makes 10:00 local time on the
        // next day.
        var tomorrowAtTen = new DateTimeOffset(Time.WallNow.Date.AddDays(1).AddHours(10)).ToUnixTimeMilliseconds();
        Assert.Equal(tomorrowAtTen, builder.info.targetTime);
        Assert.Equal("Hello", builder.info.title);

        // The first build replaced the 600 minutes by epoch milliseconds, so this one starts from
        // a different kind of value and must still arrive at 10:00.
        builder.Build();
        Assert.Equal(tomorrowAtTen, builder.info.targetTime);
        Assert.Equal(2, NativeNotifications.GetAllSavedNotifications()!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [GameFact]
    public void A_repeating_reminder_is_scheduled_once_per_install_and_a_request_without_time_is_refused()
    {
        using var game = new TestGame(PromoApp(), Platform.Android).Start();
        // The repeat rate is one day in milliseconds: 24 * 60 * 60 * 1000.
        var info = new NativeNotifications.Builder { targetTime = 60, repeatRate = 86_400_000 };
        var builder = new SceneObject("reminder").Add(new NotificationBuilder
        {
            awakeBuild = false,
            prefsIndicatorName = "reminder set",
            info = info,
            localizedText = [new() { title = "Hi" }],
        });
        game.Step();

        builder.Build();
        // With a repeat rate and a preference name set, the second build adds no line, unlike the
        // reminder in the test above.
        builder.Build();
        new NativeNotifications.Builder("No", "time").Build();

        Assert.Single(NativeNotifications.GetAllSavedNotifications()!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("NativeNotifications: Unable to build a notification without target time.", game.Errors);
    }

    [GameTheory]
    [InlineData(Platform.IPhone)]
    [InlineData(Platform.LinuxEditor)]
    public void Off_android_every_call_is_skipped(Platform platform)
    {
        using var game = Game(null, platform);
        new NativeNotifications.Builder("a", "b").DelaySeconds(1).Build();

        Assert.Null(NativeNotifications.GetLaunchIntent());
        // The android folder holds the saved notifications, so its absence shows that nothing was
        // stored.
        Assert.False(Directory.Exists(Path.Combine(App.DataFolder, "android")));
    }

    [GameFact]
    public void A_notification_that_fell_due_is_the_next_start_s_launch_intent_once()
    {
        using var data = new TempFolder();
        // The order matters: the first start schedules, the second consumes the reminder, and the
        // third must find it spent.
        FreshContext.Run(Schedule, data.Path);
        FreshContext.Run(LaunchedByTheReminder, data.Path);
        FreshContext.Run(LaunchedPlainly, data.Path);
    }

    private static void Schedule(string folder)
    {
        using var game = new TestGame(PromoApp(), Platform.Android, dataFolder: folder).Start();
        Assert.Null(NativeNotifications.GetLaunchIntent());
        new NativeNotifications.Builder("Test Title", "Test message").DelaySeconds(10).OpenIntent("NotificationPushAds").Build();
    }

    private static void LaunchedByTheReminder(string folder) => Launch(folder, "NotificationPushAds");

    // The notification has been shown and tapped: it launches nothing again.
    private static void LaunchedPlainly(string folder) => Launch(folder, null);

    private static void Launch(string folder, string? expected)
    {
        using var game = new TestGame(PromoApp(), Platform.Android, dataFolder: folder);
        // One minute is past the ten seconds of the reminder. The clock has to be moved before
        // Start, because the launch intent belongs to the start.
        game.Host.StartTime += TimeSpan.FromMinutes(1);
        game.Start();
        Assert.Equal(expected, NativeNotifications.GetLaunchIntent());
        // Asking again gives the same answer, so reading the intent does not use it up within a
        // run.
        Assert.Equal(expected, NativeNotifications.GetLaunchIntent());
    }
}
