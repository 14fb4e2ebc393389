/*
 * Checks shipped level data against the templates and the catalogue's order of play. One test
 * loads a level, reads it back from the built ground and compares the two, then runs IndexFaults
 * over its ground and platform cells to find indexes that name no template. The other plays
 * through the whole list with good results and watches levels and locations open in turn. Load,
 * TemplatesOf and the Levels data come from the rest of this partial class.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public partial class ShippedLevelTests
{
    [GameTheory]
    [MemberData(nameof(Levels))]
    public void A_shipped_level_reads_back_as_it_was_loaded_and_every_index_in_it_names_a_template(string number)
    {
        // The game keeps the platforms' container at the ground's origin, where the file's heights are taken from.
        using var level = Load(number, platformsHeight: 0);
        var loaded = level.Catalogue.CurrentLevel;

        // Comparing the JSON text covers the nested lists by value. The second side is gathered
        // from the built objects, so an argument or index lost while building shows up as a
        // difference.
        Assert.Equal(Json.Write(loaded), Json.Write(level.Ground.GetLevelData()));

        var templates = TemplatesOf(level);
        var faults = new List<string>();
        // Pairs each cell with a label for the fault message and with the prefab that lists its
        // pieces, because platform cells draw on another prefab than ground cells.
        var cells = loaded.LevelStructure!.Select((cell, index) => (cell, $"cell {index}", templates.GroundCell))
            .Concat(loaded.Platforms!.SelectMany((platform, at) => platform.Structure!.Select((cell, index) => (cell, $"platform {at} cell {index}", level.Ground.GetPlatformPrefab()!.PlatformCellPrefab!))));
        foreach (var (cell, where, prefab) in cells)
            faults.AddRange(IndexFaults(cell, prefab, templates).Select(fault => $"{where}: {fault}"));
        // Faults are gathered first and asserted once, so a failure lists all that is wrong in the
        // level.
        Assert.Empty(faults);
    }

    [GameFact]
    public void Played_in_order_every_level_is_open_when_its_turn_comes_the_second_location_opens_and_the_last_has_no_next()
    {
        using var level = new Construction(everyLocation: true);
        var catalogue = level.Catalogue;
        var levels = ShippedLevels.All().ConvertAll(ShippedLevels.Find);
        var locations = levels.Select(found => found.Location).Distinct().ToList();
        Assert.All(locations.Skip(1), location => Assert.False(catalogue.IsLocationAvailable(location), $"location {location} is open before any level is played"));

        for (var i = 0; i < levels.Count; i++)
        {
            var (location, number) = levels[i];
            // The order in this loop matters: a level must already be open before it is loaded,
            // and what opens it is the progress recorded for the one before. Numbers count from 0,
            // so the message adds 1.
            Assert.True(catalogue.IsLevelAvailable(location, number), $"level {number + 1} of location {location} is closed when its turn comes");
            Assert.True(catalogue.LoadLevel(location, number));

            // The results offer the next level after every level but the last.
            catalogue.UpdateLevelProgress(new LevelInfo(number, Scores: 5000, BestScore: 0, AllTrophies: true, NoSLams: true, AllStars: true), fail: false);
            // The list runs across locations, so the last level of a location must also offer a
            // next one, unless it is the very last.
            Assert.Equal(i < levels.Count - 1, catalogue.CheckNextLevel());
        }

        Assert.All(locations, location => Assert.True(catalogue.IsLocationAvailable(location)));
        // The last level is still the current one after the loop, so there is nothing further to
        // load.
        Assert.False(catalogue.LoadNextLevel());
        Assert.Empty(level.Game.Errors);
    }

    // The indexes of a cell that name no template: its piece, its slots' groups and items, its decorations' blocks and items.
    private static IEnumerable<string> IndexFaults(LevelBlock cell, GroundCell prefab, LocationTemplates templates)
    {
        // The item is checked only once its group is known to exist, because the group index is
        // needed to reach the item list. The slots and decorations below follow the same order.
        var blocks = prefab.AvailableBlocks;
        if (cell.Cell.group < 0 || cell.Cell.group >= blocks.Length)
            yield return $"no piece group {cell.Cell.group}";
        else if (cell.Cell.item < 0 || cell.Cell.item >= blocks[cell.Cell.group].Items.Length)
            yield return $"no piece {cell.Cell.item} in group {cell.Cell.group}";

        foreach (var slot in cell.Slot ?? [])
        {
            // An index of -1 marks an empty slot and is no fault; any other negative value is
            // reported.
            if (slot.type == -1)
                continue;
            if (slot.type < 0 || slot.type >= templates.SlotGroups.Length)
                yield return $"no slot group {slot.type}";
            else if (slot.item < 0 || slot.item >= templates.SlotGroups[slot.type].Items.Length)
                yield return $"no item {slot.item} in slot group {slot.type}";
        }

        var decorations = templates.Decoration.BlockPrefab;
        // A cell without a decoration list counts as one with an empty list.
        foreach (var decoration in cell.decorations ?? [])
        {
            if (decoration.block < 0 || decoration.block >= decorations.Length)
                yield return $"no decoration block {decoration.block}";
            else if (decoration.item < 0 || decoration.item >= decorations[decoration.block].ItemPrefab.Length)
                yield return $"no decoration {decoration.item} in block {decoration.block}";
        }
    }
}
