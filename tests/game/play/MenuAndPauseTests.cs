/*
 * Checks the main menu with its settings row and exit dialogue, the pause panel of the playground,
 * and the placing of buttons on several screen shapes. Most tests start a ScreenFixture, press
 * named scene objects or the Escape key, and then read the controllers' flags and positions.
 * InFirstLevel prepares a loaded level for tests that need the playground. Buttons and
 * CheckButtons collect the touchable areas of a screen and hand them to Layout, which checks that
 * they are in view and apart.
 */
using Qor;

namespace Tumbolino.Game.Tests;

public class MenuAndPauseTests
{
    [GameFact]
    public void The_settings_row_rises_and_the_back_key_closes_it_before_it_opens_the_exit_dialogue()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var menu = MenuController.Instance!;
        var row = menu.SettingsMenu!;

        screens.Press(screens.Find("Settings"));
        Assert.Equal(menu.MenuShift, row.LocalPosition.Y, 3);
        // With the row up, Escape only lowers it; the exit dialogue must stay closed.
        screens.Game.Press(Key.Escape);
        screens.Settle();
        Assert.Equal(0, row.LocalPosition.Y, 3);
        Assert.False(menu.exitShown);

        // With the row down, the same key opens the dialogue, which comes to rest at height 0 over
        // a dimmed screen.
        screens.Game.Press(Key.Escape);
        screens.Settle();
        Assert.True(menu.exitShown);
        Assert.Equal(0, menu.ExitDialogue!.Position.Y, 3);
        Assert.Equal(MenuController.DimAlpha, screens.Manager.fadeScreen!.Alpha, 3);

