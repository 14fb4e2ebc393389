using System.Globalization;

namespace Tumbolino.Engine;

/// <summary>
/// Values that a server may change without a new build, by key. No server feeds it in this build, so it starts empty and
/// every reader gets its default until someone calls <see cref="Apply"/>.
/// </summary>
public static class RemoteConfig
{
    private static Dictionary<string, string> _values = [];

    /// <summary>New values arrived; readers look again.</summary>
    public static event Action? Updated;

    public static bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value as a whole number, or the default when it is missing or not a number.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    /// <summary>The value as true or false, or the default when it is missing or neither.</summary>
    public static bool GetBool(string key, bool fallback = false) =>
        _values.TryGetValue(key, out var text) && bool.TryParse(text, out var value) ? value : fallback;

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    /// <summary>Puts a whole new set of values in force and tells the readers.</summary>
    public static void Apply(IReadOnlyDictionary<string, string> values)
    {
        _values = new Dictionary<string, string>(values);
        Updated?.Invoke();
    }
}
