/*
 * Checks the helpers that build UI from code: windows, texts, buttons, rows, toggles, scroll areas
 * and input fields. A test starts a game, calls Window for a canvas with one window and hangs
 * elements under the window's baseTran. Sizes are handed over in canvas units, but ScreenRect is
 * in pixels with y growing upwards, so expected numbers are 1.2 times the given ones. Taps, drags
 * and typing go through the test game as a player's input would.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class CanvasConstructorTests
{
    /// <summary>A window on a new overlay canvas; at the test screen's 1280 x 720 the canvas draws 1.2 pixels a unit.</summary>
    private static CanvasConstructor Window()
    {
        var canvas = CanvasConstructor.CreateCanvas("Canvas", CanvasMode.ScreenOverlay, out var rect);
        Assert.Same(canvas.Rect, rect);
        return new CanvasConstructor("Window", rect);
    }

    /// <summary>
    /// Pixels per canvas unit: the 1280 x 720 screen is 1066.67 x 600 units. The other tests have
    /// the factor already worked into their numbers, so a change here must be carried over to them.
    /// </summary>
    private const float Scale = 1.2f;

    private static UiRect RectOf(Component component) => component.Owner.Require<UiRect>();

    /// <summary>
    /// Rounded to hundredths, because 1.2 has no exact float and the rects are compared for
    /// equality.
    /// </summary>
    private static Rect Round(Rect rect) =>
        new(MathF.Round(rect.X, 2), MathF.Round(rect.Y, 2), MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2));

    [GameFact]
    public void A_window_fills_its_canvas_and_elements_keep_the_anchors_position_size_and_pivot_they_are_given()
    {
        using var game = new TestGame().Start();
        var window = Window();
        Assert.Equal(new Rect(0, 0, 1280, 720), window.baseTran.ScreenRect);
        Assert.Equal(CanvasScaling.Expand, window.baseTran.Canvas!.Scaling);

        // Anchored to the bottom middle, 100 wide and 50 high, its bottom right corner 10 units left of and 20 above that point.
        var box = CanvasConstructor.AddObject("Box", window.baseTran, 0.5f, 0, 0.5f, 0, new Rect(-10, 20, 100, 50), 1, 0, out var rect);
        Assert.Equal(("Box", window.baseObject), (box.Name, box.Parent));
        // The anchor is at pixel 640, 0. The right edge lies 10 units, or 12 pixels, left of it at
        // 628, and a width of 120 puts the left edge at 508; 20 units up are 24 pixels.
        Assert.Equal(new Rect(508, 24, 120, 60), Round(rect.ScreenRect));

        var text = CanvasConstructor.AddText(rect, Vector2.Zero, Vector2.One, 10);
        Assert.Equal(("Text", Color.Black, Align.MiddleCenter, true), (text.Owner.Name, text.Color, text.Alignment, text.BestFit));
        // The text is stretched over the box and the last argument adds 10 units of height: 12
        // pixels, 6 below and 6 above, so y goes from 24 to 18 and the height from 60 to 72. The
        // width stays.
        Assert.Equal(new Rect(508, 18, 120, 72), Round(RectOf(text).ScreenRect));
    }

    [GameFact]
    public void Texts_are_set_in_the_built_in_font_which_is_loaded_for_the_first_text_and_kept()
    {
        using var game = new TestGame().Start();
        var window = Window();
        // Building a canvas and a window loads no font; the first text does.
        Assert.Null(CanvasConstructor.defaultFont);

        var first = CanvasConstructor.AddText(window.baseTran, Vector2.Zero, Vector2.One);
        var font = CanvasConstructor.defaultFont;
        // Gives the drawing a run of text to look for at the end.
        first.Text = "Hello";
        var button = CanvasConstructor.AddButton(window.baseTran, "Go", () => { });

        Assert.Equal(Font.BuiltInName, font?.Name);
        Assert.Equal(Path.Combine(Repository.BuiltContent, "font", "Nunito-Bold.ttf"), Path.GetFullPath(font!.Path));
        Assert.Same(font, CanvasConstructor.defaultFont);
        // The same object, so the button's label did not load the font again.
        Assert.Same(font, button.Owner.GetInChildren<Label>()!.Font);
        Assert.Contains(game.Draw().Texts, run => run.Text == "Hello" && ReferenceEquals(run.Font, font));
    }

    [GameFact]
    public void A_row_lays_out_buttons_with_gaps_and_margins_and_a_tapped_button_calls_its_action()
    {
        using var game = new TestGame().Start();
        var row = CanvasConstructor.AddHorizontal(Window().baseTran);
        // The height of 56 units is 3 + 50 + 3, which leaves the buttons 60 pixels.
        row.Anchored(Align.LowerLeft, new Vector2(213, 56));
        var taps = new List<string>();
        var first = CanvasConstructor.AddButton(row, "One", () => taps.Add("one"));
        var second = CanvasConstructor.AddButton(row, "Two", () => taps.Add("two"));

        // 213 units share out as 3 + 100 + 7 + 100 + 3; the canvas draws 1.2 pixels a unit.
        Assert.Equal(("Horizontal", "Button"), (row.Owner.Name, first.Owner.Name));
        Assert.Equal(new Rect(3.6f, 3.6f, 120, 60), Round(RectOf(first).ScreenRect));
        // The second button starts after 3 + 100 + 7 = 110 units, which is 132 pixels.
        Assert.Equal(new Rect(132, 3.6f, 120, 60), Round(RectOf(second).ScreenRect));
        Assert.Equal("Two", second.Owner.GetInChildren<Label>()!.Text);

        game.Tap(RectOf(second).ScreenRect.Center);
        Assert.Equal(["two"], taps);
        Assert.Equal("Vertical", CanvasConstructor.AddVertical(row).Owner.Name);
    }

    [GameFact]
    public void A_toggle_shows_its_first_state_without_calling_back_and_a_tap_moves_and_recolours_its_flag_and_calls_once()
    {
        using var game = new TestGame().Start();
        var heard = new List<bool>();
        // The callback adds each reported state to the list, so its length shows how often it was
        // called.
        var toggle = CanvasConstructor.AddToggle(Window().baseTran, "Music", true, (_, isOn) => heard.Add(isOn));
        var area = RectOf(toggle).Anchored(Align.MiddleCenter, new Vector2(200, 50));
        var flag = (Image)toggle.TargetGraphic!;
        Assert.Equal(("Toggle", "Flag", SelectableTransition.None), (toggle.Owner.Name, flag.Owner.Name, toggle.Transition));
        Assert.Equal("Music", toggle.Owner.GetInChildren<Label>()!.Text);

        Assert.True(toggle.IsOn);
        Assert.Equal(CanvasConstructor.ChangeToggle.OnColor, flag.Color);
        // The flag covers half of the toggle: the left half when on, and the right half, starting
        // at the centre, when off.
        Assert.Equal(area.ScreenRect with { Width = area.ScreenRect.Width / 2 }, flag.Rect.ScreenRect);
        Assert.Empty(heard);

        // The offset is in pixels. The toggle is 240 wide, so this hits its left half, where the
        // flag lies, and the tap still gets through to the toggle.
        game.Tap(area.ScreenRect.Center + new Vector2(-50, 0));
        Assert.False(toggle.IsOn);
        Assert.Equal(CanvasConstructor.ChangeToggle.OffColor, flag.Color);
        Assert.Equal(area.ScreenRect.Center.X, flag.Rect.ScreenRect.X, 3);
        Assert.Equal([false], heard);
    }

    [GameFact]
    public void A_rect_view_hangs_its_content_from_its_top_edge_and_scrolls_it_up_and_down_only()
    {
        using var game = new TestGame().Start();
        // The returned rect is the content, where a caller puts elements; view is the window it is
        // seen through. 500 units of content in a view 200 units high leave 300 to scroll.
        var content = CanvasConstructor.AddRectView(Window().baseTran, 500, out var view);
        view.Anchored(Align.MiddleCenter, new Vector2(300, 200));
        var scroll = view.Owner.Require<ScrollView>();
        Assert.Equal(("RectView", "Content", view.Owner), (view.Owner.Name, content.Owner.Name, content.Owner.Parent));
        Assert.Equal((content, view, false, true), (scroll.Content, scroll.Viewport, scroll.Horizontal, scroll.Vertical));
        Assert.NotNull(view.Owner.Get<Mask>());

        Assert.Equal(500 * Scale, content.ScreenRect.Height, 3);
        Assert.Equal(view.ScreenRect.Top, content.ScreenRect.Top, 3);
        Assert.Equal(view.ScreenRect.Width, content.ScreenRect.Width, 3);

        var start = content.ScreenRect;
        // Dragged sideways as well as up, to show that the sideways part is ignored.
        game.Drag(view.ScreenRect.Center, view.ScreenRect.Center + new Vector2(80, 60), frames: 6);
        game.Step();
        Assert.Equal(start.X, content.ScreenRect.X, 3);
        // Tests the direction alone, so it does not depend on how far a drag carries the content.
        Assert.True(content.ScreenRect.Top > start.Top);
    }

    [GameFact]
    public void An_input_field_takes_typed_text_and_shows_tags_as_they_are()
    {
        using var game = new TestGame().Start();
        var field = CanvasConstructor.AddInputField(Window().baseTran);
        RectOf(field).Anchored(Align.MiddleCenter, new Vector2(300, 60));
        Assert.Equal(("InputField", SelectableTransition.None), (field.Owner.Name, field.Transition));
        Assert.Equal("Text", field.TextComponent!.Owner.Name);

        // The field takes typed text once it has been tapped.
        game.Tap(RectOf(field).ScreenRect.Center);
        game.Type("<b>7</b>");
        Assert.Equal("<b>7</b>", field.Text);
        Assert.Equal("<b>7</b>", field.TextComponent.Text);
        // With rich text on, the label would take the tags as formatting instead of showing them.
        Assert.False(field.TextComponent.RichText);
    }
}
