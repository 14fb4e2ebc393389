using static ScreenParts;
using Kind = ButtonController.Button;

/// <summary>
/// The playground's controls, fixed to the screen: the touch area that taps and swipes, the pause button, the push and
/// jump buttons in both arrangements, the keys, and the pause panel. The level, the skater and the HUD join them here.
/// They are laid out in the playground's frame (<see cref="PlaygroundView"/>), whose camera stands further back than a
/// menu's, so every measure is in design units and grows with the view; the panels, laid out like a menu, grow with it.
/// </summary>
public static class PlaygroundScreen
{
    private const float CornerInset = 1.2f;
    private const float GameButtonInset = 1.7f;
    private const float GameButtonScale = 1.15f;
    private const float ButtonDepth = -1;

    // In front of every button of the screen, so that the locker takes each touch first while it shows.
    private const float LockerDepth = -5;

    public static PlaygroundController Build()
    {
        var screen = new SceneObject("Playground");
        var playground = screen.Add(new PlaygroundController { self = screen });
        screen.Add<KeyboardController>();

        var controls = new SceneObject("Controls", screen);
        controls.Add<CameraAnchor>();
        var tapArea = new SceneObject("TapArea", controls);
        Area(tapArea, new Vector2(4 * View.Width, 2 * View.Height));
        tapArea.Add<TapController>();

        var (pauseX, pauseY) = (View.Right - CornerInset * Unit, View.Top - CornerInset * Unit);
        Button(controls, Kind.Pause, "orange", "pause", pauseX, pauseY, DrawOrder.Hud, Unit).Owner.LocalPosition = new Vector3(pauseX, pauseY, ButtonDepth);
        controls.Add(new GameButton
        {
            normal_btns = GameButtons(controls, "Normal", swapped: false),
            swapped_btns = GameButtons(controls, "Swapped", swapped: true),
        });

        playground.TopUI = HudBar.Build(controls);
        playground.TopUI.Add<TopBarBelowBanner>();
        var panels = new SceneObject("Panels", controls).Scaled(PlaygroundView.MenuScale);
        ResultsScreen.Build(panels);
        playground.PauseScreen = PausePanel.Build(panels);
        playground.ButtonLocker = Locker(controls);
        return playground;
    }

    private static Rect View => PlaygroundView.View;

    private static float Unit => PlaygroundView.Scale;

    /// <summary>Covers the screen while the run returns to a checkpoint, so that no button or tap reaches the level.</summary>
    private static SceneObject Locker(SceneObject controls)
    {
        var locker = new SceneObject("ButtonLocker", controls).At(0, 0, LockerDepth);
        Area(locker, new Vector2(4 * View.Width, 2 * View.Height));
        locker.Add<ButtonLocker>();
        locker.Active = false;
        return locker;
    }

    /// <summary>Push at the right and jump at the left, or the other way round.</summary>
    private static SceneObject GameButtons(SceneObject controls, string name, bool swapped)
    {
        var group = new SceneObject(name, controls);
        var (left, right) = (View.X + GameButtonInset * Unit, View.Right - GameButtonInset * Unit);
        GameButtonAt(group, jump: false, swapped ? left : right, "green", "push");
        GameButtonAt(group, jump: true, swapped ? right : left, "blue", "jump");
        return group;
    }

    private static void GameButtonAt(SceneObject group, bool jump, float x, string colour, string icon)
    {
        var button = new SceneObject(icon, group).At(x, View.Y + GameButtonInset * Unit, ButtonDepth).Scaled(GameButtonScale * Unit);
        button.Add(new SpriteRenderer { Sprite = Art.Sprite($"ui/button/{colour}-up"), SortingOrder = DrawOrder.Hud });
        Picture(button, $"ui/icon/{icon}", 0, 0.05f, DrawOrder.Hud + 1, IconScale);
        Area(button, new Vector2(ButtonSize));
        button.Add(new GameButtonTouch { jump = jump });
    }
}
