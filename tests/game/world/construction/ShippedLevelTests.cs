/*
 * Runs the shipped level files through the real catalogue and ground and checks that the results
 * are playable: a continuous surface, well-spaced checkpoints, correct records, springs that reach
 * platforms, and full use of the templates. Most tests are theories over Levels, with one case for
 * each level name. Load opens the level and steps the game once, and GroundItems then lists what
 * stands in the ground's slots in track order, which several checks compare with the level's own
 * data. TemplatesOf looks up the current location, so it needs a loaded level.
 */
using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>The levels that the game ships, every one of every location, built with the real templates.</summary>
public partial class ShippedLevelTests
{
    private const int Swiss = 0;
    private const int SwissLevels = 30;

    // A location's levels grow from the first's run to the last's for a skater cruising at a middle speed, each within a
    // share of its place on that line; and no stretch between checkpoints is longer than this for the slowest skater.
    private const float CruisingSpeed = 8;
    private const float SlowestSpeed = 4;
    private const float FirstRun = 25;
    private const float LastRun = 90;
    /// <summary>
    /// A share to either side of the expected run: 0.2 allows a run of 25 seconds to last from 20
    /// to 30.
    /// </summary>
    private const float RunSpread = 0.2f;
    /// <summary>
    /// In seconds; at the slowest speed of 4 this allows 4 * 20 = 80 units between two checkpoints.
    /// </summary>
    private const float MostBetweenCheckpoints = 20;

    // A spring throws the skater up onto a platform a little way ahead.
    private const float FarthestThrow = 6;

    public static TheoryData<string> Levels => [.. ShippedLevels.All()];

    [GameFact]
    public void Switzerland_lists_its_thirty_levels_in_order()
    {
        using var level = new Construction();
        level.Catalogue.SetCurrentLocation(Swiss);

        // Expects names with two digits, from Level01 to Level30, in exactly this order.
        Assert.Equal(Enumerable.Range(1, SwissLevels).Select(number => $"Levels/Switzerland/Level{number:00}"), level.Catalogue.GetLevels());
    }

    [GameTheory]
    [MemberData(nameof(Levels))]
    public void A_shipped_level_builds_without_an_error_line_and_its_ground_is_one_surface_outside_its_holes(string number)
    {
        using var level = Load(number);
        level.Catalogue.Init(-1);
        // Half a second of play follows arming, so errors and warnings that appear only while
        // items run are caught as well as those from building.
        level.Game.Run(0.5f);

        Assert.Empty(level.Game.Errors);
        Assert.DoesNotContain(level.Game.Messages, message => message.StartsWith("WARNING", StringComparison.Ordinal));
        var cells = level.Ground.Ground_cells;
        Assert.Equal(("edge-left", "edge-right"), (cells[0].GetItem()!.GetName(), cells[^1].GetItem()!.GetName()));
        TrackSurface.AssertContinuous(level.Ground);
    }

    [GameTheory]
    [MemberData(nameof(Levels))]
    public void Its_checkpoints_are_numbered_in_track_order_from_the_start_to_the_finish_and_close_enough(string number)
    {
        using var level = Load(number);
        var checkpoints = level.Catalogue.CurrentLevel.Checkpoints!;

        var items = checkpoints.Select(address => level.Ground.GetSlotItem(address)!).ToList();
        // The number is an item's property and comes back as an object, hence the cast of the
        // expected range.
        Assert.Equal(Enumerable.Range(0, items.Count).Cast<object>(), items.Select(item => item.GetProperty()!));
        // The first and last entries are the start and the finish, so the list holds two fewer
        // checkpoints than entries.
        Assert.Equal([SlotType.Start, .. Enumerable.Repeat(SlotType.CheckPoint, items.Count - 2), SlotType.Finish], items.Select(item => item.Slot_Type));
        var places = items.ConvertAll(item => item.Owner.Position.X);
        // The lower limit of 1 keeps the marks strictly in order along the track, with none on top
        // of another.
        for (var i = 1; i < places.Count; i++)
            Assert.InRange(places[i] - places[i - 1], 1, SlowestSpeed * MostBetweenCheckpoints);
        // Level indexes count from 0, so the first level has place 0 and index 29 has place 1. The
        // first should last 25 seconds, and at cruising speed 8 with the spread of 0.2 its marks
        // may span 160 to 240 units; index 29 should last 90 seconds, which allows 576 to 864.
        var place = (float)ShippedLevels.Find(number).Level / (SwissLevels - 1);
        var run = FirstRun + (LastRun - FirstRun) * place;
        Assert.InRange((places[^1] - places[0]) / CruisingSpeed, run * (1 - RunSpread), run * (1 + RunSpread));

        // Every start, checkpoint and finish of the ground is in the list.
        var marks = GroundItems(level).Where(found => found.Item.Slot_Type is SlotType.Start or SlotType.CheckPoint or SlotType.Finish);
        // Compares addresses and their order, so a mark missing from the list, or listed out of
        // track order, fails.
        Assert.Equal(checkpoints, marks.Select(found => found.Address));
    }

