/*
 * Copies an object tree in two passes. CopyStructure first makes a twin for each object and
 * component and records the pairs in _copies; CopyFields then fills the components by reflection,
 * and Remap points references within the tree at the twins. The order matters, since a field may
 * refer to an object further on in the walk. PlanFor works out once per type which fields to copy,
 * and the static caches keep that for later copies.
 */
using System.Collections;
using System.Reflection;

namespace Tumbolino.Engine;

/// <summary>Makes one copy of an object tree by the rules of <see cref="Template"/>, without running any hook.</summary>
internal sealed class TreeCopier
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Remapped marks a field whose value must go through Remap; others are set as they are. Fields
    /// missing from a plan keep what the twin's constructor gave them.
    /// </summary>
    private static readonly Dictionary<Type, (FieldInfo Field, bool Remapped)[]> Plans = [];

    // Asked of every value that a copy meets; reading the attribute each time made it a good part of a track's build.
    private static readonly Dictionary<Type, bool> CopiedWithOwner = [];

    // A track's build copies thousands of trees: one copier serves them in turn, so that its tables keep their room
    // instead of growing anew each time. A copy made while another is under way gets a copier of its own.
    private static TreeCopier? _spare;

    /// <summary>
    /// Keyed by identity, so a component type that defines its own equality can't be taken for
    /// another.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject source, SceneObject? parent)
    {
        if (parent is not null && parent.IsWithin(source))
            throw new InvalidOperationException($"'{source.Name}' cannot be copied into itself.");

        var copier = _spare ?? new TreeCopier();
        _spare = null;
        try
        {
            var root = copier.CopyStructure(source, parent);
            foreach (var (from, to) in copier._components)
                copier.CopyFields(from, to);
            return root;
        }
        finally
        {
            // Cleared even after a failure, or the next copy could point into this tree and the
            // spare would keep it alive.
            copier._copies.Clear();
            copier._components.Clear();
            _spare = copier;
        }
    }

    private SceneObject CopyStructure(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name, parent)
        {
            Active = source.Active,
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        _copies[source] = copy;

        for (var i = 0; i < source.Components.Count; i++)
        {
            var component = source.Components[i];
            // The constructor runs, so each component type needs one without parameters, though it
            // may be private.
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachComponent(twin);
            _copies[component] = twin;
            _components.Add((component, twin));
        }
        for (var i = 0; i < source.Children.Count; i++)
            CopyStructure(source.Children[i], copy);
        return copy;
    }

    /// <summary>
    /// Works on the fields themselves, so no property setter runs. A struct arrives boxed: the
    /// writes land in the box, which is returned for the caller to store.
    /// </summary>
    private object CopyFields(object source, object copy)
    {
        foreach (var (field, remapped) in PlanFor(source.GetType()))
        {
            var value = field.GetValue(source);
            field.SetValue(copy, remapped ? Remap(value) : value);
        }
        return copy;
    }

    private object? Remap(object? value)
    {
        switch (value)
        {
            case null or string:
                return value;
            case SceneObject or Component:
                // A reference that leads out of the tree has no twin and stays shared with the
                // source.
                return _copies.GetValueOrDefault(value, value);
            case Array array:
                return RemapItems(array, (Array)array.Clone());
            case IList list when IsList(list.GetType()):
                return RemapItems(list, (IList)Activator.CreateInstance(list.GetType(), list)!);
            case Delegate calls:
                // Delegates can't be changed, so each call in the list is retargeted and the list
                // joined again in the same order.
                return Delegate.Combine(Array.ConvertAll(calls.GetInvocationList(), Retarget));
        }

        var type = value.GetType();
        // A struct is rebuilt only if something in it may need remapping, a class only if its type
        // is marked; other objects are shared. These copies aren't entered in _copies, so two
        // fields holding the same owned object get one copy each.
        var isOwned = type.IsValueType ? MayHoldReferences(type) : IsCopiedWithOwner(type);
        return isOwned ? CopyFields(value, Activator.CreateInstance(type, nonPublic: true)!) : value;
    }

    private IList RemapItems(IList source, IList copy)
    {
        var type = source.GetType();
        // GetElementType is null for a List, whose type argument is used instead. For int[] or
        // List<string> the shallow copy is already enough.
        if (MayHoldReferences(type.GetElementType() ?? type.GenericTypeArguments[0]))
        {
            for (var i = 0; i < source.Count; i++)
                copy[i] = Remap(source[i]);
        }
        return copy;
    }

    private Delegate Retarget(Delegate call) =>
        call.Target is not null && _copies.TryGetValue(call.Target, out var target)
            ? Delegate.CreateDelegate(call.GetType(), target, call.Method)
            : call;

    private static (FieldInfo Field, bool Remapped)[] PlanFor(Type type)
    {
        if (Plans.TryGetValue(type, out var known))
            return known;

        List<(FieldInfo, bool)> plan = [];
        // Reflection doesn't list a base type's private fields on a derived type, so each level is
        // asked for its own.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(OwnFields))
            {
                if (!field.IsDefined(typeof(NotCopiedAttribute)) && !KeepsItsOwn(field))
                    plan.Add((field, MayHoldReferences(field.FieldType)));
            }
        }
        return Plans[type] = [.. plan];
    }

    /// <summary>
    /// A class's readonly reference field stays as the twin's constructor set it, unless it is an
    /// array, a List, of a marked type or behind an init property. Readonly values are copied, so
    /// an id or a private list that must stay the twin's own needs NotCopied.
    /// </summary>
    private static bool KeepsItsOwn(FieldInfo field)
    {
        var type = field.FieldType;
        // The field behind an init property is readonly too, but its value came from outside the
        // constructor. The name between the angle brackets, Style in <Style>k__BackingField, finds
        // the property, and an init accessor counts as its SetMethod.
        var isInitOnlyProperty = field.Name.StartsWith('<') && field.DeclaringType!
            .GetProperty(field.Name[1..field.Name.IndexOf('>')], OwnFields)?.SetMethod is not null;
        return field.IsInitOnly && !isInitOnlyProperty && !field.DeclaringType!.IsValueType
            && !type.IsValueType && !type.IsArray && !IsList(type) && !IsCopiedWithOwner(type);
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsCopiedWithOwner(Type type)
    {
        if (!CopiedWithOwner.TryGetValue(type, out var copied))
            CopiedWithOwner[type] = copied = type.IsDefined(typeof(CopiedWithOwnerAttribute));
        return copied;
    }

    /// <summary>
    /// A struct of floats gives false, one with a component field true. Primitives must be ruled
    /// out first, because int itself has a field of type int and the search would not end.
    /// </summary>
    private static bool MayHoldReferences(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive && !type.IsEnum && Array.Exists(PlanFor(type), step => step.Remapped)
            : type != typeof(string);
}
