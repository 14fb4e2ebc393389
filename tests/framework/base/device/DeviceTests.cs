/*
 * Exercises the vibration switch, the system version and pixel helpers and the screen size type on
 * simulated devices. Android builds a game that lists the plugin's assembly, and PluginLines picks
 * out of the log what the plugin reported, so a vibration shows up as a text line. The device is
 * changed by replacing game.Host.Device before the helper under test is called. The restart test
 * runs two static methods one after the other on the same data folder.
 */
using Qor;
using Tumbolino.Android;

namespace Tumbolino.Framework.Tests;

public class DeviceTests
{
    private const string Missing = "Vibration: com.qorplugins.nativevibration.Vibration class not found!\n";

    [GameFact]
    public void Vibration_reaches_the_plugin_on_Android_only_while_it_is_switched_on()
    {
        using var game = Android();
        var switched = new List<bool>();
        Vibration.OnVibroEnabled += switched.Add;

        Vibration.Vibrate(20);
        Vibration.VibratePattern([10, 20]);
        Vibration.Cancel();
        Vibration.SetEnabled(false);
        // The switch is off by now, so this call must leave no "30 ms" line among those compared
        // below.
        Vibration.Vibrate(30);

        Assert.Equal(["Vibration: 20 ms", "Vibration: pattern 10 20", "Vibration: stop"], PluginLines(game));
        Assert.Equal([false], switched);
        Assert.False(Vibration.IsEnabled());
        Assert.True(Vibration.IsAllowPlatform(Platform.Android) && !Vibration.IsAllowPlatform(Platform.IPhone));
    }

    [GameFact]
    public void Without_the_plugin_the_first_vibration_logs_once_and_the_rest_do_nothing()
    {
        // No assembly is listed here, so the plugin's class cannot be found on a platform that
        // otherwise allows vibration.
        using var game = new TestGame(platform: Platform.Android) { ExpectsExceptions = true };

        Vibration.Vibrate(20);
        Vibration.Vibrate(20);
        // Switching on after the failed lookup has no effect: IsEnabled is still false below.
        Vibration.SetEnabled(true);

        // The line feed that ends the prefix reaches the log as an escape, as every control character in a message does.
        Assert.Single(game.Errors, error => error.Contains(LogText.Escape(Missing), StringComparison.Ordinal));
        Assert.False(Vibration.IsEnabled());
    }

    [GameFact]
    public void Vibration_switched_off_for_good_stays_off_after_a_restart()
    {
        using var data = new TempFolder();
        // The order matters: the first run saves the setting in the folder and the second has to
        // find it there.
        FreshContext.Run(SwitchOffForGood, data.Path);
        FreshContext.Run(VibrateAfterRestart, data.Path);
    }

    [GameFact]
    public void Off_Android_there_is_nothing_to_vibrate()
    {
        using var game = new TestGame(new AppDefinition { Assemblies = { typeof(VibrationPlugin).Assembly } });

        Vibration.Vibrate(20);

        Assert.Empty(PluginLines(game));
        // The setting itself stays on; it is the platform that keeps the call from reaching the
        // plugin.
        Assert.True(Vibration.IsEnabled());
    }

    [GameTheory]
    [InlineData(Platform.Android, "", 28f)]
    [InlineData(Platform.IPhone, "16.4.1", 16.4f)]
    [InlineData(Platform.IPhone, "17", 17f)]
    [InlineData(Platform.IPhone, "unknown", -1f)]
    [InlineData(Platform.LinuxPlayer, "6.1.0", -1f)]
    public void The_system_version_is_the_API_level_or_the_iOS_major_and_minor(Platform platform, string version, float number)
    {
        // Android yields 28 although its version text is empty, so the text is not the source
        // there. On iOS "16.4.1" is cut to 16.4, and on Linux "6.1.0" gives -1 like an unreadable
        // iOS version.
        using var game = Android(platform);
        game.Host.Device = game.Host.Device with { SystemVersion = version };
        // Of all the cases, just the unreadable iOS version is allowed to log an exception;
        // elsewhere -1 comes without one.
        game.ExpectsExceptions = number < 0 && platform == Platform.IPhone;

        Assert.Equal(number, NativeUtils.GetSystemVersion());
    }

    [GameTheory]
    [InlineData(Platform.Android)]
    [InlineData(Platform.LinuxPlayer)]
    public void Density_independent_pixels_scale_with_the_screens_dots_per_inch(Platform platform)
    {
        using var game = Android(platform);
        game.Host.Device = game.Host.Device with { Dpi = 320 };

        // Android defines one such pixel as 1/160 inch, so 320 dots per inch give a factor of 2
        // and 10 becomes 20.
        Assert.Equal(20f, NativeUtils.ConvertDpToPixel(10));
    }

    [GameFact]
    public void A_screen_size_is_written_and_set_in_its_orientation_unless_its_aspect_is_too_far_off()
    {
        using var game = new TestGame();
        var requested = new List<(int, int)>();
        Screen.WindowSizeRequested += (width, height) => requested.Add((width, height));
        // The third argument scales the written size, 640 x 2 = 1280, but not the size requested
        // from the screen, which stays 640x360.
        var size = new ScreenResolution(640, 360, 2);

        Assert.Equal(("(1280x720)", "(720x1280)"), (size.ToString(isHorizontal: true), size.ToString(isHorizontal: false)));
        // With lock_aspects off the ratio 1.5 is not held against the size, and the portrait
        // orientation swaps the sides to 360x640.
        Assert.True(size.SetScreen(1.5f, isHorizontal: false, lock_aspects: false));
        // With the lock on, 1.5 is refused against 640/360 = 1.78, while 1.7 is close enough. The
        // refused call must request no size, hence two entries below.
        Assert.False(size.SetScreen(1.5f, isHorizontal: true, lock_aspects: true));
        Assert.True(size.SetScreen(1.7f, isHorizontal: true, lock_aspects: true));

        Assert.Equal([(360, 640), (640, 360)], requested);
        Assert.Contains("The current aspect ratio[1.5] is too different from the required (640x360)[1.7777778]", game.Messages);
        Assert.Equal(0, ScreenResolution.GetResolutionIndex());
    }

    /// <summary>
    /// The game is returned unstarted, so callers can still change it or chain Start.
    /// </summary>
    private static TestGame Android(Platform platform = Platform.Android, string? dataFolder = null) =>
        new(new AppDefinition { Assemblies = { typeof(VibrationPlugin).Assembly } }, platform, dataFolder: dataFolder);

    private static string[] PluginLines(TestGame game) =>
        [.. game.Messages.Where(message => message.StartsWith("Vibration: ", StringComparison.Ordinal))];

    private static void SwitchOffForGood(string dataFolder)
    {
        using var game = Android(dataFolder: dataFolder).Start();
        // The test depends on save_settings: the switch has to outlast this game and not just this
        // session.
        Vibration.SetEnabled(false, save_settings: true);
        game.Step();
    }

    private static void VibrateAfterRestart(string dataFolder)
    {
        using var game = Android(dataFolder: dataFolder).Start();
        // Nothing in this run has touched the switch yet, so false can come only from the stored
        // setting.
        Assert.False(Vibration.IsEnabled());
        Vibration.Vibrate(20);
        Assert.Empty(PluginLines(game));
    }
}
