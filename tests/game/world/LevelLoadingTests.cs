/*
 * Drives LevelManager, the level catalogue, from listing locations to loading levels and moving on
 * to the next. Apart from the tests for the shipped list and for a missing list, each test takes
 * its content folder from LevelFixture. Extra level files must be written before Start, because
 * adding the manager to the scene makes it read the catalogue. LevelFixture.Level(n) spans heights
 * -n to n, so GetMaxY tells which level is loaded. LoadLevel answers with a bool, and a refusal
 * must leave the active location and level as they were.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class LevelLoadingTests
{
    [GameFact]
    public void Locations_list_their_level_files_by_name_in_ordinal_order()
    {
        // Zero generated levels, so the lists hold just the files written below.
        using var fixture = new LevelFixture(("Alps", 0), ("Dunes", 0), ("Empty", 0));
        fixture.WriteLevel("Alps", "B10", Json.Write(LevelFixture.Level(10)));
        fixture.WriteLevel("Alps", "B02", Json.Write(LevelFixture.Level(2)));
        fixture.WriteLevel("Alps", "a01", Json.Write(LevelFixture.Level(1)));
        fixture.WriteLevel("Dunes", "Only", Json.Write(LevelFixture.Level(1)));
        var catalogue = fixture.Start();

        Assert.Equal(["Alps name", "Dunes name", "Empty name"], catalogue.GetLocations());
        catalogue.SetCurrentLocation(0);
        // Ordinal order compares character codes, so capital B comes before small a. A
        // culture-aware sort would put a01 first and so change the index of each level.
        Assert.Equal(["Levels/Alps/B02", "Levels/Alps/B10", "Levels/Alps/a01"], catalogue.GetLevels());
        // Without an argument the current location is counted. An empty location and an index past
        // the list both give 0.
        Assert.Equal((3, 1, 0, 0), (catalogue.GetLevelsCount(), catalogue.GetLevelsCount(1), catalogue.GetLevelsCount(2),
            catalogue.GetLevelsCount(3)));
        Assert.Contains("No levels found at location 2", fixture.Game.Messages);
    }

    [GameFact]
    public void The_shipped_location_list_has_two_locations_of_thirty_levels_each()
    {
        // No content folder is passed, so the game reads the content it ships with.
        using var game = new TestGame().Start();
        var catalogue = new SceneObject("catalogue").Add<LevelManager>();

        Assert.Equal(["Switzerland", "Egypt"], catalogue.GetLocations());
        Assert.Equal(["Switzerland", "Egypt"], catalogue.AvailableLocations.Select(location => location.path));
        Assert.Equal((30, 30), (catalogue.GetLevelsCount(0), catalogue.GetLevelsCount(1)));
    }

    [GameFact]
    public void Without_a_location_list_there_are_no_locations()
    {
        using var content = new TempFolder();
        // Declared after the folder, so the game is disposed before the folder it reads from is
        // removed.
        using var game = new TestGame(contentFolder: content.Path).Start();
        var catalogue = new SceneObject("catalogue").Add<LevelManager>();

        Assert.Empty(catalogue.GetLocations());
        Assert.Equal(-1, catalogue.ActiveLocation);
        Assert.Contains("Locations.json doesn't exist", game.Errors);
        // With no locations, loading answers false instead of throwing.
        Assert.False(catalogue.LoadLevel(0, 0));
    }

    [GameFact]
    public void Loading_a_level_makes_it_the_active_and_current_one()
    {
        using var fixture = new LevelFixture(("Alps", 3));
        var catalogue = fixture.Start();
        catalogue.SetCurrentLocation(0);

        // A location of -1 stands for the current one, set to 0 just above. Level 2 spans -2 to 2,
        // which the next check reads back.
        Assert.True(catalogue.LoadLevel(-1, 2));
        Assert.Equal((0, 2, 2f, -2f), (catalogue.ActiveLocation, catalogue.ActiveLevel, catalogue.GetMaxY(), catalogue.GetMinY()));
        Assert.Contains("CurrentLevel maxy=2, min=-2", fixture.Game.Messages);
        Assert.Equal(new IVector3(-1, 0, 0), catalogue.GetCheckpoint(0));
        // The level has one checkpoint, so index 1 is past the end and gives None.
        Assert.Equal(IVector3.None, catalogue.GetCheckpoint(1));

        // A negative level keeps the active one and changes nothing else.
        Assert.True(catalogue.LoadLevel(-1, -1));
        Assert.Equal((0, 2), (catalogue.ActiveLocation, catalogue.ActiveLevel));
    }

    /// <summary>
    /// The rows go from text that is no level, through a missing or empty start, to a start that
    /// points at cell 1 of a single cell or at a platform that is not there. The remaining rows
    /// have a valid start, so only the slot count, the piece count or the null cell can cause the
    /// refusal.
    /// </summary>
    [GameTheory]
    [InlineData("{ not json", "it is not a level")]
    [InlineData("null", "it is not a level")]
    [InlineData("""{"LevelStructure":[{"Cell":{}}]}""", "it has no start")]
    [InlineData("""{"LevelStructure":[{"Cell":{}}],"Checkpoints":[]}""", "it has no start")]
    [InlineData("""{"LevelStructure":[{"Cell":{}}],"Checkpoints":[{"platform":-1,"cell":1,"slot":0}]}""", "outside the level")]
    [InlineData("""{"LevelStructure":[{"Cell":{}}],"Checkpoints":[{"platform":2,"cell":0,"slot":0}]}""", "outside the level")]
    [InlineData("""{"LevelStructure":[{"Cell":{"args":["100000","2:0"]}}],"Checkpoints":[{"platform":-1}]}""", "100000 slots")]
    [InlineData("""{"LevelStructure":[{"Cell":{"args":["-3","2:0"]}}],"Checkpoints":[{"platform":-1}]}""", "-3 slots")]
    [InlineData("""{"LevelStructure":[{"Cell":{},"decorations":[{"args":["99999","0"]}]}],"Checkpoints":[{"platform":-1}]}""", "99999 pieces")]
    [InlineData("""{"LevelStructure":[null],"Checkpoints":[{"platform":-1}]}""", "a cell is missing")]
    public void A_level_that_cannot_be_built_is_refused_and_nothing_changes(string text, string reason)
    {
        using var fixture = new LevelFixture(("Alps", 1));
        fixture.WriteLevel("Alps", "Level01", text);
        var catalogue = fixture.Start();
        // A good level is loaded first, so that there is a state which the failed load could
        // spoil.
        Assert.True(catalogue.LoadLevel(0, 0));

        Assert.False(catalogue.LoadLevel(0, 1));

        Assert.Equal((0, 0, 0f), (catalogue.ActiveLocation, catalogue.ActiveLevel, catalogue.GetMaxY()));
        // Exactly one error is expected, naming the level's path and the reason.
        var error = Assert.Single(fixture.Game.Errors);
        Assert.StartsWith("The level Levels/Alps/Level01 is refused: ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Cells of the level and of its platforms count together: 2000 + 0 loads, while 1000 + 1001 =
    /// 2001 is refused although neither part is over the limit alone. A cell may have 32 slots but
    /// not 33.
    /// </summary>
    [GameTheory]
    [InlineData(2000, 0, true)]
    [InlineData(1000, 1001, false)]
    [InlineData(1, 32, true)]
    [InlineData(1, 33, false)]
    public void Levels_within_the_limits_load_and_larger_ones_are_refused(int cells, int slotsOrPlatformCells, bool loads)
    {
        using var fixture = new LevelFixture(("Alps", 0));
        var level = LevelFixture.Level(1);
        var block = level.LevelStructure![0];
        level.LevelStructure = [.. Enumerable.Repeat(block, cells)];
        // The second number has two meanings: with several cells it is the size of one platform,
        // with a single cell it is that cell's slot count.
        if (cells > 1)
            level.Platforms = [new PlatformBlock(0, 0, [.. Enumerable.Repeat(block, slotsOrPlatformCells)])];
        else
            block.Slot = [.. Enumerable.Repeat(new CellSlot(-1, 0, 0, 0, null), slotsOrPlatformCells)];
        fixture.WriteLevel("Alps", "Big", Json.Write(level));
        var catalogue = fixture.Start();

        Assert.Equal(loads, catalogue.LoadLevel(0, 0));
    }

    [GameFact]
    public void A_level_outside_the_catalogue_is_refused()
    {
        using var fixture = new LevelFixture(("Alps", 2));
        var catalogue = fixture.Start();

        // Alps has levels 0 and 1, so 2 is the first index past the end. Nothing was loaded
        // before, so both active values must remain -1.
        Assert.False(catalogue.LoadLevel(0, 2));
        Assert.False(catalogue.LoadLevel(3, 0));
        Assert.Equal((-1, -1), (catalogue.ActiveLocation, catalogue.ActiveLevel));
    }

    [GameFact]
    public void The_next_level_follows_within_a_location_then_in_the_next_one_that_has_levels()
    {
        using var fixture = new LevelFixture(("Alps", 2), ("Dunes", 1), ("Empty", 0));
        var catalogue = fixture.Start();

        // The path is (0, 0), (0, 1), (1, 0) and then nothing, as Empty has no level to offer. No
        // run is recorded on the way, so moving into Dunes does not depend on progress.
        catalogue.LoadLevel(0, 0);
        Assert.True(catalogue.LoadNextLevel());
        Assert.Equal((0, 1), (catalogue.ActiveLocation, catalogue.ActiveLevel));
        Assert.True(catalogue.LoadNextLevel());
        Assert.Equal((1, 0), (catalogue.ActiveLocation, catalogue.ActiveLevel));

        // After the last level there is none: the player goes back to the menu.
        Assert.False(catalogue.CheckNextLevel());
        Assert.False(catalogue.LoadNextLevel());
        Assert.Equal((1, 0), (catalogue.ActiveLocation, catalogue.ActiveLevel));
    }

    [GameFact]
    public void The_catalogue_keeps_the_ground_controller_while_it_lives()
    {
        using var fixture = new LevelFixture(("Alps", 1));
        var catalogue = fixture.Start();
        // Created after the catalogue, which must pick it up without being told.
        var ground = new SceneObject("ground").Add<GroundController>();
        Assert.Same(ground, catalogue.GrCntr);

        ground.Owner.Destroy();
        // The reference is checked after a step, once the destruction has taken effect.
        fixture.Game.Step();
        Assert.Null(catalogue.GrCntr);

        // Switched off, it no longer listens.
        catalogue.Enabled = false;
        new SceneObject("ground").Add<GroundController>();
        Assert.Null(catalogue.GrCntr);
    }
}
