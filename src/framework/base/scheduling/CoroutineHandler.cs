using System.Collections;

namespace Qor;

/// <summary>Runs routines for code that is no component: for the whole run, or until the active scene is unloaded.</summary>
public sealed partial class CoroutineHandler : AgentObject<CoroutineHandler>
{
    private static ForThisScene? coroutinesOnScene;

    /// <summary>Starts a routine; its first step runs now.</summary>
    public static Routine Start(IEnumerator routine, bool bindOnScene = false)
    {
        Component host = bindOnScene ? coroutinesOnScene ??= new SceneObject("CoroutineOnScene").Add<ForThisScene>() : CheckAgent();
        return host.StartRoutine(routine);
    }

    /// <summary>Calls back after a wait, which is anything a routine can yield.</summary>
    public static Routine Start(object? instruction, Action? callback, bool bindOnScene = true, bool repeating = false) =>
        Start(InstructionCallback(instruction, callback, repeating), bindOnScene);

    /// <summary>Starts a routine that ends with the active scene.</summary>
    public static Routine StartOnScene(IEnumerator routine) => Start(routine, bindOnScene: true);

    public static void Stop(Routine? routine) => routine?.Stop();

    public static void Stop(IEnumerator? routine)
    {
        agent?.StopRoutine(routine);
        coroutinesOnScene?.StopRoutine(routine);
    }

    public static void StopAllOnScene() => coroutinesOnScene?.StopAllRoutines();

    /// <summary>A wait with a callback, not yet started.</summary>
    public static Wait InstructionCallback(object? instruction, Action? callback, bool repeating = false) =>
        new(instruction, callback, repeating);

    private sealed class ForThisScene : Component
    {
        protected override void OnDestroy() => coroutinesOnScene = null;
    }
}
