using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>
/// A progress file that no run can have written: records of levels and locations that the game does not have, and one level
/// recorded four times. The world cards count each level once, and the file stays as it is until a run saves.
/// </summary>
[Trait("Category", "Faults")]
public class ImpossibleProgressTests
{
    // Switzerland has 20 levels here, and Egypt 10.
    private const string Impossible = """
        [[{ "Level": 0, "Scores": 100, "BestScore": 100, "AllTrophies": true, "NoSLams": false, "AllStars": false },
          { "Level": -1, "Scores": 500, "BestScore": 500, "AllTrophies": true, "NoSLams": true, "AllStars": true },
          { "Level": 0, "Scores": 900, "BestScore": 900, "AllTrophies": false, "NoSLams": true, "AllStars": false },
          { "Level": 5, "Scores": 200, "BestScore": 200, "AllTrophies": true, "NoSLams": true, "AllStars": true },
          { "Level": 0, "Scores": 50, "BestScore": 50, "AllTrophies": false, "NoSLams": false, "AllStars": false },
          { "Level": 20, "Scores": 500, "BestScore": 500, "AllTrophies": true, "NoSLams": true, "AllStars": true },
          { "Level": 0, "Scores": 300, "BestScore": 300, "AllTrophies": false, "NoSLams": false, "AllStars": false }],
         [{ "Level": 10, "Scores": 500, "BestScore": 500, "AllTrophies": true, "NoSLams": true, "AllStars": true },
          { "Level": 3, "Scores": 40, "BestScore": 40, "AllTrophies": false, "NoSLams": true, "AllStars": false }],
         [{ "Level": 0, "Scores": 500, "BestScore": 500, "AllTrophies": true, "NoSLams": true, "AllStars": true }]]
        """;

    [GameFact]
    public void Records_that_no_run_can_leave_are_left_out_and_the_best_of_a_repeated_level_is_kept()
    {
        using var screens = new ScreenFixture();
        File.WriteAllText(screens.ProgressPath, Impossible);
        screens.Start();
        screens.Press(screens.Find("LevelSelect"));
        var catalogue = LevelManager.Instance!;
        var cards = LevelSelectMenu.Instance!.LocationScroller!.LocationsPages;

        // Level 0 and level 5 in Switzerland: seven quarters of twenty levels; level 3 in Egypt, with a score and one badge.
        Assert.Equal(["2/20", "1/10"], cards.Select(card => card.Complete!.Text));
        Assert.Equal(["9%", "5%"], cards.Select(card => card.Achievements!.Text));
        // Level 0's repeats merge as runs do: the best score and every badge that one of them won, and the last one's score.
        Assert.Equal(new LevelInfo(Level: 0, Scores: 300, BestScore: 900, AllTrophies: true, NoSLams: true, AllStars: false), catalogue.GetLevelProgress(0, 0));
        Assert.Equal([true, false], catalogue.LevelsAvailability[0]);
        Assert.Equal(2, catalogue.LevelProgress.Count);

        // Read at the start and again by the menu, and once more here: the log hears of it once.
        catalogue.LoadLevelProgress();
        var warning = Assert.Single(screens.Game.Host.LogLines, line => line.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith(screens.ProgressPath + " holds 7 records that no run can have left", warning.Message, StringComparison.Ordinal);
        Assert.Equal(Impossible, File.ReadAllText(screens.ProgressPath));

        catalogue.LoadLevel(0, 7);
        catalogue.UpdateLevelProgress(new LevelInfo(7, 60, 60, false, false, false), fail: false);

        var saved = Json.Parse<List<List<LevelInfo>>>(File.ReadAllText(screens.ProgressPath));
        Assert.Equal([[0, 5, 7], [3]], saved.Select(records => records.Select(record => record.Level)));
    }
}
