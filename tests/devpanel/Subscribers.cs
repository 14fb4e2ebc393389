/*
 * Reads the application's static fields by reflection to report who is subscribed to what. Both
 * public methods walk App.Types, take the delegates that Handlers finds in each field, and format
 * them as "Type.Field: DeclaringType.Method"; OfDestroyedObjects keeps just those whose target
 * IsGone reports. Nothing is cached, so a call shows the subscriptions of that moment.
 */
using System.Collections;
using System.Reflection;

namespace Tumbolino.DevPanel.Tests;

/// <summary>The handlers held by the application's static events, plain or safe, found by reflection.</summary>
public static class Subscribers
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every handler of a static event whose object is gone: a destroyed component, or a window built on destroyed objects.</summary>
    public static List<string> OfDestroyedObjects()
    {
        List<string> stale = [];
        foreach (var type in Tumbolino.Engine.App.Types)
        {
            // A static field of an open generic type has no single value to read, and types named
            // with a leading '<' hold cached lambdas, which are no subscriptions.
            if (type.ContainsGenericParameters || type.Name.StartsWith('<'))
                continue;
            foreach (var field in type.GetFields(Statics))
            {
                foreach (var handler in Handlers(field))
                {
                    if (IsGone(handler.Target))
                        stale.Add($"{type.Name}.{field.Name}: {handler.Method.DeclaringType?.Name}.{handler.Method.Name}");
                }
            }
        }
        return stale;
    }

    /// <summary>Every handler of a static event, as the field and the method.</summary>
    public static List<string> All()
    {
        List<string> all = [];
        foreach (var type in Tumbolino.Engine.App.Types)
        {
            if (type.ContainsGenericParameters || type.Name.StartsWith('<'))
                continue;
            foreach (var field in type.GetFields(Statics))
            {
                foreach (var handler in Handlers(field))
                    all.Add($"{type.Name}.{field.Name}: {handler.Method.DeclaringType?.Name}.{handler.Method.Name}");
            }
        }
        return all;
    }

    /// <summary>
    /// A static handler has a null target and counts as alive, as does a target of another kind,
    /// such as a closure object.
    /// </summary>
    private static bool IsGone(object? target) => target switch
    {
        Component component => component.IsDestroyed,
        CanvasConstructor window => window.baseObject.IsDestroyed,
        _ => false,
    };

    private static IEnumerable<Delegate> Handlers(FieldInfo field)
    {
        object? value;
        // The read stands apart from the yields, since C# allows no yield return in a try block
        // with a catch. A field that fails this way gives no handlers and the scan goes on.
        try
        {
            value = field.GetValue(null);
        }
        catch (TargetInvocationException)
        {
            yield break;
        }
        if (value is Delegate plain)
        {
            // The Target of a combined delegate is its last handler's alone, so each handler is
            // taken out to be judged by its own.
            foreach (var handler in plain.GetInvocationList())
                yield return handler;
        }
        else if (value is not null && field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(SafeEvent<>))
        {
            // The string must match the private field's name in SafeEvent: for an unknown name
            // GetField gives null, and this line throws.
            var list = field.FieldType.GetField("invocationList", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(value);
            foreach (var handler in (IEnumerable)list!)
            {
                if (handler is Delegate safe)
                    yield return safe;
            }
        }
    }
}