    [GameTheory]
    [MemberData(nameof(Levels))]
    public void Its_records_count_what_its_ground_holds_and_its_height_range(string number)
    {
        using var level = Load(number);
        var data = level.Catalogue.CurrentLevel;
        var ground = GroundItems(level);

        // Kinds are entered in the order in which they first appear on the track, because the
        // comparison with the level's record below depends on order.
        var counted = new List<SlotContentStruct>();
        foreach (var (_, item) in ground)
        {
            var at = counted.FindIndex(entry => entry.item == item.Slot_Type);
            if (at < 0)
                counted.Add(new SlotContentStruct(item.Slot_Type, 1));
            else
                counted[at] = counted[at] with { count = counted[at].count + 1 };
        }
        Assert.Equal(counted, data.SlotContent!);
        // Springs are recorded by cell and slot only, in track order.
        Assert.Equal(ground.Where(found => found.Item is SlotItemSpring).Select(found => new IVector2(found.Address.cell, found.Address.slot)), data.Jumpers!);

        var start = level.Ground.StartPos.Y;
        // Heights are taken relative to the start. The start is the right joint of no cell, so its
        // 0 is added by hand; a track that only climbs thus has a minimum of 0.
        var heights = level.Ground.Ground_cells.Select(cell => cell.Right_joint.Y - start).Concat(data.Platforms!.Select(platform => (float)platform.pos_y)).Append(0).ToList();
        Assert.Equal((heights.Min(), heights.Max()), ((float)data.Min_y, (float)data.Max_y));

        // Only what stands on the ground counts, so the platforms carry no stars or trophies.
        var aloft = level.Platforms.Owner.GetAllInChildren<SlotItem>();
        Assert.DoesNotContain(aloft, item => item.Slot_Type is SlotType.Star or SlotType.Trophy);
    }

    [GameTheory]
    [MemberData(nameof(Levels))]
    public void Its_springs_throw_forwards_and_up_onto_platforms_and_every_platform_has_one(string number)
    {
        // The platforms' positions in a level file are taken from the ground's origin.
        using var level = Load(number, platformsHeight: 0);
        // A set, because several springs may throw to the same platform.
        var aimedAt = new HashSet<int>();

        foreach (var (address, item) in GroundItems(level).Where(found => found.Item is SlotItemSpring))
        {
            var spring = (SlotItemSpring)item;
            // A spring's property holds two points: the one it throws to, then the one it throws
            // from.
            var jump = Assert.IsType<Vector2[]>(spring.GetProperty());
            Assert.True(jump[0].X > jump[1].X && jump[0].X - jump[1].X < FarthestThrow && jump[0].Y > jump[1].Y, $"the spring in cell {address.cell} throws to {jump[0]} from {jump[1]}");
            aimedAt.Add(spring.connected_platform);
        }
        // Equality with the full range works both ways: a platform without a spring fails, and so
        // does a spring that names a platform the level does not have.
        Assert.Equal(Enumerable.Range(0, level.Platforms.Platforms.Count), aimedAt.Order());
    }

