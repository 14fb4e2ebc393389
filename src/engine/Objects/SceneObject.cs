using System.Diagnostics.CodeAnalysis;

namespace Tumbolino.Engine;

/// <summary>A named node of a scene or a template: it has a placement, children and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private bool _active = true;

    /// <summary>Makes an object under <paramref name="parent"/>, on its layer, or as a root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, parent is null ? Stage.SceneForNewObjects : parent.Scene)
    {
    }

    internal SceneObject(string name, SceneObject? parent, Scene? scene)
    {
        Name = name;
        Parent = parent;
        Scene = scene;
        Layer = parent?.Layer ?? 0;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? scene is not null;
        Siblings?.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The layer, 0 to 31, by which cameras and physics queries pick objects.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that the object lives in; null for a part of a template.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the object is in a scene, and it and all its ancestors are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The object's own switch. Components are enabled or disabled before the setter returns.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>The place among the parent's children; a value outside the range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<SceneObject>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>Moves the object under another, or to the root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Attach(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPlacement)
            PlaceInWorld(position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Whether this object is <paramref name="ancestor"/> or lies somewhere beneath it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first descendant of that name, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Puts this object and all beneath it on a layer.</summary>
    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>Makes the object a root that outlives every scene.</summary>
    public void KeepAcrossScenes()
    {
        Attach(null, Stage.Persistent);
        RefreshActivity();
    }

    /// <summary>Destroys the object and all beneath it at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        DestroyTree();
        Siblings?.Remove(this);
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
            _components[i].End();
        foreach (var child in _children.ToArray())
            child.DestroyTree();
    }

    private void Attach(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SetSceneOfTree(scene);
        Siblings?.Add(this);
        MarkMoved();
    }

    private void SetSceneOfTree(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneOfTree(scene);
    }

    // All flags are settled before any hook runs, so that a hook sees the whole tree in its new state.
    private void RefreshActivity()
    {
        if (SettleActivity())
            SyncComponents();
    }

    private bool SettleActivity()
    {
        var active = _active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is not null);
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        if (!active)
            Activation++;
        foreach (var child in _children)
            child.SettleActivity();
        return true;
    }

    /// <summary>Counts the times the object was switched off; a routine ends when the count changes.</summary>
    internal int Activation { get; private set; }
}

/// <summary>Tests for references that may point at something already destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };
}
