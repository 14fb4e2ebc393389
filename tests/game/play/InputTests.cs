/*
 * Checks how touches, on-screen buttons and keys turn into push and jump events, and how menu
 * buttons react to a finger, store switches and open links. The playground tests start from
 * OnPlayground, which gives a running game and a list that the input events write to; a test sends
 * input, lets the game step, and compares the list in order. Positions are in world units and go
 * through ScreenFixture.OnScreen to become touch points. Input sent straight to the host needs a
 * Step before its effect is asserted. The button tests use the menu scene instead and look at
 * sprites, preferences and the scene manager.
 */
namespace Tumbolino.Game.Tests;

public class InputTests
{
    /// <summary>
    /// Handlers are attached only after the transition has settled, so the list starts empty when
    /// the test begins. Each source writes its own text, which lets a test tell a tap from a game
    /// button or a key with the same effect. The caller must dispose the returned fixture.
    /// </summary>
    private static (ScreenFixture Screens, List<string> Heard) OnPlayground()
    {
        var screens = new ScreenFixture();
        screens.Start();
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        var heard = new List<string>();
        TapController.OnAcceleratePressed += () => heard.Add("tap push");
        TapController.OnJumpPressed += () => heard.Add("tap jump");
        GameButton.OnAcceleratePressed += () => heard.Add("button push");
        GameButton.OnJumpPressed += () => heard.Add("button jump");
        KeyboardController.OnAcceleratePressed += () => heard.Add("key push");
        KeyboardController.OnJumpPressed += () => heard.Add("key jump");
        return (screens, heard);
    }

    /// <summary>A drag from the middle of the screen by a distance in world units, over some frames.</summary>
    private static void Swipe(ScreenFixture screens, Vector2 travel, int frames = 6)
    {
        // A travel of (0, 0.6) from here ends at (0, 1.6), so the travel alone decides what the
        // touch means.
        var from = new Vector2(0, 1);
        screens.Game.Drag(ScreenFixture.OnScreen(from), ScreenFixture.OnScreen(from + travel), frames);
    }

    /// <summary>
    /// The cases close in on the limit: 0.5 upward is still a tap and 0.6 is a jump. A slanted
    /// (0.3, -0.3) is about 0.42 long and stays a tap, while (0.45, 0.55) is about 0.71 long, more
    /// up than sideways, and jumps. The same 0.6 downward or sideways raises no event.
    /// </summary>
    [GameTheory]
    [InlineData(0, 0, "tap push")]
    [InlineData(0, 0.5f, "tap push")]
    [InlineData(0.3f, -0.3f, "tap push")]
    [InlineData(0, 0.6f, "tap jump")]
    [InlineData(0.45f, 0.55f, "tap jump")]
    [InlineData(0, -0.6f, "")]
    [InlineData(0.6f, 0, "")]
    public void A_short_touch_pushes_an_upward_swipe_jumps_and_other_swipes_do_nothing(float x, float y, string expected)
    {
        var (screens, heard) = OnPlayground();
        using var _ = screens;
        Swipe(screens, new Vector2(x, y));
        // The whole list is compared, so a touch that raised both a push and a jump would fail
        // too.
        Assert.Equal(expected == "" ? [] : [expected], heard);
    }

    [GameFact]
    public void The_fingers_movement_is_followed_while_it_drags_and_is_nothing_once_it_lifts()
    {
        using var screens = OnPlayground().Screens;
        var input = InputManager.Instance!;
        var from = ScreenFixture.OnScreen(new Vector2(0, 1));
        screens.Game.Host.Input.TouchDown(from);
        screens.Game.Step();
        screens.Game.Host.Input.TouchMove(ScreenFixture.OnScreen(new Vector2(0.5f, 1)));
        screens.Game.Step();
        // The finger went from x 0 to x 0.5 within one frame, and the delta is in world units, not
        // pixels.
        Assert.Equal(0.5f, input.GetDeltaPosition().X, 1e-3f);

        // Lifting at a new place still counts as movement: from 0.5 to 0.8 gives 0.3 for this
        // frame, not the 0.8 of the whole drag.
        screens.Game.Host.Input.TouchUp(ScreenFixture.OnScreen(new Vector2(0.8f, 1)));
        screens.Game.Step();
        Assert.Equal(0.3f, input.GetDeltaPosition().X, 1e-3f);
        // A further frame without a finger clears the delta, while the touch position keeps the
        // last point, 0.8.
        screens.Game.Step();
        Assert.Equal(Vector2.Zero, input.GetDeltaPosition());
        Assert.Equal(0.8f, input.GetTouchPosition().X, 1e-3f);
    }

    [GameFact]
    public void A_touch_held_twenty_seconds_is_no_tap()
    {
        var (screens, heard) = OnPlayground();
        using var _ = screens;
        var point = ScreenFixture.OnScreen(new Vector2(0, 1));
        screens.Game.Host.Input.TouchDown(point);
        // The finger goes down and up at the same point, so the time held is the only thing that
        // sets this apart from a touch that pushes.
        screens.Game.Run(20);
        screens.Game.Host.Input.TouchUp(point);
        screens.Game.Step();
        Assert.Empty(heard);
    }

