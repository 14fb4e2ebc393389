using System.Text.Json;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// The real game killed again and again while it saves: its preferences while the sound is switched on and off, and its
/// progress as a ride reaches the finish. Whatever moment the kill comes, the next start finds files it can load.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Faults")]
public sealed class GameSaveKillTests(VirtualDisplay display)
{
    private const int Width = 320;
    private const int Height = 180;
    private const int Kills = 5;
    private const int Switches = 12;
    private const string ProgressFile = "LevelProgress.json";

    // The settings button and the sound switch of the main menu's settings row, in world units.
    private const float Left = -80 / 9f;
    private static readonly (float X, float Y) Settings = (Left + 1.2f, -5 + 1.2f);
    private static readonly (float X, float Y) SoundSwitch = (Left + 1.2f + 4 * 2.1f, -5 + 1.2f);

    /// <summary>The settings row rises this long before its switches take a touch.</summary>
    private static readonly TimeSpan RowRises = TimeSpan.FromSeconds(2.5);

    private const string StartingProgress = """
        [[{ "Level": 0, "Scores": 900, "BestScore": 1200, "AllTrophies": true, "NoSLams": false, "AllStars": false }]]
        """;

    [Fact]
    public void A_kill_during_a_save_always_leaves_progress_and_preferences_that_load()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[ProgressFile], StartingProgress);
        var random = new Random(11);
        var preferences = new HashSet<string>();

        for (var kill = 0; kill < Kills; kill++)
        {
            using var game = new GameWindow(display, folder.Path, Width, Height);
            game.WaitForLog("Screen: Menu", 0);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            game.Tap(Settings.X, Settings.Y);
            Thread.Sleep(RowRises);

            // Each switch saves the preferences on the next frame; the kill falls somewhere among them.
            var killAfter = random.Next(2, Switches);
            for (var press = 0; press < killAfter; press++)
            {
                game.Tap(SoundSwitch.X, SoundSwitch.Y);
                Thread.Sleep(random.Next(0, 60));
            }
            game.Dispose();
            preferences.Add(Loadable(folder.Path, $"kill {kill}"));
        }

        // A ride to the finish saves the progress; the kill follows the finish within a moment.
        using (var rider = new GameWindow(display, folder.Path, Width, Height))
        {
            rider.WaitForLog("Screen: Menu", 0);
            PlaythroughTests.EnterLevel(rider, 0);
            new KeyRider(rider).RideToFinish();
            Thread.Sleep(random.Next(0, 300));
        }
        Loadable(folder.Path, "the kill after the finish");

        Assert.True(preferences.Count > 1, "no switch of the sound was ever saved");
        using var again = new GameWindow(display, folder.Path, Width, Height);
        again.WaitForLog("Screen: Menu", 0);
        Assert.DoesNotContain(again.LogLines(), line => line.StartsWith("error ", StringComparison.Ordinal) || line.StartsWith("exception ", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*"));
    }

    /// <summary>Both files parse as what they should hold; returns the preferences' text.</summary>
    private static string Loadable(string folder, string when)
    {
        // No file is as good as an empty one: the game has not saved its preferences yet.
        var path = Path.Combine(folder, Preferences.FileName);
        if (!File.Exists(path))
            return "";
        var preferences = File.ReadAllText(path);
        using (var stored = JsonDocument.Parse(preferences))
        {
            foreach (var table in (string[])["Ints", "Floats", "Texts"])
                Assert.True(stored.RootElement.GetProperty(table).ValueKind == JsonValueKind.Object, $"after {when} the preferences lack {table}");
        }
        var progress = File.ReadAllText(Path.Combine(folder, ProgressFile));
        using (var records = JsonDocument.Parse(progress))
            Assert.True(records.RootElement[0][0].GetProperty("BestScore").GetInt32() >= 1200, $"after {when} the progress went back: {progress}");
        return preferences;
    }
}
