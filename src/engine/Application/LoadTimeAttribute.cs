/*
 * Finds static methods that carry the attribute and calls them around the load of the first scene.
 * FrameLoop.Start searches once, then passes the same list to Run before and after that load, and
 * Run picks out the methods of the phase.
 */
using System.Reflection;

namespace Tumbolino.Engine;

public enum LoadPhase
{
    BeforeFirstScene,
    AfterFirstScene,
}

/// <summary>Marks a static method without parameters that the engine calls once, as the application loads.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class LoadTimeAttribute(LoadPhase phase = LoadPhase.AfterFirstScene) : Attribute
{
    /// <summary>
    /// Non-public methods count too, so a marked method may stay private.
    /// </summary>
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public LoadPhase Phase { get; } = phase;

    internal static List<MethodInfo> FindMethods() => FindMethods(App.Types);

    internal static List<MethodInfo> FindMethods(IEnumerable<Type> types) =>
        [.. types.SelectMany(type => type.GetMethods(OwnStatics)).Where(m => m.IsDefined(typeof(LoadTimeAttribute), false))];

    internal static void Run(List<MethodInfo> methods, LoadPhase phase)
    {
        foreach (var method in methods)
        {
            // The method must fit Action, with no parameters and no result. Guard logs what it
            // throws, so the methods after it still run.
            if (method.GetCustomAttribute<LoadTimeAttribute>()!.Phase == phase)
                Log.Guard(method.CreateDelegate<Action>());
        }
    }
}
