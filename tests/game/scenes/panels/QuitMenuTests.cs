/*
 * Checks that Escape asks whether to quit, and that the key goes to whatever lies on top. Start
 * builds an app with just the warning panel's template and one quit menu; the tests then press
 * Escape or tap, and read the current panel from the static WarningPanel.agent and the outcome
 * from the host's quit request.
 */
using Qor;
using Qor.Localization;

namespace Tumbolino.Game.Tests;

public class QuitMenuTests
{
    private static TestGame Start()
    {
        var game = new TestGame(new AppDefinition { Resources = { [WarningPanel.TemplateName] = WarningPanelTemplate.Create } }).Start();
        new SceneObject("quit").Add(new Qor.Linker.QuitMenu());
        // Gives the new component a frame before a test sends it a key.
        game.Step();
        return game;
    }

    private static Vector2 CentreOf(Component part) => part.Owner.Get<UiRect>()!.ScreenRect.Center;

    [GameFact]
    public void Escape_asks_with_the_default_question_and_a_second_escape_closes_it()
    {
        using var game = Start();
        game.Press(Key.Escape);
        var panel = WarningPanel.agent!;
        Assert.Equal("Do you want to quit ?", panel.warning_text!.Text);

        game.Press(Key.Escape);
        Assert.True(panel.IsDisposed);
        game.Press(Key.Escape);
        // The third press asks anew with another panel instead of reviving the disposed one.
        Assert.NotSame(panel, WarningPanel.agent);
        Assert.False(game.Host.QuitRequested);
    }

    [GameFact]
    public void A_board_open_over_the_menu_takes_the_first_escape_and_the_question_the_next()
    {
        using var game = Start();
        var open = true;
        // Both callbacks share the local variable, so the test opens the board by setting it and
        // sees there that Escape has closed it.
        new SceneObject("board").Add(new BackKeyCloser { Shown = () => open, Hide = () => open = false });
        game.Step();

        game.Press(Key.Escape);
        Assert.False(open);
        Assert.Null(WarningPanel.agent);

        game.Press(Key.Escape);
        var panel = WarningPanel.agent!;
        Assert.False(panel.IsDisposed);

        // A board opened over the question closes before it.
        open = true;
        // The frame lets the closer notice that its board is open again, which puts it ahead of
        // the question that was opened earlier.
        game.Step();
        game.Press(Key.Escape);
        // False only if both are: the board has closed and the question still stands.
        Assert.False(open || panel.IsDisposed);
        game.Press(Key.Escape);
        Assert.True(panel.IsDisposed);
    }

    [GameFact]
    public void The_question_comes_from_the_text_table_of_the_current_language()
    {
        using var game = Start();
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.Russian);
        // The table is not there at once; the key must wait for it, as the test expects its text
        // and not the default question.
        game.RunUntil(() => LocalizationManager.localization_text != null);

        game.Press(Key.Escape);

        Assert.Equal("Уже уходишь?", WarningPanel.agent!.warning_text!.Text);
    }

    [GameTheory]
    [InlineData("accept", true, false)]
    [InlineData("cancel", false, true)]
    [InlineData("background", false, true)]
    public void Accept_quits_and_cancel_or_a_tap_beside_the_board_closes(string tapped, bool quits, bool closes)
    {
        using var game = Start();
        game.Press(Key.Escape);
        var panel = WarningPanel.agent!;
        game.Run(0.5f);

        // The point (20, 20) is close to a corner of the screen, well beside the board.
        game.Tap(tapped switch
        {
            "accept" => CentreOf(panel.accept_button!),
            "cancel" => CentreOf(panel.cancel_button!),
            _ => new Vector2(20, 20),
        });

        Assert.Equal(quits, game.Host.QuitRequested);
        Assert.Equal(closes, panel.IsDisposed);
    }
}