    [GameFact]
    public void Between_them_the_Swiss_levels_use_every_piece_item_barrier_skin_and_decoration()
    {
        var (pieces, items, skins, decorations) = (new HashSet<(int, int)>(), new HashSet<(int, int)>(), new HashSet<string>(), new HashSet<(int, int)>());
        foreach (var number in ShippedLevels.All().Where(level => ShippedLevels.Find(level).Location == Swiss))
        {
            // Disposed at the end of each pass, so that one level's game is gone before the next
            // is loaded.
            using var level = Load(number);
            var data = level.Catalogue.CurrentLevel;
            foreach (var cell in data.LevelStructure!.Concat(data.Platforms!.SelectMany(platform => platform.Structure!)))
            {
                // The item index is kept only for edges, where it tells the left end from the
                // right one; other groups are entered with 0, so their variants do not count.
                // Decorations are treated alike, with the index kept for static objects only.
                pieces.Add((cell.Cell.group, cell.Cell.group == (int)GroundType.edges ? cell.Cell.item : 0));
                decorations.UnionWith(cell.decorations!.Select(decoration => (decoration.block, decoration.block == (int)DecorationBlockType.StaticObject ? decoration.item : 0)));
            }
            foreach (var (_, item) in GroundItems(level))
            {
                items.Add(((int)item.Slot_Type, item.Slot_Type == SlotType.Barrier ? BarrierIndex(level, item) : 0));
                // Only skinned barriers have a skin to record, and the two expected below must
                // both turn up somewhere in the levels.
                if (item is SlotItemMovableSkinned beast)
                    skins.Add(beast.BodyAnimator!.Skeleton!.Skin!.Name);
            }
        }

        // One pair for each of the four other piece groups, then two for the edges group, which is
        // number 4.
        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (4, 1)], pieces.Order());
        var barriers = Enumerable.Range(0, 6).Select(barrier => ((int)SlotType.Barrier, barrier));
        // Taken from the enum, so a newly added slot type is expected in the levels without a
        // change here. The decoration types below work the same way.
        var others = Enum.GetValues<SlotType>().Where(kind => kind is not SlotType.None and not SlotType.Barrier).Select(kind => ((int)kind, 0));
        Assert.Equal(others.Concat(barriers).Order(), items.Order());
        Assert.Equal(["cow", "goat"], skins.Order());
        var statics = Enumerable.Range(0, 6).Select(item => ((int)DecorationBlockType.StaticObject, item));
        var others2 = Enum.GetValues<DecorationBlockType>().Where(type => type != DecorationBlockType.StaticObject).Select(type => ((int)type, 0));
        Assert.Equal(others2.Concat(statics).Order(), decorations.Order());
    }

    private static Construction Load(string name, float platformsHeight = Construction.PlatformsHeight)
    {
        var level = new Construction(platformsHeight, everyLocation: true);
        var (location, number) = ShippedLevels.Find(name);
        // The game's error lines serve as the failure message, which shows why a level did not
        // load.
        Assert.True(level.Catalogue.LoadLevel(location, number), string.Join('\n', level.Game.Errors));
        level.Game.Step();
        return level;
    }

    // The items in the ground's slots, in track order.
    private static List<(IVector3 Address, SlotItem Item)> GroundItems(Construction level)
    {
        // The first part of an address is -1 for the ground, which is the form used by the level's
        // checkpoint list. Empty slots yield null and are left out, so slot numbers may have gaps.
        var found = new List<(IVector3, SlotItem)>();
        var cells = level.Ground.Ground_cells;
        for (var cell = 0; cell < cells.Count; cell++)
        {
            var slots = cells[cell].GetItem()!.Slots.Length;
            for (var slot = 0; slot < slots; slot++)
            {
                if (level.Ground.GetSlotItem(cell, slot) is { } item)
                    found.Add((new IVector3(-1, cell, slot), item));
            }
        }
        return found;
    }

    /// <summary>
    /// Finds the template by the built item's name. If none matches the result is -1, a pair the
    /// caller does not expect, so its comparison fails.
    /// </summary>
    private static int BarrierIndex(Construction level, SlotItem item) =>
        Array.FindIndex(level.Templates.SlotGroups[(int)SlotType.Barrier - 1].Items, template => template.Name == item.Name);

    private static LocationTemplates TemplatesOf(Construction level) => level.Locations[level.Catalogue.GetCurrentLocation()];
}
