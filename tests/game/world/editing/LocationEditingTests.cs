/*
 * Checks adding and removing locations through a LevelManager that works on real folders and a
 * Locations.json file. Each test starts a LevelFixture with a few locations, calls the catalogue,
 * then looks at the disk as well as the return value. SavedList reads the file back, so the
 * assertions cover what was saved and not just the list in memory.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class LocationEditingTests
{
    private static List<LocationsStruct> SavedList(LevelManager catalogue) =>
        Json.Parse<List<LocationsStruct>>(File.ReadAllText(catalogue.GetLevelsPath() + "Locations.json"));

    [GameFact]
    public void A_new_location_gets_its_folder_and_its_place_in_the_saved_list()
    {
        using var fixture = new LevelFixture(("Switzerland", 1));
        var catalogue = fixture.Start();

        Assert.True(catalogue.CreateLocation("Egypt", ""));
        // The repeat also returns true but only logs a message: the saved list below holds Egypt
        // once. Switzerland does get a second entry, because its name "Alps" is new.
        Assert.True(catalogue.CreateLocation("Egypt", ""));
        Assert.True(catalogue.CreateLocation("Switzerland", "Alps"));

        Assert.True(Directory.Exists(catalogue.GetLevelsPath() + "Egypt"));
        Assert.Equal(
            [new("Switzerland", "Switzerland name"), new("Egypt", "Egypt"), new("Switzerland", "Alps")],
            SavedList(catalogue));
        Assert.Contains("Location Egypt already exist's", fixture.Game.Messages);
        Assert.Contains("Saving locations", fixture.Game.Messages);
    }

    [GameTheory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(null)]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../Outside")]
    [InlineData("Egypt/../../Outside")]
    [InlineData("/tmp/Outside")]
    public void A_path_that_is_empty_or_leads_out_of_the_levels_folder_is_refused(string? path)
    {
        using var fixture = new LevelFixture(("Switzerland", 1));
        var catalogue = fixture.Start();
        var before = File.ReadAllText(catalogue.GetLevelsPath() + "Locations.json");
        // GetLevelsPath ends in a separator, and without trimming it GetDirectoryName would give
        // the levels folder itself instead of its parent.
        var content = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(catalogue.GetLevelsPath()))!;

        Assert.False(catalogue.CreateLocation(path, "Outside"));

        Assert.Equal(before, File.ReadAllText(catalogue.GetLevelsPath() + "Locations.json"));
        Assert.False(Directory.Exists(Path.Combine(content, "Outside")));
        Assert.False(Directory.Exists("/tmp/Outside"));
    }

    [GameFact]
    public void Removing_a_location_deletes_its_level_folder_and_nothing_outside_the_levels_folder()
    {
        using var fixture = new LevelFixture(("Switzerland", 2), ("Egypt", 1));
        var catalogue = fixture.Start();
        var levels = catalogue.GetLevelsPath();
        var outside = Path.Combine(levels, "..", "Kept");
        Directory.CreateDirectory(outside);

        // This shifts Egypt to index 0, so the two entries added next sit at 1 and 2.
        Assert.True(catalogue.RemoveLocation(0));
        Assert.False(catalogue.RemoveLocation(5));
        catalogue.AvailableLocations.Add(new LocationsStruct("..", "parent"));
        catalogue.AvailableLocations.Add(new LocationsStruct("../Kept", "sibling"));
        Assert.False(catalogue.RemoveLocation(1));
        Assert.False(catalogue.RemoveLocation(2));

        Assert.False(Directory.Exists(levels + "Switzerland"));
        Assert.True(Directory.Exists(levels + "Egypt"));
        Assert.True(Directory.Exists(outside));
        // The two added entries are missing here, so a refused removal does not write the list.
        Assert.Equal([new("Egypt", "Egypt name")], SavedList(catalogue));
        Assert.Contains("Wrong location index", fixture.Game.Messages);
    }
}
