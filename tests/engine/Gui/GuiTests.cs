namespace Tumbolino.Engine.Tests.Gui;

using Gui = Tumbolino.Engine.Gui;

/// <summary>Widgets asked for anew every frame: what they draw, and which touches they answer.</summary>
public class GuiTests
{
    // Areas from the top left of a 1280 x 720 screen; touches count from the bottom left.
    private static readonly Rect Upper = new(100, 100, 200, 100);
    private static readonly Rect Lower = new(100, 400, 200, 100);
    private static readonly Vector2 InUpper = new(200, 720 - 150);
    private static readonly Vector2 InLower = new(200, 720 - 450);

    [GameFact]
    public void A_button_clicks_once_when_a_finger_that_went_down_on_it_is_lifted_over_it()
    {
        using var game = new TestGame().Start();
        var panel = new SceneObject("panel").Add<Panel>();
        game.Step();

        game.Tap(InUpper);
        Assert.Equal(1, panel.UpperClicks);
        game.Step(3);
        Assert.Equal(1, panel.UpperClicks);

        // Down on one and up on the other, or dragged off and lifted outside: no click at all.
        game.Drag(InUpper, InLower);
        game.Drag(InLower, new Vector2(900, 100));
        game.Drag(new Vector2(900, 100), InUpper);
        Assert.Equal((1, 0), (panel.UpperClicks, panel.LowerClicks));

        // Dragged off and back before lifting still clicks.
        game.Drag(InLower, new Vector2(900, 100), frames: 2);
        Assert.Equal(0, panel.LowerClicks);
        game.Host.Input.TouchDown(InLower);
        game.Step();
        game.Host.Input.TouchMove(new Vector2(900, 100));
        game.Step();
        game.Host.Input.TouchMove(InLower);
        game.Step();
        game.Host.Input.TouchUp(InLower);
        game.Step();
        Assert.Equal(1, panel.LowerClicks);
    }

    [GameFact]
    public void Of_two_buttons_over_one_another_only_the_first_asked_for_takes_the_touch()
    {
        using var game = new TestGame().Start();
        var panel = new SceneObject("panel").Add(new Panel { LowerArea = Upper });
        game.Step();
        game.Tap(InUpper);
        Assert.Equal((1, 0), (panel.UpperClicks, panel.LowerClicks));
    }

    [GameFact]
    public void A_toggle_flips_on_a_click_and_a_slider_follows_its_finger_within_its_range()
    {
        using var game = new TestGame().Start();
        var panel = new SceneObject("panel").Add(new Panel { Toggles = true });
        game.Step();

        game.Tap(InUpper);
        Assert.True(panel.Ticked);
        game.Tap(InUpper);
        Assert.False(panel.Ticked);

        // The track spans x 100 to 300 for values 10 to 20; past its end the value stops at the top.
        game.Drag(InLower, new Vector2(150, InLower.Y), frames: 2);
        Assert.Equal(12.5f, panel.Value, 0.01f);
        game.Drag(InLower, new Vector2(1000, InLower.Y), frames: 2);
        Assert.Equal(20, panel.Value, 0.01f);

        // A finger that went down elsewhere does not move it.
        game.Drag(new Vector2(900, 100), new Vector2(150, InLower.Y), frames: 2);
        Assert.Equal(20, panel.Value, 0.01f);
    }

    [GameFact]
    public void Widgets_are_drawn_over_the_scene_in_the_frame_that_asks_for_them_and_vanish_when_none_is_asked_for()
    {
        using var game = new TestGame().Start();
        var panel = new SceneObject("panel").Add<Panel>();
        game.Step();

        Assert.Equal(["Button upper", "Button lower", "Label note"], Gui.Drawn.Select(widget => widget.Kind + " " + widget.Text));
        var drawn = game.Draw();
        Assert.Contains(drawn.Texts, text => text.Text == "upper");
        Assert.Contains(drawn.Texts, text => text.Text == "note");

        // The button's box fills its area, turned to screen pixels from the bottom left.
        Assert.Equal(new Rect(Upper.X, 720 - Upper.Y - Upper.Height, Upper.Width, Upper.Height), drawn.Quads[0].ScreenBounds);

        panel.Enabled = false;
        game.Step();
        Assert.Empty(Gui.Drawn);
        Assert.Empty(game.Draw().Texts);
    }

    /// <summary>A tool's overlay: two buttons and a note, or a toggle and a slider.</summary>
    private sealed class Panel : Component
    {
        public Rect LowerArea = Lower;
        public bool Toggles;

        public int UpperClicks { get; private set; }

        public int LowerClicks { get; private set; }

        public bool Ticked { get; private set; }

        public float Value { get; private set; } = 10;

        protected override void OnUpdate()
        {
            if (Toggles)
            {
                Ticked = Gui.Toggle(Upper, Ticked, "tick");
                Value = Gui.HorizontalSlider(Lower, Value, 10, 20);
                return;
            }
            if (Gui.Button(Upper, "upper"))
                UpperClicks++;
            if (Gui.Button(LowerArea, "lower"))
                LowerClicks++;
            Gui.Label(new Rect(400, 100, 200, 40), "note");
        }
    }
}
