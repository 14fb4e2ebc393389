using System.Reflection;

namespace Tumbolino.Engine;

/// <summary>
/// Which component classes listen to moves of their objects. A moved object tells every component below it, each frame
/// that the camera or a parallax plan moves, and most of them have nothing to do with it.
/// </summary>
internal static class MoveListeners
{
    private static readonly Dictionary<Type, bool> Known = [];

    /// <summary>Whether the class, or one it derives from below <see cref="Component"/>, overrides the move hook.</summary>
    public static bool Overrides(Type type)
    {
        if (!Known.TryGetValue(type, out var overrides))
        {
            var hook = type.GetMethod("OnMoved", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            Known[type] = overrides = hook?.DeclaringType != typeof(Component);
        }
        return overrides;
    }
}
