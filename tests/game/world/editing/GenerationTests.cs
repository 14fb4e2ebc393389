/*
 * Checks the random side of track building: FillPool draws cells until BlockCount is met, and
 * RandomiseSlots fills the slots from a filter of required and random items. Since the draws
 * differ from run to run, the tests assert rules that hold for any outcome, such as counts,
 * spacing and allowed neighbours. FlatTrack supplies a plain track with empty slots, and Holding
 * lists where a kind of item ended up.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class GenerationTests
{
    /// <summary>
    /// The index of a group is the value of its kind less 1, as None takes the value 0.
    /// </summary>
    private const int StarGroup = (int)SlotType.Star - 1;
    private const int TrophyGroup = (int)SlotType.Trophy - 1;

    private static Construction FlatTrack(int cells)
    {
        var level = new Construction();
        level.Build(Level([.. Enumerable.Repeat(Cell(GroundType.flat), cells)], checkpoints: []));
        return level;
    }

    /// <summary>
    /// Cells and their slots are walked from the left, so the result is in track order; the spacing
    /// checks compare neighbours in it and depend on that.
    /// </summary>
    private static List<(int Cell, int Slot)> Holding(GroundController ground, SlotType kind)
    {
        var found = new List<(int, int)>();
        for (var c = 0; c < ground.Ground_cells.Count; c++)
        {
            for (var s = 0; s < ground.Ground_cells[c].GetSlotsCount(); s++)
            {
                if (ground.GetSlotItem(c, s)?.Slot_Type == kind)
                    found.Add((c, s));
            }
        }
        return found;
    }

    [GameFact]
    public void A_random_chain_follows_the_dependencies_of_the_cell_template()
    {
        using var level = FlatTrack(0);
        var template = level.Ground.GetCellPrefab()!;
        // The entries below are replaced one by one, so the table has to be set up first.
        template.InitDependency();
        // flat is followed by climb or downhill, climb by flat, downhill by hole, hole by flat; edges by anything.
        template.BlockDependency[0] = new Block_Dependency(GroundType.flat, [2, 1], [.. GroundCell.CalcLookups([1, 1])]);
        template.BlockDependency[2] = new Block_Dependency(GroundType.climb, [0], [1]);
        template.BlockDependency[1] = new Block_Dependency(GroundType.downhill, [3], [1]);
        template.BlockDependency[3] = new Block_Dependency(GroundType.hole, [0], [1]);
        // The same rules as above by block index. Edges have no entry, so whatever follows them is
        // not checked.
        var allowed = new Dictionary<int, int[]> { [0] = [2, 1], [2] = [0], [1] = [3], [3] = [0] };

        level.Ground.BlockCount = 40;
        level.Ground.FillPool(rebuild: true);

        var cells = level.Ground.Ground_cells;
        Assert.Equal(40, cells.Count);
        for (var i = 1; i < cells.Count; i++)
        {
            if (allowed.TryGetValue(cells[i - 1].ActiveBlock, out var next))
                Assert.Contains(cells[i].ActiveBlock, next);
        }
        Assert.Equal(level.Ground.StartPos, cells[0].Left_joint);
        Assert.Equal(cells[^2].Right_joint, cells[^1].Left_joint);

        // Lowering the count without a rebuild trims the track to 5 cells; the list is the same
        // object, so it is read again without fetching it.
        level.Ground.BlockCount = 5;
        level.Ground.FillPool(rebuild: false);
        Assert.Equal(5, cells.Count);
        Assert.DoesNotContain("WARNING: Block dependency is empty", level.Game.Messages);
    }

    [GameFact]
    public void Without_dependencies_every_block_is_drawn_with_a_warning()
    {
        using var level = FlatTrack(2);
        level.Ground.BlockCount = 4;

        level.Ground.FillPool(rebuild: false);

        Assert.Equal(4, level.Ground.Ground_cells.Count);
        // Two of the four cells already stand, so two are drawn, and each draw warns once.
        Assert.Equal(2, level.Game.Messages.Count(line => line == "WARNING: Block dependency is empty"));
    }

    /// <summary>
    /// Ten cells for 5 items make ranges of 2 cells, and for 3 items ranges of 3. With 3 cells for
    /// 5 items a range cannot be shorter than one cell, so only 3 are placed.
    /// </summary>
    [GameTheory]
    [InlineData(10, 5, 5)]
    [InlineData(10, 3, 3)]
    [InlineData(3, 5, 3)]
    [InlineData(10, 0, 0)]
    public void Required_items_are_spread_one_to_each_equal_range_of_cells(int cells, int count, int placed)
    {
        using var level = FlatTrack(cells);
        // This trophy is in no list of the filter; it must be gone afterwards, which shows that
        // randomising empties the old slots first.
        level.Ground.RefreshSlot(0, 0, TrophyGroup, 0);

        level.Ground.RandomiseSlots(new SlotFilter([new SlotFilterGroup(StarGroup, 0, 1, count)], []));

        var stars = Holding(level.Ground, SlotType.Star);
        Assert.Equal(placed, stars.Count);
        // The count of 0 is handled apart to avoid dividing by zero.
        var length = count == 0 ? 1 : Math.Max(cells / count, 1);
        Assert.Equal(stars.Count, stars.Select(star => star.Cell / length).Distinct().Count());
        Assert.Empty(Holding(level.Ground, SlotType.Trophy));
    }

    [GameFact]
    public void Required_items_keep_the_least_interval_of_their_template()
    {
        using var level = FlatTrack(12);
        // Twelve flat cells offer 24 slots, and two stars must be more than 3 slots apart. The
        // interval may leave no room in some range, so at least 3 of the 6 are demanded.
        level.Templates.SlotGroups[StarGroup].Items[0].min_slot_interval = 3;

        level.Ground.RandomiseSlots(new SlotFilter([new SlotFilterGroup(StarGroup, 0, 1, 6)], []));

        var stars = Holding(level.Ground, SlotType.Star);
        Assert.True(stars.Count >= 3, $"{stars.Count} stars");
        // The interval also counts from the start of the track: the first star can stand no
        // earlier than the fifth slot, cell 2 slot 0.
        Assert.True(level.Ground.SlotDistance(0, 0, stars[0].Cell, stars[0].Slot) > 3);
        for (var i = 1; i < stars.Count; i++)
            Assert.True(level.Ground.SlotDistance(stars[i - 1].Cell, stars[i - 1].Slot, stars[i].Cell, stars[i].Slot) > 3, $"stars {i - 1} and {i}");
    }

    [GameFact]
    public void Random_items_stop_at_their_count_and_an_entry_of_count_0_is_never_placed()
    {
        using var level = FlatTrack(10);
        (level.Ground.empty_cell_chance, level.Ground.empty_slot_chance) = (0, 0);
        // With both chances at 0 no cell or slot is skipped, so the limit of 4 is what stops the
        // stars and not a lack of places.
        level.Ground.randomOffset = true;
        level.Ground.randomLimits = new Vector2(0.5f, 2);

        level.Ground.RandomiseSlots(new SlotFilter([], [new SlotFilterGroup(StarGroup, 0, 1, 4), new SlotFilterGroup(TrophyGroup, 0, 5, 0)]));

        var stars = Holding(level.Ground, SlotType.Star);
        Assert.Equal(4, stars.Count);
        Assert.Empty(Holding(level.Ground, SlotType.Trophy));
        Assert.All(stars, star =>
        {
            var offset = level.Ground.GetSlotItem(star.Cell, star.Slot)!.Offset;
            // Each offset is drawn between 0 and the limit of its axis, so it is never negative.
            Assert.InRange(offset.X, 0, 0.5f);
            Assert.InRange(offset.Y, 0, 2);
        });
    }

    [GameFact]
    public void With_every_cell_left_empty_the_random_items_place_nothing()
    {
        using var level = FlatTrack(10);
        level.Ground.empty_cell_chance = 1;

        // The list of required items is null here, not empty, and must be accepted as well.
        level.Ground.RandomiseSlots(new SlotFilter(null, [new SlotFilterGroup(StarGroup, 0, 1, 20)]));

        Assert.Empty(Holding(level.Ground, SlotType.Star));
    }

    [GameFact]
    public void A_shuffle_keeps_every_element()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        // A fair shuffle returns 50 elements in their old order once in 50 factorial runs, so this
        // check does not fail by chance in practice.
        Assert.NotEqual(Enumerable.Range(0, 50), list);
    }
}
