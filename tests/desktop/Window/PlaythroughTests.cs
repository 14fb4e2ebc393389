using System.Text.Json;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// The real game played through as a child would, by pointer and keys: from the main menu into the first level, ridden
/// to its finish, on to the next level from the results, paused and left for the menu; and after a restart the first
/// level's record is still there and the second level still open.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Playthrough")]
public sealed class PlaythroughTests(VirtualDisplay display)
{
    private const int Width = 320;
    private const int Height = 180;

    // Places of the screens' controls in world units, on a 16:9 screen whose left edge is at -8.9.
    private const float Left = -80 / 9f;
    private static readonly (float X, float Y) Play = (0, -1.2f);
    private static readonly (float X, float Y) Location = (0, 0);

    // The level grid: five columns and two rows between its margins.
    private const float GridMarginSide = 0.6f;
    private const float GridMarginTop = 1.9f;
    private const float GridMarginBottom = 1.3f;
    private const int GridColumns = 5;
    private const int GridRows = 2;

    // The results' next button, at the end of the row that slides up below the board; the pause panel's menu button.
    private static readonly (float X, float Y) NextLevel = (2 * 1.25f, -2.2f - 1.25f);
    private static readonly (float X, float Y) PauseToMenu = (2.5f, -0.8f);

    /// <summary>Long enough for a switch behind the fade and for the new screen to take touches.</summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(6);

    /// <summary>The results count up before their buttons come.</summary>
    private static readonly TimeSpan ResultsShown = TimeSpan.FromSeconds(4.5);

    private const int Tries = 4;
    private const string Progress = "LevelProgress.json";

    [Fact]
    public void A_child_rides_the_first_level_goes_on_pauses_leaves_and_finds_the_progress_kept_after_a_restart()
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        Directory.CreateDirectory(data);

        string kept;
        using (var game = new GameWindow(display, data, Width, Height))
        {
            game.WaitForLog("Screen: Menu", 0);
            EnterLevel(game, 0);

            var rider = new KeyRider(game);
            rider.RideToFinish();

            Thread.Sleep(ResultsShown);
            Press(game, () => game.Tap(NextLevel.X, NextLevel.Y), "Level loaded: Levels/Switzerland/Level02");
            Press(game, () => game.Key("Escape"), "Paused");
            Press(game, () => game.Tap(PauseToMenu.X, PauseToMenu.Y), "Screen: LevelMenu");

            // Back from the grid to the locations, and from there to the main menu.
            Press(game, () => game.Key("Escape"), "Level menu: locations");
            Press(game, () => game.Key("Escape"), "Screen: Menu");

            NoErrors(game);
            kept = File.ReadAllText(Path.Combine(data, Progress));
            var first = FirstLevelRecord(kept);
            Assert.True(first.GetProperty("BestScore").GetInt32() > 0, $"no score for the first level after {rider.Crashes} crashes: {kept}");
        }

        using var again = new GameWindow(display, data, Width, Height);
        again.WaitForLog("Screen: Menu", 0);
        Assert.Equal(kept, File.ReadAllText(Path.Combine(data, Progress)));
        EnterLevel(again, 1);
        NoErrors(again);
    }

    private static void NoErrors(GameWindow game) => Assert.DoesNotContain(game.LogLines(), line =>
        line.StartsWith("exception ", StringComparison.Ordinal) || line.StartsWith("error ", StringComparison.Ordinal));

    /// <summary>From the main menu through the first location's grid into a level, zero-based.</summary>
    internal static void EnterLevel(GameWindow game, int level)
    {
        Press(game, () => game.Tap(Play.X, Play.Y), "Screen: LevelMenu");

        Press(game, () => game.Tap(Location.X, Location.Y), "Level menu: levels");
        var (x, y) = Tile(level);
        var played = game.Count("Screen: Playground");
        Press(game, () => game.Tap(x, y), $"Level loaded: Levels/Switzerland/Level{level + 1:00}");
        game.WaitForLog("Screen: Playground", played);
    }

    /// <summary>The middle of a level's tile on the grid's first page.</summary>
    private static (float X, float Y) Tile(int level)
    {
        var width = (-2 * Left - 2 * GridMarginSide) / GridColumns;
        var height = (10 - GridMarginTop - GridMarginBottom) / GridRows;
        return (Left + GridMarginSide + width * (level % GridColumns + 0.5f), 5 - GridMarginTop - height * (level / GridColumns + 0.5f));
    }

    /// <summary>Does something until the log says that it took, as a child presses again what did not answer.</summary>
    internal static void Press(GameWindow game, Action press, string answer)
    {
        var before = game.Count(answer);
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            press();
            var deadline = DateTime.UtcNow + Answer;
            while (DateTime.UtcNow < deadline)
            {
                if (game.Count(answer) > before)
                    return;
                Assert.False(game.Process.HasExited, $"the game ended while waiting for '{answer}'\n{game.Log}");
                Thread.Sleep(25);
            }
        }
        Assert.Fail($"No '{answer}' after {Tries} tries\n{game.Log}");
    }

    private static JsonElement FirstLevelRecord(string progress)
    {
        using var document = JsonDocument.Parse(progress);
        foreach (var record in document.RootElement[0].EnumerateArray())
        {
            if (record.GetProperty("Level").GetInt32() == 0)
                return record.Clone();
        }
        throw new InvalidOperationException($"No record of the first level: {progress}");
    }
}
