/*
 * Follows the switch between screens frame by frame: fade out, release of the old screen,
 * interstitial, entry of the new one, fade in. Most tests start a ScreenFixture at rest on the
 * main menu, ask GameManager for a transition and then either step exact times or let Settle run
 * to the end. gLoading tells whether a switch is running, and the ActiveInHierarchy of each
 * screen's root tells which one is entered. The pause test covers Time.Scale, which the game's own
 * pause and the system's pause both act on.
 */
using Qor.ADS;

namespace Tumbolino.Game.Tests;

public class ScreenSwitchTests
{
    [GameFact]
    public void The_first_switch_enters_the_menu_without_a_fade_out_and_fades_in_over_half_a_second()
    {
        using var screens = new ScreenFixture();
        // The game is started directly because the fixture's Start settles, and the first switch
        // would be over before it could be watched.
        screens.Game.Start(GameScene.Name);
        screens.Game.Step();
        var manager = screens.Manager;
        var fade = manager.fadeScreen!;

        Assert.Equal(GameManager.Scenes.Menu, manager.gSceneName);
        Assert.True(manager.gLoading);
        Assert.True(MenuController.Instance!.self!.ActiveInHierarchy);
        Assert.False(LevelSelectMenu.Instance!.self!.ActiveInHierarchy);
        Assert.False(PlaygroundController.Instance!.self!.ActiveInHierarchy);
        Assert.False(InputManager.Instance!.IsListenerLocked());

        // The step above already counts towards the half second. The fade is then at zero, but the
        // switch ends only in the frame after, so gLoading is still true here.
        screens.Game.Run(0.5f - Time.Step);
        Assert.Equal(0, fade.Alpha);
        Assert.True(manager.gLoading);
        screens.Game.Step();
        Assert.False(manager.gLoading);
        Assert.False(fade.Owner.ActiveInHierarchy);
    }

    [GameFact]
    public void A_later_switch_fades_out_releases_waits_for_the_interstitial_enters_and_fades_in_with_input_locked()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var (manager, game) = (screens.Manager, screens.Game);
        var closed = 0;
        // Counting the closings fixes the order: still 0 when the old screen is released, 1 when
        // the new one is entered.
        AdsInterop.OnInterstitialClosed += () => closed++;

        manager.LayoutTransition(GameManager.Scenes.LevelMenu);
        // The switch begins within the call: input is locked at once, while the menu stays active
        // until the screen is black.
        Assert.True(manager.gLoading);
        Assert.True(InputManager.Instance!.IsListenerLocked());
        Assert.True(MenuController.Instance!.self!.ActiveInHierarchy);

        // Half a second to black, counting the step taken in the call, one frame to notice, and the old screen is
        // released while black.
        game.Run(0.5f - Time.Step);
        Assert.Equal(1, manager.fadeScreen!.Alpha);
        Assert.True(MenuController.Instance.self.ActiveInHierarchy);
        // Read just before the step, so that the rise by one belongs to the frame that releases
        // the old screen, when neither screen is active.
        var collections = game.Host.GarbageCollections;
        game.Step();
        Assert.False(MenuController.Instance.self.ActiveInHierarchy);
        Assert.False(LevelSelectMenu.Instance!.self!.ActiveInHierarchy);
        Assert.Equal(collections + 1, game.Host.GarbageCollections);
        Assert.Equal(0, closed);

        // No ads back end answers, so the closed event comes in the next frame and the new screen is entered.
        game.Step();
        Assert.Equal(1, closed);
        Assert.True(LevelSelectMenu.Instance.self.ActiveInHierarchy);
        Assert.True(manager.gLoading);

