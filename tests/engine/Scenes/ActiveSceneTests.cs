/*
 * Checks that switching the active scene redirects new objects, raises the change event once and
 * lets the former scene be unloaded without harm to the new one.
 */
namespace Tumbolino.Engine.Tests.Scenes;

public class ActiveSceneTests
{
    [GameFact]
    public void A_scene_made_active_takes_new_objects_and_stays_when_the_one_before_is_unloaded()
    {
        using var game = new TestGame().Start();
        var first = Stage.ActiveScene;
        var changes = new List<(string, string)>();
        Stage.ActiveSceneChanged += (before, now) => changes.Add((before.Name, now.Name));
        var old = new SceneObject("Old");

        var panel = Stage.Create("panel");
        // Creating a scene does not activate it; only the explicit call below does.
        Assert.Same(first, Stage.ActiveScene);
        Stage.SetActiveScene(panel);
        Assert.Same(panel, Stage.ActiveScene);
        Assert.Equal([(first.Name, "panel")], changes);
        var added = new SceneObject("New");
        Assert.Same(panel, added.Scene);

        // The unload is only requested here, so the game is stepped before the outcome is checked.
        Stage.UnloadAsync(first.Name);
        game.Step(3);
        Assert.True(old.IsDestroyed);
        Assert.False(added.IsDestroyed);
        Assert.Equal(["panel"], Stage.Loaded.Select(scene => scene.Name));
        Assert.Throws<InvalidOperationException>(() => Stage.SetActiveScene(first));
    }
}
