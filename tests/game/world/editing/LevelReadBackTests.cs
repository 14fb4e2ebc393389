/*
 * Builds a level from data, reads it back with GetLevelData and compares the two, so that saving a
 * level loses nothing. Sample supplies a level with nearly every kind of record, and one cell
 * whose piece is drawn at random during Build. Records are compared as JSON text where their
 * nested lists must match by content. Other tests cover what the reading works out for itself:
 * totals, springs, heights and the order of checkpoints.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class LevelReadBackTests
{
    /// <summary>
    /// An empty slot reads back in exactly this form, so the sample writes its empty slots the same
    /// way to compare equal.
    /// </summary>
    private static readonly CellSlot Nothing = new(-1, -1, 0, 0, null);

    // Every kind of record a level holds: pieces with and without arguments, holes, offsets, item arguments,
    // decorations of both kinds, a platform with a checkpoint, and one cell left to chance.
    private static LevelData Sample() => Level(
        [
            Piece(GroundType.edges, 0, ["100"], [Holds(SlotType.Start), new CellSlot(3, 0, 0.25, 0.5, null)], new DecorationCell(3, 0, ["1:0"])),
            Piece(GroundType.flat, 0, ["140"], [Holds(SlotType.Trophy), Holds(SlotType.Spring, args: ["0:0", "0"])], new DecorationCell(0, 0, ["2", "0.5", "1"])),
            new LevelBlock(new LevelCell(null, -1, -1), [], []),
            Piece(GroundType.hole, 0, ["3", "6:-1", "150"], [Holds(SlotType.Star), Nothing, Holds(SlotType.CheckPoint)]),
            Piece(GroundType.downhill, 0, ["100"], [Holds(SlotType.Barrier, 3, ["0:0.4"]), Nothing]),
            Piece(GroundType.edges, 1, ["100"], [Holds(SlotType.Finish), Nothing]),
        ],
        [new IVector3(-1, 0, 0), new IVector3(-1, 3, 2), new IVector3(-1, 5, 0), new IVector3(0, 1, 0)],
        [new PlatformBlock(30, 6, [
            new LevelBlock(new LevelCell([], 0, 0), [Nothing, Nothing], []),
            new LevelBlock(new LevelCell([], 0, 1), [Holds(SlotType.CheckPoint), Nothing], [new DecorationCell(3, 2, ["0.5:0"])]),
            new LevelBlock(new LevelCell([], 0, 2), [Nothing, Holds(SlotType.Star)], []),
        ])]);

    private static LevelBlock Piece(GroundType type, int item, string[] args, CellSlot[] slots, params DecorationCell[] decorations) =>
        new(new LevelCell(args, (int)type, item), slots, decorations);

    [GameFact]
    public void A_built_level_reads_back_as_it_was_written_with_the_drawn_choices_filled_in()
    {
        using var level = new Construction();
        var written = level.Build(Sample());

        var read = level.Ground.GetLevelData();

        var drawn = level.Ground.Ground_cells[2];
        // The drawn piece is not known beforehand, so the expected values come from the cell
        // itself. Its arguments are copied from the result and are therefore not checked here.
        Assert.Equal(new LevelCell(read.LevelStructure![2].Cell.args, drawn.ActiveBlock, drawn.Child_block!.ActiveItem), read.LevelStructure[2].Cell);
        Assert.All(read.LevelStructure[2].Slot!, slot => Assert.Equal(Nothing, slot));
        // The written record holds -1 for the drawn cell and the read one holds the choice, so
        // they can never match; both are taken out before the rest is compared.
        read.LevelStructure.RemoveAt(2);
        written.LevelStructure!.RemoveAt(2);
        Assert.Equal(Json.Write(written.LevelStructure), Json.Write(read.LevelStructure));
        Assert.Equal(Json.Write(written.Platforms), Json.Write(read.Platforms));
        Assert.Equal(written.Checkpoints, read.Checkpoints);
        Assert.Empty(level.Game.Errors);
    }

    [GameFact]
    public void The_totals_checkpoints_springs_and_heights_are_counted_from_what_stands_in_the_slots()
    {
        using var level = new Construction();
        level.Build(Sample());

        var read = level.Ground.GetLevelData();

        // Kinds in the order first met from the left; the platform's star is not counted.
        Assert.Equal(
            [new(SlotType.Start, 1), new(SlotType.Star, 2), new(SlotType.Trophy, 1), new(SlotType.Spring, 1), new(SlotType.CheckPoint, 1),
                new(SlotType.Barrier, 1), new(SlotType.Finish, 1)],
            read.SlotContent!);
        // A spring is listed by cell and slot: the only one is in slot 1 of cell 1.
        Assert.Equal([new IVector2(1, 1)], read.Jumpers!);
        Assert.Equal(0, read.CellPrefab);

        // The platform lies 16 up; the ground's lowest joint is wherever the drawn cell took it.
        var joints = level.Ground.Ground_cells.SelectMany(cell => new[] { cell.Left_joint.Y, cell.Right_joint.Y }).Append(0).ToList();
        Assert.Equal((double)joints.Min(), read.Min_y, 4);
        Assert.Equal(16, read.Max_y, 4);

        // Reading again gives the same lists, not longer ones.
        var again = level.Ground.GetLevelData();
        Assert.Equal(read.SlotContent, again.SlotContent!);
        Assert.Equal(read.Checkpoints, again.Checkpoints!);
        Assert.Equal(read.Jumpers, again.Jumpers!);
    }

    [GameFact]
    public void A_level_read_back_and_built_again_reads_back_the_same()
    {
        using var level = new Construction();
        level.Build(Sample());
        // The first reading already names the piece that was drawn, so the second build has
        // nothing left to chance and the texts can be equal.
        var first = Json.Write(level.Ground.GetLevelData());

        level.Build(Json.Parse<LevelData>(first));

        Assert.Equal(first, Json.Write(level.Ground.GetLevelData()));
    }

    [GameFact]
    public void Checkpoints_come_sorted_by_platform_cell_and_slot_whatever_order_the_file_gave()
    {
        using var level = new Construction();
        var sample = Sample();
        // The sample is in sorted order, so reversing it makes sure that the order comes from the
        // reading and not from the file. The ground counts as platform -1 and so comes before
        // platform 0.
        sample.Checkpoints!.Reverse();
        level.Build(sample);

        Assert.Equal([new IVector3(-1, 0, 0), new IVector3(-1, 3, 2), new IVector3(-1, 5, 0), new IVector3(0, 1, 0)], level.Ground.GetLevelData().Checkpoints!);
        Assert.Contains("Checkpoint in platform", level.Game.Messages);
    }

    [GameFact]
    public void Templates_that_share_a_name_read_back_as_the_first_of_them()
    {
        using var level = new Construction();
        var stars = level.Templates.SlotGroups[(int)SlotType.Star - 1];
        // Both entries are the same template, so their names are equal. The slot asks for item 1,
        // but the lookup by name stops at the first match and gives 0, so names must differ for an
        // item to keep its index.
        stars.Items = [stars.Items[0], stars.Items[0]];
        level.Build(Level([Piece(GroundType.flat, 0, ["100"], [Holds(SlotType.Start), Holds(SlotType.Star, 1)])]));

        Assert.Equal(0, level.Ground.GetLevelData().LevelStructure![0].Slot![1].item);
    }
}
