using Qor;
using static Languages;

namespace Tumbolino.Game.Tests;

public class SettingsDialogueTests
{
    [GameFact]
    public void The_language_switch_of_the_settings_row_opens_the_dialogue_where_a_flag_changes_its_texts_at_once()
    {
        using var game = Game("English");
        Press(game, Menu("Settings"));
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
        game.Run(0.6f);
        game.Tap(row.Find("Menu")!.Find("Slider")!.Find("List")!.Find("Russian")!.Get<UiRect>()!.ScreenRect.Center);
        Assert.Equal((Language.Russian, "Настройки"), (GetLanguage(), title.Text));
        Assert.True(title.TextExtent.X <= title.Rect.Size.X);

        game.Tap(board.Find("Close")!.Get<UiRect>()!.ScreenRect.Center);
        game.Run(0.3f);
        Assert.False(dialogue.IsShown);
        Assert.False(board.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }

    private static SceneObject Menu(string name) => GameManager.Instance!.gLayout.reference!.Find(name)!;

    private static void Press(TestGame game, SceneObject button)
    {
        game.Tap(Camera.Main!.WorldToScreen(button.Position.XY));
        game.Run(0.7f);
    }

    private static TestGame Game(string systemLanguage)
    {
        var game = new TestGame(TumbolinoApp.Define());
        game.Host.Device = game.Host.Device with { SystemLanguage = systemLanguage };
        game.Start();
        game.RunUntil(() => GameManager.Instance is { gLoading: false } && LocalizationManager.localization_text != null);
        game.Run(1);
        return game;
    }
}
