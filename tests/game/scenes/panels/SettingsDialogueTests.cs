/*
 * Drives the settings dialogue in the whole game, from the menu's settings row to the language
 * list on the board. Game starts on a device with a given language and waits for the menu and its
 * texts. Press taps menu buttons, which stand in the world and are found through the camera, while
 * the board's parts are tapped at the centre of their screen rectangles. The tests cover changing
 * the language, taps made while the board still grows, and whether the parts fit inside their
 * frames.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Game.Tests;

public class SettingsDialogueTests
{
    [GameFact]
    public void The_language_switch_of_the_settings_row_opens_the_dialogue_where_a_flag_changes_its_texts_at_once()
    {
        using var game = Game("English");
        Press(game, Menu("Settings"));
        // The switch holds a reference to its dialogue, so the dialogue can be examined before it
        // has ever been shown.
        var dialogue = Menu("Language").Get<DialogueOpener>()!.dialogue!;
        Assert.False(dialogue.IsShown);

        Press(game, Menu("Language"));
        Assert.True(dialogue.IsShown);
        var board = dialogue.pannel!.Owner;
        var title = board.Find("Title")!.Get<Label>()!;
        Assert.Equal("Settings", title.Text);

        // The play button behind the dimmed screen takes no tap.
        Press(game, Menu("LevelSelect"));
        Assert.Equal(GameManager.Scenes.Menu, GameManager.Instance!.gSceneName);
        Assert.True(dialogue.IsShown);

        var row = board.Find("LanguageSetting")!;
        game.Tap(row.Get<UiRect>()!.ScreenRect.Center);
        // The list has to slide out before one of its flags can be tapped where it lies.
        game.Run(0.6f);
        game.Tap(row.Find("Menu")!.Find("Slider")!.Find("List")!.Find("Russian")!.Get<UiRect>()!.ScreenRect.Center);
        Assert.Equal((Language.Russian, "Настройки"), (GetLanguage(), title.Text));
        // The new text may be longer than the one it replaces and still has to fit the title's
        // width.
        Assert.True(title.TextExtent.X <= title.Rect.Size.X);

        game.Tap(board.Find("Close")!.Get<UiRect>()!.ScreenRect.Center);
        game.Run(0.3f);
        Assert.False(dialogue.IsShown);
        Assert.False(board.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    /// <summary>A child taps the board's buttons at once, where they are about to be, while the board still grows.</summary>
    [GameTheory]
    [InlineData("LanguageSetting", 0)]
    [InlineData("LanguageSetting", 3)]
    [InlineData("Close", 0)]
    [InlineData("Close", 3)]
    public void A_tap_in_the_boards_first_moments_reaches_the_button_where_it_comes_to_lie(string target, int frames)
    {
        using var game = Game("English");
        Press(game, Menu("Settings"));
        var dialogue = Menu("Language").Get<DialogueOpener>()!.dialogue!;
        var board = dialogue.pannel!.Owner;
        Press(game, Menu("Language"));
        // Measured while the board is fully open. It is then closed and opened again, so that the
        // tap can aim at a place the button has not yet reached.
        var place = board.Find(target)!.Get<UiRect>()!.ScreenRect.Center;
        dialogue.ShowPannel(false, true);
        game.Run(0.5f);

        // A bare tap instead of Press, whose 0.7 seconds of running would let the board finish
        // growing.
        game.Tap(Camera.Main!.WorldToScreen(Menu("Language").Position.XY));
        Assert.True(dialogue.IsShown);
        game.Step(frames);
        game.Tap(place);

        var slider = board.Find("LanguageSetting")!.Find("Menu")!.Find("Slider")!.Get<SlidingPanel>()!;
        // Close must hide the dialogue and leave the list shut; the language row must keep the
        // dialogue and open the list. A tap that missed its button would fail either pair.
        Assert.Equal(target == "Close" ? (false, false) : (true, true), (dialogue.IsShown, slider.sliderShown));
    }

    /// <summary>The board's drawn frame, in canvas units, inside which its parts lie: thicker at the bottom, where it has its rim.</summary>
    private static readonly Border BoardFrame = new(26, 26, 26, 36);

    [GameTheory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_open_language_list_lies_inside_the_board_and_the_arrow_inside_its_pill(string device)
    {
        using var game = Game(device);
        Press(game, Menu("Settings"));
        Press(game, Menu("Language"));
        var board = Menu("Language").Get<DialogueOpener>()!.dialogue!.pannel!;
        var row = board.Owner.Find("LanguageSetting")!;
        game.Tap(Screen(row).Center);
        game.Run(0.6f);

        var inside = Screen(board.Owner);
        // Y grows upwards here, so the lower left corner moves right and up by the frame and the
        // upper right corner left and down.
        inside = Rect.Between(inside.Min + new Vector2(BoardFrame.Left, BoardFrame.Bottom), inside.Max - new Vector2(BoardFrame.Right, BoardFrame.Top));
        var pill = Screen(row.Find("Button")!);
        foreach (var part in new[] { "Flag", "Label", "Arrow" })
            Within(Screen(row.Find("Button")!.Find(part)!), pill, part);
        Within(pill, inside, "the pill");

        // The list shows in the clipped area under the pill, whole, and every flag in it with its tick.
        var area = Screen(row.Find("Menu")!);
        var list = row.Find("Menu")!.Find("Slider")!;
        Within(area, inside, "the open list");
        // With Y growing upwards, a top edge no higher than the pill's lower edge means that the
        // list lies wholly beneath it.
        Assert.True(area.Top <= pill.Y + 0.01f, $"the list at {area} runs over the pill at {pill}");
        Within(Screen(list), area, "the sliding panel");
        foreach (var flag in list.Find("List")!.Children)
        {
            Within(Screen(flag), area, flag.Name);
            Within(Screen(flag.Find("Tick")!), Screen(flag), $"the tick of {flag.Name}");
        }
        Assert.Empty(game.Errors);
    }

    private static Rect Screen(SceneObject element) => element.Get<UiRect>()!.ScreenRect;

    /// <summary>
    /// Each side may overshoot by a hundredth to absorb rounding: with the outer edge at 10, an
    /// inner edge at 9.995 passes and one at 9.98 fails.
    /// </summary>
    private static void Within(Rect inner, Rect outer, string what)
    {
        const float Rounding = 0.01f;
        Assert.True(inner.X >= outer.X - Rounding && inner.Y >= outer.Y - Rounding && inner.Right <= outer.Right + Rounding && inner.Top <= outer.Top + Rounding,
            $"{what} at {inner} leaves {outer}");
    }

    private static SceneObject Menu(string name) => GameManager.Instance!.gLayout.reference!.Find(name)!;

    /// <summary>
    /// Runs on for 0.7 seconds after the tap, so that what the button opens has come to rest before
    /// the next step measures or taps it.
    /// </summary>
    private static void Press(TestGame game, SceneObject button)
    {
        game.Tap(Camera.Main!.WorldToScreen(button.Position.XY));
        game.Run(0.7f);
    }

    private static TestGame Game(string systemLanguage)
    {
        var game = new TestGame(TumbolinoApp.Define());
        // The language has to be set before the start, since the game picks its texts from the
        // device while starting.
        game.Host.Device = game.Host.Device with { SystemLanguage = systemLanguage };
        game.Start();
        // The menu and the text table become ready separately, so both are awaited; a test that
        // went on earlier could find no layout or no texts.
        game.RunUntil(() => GameManager.Instance is { gLoading: false } && LocalizationManager.localization_text != null);
        game.Run(1);
        return game;
    }
}
