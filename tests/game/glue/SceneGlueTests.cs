/*
 * Drives scene switching, scene buttons, the Escape key, the sleep timeout and tween pausing in a
 * small app of three bare scenes. StartIn builds and starts that app; a test then asks for a
 * change and calls Settle before it checks the outcome, because a switch is still running when the
 * call returns. SceneLoader speaks in GameScenes values and SceneLoaderBase in plain names, so a
 * scene outside the enum is reached through the base.
 */
using Qor;
using Qor.SceneManagement;
using GameScenes = Qor.Scenes;

namespace Tumbolino.Game.Tests;

public class SceneGlueTests
{
    /// <summary>
    /// The scene passed to Start decides where the game begins, whatever first_scene_name says. The
    /// caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame StartIn(string scene)
    {
        var settings = new QorSettingsData { first_scene_name = nameof(GameScenes.MainMenu), transition_duration = 0.2f };
        var app = new AppDefinition
        {
            Assemblies = { typeof(SceneLoaderBase).Assembly, typeof(SceneLoader).Assembly },
            Resources = { ["ProjectSettings"] = () => settings, [ServiceFade.TemplateName] = FadeScreenTemplate.Create },
        };
        foreach (var name in new[] { nameof(GameScenes.MainMenu), nameof(GameScenes.game), "Workshop" })
            app.Scenes.Add(name, () => _ = new SceneObject(name + " root"));
        var game = new TestGame(app).Start(scene);
        game.Step();
        return game;
    }

    /// <summary>
    /// Call it after the switch is requested: with no load running, its condition already holds.
    /// </summary>
    private static void Settle(TestGame game) => game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel());

    [GameFact]
    public void The_game_names_its_scenes_refuses_none_and_reports_changes_by_name()
    {
        using var game = StartIn(nameof(GameScenes.game));
        var changes = new List<string>();
        // Kept in a variable so that the same delegate can be removed from the static event later.
        OnSceneLoadedDelegate listener = (from, to) => changes.Add($"{from}>{to}");
        SceneLoader.OnSceneLoaded += listener;

        Assert.Null(SceneLoader.SwitchToScene(GameScenes.None));
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(["SceneLoader: Switch to None scene is impossible!"], game.Errors);

        SceneLoader.SwitchToScene(GameScenes.MainMenu);
        // The target is known at once, while the transition still runs.
        Assert.Equal(GameScenes.MainMenu, SceneLoader.GetTargetScene());
        Settle(game);
        // "Workshop" has no GameScenes value, so the listener and GetCurrentScene both report it
        // as None.
        SceneLoaderBase.SwitchToScene("Workshop");
        Settle(game);

        Assert.Equal(["game>MainMenu", "MainMenu>None"], changes);
        Assert.Equal(GameScenes.None, SceneLoader.GetCurrentScene());

        SceneLoader.OnSceneLoaded -= listener;
        SceneLoader.SwitchToScene(GameScenes.game);
        Settle(game);
        Assert.Equal(2, changes.Count);
        Assert.Equal(GameScenes.game, SceneLoader.GetCurrentScene());
    }

    /// <summary>
    /// A safe target wins over the enum target: "Workshop" is reached although target says game.
    /// Without one, the name of target is used.
    /// </summary>
    [GameTheory]
    [InlineData("Workshop", GameScenes.game, "Workshop")]
    [InlineData("", GameScenes.game, "game")]
    public void A_scene_button_goes_to_its_safe_target_when_it_has_one(string safeTarget, GameScenes target, string reached)
    {
        using var game = StartIn(nameof(GameScenes.MainMenu));
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.ScreenOverlay });
        var button = new SceneObject("button", canvas);
        // Stretched over the canvas, so that the tap at (640, 360) lands on it.
        button.Add(new UiRect()).Stretched();
        button.Add(new Image());
        button.Add(new GoToSceneButton { safeTarget = safeTarget, target = target });
        game.Step();

        game.Tap(new Vector2(640, 360));
        Settle(game);

        Assert.True(SceneLoaderBase.IsSceneActive(reached));
    }

    [GameFact]
    public void Escape_goes_back_to_the_scene_that_the_switch_names_but_not_while_a_transition_runs()
    {
        using var game = StartIn(nameof(GameScenes.game));
        new SceneObject("back").Add(new SwitchBackToScene { target_scene = GameScenes.MainMenu });
        game.Step();

        game.Press(Key.Escape);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        // Pressed in mid-transition, this must neither disturb the running switch nor log an
        // error.
        game.Press(Key.Escape);
        Settle(game);

        Assert.True(SceneLoaderBase.IsSceneActive(nameof(GameScenes.MainMenu)));
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void The_sleepless_offer_without_scenes_sets_the_usual_timeout_and_drops_out_at_the_first_change()
    {
        using var game = StartIn(nameof(GameScenes.game));
        // Starts away from 60, so the later check passes only if the timeout was really written.
        Screen.SleepTimeout = -1;

        SceneLoader.SwitchToScene(GameScenes.MainMenu);
        Settle(game);

        Assert.Equal(60, Screen.SleepTimeout);
        Assert.Null(SceneLoaderBase.FindOffer<SleeplessSceneOffer>());
    }

    [GameFact]
    public void A_pause_holds_every_tween_and_resuming_plays_all_it_held_those_paused_before_too()
    {
        using var game = StartIn(nameof(GameScenes.game));
        float a = 0, b = 0;
        var first = Tweens.To(() => a, value => a = value, 1, 1);
        var second = Tweens.To(() => b, value => b = value, 1, 1);
        // Paused on its own before the general pause; resuming does not remember that and plays it
        // too.
        second.Pause();

        PauseManager.SetPause(true);
        Assert.False(first.IsPlaying);
        PauseManager.SetPause(false);

        Assert.True(first.IsPlaying);
        Assert.True(second.IsPlaying);
    }
}
