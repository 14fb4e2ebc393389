/*
 * Keeps ints, floats and texts in three tables that are read from a JSON file at first use and
 * then served from memory. Setters and Delete change only memory and raise a flag; nothing reaches
 * the disk until Save is called, which writes the whole store. A file that can't be read is moved
 * aside and the tables start empty.
 */
using System.Text.Json;

namespace Tumbolino.Engine;

/// <summary>Small values that outlive the run. A key holds one kind of value; asking for another kind gives the default.</summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static bool _changed;
    /// <summary>
    /// Turns false when an unreadable file could not be moved aside; Save then does nothing for the
    /// rest of the run, so that file is not overwritten.
    /// </summary>
    private static bool _mayWrite = true;

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    private static Store Values => field ??= Load();

    public static int GetInt(string key, int fallback = 0) => Values.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Values.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => Values.Texts.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(Values.Ints, key, value);

    /// <summary>Stores a number; one that is not finite is stored as 0, as the file cannot hold it.</summary>
    public static void SetFloat(string key, float value) => Set(Values.Floats, key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(Values.Texts, key, value);

    public static bool Has(string key) => Values.Ints.ContainsKey(key) || Values.Floats.ContainsKey(key) || Values.Texts.ContainsKey(key);

    /// <summary>
    /// The single | runs all three removals, where || would stop at the first that succeeds.
    /// </summary>
    public static void Delete(string key) => _changed |= Values.Ints.Remove(key) | Values.Floats.Remove(key) | Values.Texts.Remove(key);

    /// <summary>Writes the values to disk if any changed. A failure is logged, and they stay in memory.</summary>
    public static void Save()
    {
        if (!_changed || !_mayWrite)
            return;
        try
        {
            Files.WriteAtomically(FilePath, Json.Write(Values, indented: true));
            // Cleared only after the write succeeds, so a later Save tries again after a failure.
            _changed = false;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        // Removes the key from all tables first, so a key set as an int and then as a text is left
        // only among the texts.
        Delete(key);
        table[key] = value;
        _changed = true;
    }

    private static Store Load()
    {
        try
        {
            if (File.Exists(FilePath))
            {
                var stored = Json.Parse<Store>(File.ReadAllText(FilePath));
                // JSON can set a table to null explicitly, which would break later lookups; the
                // exception thrown for it is caught below like a parse error.
                var isSound = stored is { Ints: not null, Floats: not null, Texts: not null } && stored.Floats.Values.All(float.IsFinite);
                return isSound ? stored : throw new JsonException("A table is missing or holds an impossible number.");
            }
        }
        catch (Exception exception) when (exception is JsonException || Files.IsFailure(exception))
        {
            Log.Error($"The preferences could not be read: {exception.Message}");
            _mayWrite = Files.KeepAside(FilePath);
        }
        return new Store();
    }

    private sealed class Store
    {
        public Dictionary<string, int> Ints { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];

        public Dictionary<string, string> Texts { get; set; } = [];
    }
}