    [GameFact]
    public void The_game_buttons_act_on_the_way_down_and_swap_sides_with_the_switch()
    {
        var (screens, heard) = OnPlayground();
        using var _ = screens;
        var normal = screens.Find("Normal");
        var push = normal.Find("push")!.Position.XY;
        Assert.True(push.X > 0);

        // No lift is sent here, so the event must come from the press itself.
        screens.Game.Host.Input.TouchDown(ScreenFixture.OnScreen(push));
        screens.Game.Step();
        Assert.Equal(["button push"], heard);

        // A second finger on the jump button works while the first still holds push.
        screens.Game.Host.Input.TouchDown(ScreenFixture.OnScreen(normal.Find("jump")!.Position.XY), finger: 1);
        screens.Game.Step();
        Assert.Equal(["button push", "button jump"], heard);

        // The arrangement is shown again by hand after the setting changes. The normal set is then
        // hidden, and push moves from the right half, x above 0, to the left.
        PlaygroundController.Instance!.SwapControls = true;
        screens.Find("Controls").Require<GameButton>().ShowArrangement();
        Assert.False(normal.ActiveInHierarchy);
        Assert.True(screens.Find("Swapped").Find("push")!.Position.X < 0);
    }

    [GameFact]
    public void Keys_push_and_jump_only_while_the_game_runs()
    {
        var (screens, heard) = OnPlayground();
        using var _ = screens;
        // Six keys give five entries: Right and D push, Space, Up and W jump, and Left adds
        // nothing.
        foreach (var key in new[] { Key.Right, Key.D, Key.Space, Key.Up, Key.W, Key.Left })
            screens.Game.Press(key);
        Assert.Equal(["key push", "key push", "key jump", "key jump", "key jump"], heard);

        heard.Clear();
        PlaygroundController.Instance!.PauseTrigger();
        screens.Game.Press(Key.Space);
        // The second call resumes the game, so it is the move to the menu, not the pause, that
        // must silence the Right key below.
        PlaygroundController.Instance.PauseTrigger();
        screens.Manager.LayoutTransition(GameManager.Scenes.Menu);
        screens.Game.Press(Key.Right);
        Assert.Empty(heard);
    }

    [GameFact]
    public void A_button_released_off_it_is_not_pressed_and_one_that_slides_back_on_shows_down_again()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var play = screens.Find("LevelSelect");
        var face = play.Require<SpriteRenderer>();
        // The resting sprite is read before any touch, since the same renderer shows the pressed
        // one later.
        var (up, down) = (face.Sprite, play.Require<ButtonController>().sprites[1]);
        var (on, off) = (ScreenFixture.OnScreen(play.Position.XY), ScreenFixture.OnScreen(play.Position.XY + new Vector2(3, 0)));
        var input = screens.Game.Host.Input;

        input.TouchDown(on);
        screens.Game.Step();
        Assert.Same(down, face.Sprite);
        input.TouchMove(off);
        screens.Game.Step();
        Assert.Same(up, face.Sprite);
        input.TouchMove(on);
        screens.Game.Step();
        Assert.Same(down, face.Sprite);
        input.TouchMove(off);
        screens.Game.Step();
        // The finger lifts three units to the side of the button, so no scene load may begin.
        input.TouchUp(off);
        screens.Game.Step();
        Assert.Same(up, face.Sprite);
        Assert.False(screens.Manager.gLoading);

        // A plain tap on the same button does start loading, which proves that the check before
        // did not pass on a dead button.
        screens.Tap(play);
        Assert.True(screens.Manager.gLoading);
    }

    [GameFact]
    public void The_switches_flip_store_and_show_their_state()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        screens.Press(screens.Find("Settings"));
        var vibro = screens.Find("Vibro").Require<ButtonController>();
        var swap = screens.Find("SwapControls").Require<ButtonController>();
        // The two switches start in opposite states, so one tap on each covers both directions.
        Assert.True(vibro.is_enabled);
        Assert.False(swap.is_enabled);

        // Sounds started so far, including those from opening the settings, are skipped in the
        // count below.
        var clicks = screens.Game.Host.Audio.Started.Count;
        screens.Tap(vibro.Owner);
        screens.Tap(swap.Owner);

        // A switch clicks once; only the kinds that leave or pause the run click twice.
        Assert.Equal(2, screens.Game.Host.Audio.Started.Skip(clicks).Count(name => name == "Button - Click"));
        Assert.False(PlaygroundController.Instance!.VibroEnabled);
        Assert.True(PlaygroundController.Instance.SwapControls);
        // The default of -1 is neither stored state, so a key that was never written fails here.
        Assert.Equal(0, Preferences.GetInt(ButtonController.VibroEnabledKey, -1));
        Assert.Equal(1, Preferences.GetInt(ButtonController.SwapControlsKey, -1));
        Assert.False(Qor.Vibration.IsEnabled());
        // A switch that is on shows sprite 0, and one that is off shows sprite 2.
        Assert.Same(swap.sprites[0], swap.Owner.Require<SpriteRenderer>().Sprite);
        Assert.Same(vibro.sprites[2], vibro.Owner.Require<SpriteRenderer>().Sprite);
    }

    [GameFact]
    public void Restart_does_nothing_away_from_the_playground()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        // The button is built by hand in the menu scene and pressed by a direct call, so no touch
        // is involved.
        var restart = new SceneObject("restart").Add(new ButtonController { type = ButtonController.Button.Restart });
        restart.OnButtonPress();
        Assert.False(screens.Manager.gLoading);
        Assert.Equal(GameManager.Scenes.Menu, screens.Manager.gSceneName);
    }

    [GameFact]
    public void More_games_before_any_promo_set_opens_the_store_search_with_an_empty_publisher()
    {
        using var screens = new ScreenFixture();
        screens.Start();
        var button = new SceneObject("more").Add(new ButtonController { type = ButtonController.Button.MoreGames });

        button.OnButtonPress();

        // Single also fails when the press opens no link or more than one.
        Assert.Equal("market://search?q=pub:", screens.Game.Host.OpenedLinks.Single().OriginalString);
    }
}
