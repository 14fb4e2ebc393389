/*
 * Follows sounds through a scene change: covering the screen stops effects, spares music and
 * blocks new sounds until loading has passed the halfway mark or is over. Two tests drive
 * SceneChanges by hand with a replaced IsLoading check, and the third lets SceneLoaderBase switch
 * between two empty scenes. While sounds are blocked, Start returns the shared empty handle, and a
 * coroutine that yields such a handle is held back until sounds are allowed again.
 */
using System.Collections;
using Qor;
using Qor.Audio;
using Qor.SceneManagement;

namespace Tumbolino.Audio.Tests;

public class SceneChangeTests
{
    private static readonly AppDefinition App = Sounds.App(("tune", 10), ("hit", 5));

    [GameFact]
    public void Covering_the_screen_stops_effects_keeps_music_and_refuses_sounds_until_half_loaded()
    {
        using var game = new TestGame(App).Start();
        bool loading = true;
        // The delegate reads the local variable on each call, so a test can end the loading later
        // just by changing it.
        SceneChanges.IsLoading = () => loading;
        var tune = AudioControllerBase.PlayMusic(Sounds.Named("tune"), 1, loop: true);
        var hit = AudioControllerBase.Play(["hit"]).Start();

        SceneChanges.ScreenObscured();
        Assert.Equal((true, false), (tune.IsPlaying(), hit.IsPlaying()));
        var waiting = new List<string>();
        // This request is refused, so the coroutine waits on an empty handle and shows when such a
        // wait is released.
        CoroutineHandler.Start(Await(AudioControllerBase.Play(["hit"]).Start(), waiting));

        // Exactly one half is still too early; the block lifts only above it, as the 0.51 below
        // shows.
        SceneChanges.LoadProgressChanged(0.5f);
        game.Run(1);
        Assert.Same(PlayingSound.Empty, AudioControllerBase.Play(["hit"]).Start());
        Assert.Empty(waiting);

        SceneChanges.LoadProgressChanged(0.51f);
        Assert.True(AudioControllerBase.Play(["hit"]).Start().IsPlaying());
        game.Step(2);
        Assert.Equal(["done"], waiting);
    }

    [GameFact]
    public void Sounds_are_welcome_again_once_nothing_loads_any_more()
    {
        using var game = new TestGame(App).Start();
        bool loading = true;
        SceneChanges.IsLoading = () => loading;
        SceneChanges.ScreenObscured();
        Assert.False(AudioControllerBase.IsValidPlay());

        // No progress is reported here: the end of loading alone must lift the block, or sounds
        // would stay refused after a load that never announced its second half.
        loading = false;
        Assert.True(AudioControllerBase.Play(["hit"]).Start().IsPlaying());
    }

    [GameFact]
    public void A_real_scene_change_keeps_the_music_and_stops_the_effects()
    {
        var app = Sounds.App(("tune", 10), ("hit", 5));
        app.Scenes["menu"] = () => { };
        app.Scenes["level"] = () => { };
        using var game = new TestGame(app).Start();
        var tune = AudioControllerBase.PlayMusic(Sounds.Named("tune"), 1, loop: true);
        var hit = AudioControllerBase.Play(["hit"]).Start();

        SceneLoaderBase.SwitchToScene("level", TransitionMethod.None);
        // The effect has to stop during the change, whereas the music is checked both here and
        // after the new scene is active.
        game.RunUntil(() => !hit.IsPlaying(), limit: 2);
        Assert.True(tune.IsPlaying());
        game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), limit: 5);

        Assert.Equal("level", Stage.ActiveScene!.Name);
        Assert.True(AudioControllerBase.Play(["hit"]).Start().IsPlaying());
        Assert.True(tune.IsPlaying());
    }

    private static IEnumerator Await(PlayingSound sound, List<string> steps)
    {
        yield return sound;
        steps.Add("done");
    }
}
