/*
 * Edits moving platforms in a built level and checks both the live objects and the data that
 * GetLevelData would save. Each test builds a level with Construction, then calls the platform
 * holder with indexes: the platform first, then the cell, then the slot. Indexes past the end are
 * mixed in on purpose, and the later assertions hold only if those calls changed nothing.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class PlatformEditingTests
{
    [GameFact]
    public void A_created_or_moved_platform_stands_and_is_saved_where_it_was_put()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start))]));
        var platforms = level.Platforms;

        var created = platforms.CreatePlatform(new Vector2(12, 3))!;
        platforms.AddCell(0, 0, 0);
        platforms.AddCell(0, 0, 2);
        Assert.Equal(platforms.Owner.Position + new Vector3(12, 3, 0), created.Cells[0].Owner.Position);
        // The second cell is attached where the first one ends, so the joints must match exactly.
        Assert.Equal(created.Cells[0].Right_joint, created.Cells[1].Left_joint);

        platforms.MovePlatform(0, new Vector2(20.5f, 4.1f));
        platforms.MovePlatform(3, new Vector2(1, 1));

        var saved = Assert.Single(level.Ground.GetLevelData().Platforms!);
        // The saved numbers are doubles. Merely widening 4.1f would give about 4.0999999, which is
        // not equal to 4.1, so the value has to be written as the short decimal.
        Assert.Equal((20.5, 4.1), (saved.pos_x, saved.pos_y));
        Assert.Equal(platforms.Owner.Position + new Vector3(20.5f, 4.1f, 0), created.Cells[0].Owner.Position);
        Assert.Equal(["platform left", "platform right"], saved.Structure!.Select(cell => level.Templates.Platform.PlatformCellPrefab!.AvailableBlocks[0].Items[cell.Cell.item].GetName()));
    }

    [GameFact]
    public void A_platform_without_cells_is_not_written_and_the_later_ones_keep_their_checkpoints()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start))]));
        var platforms = level.Platforms;
        platforms.CreatePlatform(new Vector2(5, 2));
        platforms.CreatePlatform(new Vector2(15, 2));
        platforms.AddCell(1, 0, 3);
        // The item argument is one lower than the SlotType value, hence the subtraction.
        platforms.RefreshSlot(1, 0, 1, (int)SlotType.CheckPoint - 1, 0);
        platforms.RefreshSlot(1, 5, 1, 0, 0);
        platforms.RefreshSlot(7, 0, 1, 0, 0);

        var read = level.Ground.GetLevelData();

        Assert.Equal(15, Assert.Single(read.Platforms!).pos_x);
        // In a checkpoint, x is the platform, or -1 for the ground, y the cell and z the slot. The
        // edited platform had index 1, but the empty one before it is not written, so its
        // checkpoint is saved with x = 0.
        Assert.Equal([new IVector3(-1, 0, 0), new IVector3(0, 0, 1)], read.Checkpoints!);
        Assert.NotNull(LevelFile.Read(Json.Write(read), "edited"));
    }

    [GameFact]
    public void Platforms_and_their_cells_are_removed_by_index_and_past_the_end_nothing_happens()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start))], platforms:
            [new PlatformBlock(5, 2, [new LevelBlock(new LevelCell([], 0, 0), [], []), new LevelBlock(new LevelCell([], 0, 1), [], []),
                new LevelBlock(new LevelCell([], 0, 2), [], [])]), new PlatformBlock(20, 2, [new LevelBlock(new LevelCell([], 0, 3), [], [])])]));
        var platforms = level.Platforms;
        var first = platforms.Platforms[0];
        var right = first.Cells[2].Owner.Position;

        platforms.RemoveCell(0, 1);
        platforms.RemoveCell(0, 9);
        platforms.RemovePlatform(1);
        platforms.RemovePlatform(4);
        level.Game.Step();

        Assert.Equal(2, first.Cells.Count);
        // The last cell moves from index 2 to 1 in the list but keeps its position, so removing a
        // middle cell leaves a gap.
        Assert.Equal(right, first.Cells[1].Owner.Position);
        Assert.Same(first, Assert.Single(platforms.Platforms));
        Assert.Single(platforms.Owner.GetAllInChildren<PlatformHolder>());
        Assert.Same(level.Templates.Platform.PlatformCellPrefab, platforms.GetCellPrefab());
    }
}
