using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

/// <summary>A game with project settings made in code and text tables of its own, packed or served.</summary>
internal sealed class TextFixture : IDisposable
{
    private readonly TempFolder owned = new();

    public TextFixture(string? contentFolder = null)
    {
        Content = contentFolder ?? owned.Path;
        App.Resources["ProjectSettings"] = () => Settings;
    }

    /// <summary>The project settings: JSON tables under the usual prefix, English and Russian.</summary>
    public QorSettingsData Settings { get; } = new() { locale_text_format = TextFormat.JsonSingleRoot };

    public AppDefinition App { get; } = new() { Version = "1.4" };

    public string Content { get; }

    /// <summary>A table as the JSON formats write it.</summary>
    public static string Table(params (string Key, string Text)[] entries) =>
        Json.Write(new LocalizationText { data = [.. entries.Select(entry => new LocalTextData { key = entry.Key, text = entry.Text })] });

    /// <summary>Packs a language's table with the application, under the default prefix.</summary>
    public TextFixture Pack(Language language, string table, string extension = ".json")
    {
        string path = Path.Combine(Content, "LanguageText", "Text" + language.ToString().ToLowerInvariant() + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, table);
        return this;
    }

    /// <summary>A game on a device of that language; not yet started.</summary>
    public TestGame Game(string systemLanguage = "English", string? dataFolder = null)
    {
        var game = new TestGame(App, contentFolder: Content, dataFolder: dataFolder);
        game.Host.Device = game.Host.Device with { SystemLanguage = systemLanguage };
        return game;
    }

    /// <summary>Starts localisation as the game's start-up does.</summary>
    public static void Initialize(Language target = Language.None) =>
        LocalizationManager.Initialize(new LocalizationResources(), target);

    public void Dispose() => owned.Dispose();
}
