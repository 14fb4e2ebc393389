namespace Qor;

/// <summary>A process-wide table for values that must outlive a scene.</summary>
public static class BufferManager
{
    private static Dictionary<object, object?>? buffer = [];

    /// <summary>Stores a value, replacing any earlier one.</summary>
    public static void SetVar(object key, object? value) => (buffer ??= [])[key] = value;

    /// <summary>The stored value, or the default when there is none of that type.</summary>
    public static T? GetVar<T>(object key, T? defaultValue = default) =>
        buffer?.GetValueOrDefault(key) is T value ? value : defaultValue;

    /// <summary>Forgets a value.</summary>
    public static void RemoveVar(object key)
    {
        buffer?.Remove(key);
        if (buffer is { Count: 0 })
            buffer = null;
    }
}
