/*
 * Leaves the panel in two ways, by its Close button and by unloading its scene, and then asks
 * Subscribers which event handlers are still attached. The first test goes through the full game
 * fixture and plays a level afterwards; the second opens the window alone in a scene made for it.
 */
using Custom;

namespace Tumbolino.DevPanel.Tests;

/// <summary>"Close": back to a fresh game scene that plays as the first one did, with nothing left of the old one.</summary>
public class CloseTests
{
    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    [GameFact]
    public void Close_reloads_the_game_scene_in_which_a_level_plays_to_its_end_with_nothing_left_subscribed_from_the_old_one()
    {
        using var fixture = new GameFixture().Start();
        var oldManager = GameFixture.Manager;
        fixture.OpenAccessWindow();
        fixture.EnterCode("7352");
        fixture.Game.Run(1);
        Assert.Contains("Last Ad Info", Stage.Find(HiddenInformation.HiddenWindow.CanvasName)!.GetAllInChildren<UiRect>().Select(rect => rect.Owner.Name));

        fixture.Game.TapText("Close");
        fixture.Settle();
        Assert.Equal([GameScene.Name], Stage.Loaded.Select(scene => scene.Name));
        Assert.NotSame(oldManager, GameFixture.Manager);
        Assert.Null(Stage.Find(HiddenInformation.HiddenWindow.CanvasName));
        // Static events such as LevelManager.OnLevelComplete outlast a scene, so a handler left on
        // them would go on being called for destroyed objects.
        Assert.Empty(Subscribers.OfDestroyedObjects());
        Assert.NotNull(GameFixture.Gesture);

        var endings = new List<bool>();
        LevelManager.OnLevelComplete += (fail, _, _, _, _) => endings.Add(fail);
        Assert.True(LevelManager.Instance!.LoadLevel(0, 0));
        GameFixture.Manager.LayoutTransition(GameManager.Scenes.Playground);
        fixture.Settle();
        // At most 40 taps half a second apart, about 20 seconds; a level that never ends leaves
        // the list empty and fails the next assertion instead of hanging.
        for (var push = 0; push < 40 && endings.Count == 0; push++)
        {
            fixture.Game.Tap(Middle);
            fixture.Game.Run(0.5f);
        }
        Assert.Equal([false], endings);
        Assert.True(PlaygroundController.Instance!.Finished);
        Assert.Empty(Subscribers.OfDestroyedObjects());
        Assert.Empty(fixture.Game.Errors);
    }

    [GameFact]
    public void A_window_whose_scene_goes_without_close_still_lets_go_of_every_event()
    {
        using var game = PanelWindow.Started();
        Stage.SetActiveScene(Stage.Create("panel"));
        PanelWindow.Open(game);
        // Proves that the window did subscribe, without which the absence checked below would mean
        // nothing.
        Assert.Contains(Subscribers.All(), name => name.Contains("OnAdStatusChanged", StringComparison.Ordinal));

        Stage.UnloadAsync("panel");
        game.Step(3);
        Assert.DoesNotContain(Subscribers.All(), name => name.Contains("HiddenWindow", StringComparison.Ordinal));
    }
}
