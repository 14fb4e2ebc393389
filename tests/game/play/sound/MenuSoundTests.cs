namespace Tumbolino.Game.Tests;

/// <summary>The menus' sounds, from the start of the whole game with the shipped content.</summary>
public class MenuSoundTests
{
    private static string[] Heard(TestGame game) => [.. game.Host.Audio.Audible.Select(voice => voice.Clip.Name)];

    [GameFact]
    public void The_menu_tune_plays_from_the_start_on_through_the_level_menu_and_the_sound_switch_mutes_it_for_good()
    {
        using var game = new TestGame(TumbolinoApp.Define()).Start();
        game.RunUntil(() => Heard(game).Contains("Menu"), limit: 10);
        GameManager.Instance!.LayoutTransition(GameManager.Scenes.LevelMenu);
        game.RunUntil(() => !GameManager.Instance.gLoading, limit: 10);
        Assert.Equal(["Menu"], Heard(game));
        Assert.Single(game.Host.Audio.Started, name => name == "Menu");

        // The sound switch of the settings row mutes everything, and the mute is stored at once: a phone may end a game in
        // the background without a word.
        GameManager.Instance.LayoutTransition(GameManager.Scenes.Menu);
        game.RunUntil(() => !GameManager.Instance.gLoading, limit: 10);
        MenuController.Instance!.ShowMenu();
        game.Run(1);
        var sound = MenuController.Instance.SettingsMenu!.Find("Sound")!.Find("Switch")!;
        game.Tap(sound.Get<UiRect>()!.ScreenRect.Center);
        game.Step(2);
        Assert.True(Qor.Audio.AudioControllerBase.IsMuted());
        Assert.True(sound.Get<Toggle>()!.IsOn);
        Assert.Empty(Heard(game));
        Assert.Contains("QorMainVolume", File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)), StringComparison.Ordinal);

        game.Tap(sound.Get<UiRect>()!.ScreenRect.Center);
        game.Step(2);
        Assert.Equal(["Button - Click", "Menu"], Heard(game).Order(StringComparer.Ordinal));
    }
}
