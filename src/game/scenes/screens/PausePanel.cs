/*
 * Builds the pause panel's object tree once, hidden, under the parent that the caller passes, and
 * returns the controller that holds the parts to show. Build lays out the canvas, fader, board and
 * label, and calls AddButton for each button on the board. Sizes and offsets are in canvas units,
 * measured from the middle of the parent, and the root's scale turns them into world units.
 */
using Kind = ButtonController.Button;

/// <summary>
/// The pause panel: a dimming fader over the whole screen, and a board with the level's name and the resume, restart
/// and menu buttons. It lies on a canvas in the world, so that the screen fade can still cover it.
/// </summary>
public static class PausePanel
{
    /// <summary>World units per canvas unit: the canvas is a thousand units high.</summary>
    private const float CanvasUnit = 0.01f;
    private const float FaderAlpha = 0.55f;

    private static readonly Vector2 BoardSize = new(820, 560);
    private static readonly Vector2 LabelSize = new(700, 110);
    private const float LabelHeight = 150;
    private const float LabelFontSize = 72;
    private const float ButtonSide = 210;
    /// <summary>
    /// Measured from centre to centre: 250 less a side of 210 leaves 40 units between buttons, and
    /// the outer edges at 250 + 105 = 355 stay within the board's half width of 410.
    /// </summary>
    private const float ButtonGap = 250;
    private const float ButtonHeight = -80;
    private const float IconShare = 0.85f;

    public static PauseScreenController Build(SceneObject controls)
    {
        var root = new SceneObject("PausePanel", controls).Scaled(CanvasUnit);
        var canvas = root.Add(new Canvas { Mode = CanvasMode.World, SortingOrder = DrawOrder.Panels });
        // Dividing by the unit cancels the root's scale, so a view 10 high gives 1000 canvas units
        // that again span 10.
        canvas.Rect.SizeDelta = ScreenExtent.View.Size / CanvasUnit;

        var fader = new SceneObject("Fader", root);
        fader.Add<UiRect>().Stretched();
        var dim = fader.Add(new Image { Color = new Color(0, 0, 0, FaderAlpha) });

        var group = new SceneObject("Group", root);
        group.Add<UiRect>().Stretched();
        var board = new SceneObject("Board", group);
        board.Add<UiRect>().Anchored(Align.MiddleCenter, BoardSize);
        board.Add(new Image { Sprite = Art.Sprite("ui/panel/board"), Type = ImageType.Sliced });

        var label = new SceneObject("Label", board);
        label.Add<UiRect>().Anchored(Align.MiddleCenter, LabelSize, new Vector2(0, LabelHeight));
        var text = label.Add(new Label { FontSize = LabelFontSize, Alignment = Align.MiddleCenter, Color = ScreenParts.Ink, Bold = true });

        AddButton(board, Kind.Resume, "green", "play", -ButtonGap);
        AddButton(board, Kind.Restart, "orange", "restart", 0);
        AddButton(board, Kind.ToMenu, "blue", "menu", ButtonGap);

        var panel = root.Add(new PauseScreenController { Group = group, Fader = dim, Label = text, UI_canvas = canvas });
        // The fader is the group's sibling, not its child, so each is switched off separately,
        // while the root with the controller stays active.
        group.Active = false;
        fader.Active = false;
        return panel;
    }

    private static void AddButton(SceneObject board, Kind kind, string colour, string icon, float x)
    {
        var button = new SceneObject(kind.ToString(), board);
        button.Add<UiRect>().Anchored(Align.MiddleCenter, new Vector2(ButtonSide), new Vector2(x, ButtonHeight));
        var up = Art.Sprite($"ui/button/{colour}-up");
        button.Add(new Image { Sprite = up });
        button.Add<Button>();
        button.Add(new ButtonController { type = kind, use_canvas = true, click_sound = SceneSounds.Click, sprites = [up, Art.Sprite($"ui/button/{colour}-down")] });

        var picture = new SceneObject("Icon", button);
        picture.Add<UiRect>().Anchored(Align.MiddleCenter, new Vector2(ButtonSide * IconShare));
        // The icon lies over the button's own image, so it must not catch the touches meant for
        // the button.
        picture.Add(new Image { Sprite = Art.Sprite($"ui/icon/{icon}"), RaycastTarget = false });
    }
}
