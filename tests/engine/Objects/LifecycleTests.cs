/*
 * Pins down the order in which component hooks run, what a scene load removes, and that a throwing
 * component does not end the frame. Each Probe writes its owner's name and the hook into the
 * shared Calls list; a test steps a TestGame frame by frame and compares that list with the
 * expected text.
 */
namespace Tumbolino.Engine.Tests;

public class LifecycleTests
{
    private static readonly List<string> Calls = [];

    /// <summary>
    /// Empties the list as it reads it, so each assertion sees only the hooks run since the one
    /// before.
    /// </summary>
    private static string TakeCalls()
    {
        var calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    [GameFact]
    public void A_scene_creates_enables_and_starts_its_components_in_scene_order()
    {
        var app = new AppDefinition();
        app.Scenes["first"] = () =>
        {
            // Probes are added in the order c, b, a but must be called as a, b, c: a parent first,
            // then its child, then the next root. The inactive object must write nothing, not even
            // a create.
            var a = new SceneObject("a");
            new SceneObject("c").Add<Probe>();
            new SceneObject("b", a).Add<Probe>();
            a.Add<Probe>();
            new SceneObject("hidden") { Active = false }.Add<Probe>();
        };
        using var game = new TestGame(app).Start();
        Assert.Equal("a.create a.enable b.create b.enable c.create c.enable", TakeCalls());

        game.Step();
        Assert.Equal("a.start b.start c.start a.update b.update c.update", TakeCalls());

        // Switching a off and on takes its child b along, runs no second start and puts both
        // behind c in the update order. The destroyed c still gets this frame's update; its
        // disable and destroy follow after the updates.
        Stage.Find("a")!.Active = false;
        Stage.Find("a")!.Active = true;
        Stage.Find("c")!.Destroy();
        game.Step();
        Assert.Equal("a.disable b.disable a.enable b.enable c.update a.update b.update c.disable c.destroy", TakeCalls());
    }

    [GameTheory]
    [InlineData(SceneLoadMode.Single, "second", false)]
    [InlineData(SceneLoadMode.Additive, "first", true)]
    public void A_load_keeps_only_what_its_mode_says(SceneLoadMode mode, string active, bool oldObjectLives)
    {
        var app = new AppDefinition { Scenes = { ["first"] = () => { }, ["second"] = () => _ = new SceneObject("new") } };
        using var game = new TestGame(app).Start();
        var (old, kept) = (new SceneObject("old"), new SceneObject("kept"));
        kept.KeepAcrossScenes();

        var load = Stage.LoadAsync("second", mode)!;
        game.RunUntil(() => load.IsDone);

        Assert.Equal((active, oldObjectLives, true), (Stage.ActiveScene.Name, old.IsAlive(), kept.IsAlive()));
        Assert.Equal("second", Stage.Find("new")!.Scene!.Name);
        // A scene name that was never defined gives null instead of a load.
        Assert.Null(Stage.LoadAsync("third"));
    }

    [GameFact]
    public void A_component_that_throws_does_not_stop_the_frame()
    {
        using var game = new TestGame { ExpectsExceptions = true }.Start();
        // Added before the probe, so that the probe's update shows the frame going on after the
        // exception.
        new SceneObject("faulty").Add<Thrower>();
        new SceneObject("sound").Add<Probe>();

        game.Step();

        Assert.Contains("sound.update", Calls);
        Assert.Contains("out of order", Assert.Single(game.Errors));
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("out of order");
    }

    private sealed class Probe : Component
    {
        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook) => Calls.Add($"{Owner.Name}.{hook}");
    }
}