        // The frame that entered the screen is the first of the fade in, so one step less than
        // half a second remains, plus one frame to notice the end.
        game.Run(0.5f - Time.Step);
        Assert.True(manager.gLoading);
        game.Step();
        Assert.False(manager.gLoading);
        Assert.False(InputManager.Instance.IsListenerLocked());
        Assert.False(manager.fadeScreen.Owner.ActiveInHierarchy);
    }

    [GameFact]
    public void Touches_and_the_back_key_do_nothing_while_a_screen_switches()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var (manager, game) = (screens.Manager, screens.Game);
        // Looked up before the switch, since Find searches only the current screen.
        var play = screens.Find("LevelSelect");

        manager.LayoutTransition(GameManager.Scenes.LevelMenu);
        game.Press(Key.Escape);
        screens.Tap(play);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.LevelMenu, manager.gSceneName);
        // The escape press must not have opened the menu's exit question either, nor be kept for
        // later.
        Assert.False(MenuController.Instance!.exitShown);

        // At rest, the back key reaches the screen: from the locations back to the main menu.
        game.Press(Key.Escape);
        Assert.True(manager.gLoading);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.Menu, manager.gSceneName);
    }

    [GameFact]
    public void A_second_request_during_a_switch_is_refused_and_the_first_completes()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        screens.Manager.LayoutTransition(GameManager.Scenes.LevelMenu);
        // At 0.2 of the 0.5 seconds of the fade out, the first switch is still under way when the
        // second request comes.
        screens.Game.Run(0.2f);
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();

        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
        Assert.True(LevelSelectMenu.Instance!.self!.ActiveInHierarchy);
        Assert.False(PlaygroundController.Instance!.self!.ActiveInHierarchy);
        Assert.Contains(screens.Game.Messages, line => line.Contains("refused", StringComparison.Ordinal));
    }

    [GameFact]
    public void Restarting_the_playground_releases_it_and_enters_it_again()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var starts = new List<int>();
        // Collects the argument of each level start. No level is loaded in this test, so every
        // entry is -1, and the length of the list counts the entries into the playground.
        PlaygroundController.OnLevelInit += starts.Add;
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        Assert.Equal([-1], starts);

        PlaygroundController.Instance!.Restart();
        // Half a second covers only the fade out, so the second start must not have come yet; it
        // follows the release.
        screens.Game.Run(0.5f);
        Assert.Equal([-1], starts);
        screens.Settle();
        Assert.Equal([-1, -1], starts);
        Assert.Equal(GameManager.Scenes.Playground, screens.Manager.gSceneName);
    }

    [GameFact]
    public void The_pause_holds_the_time_scale_at_zero_through_a_system_pause_and_resume()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        screens.Manager.Pause(true);
        Assert.Equal(0, Time.Scale);

        // Resuming from the system's pause must not set the time running while the game's own
        // pause is held.
        FrameLoop.SetPaused(true);
        FrameLoop.SetPaused(false);
        screens.Game.Step();
        Assert.Equal(0, Time.Scale);

        // Something else sets the scale meanwhile; the held pause puts it back within the frame.
        Time.Scale = 1;
        screens.Game.Step();
        Assert.Equal(0, Time.Scale);

        screens.Manager.Pause(false);
        // With the game's pause released, the system's pause alone stops the time and its end
        // restores it, both within the call and without a frame in between.
        FrameLoop.SetPaused(true);
        Assert.Equal(0, Time.Scale);
        FrameLoop.SetPaused(false);
        Assert.Equal(1, Time.Scale);
    }

    [GameFact]
    public void The_splash_gives_way_to_the_menu_after_two_seconds()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        screens.Manager.LayoutTransition(GameManager.Scenes.Splash);
        // Waits only for the end of the fade in, because the splash leaves by itself and a longer
        // wait could run into the next switch.
        screens.Game.RunUntil(() => screens.Manager is { gLoading: false });
        Assert.Equal(GameManager.Scenes.Splash, screens.Manager.gSceneName);

        // The two seconds count from the entry, not from the end of the fade in: 0.5 + 1.4 = 1.9
        // is still at rest, and another 0.2 makes 2.1, when the switch to the menu runs.
        screens.Game.Run(1.4f);
        Assert.False(screens.Manager.gLoading);
        screens.Game.Run(0.2f);
        Assert.True(screens.Manager.gLoading);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.Menu, screens.Manager.gSceneName);
    }
}
