namespace Tumbolino.Game.Tests;

/// <summary>
/// The game started over a damaged file of its own: the progress, the preferences, the overridden services or a level.
/// It says what it could not read, plays on, and keeps a damaged progress file for whoever wants to mend it.
/// </summary>
[Trait("Category", "Faults")]
public class DamagedFileTests
{
    public enum Stored
    {
        Progress,
        Preferences,
        Services,
        Level,
    }

    private const string ProgressFile = "LevelProgress.json";

    private const string SoundProgress = """
        [[{ "Level": 0, "Scores": 900, "BestScore": 1200, "AllTrophies": true, "NoSLams": false, "AllStars": false },
          { "Level": 1, "Scores": 300, "BestScore": 300, "AllTrophies": false, "NoSLams": true, "AllStars": false }]]
        """;

    private const string SoundPreferences = """
        { "Ints": { "qorgroupmutedFX": 0, "qorgroupmutedMUSIC": 1 }, "Floats": { "qorgroupvolumeFX": 0.8 }, "Texts": { "qorlanguage": "English" } }
        """;

    public static TheoryData<Stored, DamageKind, int> Cases()
    {
        var cases = new TheoryData<Stored, DamageKind, int>();
        foreach (var stored in Enum.GetValues<Stored>())
        {
            foreach (var kind in Enum.GetValues<DamageKind>())
            {
                for (var seed = 1; seed <= 3; seed++)
                    cases.Add(stored, kind, seed);
            }
        }
        return cases;
    }

    [GameTheory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_reported_and_the_game_plays_on(Stored stored, DamageKind kind, int seed)
    {
        using var content = CopyOfContent();
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), contentFolder: content.Path) { ExpectsExceptions = true };
        var (path, damaged) = Write(stored, kind, seed, content);

        game.Start();
        game.RunUntil(() => GameManager.Instance is { gSceneName: GameManager.Scenes.Menu, gLoading: false }, limit: 20);

        // A damaged level may be refused, and the player stays in the menu; the next one plays in any case.
        var level = 0;
        if (stored == Stored.Level && !LevelManager.Instance!.LoadLevel(0, 0))
            level = 1;
        Faults.Ride(game, level);

        var what = $"{stored} damaged by {kind}: {Shorter(damaged)}";
        Assert.Empty(Faults.Exceptions(game));
        if (kind is DamageKind.Truncation or DamageKind.WrongType)
            Assert.True(game.Errors.Any(), $"no error was logged for {what}");
        if (stored == Stored.Progress)
            Assert.True(Kept(path, damaged), $"the damaged progress is lost: {what}");
    }

    /// <summary>Writes the damaged file where the game will read it; returns its path and text.</summary>
    private static (string Path, string Text) Write(Stored stored, DamageKind kind, int seed, TempFolder content)
    {
        var (path, sound) = stored switch
        {
            Stored.Progress => (Path.Combine(App.DataFolder, ProgressFile), SoundProgress),
            Stored.Preferences => (Path.Combine(App.DataFolder, Preferences.FileName), SoundPreferences),
            Stored.Services => (Path.Combine(App.DataFolder, ServiceSettings.FileName), File.ReadAllText(Path.Combine(Repository.BuiltContent, ServiceSettings.FileName))),
            _ => (content["Levels/Switzerland/Level01.json"], File.ReadAllText(content["Levels/Switzerland/Level01.json"])),
        };
        var damaged = Damage.Apply(sound, kind, seed);
        File.WriteAllText(path, damaged);
        return (path, damaged);
    }

    /// <summary>The damaged text is still in its place, or set aside beside it.</summary>
    private static bool Kept(string path, string damaged)
    {
        var folder = Path.GetDirectoryName(path)!;
        return Directory.GetFiles(folder, Path.GetFileName(path) + "*").Any(file => File.ReadAllText(file) == damaged);
    }

    /// <summary>The packed content, with the levels copied so that one of them can be damaged.</summary>
    private static TempFolder CopyOfContent()
    {
        var copy = new TempFolder();
        foreach (var entry in Directory.EnumerateFileSystemEntries(Repository.BuiltContent))
        {
            var name = Path.GetFileName(entry);
            if (name != "Levels")
                Directory.CreateSymbolicLink(copy[name], entry);
        }
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.BuiltContent, "Levels"), "*", SearchOption.AllDirectories))
        {
            var target = copy[Path.Combine("Levels", Path.GetRelativePath(Path.Combine(Repository.BuiltContent, "Levels"), file))];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    private static string Shorter(string text) => text.Length > 300 ? text[..300] + "…" : text;
}
