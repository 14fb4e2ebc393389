/*
 * Checks the screenshot keys: one key captures the screen as it is, the other runs a series
 * through several window sizes. Captures are read from the fake renderer's list of paths, and the
 * series is followed by logging shutter events and requested window sizes in one list, which
 * proves their order. The series spans several frames, so the test steps on before reading the
 * results.
 */
using Qor;
using Qor.Utility;

namespace Tumbolino.Framework.Tests.Screens;

public class ScreenShootTakerTests
{
    [GameFact]
    public void Without_a_key_for_plain_captures_no_key_is_watched()
    {
        using var game = new TestGame().Start();
        ScreenShootTaker.Create(Key.F5, Key.None, lockingAspects: false);

        Assert.Null(KeyListener.agent);
    }

    [GameFact]
    public void The_plain_key_captures_the_screen_as_it_is_into_the_data_folder()
    {
        using var game = new TestGame().Start();
        ScreenShootTaker.Create(Key.F5, Key.F6, lockingAspects: false);

        game.Press(Key.F6);

        Assert.Contains("Screen shot taken: Sccreenshot_12-00-00", game.Messages);
        Assert.Equal([Path.Combine(App.DataFolder, "Sccreenshot_12-00-00(1280x720).png")], game.Host.Renderer.Captures);
    }

    [GameFact]
    public void A_series_sizes_the_window_for_each_fitting_resolution_captures_each_and_comes_back_once_at_a_time()
    {
        using var game = new TestGame().Start();
        var taker = ScreenShootTaker.Create(Key.F5, Key.F6, lockingAspects: true);
        taker.AddКesolution(new ScreenResolution(1920, 1080, 1));
        List<string> told = [];
        taker.OnScreenShutter += shutter => told.Add(shutter ? "hide" : "show");
        Screen.WindowSizeRequested += (width, height) => told.Add($"{width}x{height}");

        game.Press(Key.F5);
        // This second press comes while the series is running and must add nothing to the list.
        game.Press(Key.F5);
        Assert.False(taker.canGetShot);
        game.Step(20);

        // 1366x1024 and 1344x621 are too far from the screen's shape while aspects are locked.
        Assert.Equal(["hide", "1280x720", "1104x621", "1920x1080", "1280x720", "show"], told);
        // The window of 1104x621 gives an image of 2208x1242, twice as large on each side. The
        // last 1280x720 request only restores the window, so it has no capture. The slice cuts off
        // the common name and leaves the size.
        Assert.Equal(
            ["(1280x720)", "(2208x1242)", "(1920x1080)"],
            game.Host.Renderer.Captures.Select(path => Path.GetFileNameWithoutExtension(path)["Sccreenshot_12-00-00".Length..]));
        // Shots are allowed again only after the window has been restored and the shutter has
        // reopened.
        Assert.True(taker.canGetShot);
    }
}
