/*
 * Covers the player's progress: how runs are merged into records, which pages and locations they
 * open, and how the file is saved, loaded and kept when damaged. Earlier progress is written with
 * WriteProgress before fixture.Start, because the manager reads the file on entering the scene. A
 * new run needs LoadLevel and then UpdateLevelProgress, since LevelInfo carries a level number but
 * no location. Pages hold ten levels, and a location's last page may be shorter. News of a freshly
 * opened page is kept in Preferences, apart from the progress file.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class LevelProgressTests
{
    /// <summary>
    /// The score is used as both latest and best score, as after a first run on a level.
    /// </summary>
    private static LevelInfo Run(int level, int score, bool trophies = false, bool noSlams = false, bool stars = false) =>
        new(level, score, score, trophies, noSlams, stars);

    /// <summary>
    /// A record with a score and all three flags counts as one whole level in the location's
    /// progress.
    /// </summary>
    private static LevelInfo Full(int level) => Run(level, 100, true, true, true);

    /// <summary>
    /// One array per location, in the order of the location list. Call it before fixture.Start, or
    /// the manager will have read the file already.
    /// </summary>
    private static void WriteProgress(LevelFixture fixture, params LevelInfo[][] locations) =>
        Files.WriteAtomically(fixture.ProgressPath, Json.Write(locations));

    [GameFact]
    public void At_the_first_start_only_the_first_page_of_the_first_location_is_open()
    {
        using var fixture = new LevelFixture(("Alps", 25), ("Dunes", 10));
        var catalogue = fixture.Start();

        // 25 levels make three pages of 10, 10 and 5. There is a single list because Dunes is not
        // open yet and has no pages.
        Assert.Equal([true, false, false], Assert.Single(catalogue.LevelsAvailability));
        // Levels 0 to 9 are the first page, so 9 is the last open level and 10 the first shut one.
        Assert.Equal((true, true, false), (catalogue.IsLevelAvailable(0, 0), catalogue.IsLevelAvailable(0, 9), catalogue.IsLevelAvailable(0, 10)));
        Assert.Equal((true, false), (catalogue.IsLocationAvailable(0), catalogue.IsLocationAvailable(1)));
        Assert.False(catalogue.IsLevelAvailable(1, 0));
        // Starting only reads; no file is made before there is a run to save.
        Assert.False(File.Exists(fixture.ProgressPath));
    }

    [GameFact]
    public void A_run_that_scored_nothing_leaves_the_file_alone_and_is_still_reported()
    {
        using var fixture = new LevelFixture(("Alps", 10));
        WriteProgress(fixture, [Run(0, 300)]);
        var before = File.ReadAllBytes(fixture.ProgressPath);
        var catalogue = fixture.Start();
        var reports = new List<(bool, LevelInfo, LevelInfo, LevelInfo, bool)>();
        LevelManager.OnLevelComplete += (fail, was, run, now, opened) => reports.Add((fail, was, run, now, opened));
        catalogue.LoadLevel(0, 5);

        // A score of 0 is not recorded, even though the run has its trophies.
        catalogue.UpdateLevelProgress(Run(5, 0, trophies: true), fail: true);

        Assert.Equal(before, File.ReadAllBytes(fixture.ProgressPath));
        // There was no record for level 5, so the state before is the default and the state after
        // is the run itself.
        Assert.Equal((true, default(LevelInfo), Run(5, 0, trophies: true), Run(5, 0, trophies: true), false), Assert.Single(reports));
        // Only the record from the file counts; the run was not added in memory either.
        Assert.Equal(1, catalogue.GetCompletedLevels(0));
    }

    [GameFact]
    public void A_worse_run_keeps_the_best_score_and_every_flag_set_before()
    {
        using var fixture = new LevelFixture(("Alps", 10));
        var catalogue = fixture.Start();
        catalogue.LoadLevel(0, 3);
        catalogue.UpdateLevelProgress(Run(3, 900, trophies: true, stars: true), fail: false);
        LevelInfo reported = default;
        // Subscribed after the first run, so the value caught is that of the second.
        LevelManager.OnLevelComplete += (_, _, _, after, _) => reported = after;

        catalogue.UpdateLevelProgress(Run(3, 200, noSlams: true), fail: false);

        // The latest score follows the new run, the best score keeps the larger of 900 and 200,
        // and the flags of both runs are joined.
        var expected = new LevelInfo(Level: 3, Scores: 200, BestScore: 900, AllTrophies: true, NoSLams: true, AllStars: true);
        Assert.Equal(expected, reported);
        Assert.Equal(expected, catalogue.GetLevelProgress(0, 3));
        Assert.Equal([[expected]], Json.Parse<List<List<LevelInfo>>>(File.ReadAllText(fixture.ProgressPath)));
        // A location's score is made of best scores, so it is 900 and not the latest 200.
        Assert.Equal(900, catalogue.GetLocationScore(0));
    }

    [GameFact]
    public void The_file_lists_locations_in_order_and_each_by_level()
    {
        using var fixture = new LevelFixture(("Alps", 10), ("Dunes", 10), ("Oasis", 10));
        WriteProgress(fixture, [Full(0), Full(1), Full(2), Full(3), Full(4), Full(5), Full(6)]);
        var catalogue = fixture.Start();

        // The third location gets a record while the second has none, and level 7 is finished
        // before level 2. The file must still put each location at its own index and sort its
        // records by level.
        catalogue.LoadLevel(2, 7);
        catalogue.UpdateLevelProgress(Run(7, 10), fail: false);
        catalogue.LoadLevel(2, 2);
        catalogue.UpdateLevelProgress(Run(2, 20), fail: false);
        catalogue.LoadLevel(0, 9);
        catalogue.UpdateLevelProgress(Run(9, 30), fail: false);

        var file = Json.Parse<List<List<LevelInfo>>>(File.ReadAllText(fixture.ProgressPath));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 9], file[0].Select(record => record.Level));
        // The empty list holds the place of Dunes; without it the records of Oasis would be read
        // as those of Dunes.
        Assert.Empty(file[1]);
        Assert.Equal([2, 7], file[2].Select(record => record.Level));
        Assert.False(File.Exists(Files.TemporaryPath(fixture.ProgressPath)));
    }

    [GameTheory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_page_opens_when_six_levels_of_the_page_before_have_records(int completed, bool opens)
    {
        using var fixture = new LevelFixture(("Alps", 20));
        var catalogue = fixture.Start();

        for (var level = 0; level < completed; level++)
        {
            catalogue.LoadLevel(0, level);
            catalogue.UpdateLevelProgress(Run(level, 50), fail: false);
        }
        fixture.Game.Step();

        Assert.Equal([true, opens], catalogue.LevelsAvailability[0]);
        Assert.Equal(opens, catalogue.IsLevelAvailable(0, 10));
        // Opening page 1 of location 0 is noted as news with NewPage 1 and NewLoc 0. With five
        // records nothing is stored, and the reads give their fallback of -1.
        Assert.Equal((opens ? 1 : -1, opens ? 0 : -1, -1), (Preferences.GetInt("NewPage", -1), Preferences.GetInt("NewLoc", -1), Preferences.GetInt("Viewed", -1)));
        var stored = Path.Combine(App.DataFolder, Preferences.FileName);
        // The preferences file need not exist when nothing was opened, so its presence is tested
        // before it is read.
        Assert.Equal(opens, File.Exists(stored) && File.ReadAllText(stored).Contains("NewPage", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first page is open in each row. In the first row levels 0 to 5 open page 1, but page 1
    /// has no records, so page 2 stays shut and so does page 3, in spite of six records on page 2.
    /// In the last row levels 10 to 15 open page 2 while page 1 stays shut, as page 0 is empty.
    /// </summary>
    [GameTheory]
    [InlineData(new[] { 0, 20 }, new[] { true, true, false, false })]
    [InlineData(new[] { 0, 10 }, new[] { true, true, true, false })]
    [InlineData(new[] { 0, 10, 20 }, new[] { true, true, true, true })]
    [InlineData(new[] { 10 }, new[] { true, false, true, false })]
    public void Each_record_decides_at_most_one_page_so_a_page_after_an_empty_one_stays_shut(int[] firstLevels, bool[] pages)
    {
        // Six levels from each first level, in a location of four pages.
        using var fixture = new LevelFixture(("Alps", 40));
        WriteProgress(fixture, [.. firstLevels.SelectMany(first => Enumerable.Range(first, 6)).Select(Full)]);
        var catalogue = fixture.Start();

        Assert.Equal(pages, catalogue.LevelsAvailability[0]);
    }

    [GameFact]
    public void A_page_opened_before_the_start_is_not_news()
    {
        using var fixture = new LevelFixture(("Alps", 20));
        WriteProgress(fixture, [Full(0), Full(1), Full(2), Full(3), Full(4), Full(5)]);
        var catalogue = fixture.Start();
        Assert.Equal([true, true], catalogue.LevelsAvailability[0]);

        // Page 1 was open from the file, so a seventh record on page 0 opens nothing new and
        // NewPage stays unset.
        catalogue.LoadLevel(0, 6);
        catalogue.UpdateLevelProgress(Run(6, 50), fail: false);

        Assert.Equal(-1, Preferences.GetInt("NewPage", -1));
    }

    [GameFact]
    public void The_hint_shows_beside_a_new_page_and_stops_once_the_page_is_seen()
    {
        using var fixture = new LevelFixture(("Alps", 30), ("Dunes", 10));
        var catalogue = fixture.Start();
        // Set by hand to stand for page 2 of location 0 having just opened.
        Preferences.SetInt("NewPage", 2);
        Preferences.SetInt("NewLoc", 0);
        Preferences.SetInt("Viewed", -1);
        catalogue.SetCurrentLocation(1);
        // The news belongs to location 0, so no hint is given while location 1 is current.
        Assert.False(catalogue.CheckNewLevels(1));

        catalogue.SetCurrentLocation(0);
        // The hint belongs on page 1, next to the new page 2, and not on page 0 further away.
        Assert.Equal((false, true), (catalogue.CheckNewLevels(0), catalogue.CheckNewLevels(1)));
        // Asking about the new page itself counts as seeing it: the answer is false and the news
        // is cleared, so page 1 gives no hint afterwards. The order of these calls therefore
        // matters.
        Assert.False(catalogue.CheckNewLevels(2));

        Assert.Equal((-1, -1, 1), (Preferences.GetInt("NewPage", -1), Preferences.GetInt("NewLoc", -1), Preferences.GetInt("Viewed", -1)));
        Assert.False(catalogue.CheckNewLevels(1));
    }

    [GameTheory]
    [InlineData(15, 0, false)]
    [InlineData(15, 1, true)]
    public void The_next_location_opens_above_six_tenths_of_the_one_before(int fullLevels, int scoredOnly, bool opens)
    {
        using var fixture = new LevelFixture(("Alps", 25), ("Dunes", 10), ("Oasis", 10));
        var records = Enumerable.Range(0, fullLevels).Select(Full).Concat(Enumerable.Range(fullLevels, scoredOnly).Select(level => Run(level, 5)));
        WriteProgress(fixture, [.. records]);
        var catalogue = fixture.Start();

        // 15 full levels of 25 give 0.6, which is not enough because the share must be above it. A
        // level with only a score counts a quarter, so one more makes 15.25 / 25 = 0.61.
        Assert.Equal(opens ? 0.61f : 0.6f, catalogue.GetLocationProgress(0), 5);
        Assert.Equal(opens, catalogue.IsLocationAvailable(1));
        Assert.False(catalogue.IsLocationAvailable(2));

        // A location without a list counts as having an empty one: its first level is open, and no other.
        Assert.Equal((opens, false), (catalogue.IsLevelAvailable(1, 0), catalogue.IsLevelAvailable(1, 1)));
    }

    [GameFact]
    public void A_run_that_opens_a_location_says_so_and_gives_the_location_its_pages()
    {
        using var fixture = new LevelFixture(("Alps", 10), ("Dunes", 10));
        // Six full levels of ten are exactly 0.6, so Dunes is still shut at the start. The full
        // run on level 6 makes it 0.7.
        WriteProgress(fixture, [Full(0), Full(1), Full(2), Full(3), Full(4), Full(5)]);
        var catalogue = fixture.Start();
        var opened = new List<bool>();
        LevelManager.OnLevelComplete += (_, _, _, _, newLocation) => opened.Add(newLocation);

        catalogue.LoadLevel(0, 6);
        catalogue.UpdateLevelProgress(Full(6), fail: false);
        catalogue.LoadLevel(1, 0);
        catalogue.UpdateLevelProgress(Run(0, 5), fail: false);

        // Only the run that opens the location reports it; the later run in Dunes opens nothing.
        Assert.Equal([true, false], opened);
        // Dunes has ten levels, so it gets a single page, open from the beginning.
        Assert.Equal([true], catalogue.LevelsAvailability[1]);
        Assert.True(catalogue.IsLevelAvailable(1, 9));
    }

    [GameFact]
    public void A_location_without_levels_has_no_progress()
    {
        using var fixture = new LevelFixture(("Alps", 10), ("Dunes", 0));
        WriteProgress(fixture, [Full(0)], []);
        var catalogue = fixture.Start();

        // With no levels the share must be 0; a plain division by the count would not give a
        // number.
        Assert.Equal(0, catalogue.GetLocationProgress(1));
        Assert.Empty(catalogue.LevelsAvailability[1]);
        // One full level of ten.
        Assert.Equal(0.1f, catalogue.GetLocationProgress(0), 5);
        // -1 means that there is no record for that level.
        Assert.Equal(-1, catalogue.GetLevelProgressIndex(1, 0));
    }

    /// <summary>
    /// The rows are broken JSON, good JSON with a wrong type inside, and null, which parses without
    /// an error but holds no list. All three are treated as damage.
    /// </summary>
    [GameTheory]
    [InlineData("{ \"broken\": ")]
    [InlineData("[[{\"Level\": \"three\"}]]")]
    [InlineData("null")]
    public void A_damaged_progress_file_is_kept_aside_and_never_overwritten(string damaged)
    {
        using var fixture = new LevelFixture(("Alps", 10));
        File.WriteAllText(fixture.ProgressPath, damaged);
        var catalogue = fixture.Start();

        Assert.Contains(fixture.Game.Errors, error => error.StartsWith("ERROR: Reading file " + fixture.ProgressPath + " failed.", StringComparison.Ordinal));
        // The text is kept beside the progress file, so the player's data survives the saves that
        // follow.
        Assert.Equal(damaged, File.ReadAllText(fixture.ProgressPath + ".damaged"));
        Assert.Empty(catalogue.LevelProgress);
        Assert.True(catalogue.IsLevelAvailable(0, 0));

        catalogue.LoadLevel(0, 0);
        catalogue.UpdateLevelProgress(Run(0, 40), fail: false);
        // Reading the newly saved file succeeds and must leave the damaged copy as it was.
        Assert.True(catalogue.LoadLevelProgress());
        Assert.Equal(damaged, File.ReadAllText(fixture.ProgressPath + ".damaged"));
        Assert.Equal([[Run(0, 40)]], Json.Parse<List<List<LevelInfo>>>(File.ReadAllText(fixture.ProgressPath)));
    }

    [GameFact]
    public void A_save_that_fails_leaves_the_old_file_whole()
    {
        using var fixture = new LevelFixture(("Alps", 10));
        WriteProgress(fixture, [Run(0, 10)]);
        var old = File.ReadAllText(fixture.ProgressPath);
        var catalogue = fixture.Start();

        // The temporary file cannot be made where a folder stands.
        Directory.CreateDirectory(Files.TemporaryPath(fixture.ProgressPath));
        catalogue.LoadLevel(0, 1);
        // The save fails at the temporary file, before the real one is touched.
        catalogue.UpdateLevelProgress(Run(1, 20), fail: false);

        Assert.Equal(old, File.ReadAllText(fixture.ProgressPath));
        Assert.Contains(fixture.Game.Errors, error => error.StartsWith("ERROR: Writing file " + fixture.ProgressPath + " failed.", StringComparison.Ordinal));
        // The run still counts in memory: two records, although the file has only one.
        Assert.Equal(2, catalogue.GetCompletedLevels(0));
    }

    [GameFact]
    public void Signing_in_rebuilds_the_achievement_counters_once()
    {
        using var fixture = new LevelFixture(("Alps", 10), ("Dunes", 10));
        WriteProgress(fixture, [Full(0), Run(1, 5, stars: true), Run(2, 5, noSlams: true)], [Run(0, 5, stars: true, trophies: true)]);
        fixture.Start();

        LeaderBoardController.OnAuth();
        // Counted over both locations: stars in three records, trophies in two and no slams in
        // two. AchievementsActual becomes 1 to mark the counters as built.
        Assert.Equal((3, 2, 2, 1), (Preferences.GetInt("StarHunter"), Preferences.GetInt("Collector"), Preferences.GetInt("Survival"), Preferences.GetInt("AchievementsActual")));

        // 7 is a value the records cannot give, so a second rebuild would show by putting 3 back.
        Preferences.SetInt("StarHunter", 7);
        LeaderBoardController.OnAuth();
        Assert.Equal(7, Preferences.GetInt("StarHunter"));
    }
}
