/*
 * Taps a button in a running scene and checks that its click is heard once, even under the pause,
 * and that a click clip that can't be found leads to an error line and no exception. Each test
 * starts its own game and reads what was heard only after a tap or a stepped frame.
 */
using Qor;
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

public class ButtonClickSoundTests
{
    private static readonly AppDefinition App = Sounds.App(("Button - Click", 0.2f), ("a", 2));

    [GameFact]
    public void A_tap_on_the_button_clicks_once_even_in_the_game_pause()
    {
        using var game = new TestGame(App).Start();
        var canvas = new SceneObject("Canvas").Add(new Canvas()).Owner;
        var button = new SceneObject("Button", canvas);
        var rect = button.Add(new UiRect { SizeDelta = new Vector2(200, 100) });
        button.Add(new Image());
        button.Add(new ButtonClickSound());
        // A second component on the same object must not double the click, and the last assertion
        // finds just one of them left.
        button.Add(new ButtonClickSound());
        AudioController.PlaySound("a", StreamGroup.FX, 1, true);
        game.Step();
        // The pause comes while "a" is already playing, so hearing nothing but the click shows
        // that the pause silences "a" and spares the click.
        PauseManager.SetPause(true);

        game.Tap(rect.ScreenRect.Center);
        Assert.Equal(["Button - Click"], game.Heard());
        Assert.Single(Sounds.Group(AudioGroupSettings.FX).GetAllPlaying(), sound => sound.Stream!.Source!.Clip!.Name == "Button - Click");
        Assert.Single(button.GetAllInChildren<ButtonClickSound>());
    }

    [GameFact]
    public void A_missing_click_sound_is_only_logged()
    {
        using var nothingPacked = new TempFolder();
        using var game = new TestGame(Sounds.App(("a", 1)), contentFolder: nothingPacked.Path).Start();
        var click = new SceneObject("Button").Add(new ButtonClickSound());

        click.Play();
        game.Step();

        Assert.Empty(game.Heard());
        Assert.Contains(game.Errors, error => error.Contains("Button - Click", StringComparison.Ordinal));
    }
}
