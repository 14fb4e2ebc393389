namespace Tumbolino.Engine;

/// <summary>Object trees outside any scene, whose components never run, and the copying of them.</summary>
/// <remarks>
/// A copied component is a new instance that takes over the fields of its source. References to objects and components
/// inside the copied tree are remapped to the copy, also in arrays, lists, structs, <see cref="CopiedWithOwnerAttribute"/>
/// classes and as the targets of delegates (but not inside a lambda's captured variables). Any other object is shared,
/// unless its field is readonly: the copy then keeps its own, from the field's initialiser.
/// </remarks>
public static class Template
{
    /// <summary>Makes the root of a new template; children and components are added as in a scene.</summary>
    public static SceneObject Create(string name) => new(name, null, null);

    /// <summary>Makes a template whose root carries <paramref name="component"/>, and returns that component.</summary>
    public static T Create<T>(string name, T component) where T : Component => Create(name).Add(component);

    /// <summary>Copies a template or a scene object, keeping its local placement, under a parent or into the active scene.</summary>
    public static SceneObject Copy(SceneObject source, SceneObject? parent = null) => Awaken(TreeCopier.Copy(source, parent));

    /// <summary>Copies the object that carries a component, and returns the component's copy.</summary>
    public static T Copy<T>(T source, SceneObject? parent = null) where T : Component =>
        Counterpart(source, Copy(source.Owner, parent));

    /// <summary>Copies to a position in the world, with no rotation.</summary>
    public static SceneObject CopyAt(SceneObject source, Vector3 position, SceneObject? parent = null)
    {
        var copy = TreeCopier.Copy(source, parent);
        copy.Position = position;
        copy.Rotation = 0;
        return Awaken(copy);
    }

    /// <inheritdoc cref="CopyAt(SceneObject, Vector3, SceneObject?)"/>
    public static T CopyAt<T>(T source, Vector3 position, SceneObject? parent = null) where T : Component =>
        Counterpart(source, CopyAt(source.Owner, position, parent));

    private static SceneObject Awaken(SceneObject copy)
    {
        copy.SyncComponents();
        return copy;
    }

    private static T Counterpart<T>(T source, SceneObject copy) where T : Component
    {
        var index = 0;
        while (source.Owner.Components[index] != source)
            index++;
        return (T)copy.Components[index];
    }
}

/// <summary>Marks a field as run-time state that a copy must not take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class whose instances are copied along with the component that holds them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute;
