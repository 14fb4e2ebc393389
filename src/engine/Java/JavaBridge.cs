using System.Reflection;

namespace Tumbolino.Engine;

/// <summary>Marks a C# class as the stand-in for a Java class. Its public members answer to their Java names, in any case.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JavaNameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A Java class or member was not found, or a Java call threw.</summary>
public sealed class JavaException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Finds Java classes and members by name. The classes are the application's marked stand-ins, on Android only.</summary>
public static class JavaBridge
{
    /// <summary>The engine's own Java class, whose static field "currentActivity" is the running activity.</summary>
    public const string PlayerClass = "com.tumbolino.engine.Player";

    private static readonly Lazy<Dictionary<string, Type>> Classes = new(FindStandIns);

    /// <summary>The running activity.</summary>
    public static JavaObject? CurrentActivity => new JavaClass(PlayerClass).Get<JavaObject?>("currentActivity");

    /// <summary>Puts a class behind a Java name, in place of any that was there.</summary>
    public static void Register(string javaName, Type standIn) => Classes.Value[javaName] = standIn;

    internal static Type FindClass(string name) =>
        Classes.Value.GetValueOrDefault(name) ?? throw new JavaException($"java.lang.ClassNotFoundException: {name}");

    /// <summary>Calls a static method, an instance method or, without a name, a constructor.</summary>
    internal static object? Invoke(Type type, object? target, string? name, object?[]? arguments)
    {
        // A lone null argument arrives as a null array.
        arguments ??= [null];
        IEnumerable<MethodBase> candidates = name is null
            ? type.GetConstructors()
            : type.GetMethods(Scope(target)).Where(method => method.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

        foreach (var candidate in candidates)
        {
            if (Bind(candidate.GetParameters(), arguments) is not { } bound)
                continue;
            try
            {
                return candidate is ConstructorInfo constructor ? constructor.Invoke(bound) : candidate.Invoke(target, bound);
            }
            catch (TargetInvocationException failure)
            {
                throw new JavaException($"{type.Name}.{name} threw: {failure.InnerException?.Message}", failure.InnerException);
            }
        }
        throw new JavaException($"java.lang.NoSuchMethodError: {type.Name}.{name ?? "<init>"}");
    }

    internal static object? ReadField(Type type, object? target, string name) =>
        type.GetMember(name, Scope(target) | BindingFlags.IgnoreCase).FirstOrDefault() switch
        {
            FieldInfo found => found.GetValue(target),
            PropertyInfo found => found.GetValue(target),
            _ => throw new JavaException($"java.lang.NoSuchFieldError: {type.Name}.{name}"),
        };

    internal static T Convert<T>(object? value) => TryConvert(value, typeof(T), out var result)
        ? (T)result!
        : throw new JavaException($"java.lang.ClassCastException: {value?.GetType().Name ?? "null"} is no {typeof(T).Name}");

    private static BindingFlags Scope(object? target) => BindingFlags.Public | (target is null ? BindingFlags.Static : BindingFlags.Instance);

    private static object?[]? Bind(ParameterInfo[] parameters, object?[] arguments)
    {
        if (parameters.Length != arguments.Length)
            return null;
        var bound = new object?[arguments.Length];
        for (var i = 0; i < bound.Length; i++)
        {
            if (!TryConvert(arguments[i], parameters[i].ParameterType, out bound[i]))
                return null;
        }
        return bound;
    }

    // Objects cross the bridge wrapped in one direction and unwrapped in the other.
    private static bool TryConvert(object? value, Type wanted, out object? result)
    {
        result = value switch
        {
            null => null,
            JavaObject wrapper when wanted != typeof(JavaObject) => wrapper.Instance,
            not JavaObject when wanted == typeof(JavaObject) => new JavaObject(value),
            Array items when wanted == typeof(JavaObject[]) => items.Cast<object?>().Select(Convert<JavaObject>).ToArray(),
            int number when wanted == typeof(long) => (long)number,
            _ => value,
        };
        return result is null ? !wanted.IsValueType : wanted.IsInstanceOfType(result);
    }

    private static Dictionary<string, Type> FindStandIns() => App.Types
        .Where(type => App.Platform == Platform.Android && type.IsDefined(typeof(JavaNameAttribute)))
        .ToDictionary(type => type.GetCustomAttribute<JavaNameAttribute>()!.Name);
}
