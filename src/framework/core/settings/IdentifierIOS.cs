namespace Qor;

/// <summary>The game's id in the iOS store, read once from the resource "IdentifierIOS".</summary>
public static class IdentifierIOS
{
    private static Data? _data;

    /// <summary>Both texts are empty when the resource is missing or malformed.</summary>
    public static Data data => _data ??= Load();

    private static Data Load()
    {
        Data? loaded = null;
        if (Resources.LoadText(nameof(IdentifierIOS)) is { } text)
            Utils.Guard(() => loaded = Json.Parse<Data>(text), nameof(IdentifierIOS));
        return loaded ?? new Data();
    }

    /// <summary>A store id and the application identifier that it belongs to.</summary>
    public sealed class Data
    {
        public string? bundle = "";
        public string? id = "";

        public override string ToString() => bundle + ":" + id;
    }
}
