/*
 * Drives a text field through a simulated game to check which characters it takes, what its label
 * shows, when editing ends and where the caret is drawn. Each test starts a TestGame, then builds
 * one field in the bottom left corner of an overlay canvas. A tap at (150, 30) has to come before
 * any typing, because a field without focus ignores it.
 */
using static Tumbolino.Engine.Tests.UI.UiFixture;

namespace Tumbolino.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The label only shows text; the image under it gives the field its 300 by 60 area for taps.
    /// Rich text is off so that typed tags appear as plain characters. A limit of 0 means no limit.
    /// </summary>
    private static InputField Build(ContentType type, int limit = 0)
    {
        var image = ImageBox(OverlayCanvas().Owner, 0, 0, 300, 60, "InputField");
        var label = new SceneObject("Text", image.Owner).Add(new UiRect()).Stretched().Owner.Add(new Label { RichText = false });
        return image.Owner.Add(new InputField { TextComponent = label, ContentType = type, CharacterLimit = limit });
    }

    [GameFact]
    public void A_tapped_field_takes_typed_digits_up_to_its_limit_and_masks_a_pin()
    {
        using var game = new TestGame().Start();
        var field = Build(ContentType.Pin, limit: 4);
        var changes = new List<string>();
        field.ValueChanged += changes.Add;

        game.Type("12");
        Assert.Equal("", field.Text);

        game.Tap(new Vector2(150, 30));
        // Each Type call that alters the text raises one change with the whole result: "1a2 3"
        // gives 123, then only the 4 of "456" fits, and the backspace removes it.
        game.Type("1a2 3");
        game.Type("456");
        game.Type("\b");

        Assert.Equal("123", field.Text);
        Assert.Equal("***", field.TextComponent!.Text);
        Assert.Equal(["123", "1234", "123"], changes);
    }

    [GameTheory]
    [InlineData(ContentType.Standard, "a <b>1</b>", "a <b>1</b>")]
    [InlineData(ContentType.Password, "a b", "***")]
    [InlineData(ContentType.Digits, "a1b2", "12")]
    public void The_content_type_decides_what_is_taken_and_shown(ContentType type, string typed, string shown)
    {
        using var game = new TestGame().Start();
        var field = Build(type);

        game.Tap(new Vector2(150, 30));
        game.Type(typed);

        Assert.Equal(shown, field.TextComponent!.Text);
    }

    [GameFact]
    public void Enter_or_a_touch_elsewhere_ends_the_editing_once()
    {
        using var game = new TestGame().Start();
        var field = Build(ContentType.Standard);
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        game.Tap(new Vector2(150, 30));
        // The return ends the editing in mid-input, so the 9 behind it is dropped.
        game.Type("7352\r9");
        Assert.False(field.IsFocused);
        game.Tap(new Vector2(150, 30));
        game.Type("0");
        game.Press(Key.Enter);
        game.Tap(new Vector2(150, 30));
        game.Tap(new Vector2(600, 600));
        // Focus is already gone here, so this tap must not raise a third "73520".
        game.Tap(new Vector2(600, 600));

        Assert.Equal(["7352", "73520", "73520"], ended);
        Assert.Equal("73520", field.Text);
    }

    [GameFact]
    public void A_focused_field_draws_a_blinking_caret_after_its_text()
    {
        using var game = new TestGame().Start();
        var field = Build(ContentType.Standard);
        field.TextComponent!.FontSize = 20;

        Assert.Single(game.Draw().Quads);
        game.Tap(new Vector2(150, 30));
        game.Type("ab");

        // The caret is drawn last. Two letters of 0.55 em at size 20 are 22 wide, which puts it at
        // x = 22.
        var caret = game.Draw().Quads[^1].ScreenBounds;
        Assert.Equal((22f, 2f), (MathF.Round(caret.X, 2), MathF.Round(caret.Width, 2)));
        game.Run(0.53f);
        Assert.Single(game.Draw().Quads);
    }
}
