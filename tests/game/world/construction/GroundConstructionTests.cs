/*
 * Builds tiny levels from hand-written cells and checks where the ground puts its pieces, slots,
 * joints and skirts. A test creates a Construction, hands it a level made with the Level, Cell and
 * Holds helpers, and then reads the result from level.Ground, the object that lays the cells.
 * Fallbacks for missing or bad arguments and indexes are checked by the value that results and,
 * where one is logged, by the warning in the game's message list. The Construction is disposed
 * when its test ends.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class GroundConstructionTests
{
    [GameFact]
    public void A_level_of_one_cell_puts_it_at_the_start_position()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start))]));

        var cell = Assert.Single(level.Ground.Ground_cells);
        Assert.Equal(level.Ground.StartPos, cell.Owner.Position);
        Assert.Equal(level.Ground.StartPos, cell.Left_joint);
        Assert.Equal(1, level.Ground.BlockCount);
    }

    [GameFact]
    public void Cells_are_laid_each_on_the_right_joint_of_the_one_before()
    {
        using var level = new Construction();
        level.Build(Level([
            Cell(GroundType.edges), Cell(GroundType.downhill), Cell(GroundType.hole, ["2", "5:1"]), Cell(GroundType.climb),
            Cell(GroundType.flat)]));

        var cells = level.Ground.Ground_cells;
        Assert.Equal(5, cells.Count);
        for (var i = 1; i < cells.Count; i++)
            Assert.Equal(cells[i - 1].Right_joint, cells[i].Left_joint);
        var start = level.Ground.StartPos;
        // Widths add up to 21. Heights come from three cells: downhill drops 2, the hole's "5:1"
        // carries the joint 5 along and 1 up, and climb rises 2, so the track ends 1 above its
        // start.
        Assert.Equal(start + new Vector3(4 + 4 + 5 + 4 + 4, -2 + 1 + 2, 0), cells[^1].Right_joint);
    }

    [GameFact]
    public void A_hole_takes_its_slot_count_right_joint_and_skirt_from_its_arguments()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.hole, ["3", "6:0", "120"])]));

        var hole = Assert.IsType<GroundItemHole>(level.Ground.Ground_cells[0].GetItem());
        var origin = hole.Owner.Position.XY;
        // The slots share the width equally and stand in the middle of their shares: 6 / 3 = 2 for
        // each, which gives 1, 3 and 5.
        Assert.Equal([1f, 3f, 5f], hole.Slots.Select(slot => slot.Owner.Position.X - origin.X));
        Assert.All(hole.Slots, slot => Assert.Equal(origin.Y, slot.Owner.Position.Y, 4));
        Assert.Equal(new Vector3(6, 0, 0), hole.right_joint!.LocalPosition);
        // The floor is centred under the opening, at half of the width of 6, and lies 1.5 below
        // the cell's origin.
        Assert.Equal(new Vector2(3, -1.5f), hole.Floor!.Owner.LocalPosition.XY);
        Assert.Equal(6, hole.Floor.Size.X);
        Assert.All(hole.Skirt!, skirt => Assert.Equal(120, skirt.LocalScale.Y));
        Assert.Equal(["3", "6:0", "120"], hole.GetArgsValues());
    }

    [GameFact]
    public void A_hole_without_arguments_warns_and_is_two_slots_wide()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.hole)]));

        var hole = Assert.IsType<GroundItemHole>(level.Ground.Ground_cells[0].GetItem());
        Assert.Contains("WARNING: Wrong args (hole)", level.Game.Messages);
        Assert.Equal(2, hole.Slots.Length);
        Assert.Equal(new Vector3(2, 0, 0), hole.right_joint!.LocalPosition);
        Assert.Equal(2, hole.Floor!.Size.X);
    }

    /// <summary>
    /// One hundred is the lower limit and also the fallback: "50" is raised to it, "150" is kept,
    /// and a missing list or the unreadable "deep" ends at it too.
    /// </summary>
    [GameTheory]
    [InlineData(null, 100f)]
    [InlineData(new[] { "50" }, 100f)]
    [InlineData(new[] { "150" }, 150f)]
    [InlineData(new[] { "deep" }, 100f)]
    public void A_plain_piece_stretches_its_skirt_to_at_least_a_hundred(string[]? args, float skirt)
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.downhill, args)]));

        var piece = level.Ground.Ground_cells[0].GetItem()!;
        Assert.Equal(skirt, piece.SkirtSize);
        Assert.Equal(skirt, Assert.Single(piece.Skirt!).LocalScale.Y);
    }

    [GameFact]
    public void A_second_build_leaves_only_its_own_cells()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start)), Cell(GroundType.climb), Cell(GroundType.flat)]));
        level.Build(Level([Cell(GroundType.downhill, Holds(SlotType.Start)), Cell(GroundType.flat)]));

        // Reads the cells from the scene tree, not only from the ground's own list, so an object
        // left behind by the first build would show up here.
        var built = level.Ground.Owner.GetAllInChildren<GroundCell>();
        Assert.Equal(level.Ground.Ground_cells, built);
        Assert.Equal([GroundType.downhill, GroundType.flat], built.Select(cell => cell.Child_block!.type));
        Assert.Equal(SlotType.Start, Assert.Single(level.Ground.Owner.GetAllInChildren<SlotItem>()).Slot_Type);
    }

    [GameFact]
    public void A_location_without_templates_keeps_the_ground_as_it_was()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start))]));
        var before = level.Ground.Ground_cells[0];

        level.Ground.BuildLevel(Level([Cell(GroundType.climb)]), 3);

        Assert.Contains("WARNING: Selected location is wrong", level.Game.Messages);
        Assert.Same(before, Assert.Single(level.Ground.Ground_cells));
        // The ground stays on the rejected index although it keeps its old cells: the prefab
        // lookup finds nothing, and the message names location 3.
        Assert.Null(level.Ground.GetCellPrefab());
        Assert.Contains("WARNING: Selected location wrong (3)", level.Game.Messages);
    }

    [GameFact]
    public void Indexes_outside_the_templates_draw_at_random_or_take_the_last()
    {
        using var level = new Construction();
        // Both indexes of the first cell lie past the end, so it gets the last group and the last
        // item in it, the right edge. The second cell has -1 for both and is drawn at random, so
        // the test can only ask that some piece is there.
        level.Build(Level([new LevelBlock(new LevelCell(null, 99, 99), [], []), new LevelBlock(new LevelCell(null, -1, -1), [], [])]));

        var last = level.Ground.Ground_cells[0].Child_block!;
        Assert.Equal((GroundType.edges, "edge-right"), (last.type, last.Child_item!.GetName()));
        Assert.NotNull(level.Ground.Ground_cells[1].GetItem());
    }
}
