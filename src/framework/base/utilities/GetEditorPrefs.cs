namespace Qor;

/// <summary>Editor preferences. The running game has none, so every read gives its default.</summary>
public static class GetEditorPrefs
{
    public static bool Bool(string key, bool defaultValue) => defaultValue;

    public static int Int(string key, int defaultValue) => defaultValue;
}
