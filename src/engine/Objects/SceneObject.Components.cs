namespace Tumbolino.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    // How many of the components listen to moves: most objects have none, and a move then tells nothing here.
    private int _moveHearers;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Attaches a new component with its default settings.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On a live object it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (!FrameLoop.OnMainThread)
            throw new InvalidOperationException("Components can only be added on the main thread.");
        AttachComponent(component);
        component.Sync();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component without which the object makes no sense.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or beneath it, switched on or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
            found = _children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>Every match on this object and beneath it, switched on or not, in scene order.</summary>
    public List<T> GetAllInChildren<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in _components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (var child in _children)
            child.GetAllInChildren(into);
        return into;
    }

    internal void AttachComponent(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
        if (component.HearsMoves)
            _moveHearers++;
    }

    internal void DetachComponent(Component component)
    {
        if (_components.Remove(component) && component.HearsMoves)
            _moveHearers--;
    }

    /// <summary>Creates, enables or disables the components of the whole tree, in scene order.</summary>
    internal void SyncComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Sync();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.SyncComponents();

            // A hook may have moved the child elsewhere; its place then holds one that is still to be visited.
            if (i < _children.Count && _children[i] != child)
                i--;
        }
    }
}
