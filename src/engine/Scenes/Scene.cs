namespace Tumbolino.Engine;

/// <summary>A set of object trees that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>The scene's place in the build list; -1 for one that was made while running.</summary>
    public int BuildIndex => App.Definition.Scenes.IndexOf(Name);

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>While set, no hook runs, so that assembly code can wire components up in any order.</summary>
    internal bool IsBeingAssembled { get; set; }
}

public enum SceneLoadMode
{
    /// <summary>The new scene replaces all loaded scenes and becomes the active one.</summary>
    Single,

    /// <summary>The new scene joins the loaded ones.</summary>
    Additive,
}

/// <summary>A load or unload that is under way.</summary>
public sealed class SceneOperation(Action work, int frames) : IPending
{
    private int _framesPassed;

    public event Action<SceneOperation>? Completed;

    public bool IsDone => _framesPassed >= frames;

    /// <summary>From 0 to 1.</summary>
    public float Progress => (float)_framesPassed / frames;

    internal void Advance()
    {
        _framesPassed++;
        if (!IsDone)
            return;
        work();
        Log.Guard(() => Completed?.Invoke(this));
    }
}
