/*
 * Checks when ImmersiveModeEnabler calls the Android plugin, which instance of it survives, and
 * that it leaves the plugin alone on Linux. The tests put the component on a SceneObject in a
 * started game, feed focus and pause changes through FrameLoop, and read the outcome from the
 * static state of ImmersiveModePlugin.
 */
using System.Reflection;
using Qor;
using Tumbolino.Android;

namespace Tumbolino.Game.Tests;

public class ImmersiveModeEnablerTests
{
    /// <summary>
    /// Loads the plugin's assembly by name into the definition, and adds two empty scenes so that a
    /// test can change from one to the other.
    /// </summary>
    private static AppDefinition App() => new() { Assemblies = { Assembly.Load("Tumbolino.Android") }, Scenes = { ["One"] = () => { }, ["Two"] = () => { } } };

    [GameFact]
    public void On_android_the_bar_is_hidden_at_once_and_again_when_the_game_comes_back_unpaused()
    {
        using var game = new TestGame(App(), Platform.Android).Start();
        var first = new SceneObject("Immersive").Add(new ImmersiveModeEnabler());
        Assert.Equal((true, 1), (ImmersiveModePlugin.Immersive, ImmersiveModePlugin.Requests));

        FrameLoop.SetFocused(false);
        FrameLoop.SetPaused(true);
        FrameLoop.SetFocused(true);
        // Focus came back while the game was still paused, so the count stays at 1; the next
        // focus, after unpausing, takes it to 2.
        Assert.Equal(1, ImmersiveModePlugin.Requests);
        FrameLoop.SetPaused(false);
        FrameLoop.SetFocused(true);
        Assert.Equal(2, ImmersiveModePlugin.Requests);

        first.PinThisApp();
        Assert.True(ImmersiveModePlugin.Pinned);
        first.UnPinThisApp();
        Assert.False(ImmersiveModePlugin.Pinned);
    }

    [GameFact]
    public void Only_the_first_enabler_stays_and_it_outlives_the_scene()
    {
        using var game = new TestGame(App(), Platform.Android).Start();
        var first = new SceneObject("First").Add(new ImmersiveModeEnabler());
        var second = new SceneObject("Second").Add(new ImmersiveModeEnabler());
        // The duplicate's owner is checked one step after it was added, not at once.
        game.Step();

        Assert.False(second.Owner.IsAlive());
        Assert.True(first.Owner.IsAlive());
        Stage.Load("Two");
        game.Step(3);
        Assert.Equal("Two", Stage.ActiveScene.Name);
        Assert.True(first.Owner.IsAlive());
    }

    [GameTheory]
    [InlineData(Platform.LinuxPlayer)]
    [InlineData(Platform.LinuxEditor)]
    public void Elsewhere_it_asks_no_plugin_and_logs_no_error(Platform platform)
    {
        using var game = new TestGame(App(), platform).Start();
        var enabler = new SceneObject("Immersive").Add(new ImmersiveModeEnabler());
        enabler.PinThisApp();
        FrameLoop.SetFocused(true);

        // Both flags must still be false although pinning was asked for and focus was reported.
        Assert.Equal((false, false), (ImmersiveModePlugin.Immersive, ImmersiveModePlugin.Pinned));
        Assert.Empty(game.Errors);
    }
}
