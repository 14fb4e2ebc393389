using System.Text.Json;

namespace Tumbolino.Engine;

/// <summary>Addresses, salts and keys: the packed "services" file, overridden key by key by the one in the data folder.</summary>
public static class ServiceSettings
{
    public const string FileName = "services.json";

    private static Dictionary<string, string> Values => field ??= Load();

    // The address settings found empty so far: each is named in the log once, not at every request it would have had.
    private static readonly HashSet<string> Unset = [];

    /// <summary>The value of a setting; empty when it has none.</summary>
    public static string Get(string key) => Values.GetValueOrDefault(key, "");

    /// <summary>An address setting followed by a path and query. Without an address, a request to it fails at once.</summary>
    public static string Url(string key, string pathAndQuery) => Get(key).TrimEnd('/') + pathAndQuery;

    /// <summary>
    /// Whether an address setting has a value, asked before a request to it. An empty address is not asked at all: that is
    /// how the game ships, so it is no fault, and the log says it once an address.
    /// </summary>
    public static bool HasAddress(string key)
    {
        if (!string.IsNullOrWhiteSpace(Get(key)))
            return true;
        if (Unset.Add(key))
            Log.Info($"No address is set for {key}, so it is not asked.");
        return false;
    }

    private static Dictionary<string, string> Load()
    {
        Dictionary<string, string> values = [];
        Merge(values, Resources.LoadText(Path.GetFileNameWithoutExtension(FileName)) ?? "{}");
        var path = Path.Combine(App.DataFolder, FileName);
        try
        {
            if (File.Exists(path))
                Merge(values, File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException || Files.IsFailure(exception))
        {
            // The parser's message can quote the file, and the file holds keys.
            Log.Error($"{path} could not be read as a JSON object; the packed settings apply.");
        }
        return values;
    }

    private static void Merge(Dictionary<string, string> values, string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var setting in document.RootElement.EnumerateObject())
        {
            if (setting.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number)
                values[setting.Name] = setting.Value.ToString();
            else
                Log.Error($"The setting '{setting.Name}' in {FileName} is not a text, and is ignored.");
        }
    }
}
