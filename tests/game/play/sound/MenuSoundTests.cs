namespace Tumbolino.Game.Tests;

/// <summary>The menus' sounds, from the start of the whole game with the shipped content.</summary>
public class MenuSoundTests
{
    private static string[] Heard(TestGame game) => [.. game.Host.Audio.Audible.Select(voice => voice.Clip.Name)];

    [GameFact]
    public void The_menu_tune_plays_from_the_start_on_through_the_level_menu_and_a_mute_is_stored_at_once()
    {
        using var game = new TestGame(TumbolinoApp.Define()).Start();
        game.RunUntil(() => Heard(game).Contains("Menu"), limit: 10);
        GameManager.Instance!.LayoutTransition(GameManager.Scenes.LevelMenu);
        game.RunUntil(() => !GameManager.Instance.gLoading, limit: 10);
        Assert.Equal(["Menu"], Heard(game));
        Assert.Single(game.Host.Audio.Started, name => name == "Menu");

        // Stored at once, not at the end of the run: a phone may end a game in the background without a word.
        Qor.Audio.AudioControllerBase.Mute(true, true);
        game.Step(2);
        Assert.Empty(Heard(game));
        Assert.Contains("QorMainVolume", File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)), StringComparison.Ordinal);
    }
}
