namespace Tumbolino.Engine;

/// <summary>The loaded scenes. Loads and unloads are carried out in order, between frames.</summary>
public static class Stage
{
    // A background load shows its progress for a frame before the scene is assembled.
    private const int BackgroundFrames = 2;

    private static readonly List<Scene> LoadedScenes = [];
    private static readonly Queue<SceneOperation> Operations = [];
    private static Scene? _assembling;

    /// <summary>Raised once a scene's components are created and enabled, before they start.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised with the scene that was active, nameless at the start, and the one that is active now.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene that new root objects join.</summary>
    public static Scene ActiveScene => LoadedScenes.Count > 0 ? LoadedScenes[0] : Persistent;

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Holds the objects that survive scene loads.</summary>
    public static Scene Persistent { get; } = new("");

    internal static Scene SceneForNewObjects => _assembling ?? ActiveScene;

    /// <summary>Whether the build list has a scene of that name.</summary>
    public static bool CanLoad(string? name) => name is not null && App.Definition.Scenes.ContainsKey(name);

    /// <summary>Loads a scene before the next frame. False, with an error line, when the build list lacks it.</summary>
    public static bool Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Request(name, mode, 1) is not null;

    /// <summary>Loads a scene over the next frames. Null, with an error line, when the build list lacks it.</summary>
    public static SceneOperation? LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Request(name, mode, BackgroundFrames);

    /// <summary>Adds an empty scene to the loaded ones.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        return scene;
    }

    /// <summary>Makes a loaded scene the one that new root objects join, ahead of the others.</summary>
    public static void SetActiveScene(Scene scene)
    {
        var before = ActiveScene;
        if (!LoadedScenes.Remove(scene))
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        LoadedScenes.Insert(0, scene);
        AnnounceActiveScene(before);
    }

    /// <summary>Unloads a scene over the next frames; the oldest one left becomes active. Null when it is not loaded.</summary>
    public static SceneOperation? UnloadAsync(string name) =>
        LoadedScenes.Find(scene => scene.Name == name) is { } found ? Enqueue(() => UnloadNow(found), BackgroundFrames) : null;

    /// <summary>Every component of a kind in all scenes, switched on or not. Too slow for per-frame code.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        List<T> found = [];
        foreach (var root in AllRoots())
            root.GetAllInChildren(found);
        return found;
    }

    /// <summary>The first component of a kind on an active object.</summary>
    public static T? Find<T>() where T : Component => FindAll<T>().Find(component => component.Owner.ActiveInHierarchy);

    /// <summary>The first object of that name, switched on or not.</summary>
    public static SceneObject? Find(string name) =>
        AllRoots().Select(root => root.Name == name ? root : root.Find(name)).FirstOrDefault(found => found is not null);

    internal static void AdvanceOperations()
    {
        if (!Operations.TryPeek(out var operation))
            return;
        operation.Advance();
        if (operation.IsDone)
            Operations.Dequeue();
    }

    internal static void LoadNow(string name, SceneLoadMode mode)
    {
        var before = ActiveScene;
        while (mode == SceneLoadMode.Single && LoadedScenes.Count > 0)
            Unload(LoadedScenes[^1]);

        var scene = _assembling = Create(name);
        scene.IsBeingAssembled = true;
        Log.Guard(App.Definition.Scenes[name]);
        scene.IsBeingAssembled = false;
        foreach (var root in scene.RootList.ToArray())
            root.SyncComponents();
        _assembling = null;

        Log.Info($"Scene loaded: {name}");
        AnnounceActiveScene(before);
        Log.Guard(() => SceneLoaded?.Invoke(scene));
    }

    private static void UnloadNow(Scene scene)
    {
        var before = ActiveScene;
        Unload(scene);
        AnnounceActiveScene(before);
    }

    private static void AnnounceActiveScene(Scene before)
    {
        if (ActiveScene != before)
            Log.Guard(() => ActiveSceneChanged?.Invoke(before, ActiveScene));
    }

    private static IEnumerable<SceneObject> AllRoots() => LoadedScenes.Append(Persistent).SelectMany(scene => scene.Roots);

    private static SceneOperation? Request(string name, SceneLoadMode mode, int frames)
    {
        if (CanLoad(name))
            return Enqueue(() => LoadNow(name, mode), frames);
        Log.Error($"Scene '{name}' is not in the build list.");
        return null;
    }

    private static SceneOperation Enqueue(Action work, int frames)
    {
        var operation = new SceneOperation(work, frames);
        Operations.Enqueue(operation);
        return operation;
    }

    private static void Unload(Scene scene)
    {
        while (scene.RootList.Count > 0)
            scene.RootList[0].DestroyNow();
        LoadedScenes.Remove(scene);
        Log.Guard(() => SceneUnloaded?.Invoke(scene));
    }
}
