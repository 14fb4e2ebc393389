using System.Reflection;
using System.Runtime.Loader;

namespace Tumbolino.Testing;

/// <summary>Loads the project's own assemblies anew, which gives all their statics their initial values.</summary>
/// <remarks>
/// The contexts are never unloaded: with hundreds of collectible ones coming and going, the runtime crashed in its
/// collector now and then (a segfault in libcoreclr). Kept, they cost a few megabytes each for the length of a test run.
/// </remarks>
public sealed class FreshContext() : AssemblyLoadContext(isCollectible: false), IDisposable
{
    /// <summary>Runs a static method as another start of the game, with fresh statics. Pass it the data folder to share.</summary>
    public static void Run(Action<string> start, string argument)
    {
        if (!start.Method.IsStatic)
            throw new ArgumentException("Only a static method or static local function can run in a fresh context.", nameof(start));
        using var context = new FreshContext();
        context.Twin(start.Method).CreateDelegate<Action<string>>()(argument);
    }

    /// <summary>Lets the context's objects go; the assemblies stay loaded until the test run ends.</summary>
    public void Dispose()
    {
    }

    internal Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    internal MethodInfo Twin(MethodInfo method) => (MethodInfo)Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>A test method as the twin of its class has it: one inherited from a generic base class is the closed one.</summary>
    internal MethodInfo Twin(MethodInfo method, Type twinClass) =>
        method.DeclaringType is { IsGenericType: true }
            ? Array.Find(twinClass.GetMethods(), found => found.MetadataToken == method.MetadataToken && found.Module.Name == method.Module.Name) ?? Twin(method)
            : Twin(method);

    internal object? TwinValue(object? value) => value is Enum ? Enum.ToObject(Twin(value.GetType()), value) : value;

    // The physics library pools objects in statics, which tests on other threads must not share.
    protected override Assembly? Load(AssemblyName assemblyName) =>
        assemblyName.Name is { } name && (name.StartsWith("Tumbolino", StringComparison.Ordinal) || name.Contains("Physics2D"))
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name + ".dll"))
            : null;
}
