/*
 * Changes a built track the way an editor would, by inserting and adding cells, refilling slots
 * and altering decorations, and reads the result back from the ground and its cells. Pieces gives
 * the order of the track by name and AssertLaid checks that its cells are joined and counted.
 * Wrong indexes are part of the checks: depending on the call they append, do nothing or leave a
 * warning in Game.Messages.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class CellEditingTests
{
    private static string[] Pieces(GroundController ground) => [.. ground.Ground_cells.Select(cell => cell.GetItem()!.GetName())];

    /// <summary>
    /// A track is laid when its first joint is at the start position, each cell begins exactly
    /// where the one before ends, and BlockCount agrees with the list.
    /// </summary>
    private static void AssertLaid(GroundController ground)
    {
        var cells = ground.Ground_cells;
        Assert.Equal(ground.StartPos, cells[0].Left_joint);
        for (var i = 1; i < cells.Count; i++)
            Assert.Equal(cells[i - 1].Right_joint, cells[i].Left_joint);
        Assert.Equal(cells.Count, ground.BlockCount);
    }

    /// <summary>
    /// Index 0 puts the new cells first and index 1 between the two old ones, in the order given;
    /// -1 and 9 lie outside the track and both mean the end.
    /// </summary>
    [GameTheory]
    [InlineData(1, new[] { "flat", "hole", "climb", "downhill" })]
    [InlineData(0, new[] { "hole", "climb", "flat", "downhill" })]
    [InlineData(-1, new[] { "flat", "downhill", "hole", "climb" })]
    [InlineData(9, new[] { "flat", "downhill", "hole", "climb" })]
    public void Inserted_cells_go_in_at_their_index_or_at_the_end_and_the_track_is_laid_again(int target, string[] pieces)
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start)), Cell(GroundType.downhill)]));

        level.Ground.InsertCellsAt([Cell(GroundType.hole, ["2", "4:0"]), Cell(GroundType.climb)], target);

        Assert.Equal(pieces, Pieces(level.Ground));
        AssertLaid(level.Ground);
    }

    [GameFact]
    public void Added_cells_are_laid_and_counted_only_when_asked()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start))]));

        // Without align the two cells join the list, but BlockCount stays at 1 and they stay at
        // the ground's own position.
        level.Ground.AddCell(2, (int)GroundType.climb, 0, align: false);
        Assert.Equal(1, level.Ground.BlockCount);
        Assert.Equal(level.Ground.Owner.Position, level.Ground.Ground_cells[2].Owner.Position);

        // The aligned call lays the whole track, including the two cells left unaligned before.
        // Item 1 of the edges group is the right edge.
        level.Ground.AddCell(1, (int)GroundType.edges, 1, align: true);
        Assert.Equal(["flat", "climb", "climb", "edge-right"], Pieces(level.Ground));
        AssertLaid(level.Ground);
        Assert.Same(LocationTemplates.GroundMat, level.Ground.Ground_cells[3].GetItem()!.P_Coll!.Material);
    }

    [GameFact]
    public void A_slot_is_refilled_without_offset_or_arguments_and_outside_indexes_change_nothing()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), new CellSlot(3, 0, 1, 1, null))]));

        // The slot held an item with offset (1, 1). Refilling drops that offset, and the spring
        // reads back with the arguments "0:0" and "0" although none were passed.
        level.Ground.RefreshSlot(0, 1, (int)SlotType.Spring - 1, 0);
        // The cell has slots 0 and 1 and the track has cell 0 only, so these three calls each miss
        // by one and must leave the level as it is.
        level.Ground.RefreshSlot(0, 2, 0, 0);
        level.Ground.RefreshSlot(1, 0, 0, 0);
        level.Ground.RefreshSlot(-1, 0, 0, 0);

        var slots = level.Ground.GetLevelData().LevelStructure![0].Slot!;
        Assert.Equal(2, slots.Count);
        Assert.Equal((5, 0, 0.0, 0.0), (slots[1].type, slots[1].item, slots[1].offset_x, slots[1].offset_y));
        Assert.Equal(["0:0", "0"], slots[1].args!);
        Assert.Equal(SlotType.Spring, level.Ground.GetSlotItem(0, 1)!.Slot_Type);
    }

    [GameFact]
    public void Decorations_are_refreshed_removed_or_deleted_by_index_with_a_warning_for_a_wrong_one()
    {
        using var level = new Construction();
        level.Build(Level([new LevelBlock(new LevelCell(null, 0, 0), [Holds(SlotType.Start)],
            [new DecorationCell(0, 0, ["3", "0", "1"]), new DecorationCell(3, 1, ["1:0"]), new DecorationCell(3, 2, ["2:0"])])]));
        var cell = level.Ground.Ground_cells[0];

        cell.RefreshDecoration(0, ["1", "0.5", "1"]);
        cell.RefreshDecoration(3, ["1"]);
        // Deleting takes the decoration out of what is read back but keeps its place in
        // ConnectedDecor, which still counts 3 below. Removing also shortens the list, from 3 to
        // 2, so later indexes shift.
        cell.DeleteDecoration(1);
        cell.RemoveDecoration(5);
        level.Game.Step();

        Assert.Equal(3, cell.ConnectedDecor!.Count);
        var read = cell.GetDecorationsParams();
        Assert.Equal(Json.Write(new[] { new DecorationCell(0, 0, ["1", "0.5", "1"]), new DecorationCell(3, 2, ["2:0"]) }), Json.Write(read));
        // The flat rail was built with "3" and refreshed with "1", and now has a single middle
        // part, so the refresh rebuilt the object and not just its stored arguments.
        Assert.Single(((FlexibleDecoration)cell.ConnectedDecor[0].Child!.Child!).Mid);

        cell.RemoveDecoration(0);
        Assert.Equal(2, cell.ConnectedDecor.Count);
        Assert.Contains("WARNING: ConnectedDecor has no such item 3", level.Game.Messages);
        Assert.Contains("WARNING: Can't remove item 5, count is 3", level.Game.Messages);

        // The prefab has never been given decorations, so its list is null; that case has its own
        // warning, apart from an index that is too high.
        var bare = level.Ground.GetCellPrefab()!;
        bare.RemoveDecoration(0);
        Assert.Contains("WARNING: Can't remove item 0, the list is not initiated", level.Game.Messages);
    }

    [GameFact]
    public void A_cell_finds_its_index_in_the_ground_and_a_loose_one_says_it_has_none()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start)), Cell(GroundType.climb), Cell(GroundType.flat)]));

        var cell = level.Ground.Ground_cells[2];
        Assert.Equal(2, cell.LocateInGroundController());
        // Looking up the index also selects the cell in the ground controller, a side effect that
        // callers rely on as much as on the number.
        Assert.Equal((2, true), (level.Ground.Search_Selection, level.Ground.search_focus));

        // Copied with no parent, the cell has no ground controller above it, so the answer is -1
        // with a message and no exception.
        var loose = Template.Copy(level.Ground.GetCellPrefab()!, null);
        Assert.Equal(-1, loose.LocateInGroundController());
        Assert.Contains("No GroundController in Parrent", level.Game.Messages);
    }

    [GameFact]
    public void The_lists_for_the_writer_name_the_templates_and_mark_what_a_slot_holds()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Barrier, 2))]));
        var cell = level.Ground.Ground_cells[0];

        Assert.Equal(["flat", "downhill", "climb", "hole", "edges"], cell.GetAvailableBlocks());
        Assert.Equal(["edge-left", "edge-right"], cell.GetAvailableItems((int)GroundType.edges));
        // A block index without a template gives an empty list, not an error.
        Assert.Empty(cell.GetAvailableItems(9));
        Assert.Equal(["FlatRail", "DownRail", "Stairs", "StaticObject", "ClimbRail", "ClimbStairs"], cell.GetAvailableDecorBlock());
        Assert.Equal("pine", cell.GetAvailableDecorItem((int)DecorationBlockType.StaticObject)[0]);
        Assert.Equal(["Start", "rock"], cell.GetItem()!.GetSlots());
        Assert.Equal(["Switzerland"], level.Ground.GetLocations());

        var menu = cell.GetItem()!.Slots[1].GetMenuItems();
        // Exactly one entry may be marked active, here item 2 of the barrier group at index 6,
        // which is what the slot holds.
        var active = Assert.Single(menu, entry => entry.active);
        Assert.Equal(("Barrier/rock", 6, 2), (active.Menu_text, active.group_index, active.item_index));
        Assert.Equal(("None", -1, -1, false), (menu[^1].Menu_text, menu[^1].group_index, menu[^1].item_index, menu[^1].active));
        Assert.Equal("Start/Start", menu[0].Menu_text);

        // Group and item -1 empty the slot, after which the closing None entry becomes the active
        // one.
        level.Ground.RefreshSlot(0, 1, -1, -1);
        Assert.True(cell.GetItem()!.Slots[1].GetMenuItems()[^1].active);
    }

    [GameFact]
    public void Slot_distances_count_the_slots_of_the_cells_between()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start)), Cell(GroundType.hole, ["4", "8:0"]), Cell(GroundType.hole, ["6", "12:0"])]));

        // The distance is the difference of slot positions counted along the track. Here the cells
        // have 2, 4 and 6 slots, so cell 1 slot 3 is position 5 and cell 2 slot 1 is position 7, 2
        // apart.
        Assert.Equal(2, level.Ground.SlotDistance(2, 3, 2, 5));
        Assert.Equal(2, level.Ground.SlotDistance(1, 3, 2, 1));
        Assert.Equal(2 + 4 + 1, level.Ground.SlotDistance(0, 0, 2, 1));
    }
}
