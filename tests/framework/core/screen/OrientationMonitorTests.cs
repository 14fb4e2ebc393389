/*
 * Checks when a change of screen orientation reaches subscribers, by giving the test host a device
 * with another orientation and running one frame. One test allows landscape and portrait and
 * counts the events; the other locks the screen to landscape and finds that no agent is made. The
 * monitor is static, and the allowed orientations are set before subscribing because they decide
 * whether the subscription is kept.
 */
using Qor;

namespace Tumbolino.Framework.Tests.Screens;

public class OrientationMonitorTests
{
    private static void Turn(TestGame game, ScreenOrientation orientation)
    {
        game.Host.Device = game.Host.Device with { Orientation = orientation };
        game.Step();
    }

    [GameFact]
    public void A_screen_that_turns_both_ways_tells_of_each_change_between_landscape_and_portrait_once()
    {
        using var game = new TestGame();
        game.Host.Device = game.Host.Device with { Orientation = ScreenOrientation.Portrait };
        game.Start();
        Screen.AllowedOrientations = ScreenOrientation.Landscape | ScreenOrientation.Portrait;
        int changes = 0;
        Action listener = () => changes++;
        OrientationMonitor.OnOrientationChanged += listener;
        Assert.False(OrientationMonitor.IsLandscape());

        Turn(game, ScreenOrientation.LandscapeLeft);
        Assert.Equal(1, changes);
        Assert.True(OrientationMonitor.IsLandscape());

        // Left to right is still landscape, so the count stays at 1.
        Turn(game, ScreenOrientation.LandscapeRight);
        Assert.Equal(1, changes);

        // Unknown counts as leaving landscape, so the count rises to 2.
        Turn(game, ScreenOrientation.Unknown);
        Assert.Equal(2, changes);

        // Removing the only listener disables the agent but keeps it, hence the non-null access
        // below.
        OrientationMonitor.OnOrientationChanged -= listener;
        Assert.False(OrientationMonitor.agent!.Enabled);
        Turn(game, ScreenOrientation.LandscapeLeft);
        Assert.Equal(2, changes);
    }

    [GameFact]
    public void On_a_screen_locked_to_landscape_a_subscription_is_dropped_silently()
    {
        using var game = new TestGame().Start();
        Screen.AllowedOrientations = ScreenOrientation.Landscape;
        int changes = 0;
        OrientationMonitor.OnOrientationChanged += () => changes++;

        Assert.Null(OrientationMonitor.agent);
        Turn(game, ScreenOrientation.Portrait);
        Assert.Equal(0, changes);
        Assert.False(OrientationMonitor.CheckLandscapeOrientation());
        Assert.Empty(game.Errors);
    }
}