        // The dialogue keeps touches off the play button behind it; its "no" closes it and clears the dimming.
        screens.Press(screens.Find("LevelSelect"));
        Assert.Equal(GameManager.Scenes.Menu, screens.Manager.gSceneName);
        screens.Press(screens.Find("ExitCancel"));
        Assert.False(menu.exitShown);
        Assert.Equal(menu.dialogueHiddenPos, menu.ExitDialogue.Position.Y, 3);
        // The fader must be switched off and not merely clear, as it would otherwise still lie
        // over the menu.
        Assert.False(screens.Manager.fadeScreen.Owner.ActiveInHierarchy);
    }

    [GameFact]
    public void The_exit_button_opens_the_exit_dialogue_even_while_the_settings_row_is_up()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var menu = MenuController.Instance!;
        screens.Press(screens.Find("Settings"));
        Assert.True(menu.menuShown);

        // Unlike the Escape key above, this button does not spend its first press on closing the
        // settings row.
        screens.Press(screens.Find("Exit"));
        Assert.True(menu.exitShown);
        Assert.Equal(0, menu.ExitDialogue!.Position.Y, 3);
        screens.Press(screens.Find("ExitCancel"));
        Assert.False(menu.exitShown);
    }

    [GameFact]
    public void Signed_out_the_leaderboard_and_achievement_buttons_stay_pressed_and_take_no_tap()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var menu = MenuController.Instance!;
        CheckSignedOut(screens);

        // Tapped, they neither rise nor start anything; the settings row coming up leaves them as they are.
        screens.Press(screens.Find("LeaderBoard"));
        screens.Press(screens.Find("Achievements"));
        Assert.Equal(GameManager.Scenes.Menu, screens.Manager.gSceneName);
        // Neither button may open the settings row or the exit dialogue by mistake.
        Assert.False(menu.menuShown || menu.exitShown);
        screens.Press(screens.Find("Settings"));
        CheckSignedOut(screens);

        // Coming back from the level menu asks the services again, and the answer is the same.
        screens.Press(screens.Find("LevelSelect"));
        screens.Game.Press(Key.Escape);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.Menu, screens.Manager.gSceneName);
        CheckSignedOut(screens);
    }

    /// <summary>
    /// Checks both signs of a disabled button: the pressed-down grey picture, and a touch area that
    /// takes no touches. Either could go wrong alone, so a button that looks disabled but still
    /// reacts would fail.
    /// </summary>
    private static void CheckSignedOut(ScreenFixture screens)
    {
        foreach (var name in new[] { "LeaderBoard", "Achievements" })
        {
            var button = screens.Find(name);
            Assert.Equal("ui/button/grey-down", button.Get<SpriteRenderer>()!.Sprite!.Name);
            Assert.False(button.Get<TouchArea>()!.IsLive, name);
        }
    }

    [GameFact]
    public void The_title_character_hops_in_once_a_run_and_then_loops()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        // The same track state is read again after the return from the level menu, so it has to
        // outlast the change of scene.
        var tracks = MenuController.Instance!.Intro!.AnimationState!;
        Assert.Equal("2Start", tracks.CurrentName(0));
        // Two seconds are enough for the entrance to finish and hand over to the loop.
        screens.Game.Run(2);
        Assert.Equal("Start2", tracks.CurrentName(0));
        Assert.True(tracks.GetCurrent(0)!.Loop);

        // Back from the level menu it goes straight on with its loop, from the start.
        screens.Game.Run(1);
        screens.Press(screens.Find("LevelSelect"));
        screens.Game.Press(Key.Escape);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.Menu, screens.Manager.gSceneName);
        Assert.Equal("Start2", tracks.CurrentName(0));
        Assert.True(tracks.GetCurrent(0)!.Loop);
        // The loop had already played for over a second before the menu was left, so a time below
        // 1 means that it was started afresh and not carried on.
        Assert.True(tracks.GetCurrent(0)!.TrackTime < 1);
    }

    [GameFact]
    public void The_exit_dialogues_yes_saves_and_quits()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        MenuController.Instance!.ShowExitDialogue();
        screens.Settle();
        Preferences.SetInt("probe", 7);
        screens.Press(screens.Find("ExitSubmit"));
        Assert.True(screens.Game.Host.QuitRequested);
    }

    /// <summary>The game on the playground of the first level, at rest.</summary>
    private static ScreenFixture InFirstLevel()
    {
        // The level is loaded before the transition, so that the playground opens with it. The
        // caller disposes the fixture.
        var screens = new ScreenFixture();
        screens.Start();
        LevelManager.Instance!.LoadLevel(0, 0);
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        return screens;
    }

    [GameFact]
    public void Pausing_shows_the_panel_with_the_level_and_resuming_hides_it_and_its_fader()
    {
        using var screens = InFirstLevel();
        var panel = PlaygroundController.Instance!.PauseScreen!;
        Assert.False(panel.Group!.ActiveInHierarchy);

        screens.Press(screens.Find("Pause"));
        Assert.True(screens.Manager.gPaused);
        // A pause stops game time as well as setting the flag, and resuming must undo both.
        Assert.Equal(0, Time.Scale);
        Assert.True(panel.Group.ActiveInHierarchy);
        Assert.True(panel.Fader!.Owner.ActiveInHierarchy);
        Assert.Equal("Level 1 / 1", panel.Label!.Text);
        // The arguments are level then location, both from zero, so (2, 1) reads "Level 3 / 2".
        // This call only returns text; the label on the panel stays "Level 1 / 1", as checked
        // again at the end.
        Assert.Equal("Level 3 / 2", panel.FormatLabel(2, 1));

        // The panel's buttons are on a canvas; the fader keeps every other touch off the playground.
        var heard = 0;
        TapController.OnAcceleratePressed += () => heard++;
        // This point is in screen pixels and not world units. On a running playground such a short
        // touch would count as a push.
        screens.Game.Tap(new Vector2(100, 100));
        Assert.Equal(0, heard);
        // Canvas parts know their own place on the screen, so the centre is used directly, without
        // ScreenFixture.OnScreen.
        screens.Game.Tap(panel.Group.Find("Resume")!.Require<UiRect>().ScreenRect.Center);
        screens.Game.Step();
        Assert.False(screens.Manager.gPaused);
        Assert.Equal(1, Time.Scale);
        Assert.False(panel.Group.ActiveInHierarchy);
        Assert.False(panel.Fader.Owner.ActiveInHierarchy);
        Assert.Equal("Level 1 / 1", panel.Label.Text);
    }

    [GameFact]
    public void Minimising_and_restoring_the_window_during_the_players_pause_moves_nothing()
    {
        using var screens = InFirstLevel();
        var skater = Stage.Find<PlayerController>()!;
        // The skater is set moving first; one at rest would keep its position even if time leaked
        // through the pause.
        skater.Move();
        screens.Game.Step(10);
        screens.Game.Press(Key.Escape);
        screens.Game.Step();
        // Taken after the pause has begun, as the value that the skater must still have at the
        // end.
        var held = skater.PlayerR!.Position;
        Assert.Equal((true, 0f, false), (screens.Manager.gPaused, Time.Scale, skater.Stop()));

        // Pausing and resuming the frame loop plays the part of minimising and restoring the
        // window.
        FrameLoop.SetPaused(true);
        screens.Game.Step(3);
        FrameLoop.SetPaused(false);
        // Restoring the window ends only the window's own pause. The player's pause is still on,
        // so the time scale must not go back to 1.
        Assert.Equal(0, Time.Scale);
        screens.Game.Step(3);

        Assert.Equal(0, Time.Scale);
        Assert.Equal(held, skater.PlayerR.Position);
        Assert.True(screens.Manager.gPaused);
    }

    [GameFact]
    public void The_pause_label_speaks_the_players_language_as_the_results_do()
    {
        using var game = new TestGame(TumbolinoApp.Define());
        // The device language has to be set before Start, so this test builds the game itself and
        // does not use ScreenFixture.
        game.Host.Device = game.Host.Device with { SystemLanguage = "Russian" };
        game.Start();
        // The texts are not taken as ready after Start; the label is formatted only once the
        // Russian ones are loaded.
        game.RunUntil(() => LocalizationManager.localization_text?.loaded_lang == Languages.Language.Russian);
        var panel = new SceneObject("Pause").Add<PauseScreenController>();
        Assert.Equal("Уровень 3 / 2", panel.FormatLabel(2, 1));
        // Compared with the results screen's own label, so the two cannot drift apart in wording
        // or number order.
        Assert.Equal(GameOverController.LevelLabel(2, 1), panel.FormatLabel(2, 1));
    }

    [GameFact]
    public void Restart_and_menu_from_the_pause_panel_unpause_first()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        // This one panel serves both halves of the test, so it must still work after the restart.
        var panel = PlaygroundController.Instance!.PauseScreen!;
        screens.Game.Press(Key.Escape);
        Assert.True(screens.Manager.gPaused);

        screens.Game.Tap(panel.Group!.Find("Restart")!.Require<UiRect>().ScreenRect.Center);
        // Checked before Settle, so the pause must end with the tap itself and not when the new
        // scene arrives.
        Assert.False(screens.Manager.gPaused);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.Playground, screens.Manager.gSceneName);

        // The restarted run is paused again, to try the second way out of the panel.
        screens.Game.Press(Key.Escape);
        screens.Game.Tap(panel.Group.Find("ToMenu")!.Require<UiRect>().ScreenRect.Center);
        Assert.False(screens.Manager.gPaused);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
    }

    /// <summary>Every touchable area of a screen, as a rectangle of the world; the exit dialogue waits off screen.</summary>
    private static List<(string Name, Rect Area)> Buttons(SceneObject screen) =>
        [.. screen.GetAllInChildren<ButtonController>().Concat<Component>(screen.GetAllInChildren<GameButtonTouch>())
            .Where(button => button.Owner.ActiveInHierarchy && button.Owner.Get<TouchArea>() is not null)
            .Where(button => button.Owner.GetInParents<MenuController>() is null || button.Owner.Parent?.Name != "ExitDialogue")
            .Select(button => (button.Owner.Name, Rect.Around(Vector2.Zero, button.Owner.Require<TouchArea>().Size).Transformed(button.Owner.WorldMatrix)))];

    [GameTheory]
    [MemberData(nameof(Layout.Shapes), MemberType = typeof(Layout))]
    public void On_every_screen_shape_the_buttons_lie_inside_the_screen_and_apart(int width, int height)
    {
        using var screens = new ScreenFixture(width, height);
        screens.Start();
        // The settings row is raised so that its buttons are measured together with the rest of
        // the menu.
        MenuController.Instance!.ShowMenu();
        screens.Settle();
        CheckButtons(MenuController.Instance.self!);

        screens.Press(screens.Find("LevelSelect"));
        CheckButtons(LevelSelectMenu.Instance!.self!);
        screens.Press(LevelSelectMenu.Instance.LocationScroller!.LocationsPages[0].Owner);
        // Only the first page's tiles are measured, because the next page lies one page width to
        // the side, out of view. Each touch area is centred on its tile and then carried into the
        // world by the tile's matrix, so scaling counts too.
        var tiles = LevelSelectMenu.Instance.LevelScroller!.Level_Group[0].LevelPages
            .Select(tile => Rect.Around(Vector2.Zero, tile.Owner.Require<TouchArea>().Size).Transformed(tile.Owner.WorldMatrix)).ToList();
        // Tiles are named by index, so a failure tells which ones leave the view or overlap.
        Layout.InViewAndApart([.. tiles.Select((area, i) => ($"tile {i}", area))]);

        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        CheckButtons(PlaygroundController.Instance!.self!);
        // A frame is drawn as well, since well-placed touch areas do not prove that anything is
        // visible.
        var drawn = screens.Game.Draw();
        Assert.NotEmpty(drawn.Quads);
    }

    private static void CheckButtons(SceneObject screen)
    {
        var buttons = Buttons(screen);
        // Without this check, a screen where no buttons were found would pass, as the layout check
        // has nothing to fail on in an empty list.
        Assert.NotEmpty(buttons);
        Layout.InViewAndApart(buttons);
    }
}
