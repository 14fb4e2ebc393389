/*
 * Checks fall zones, decoration zones, stretched rails and decorations with bad indexes. A
 * HitTrigger is armed while it is active and its collider is solid; HitAction disarms it together
 * with the zones linked to it, and Init arms it again. Rails are FlexibleDecoration objects
 * reached through the first cell's first decoration, and Refresh rebuilds them from a new argument
 * list. The tests about links and resuming put zones together by hand in a bare TestGame, while
 * the others build a level.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class ObstacleTests
{
    [GameFact]
    public void The_skater_falls_into_an_armed_hole_once_and_then_passes_through()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.hole, ["2", "4:0"]), Cell(GroundType.flat)]));
        level.Catalogue.Init(-1);
        var falls = new List<HitTrigger>();
        // The handler answers the fall by disarming the zone itself. Without the HitAction call
        // the floor would stay solid, and the skater could not pass through it.
        HitTrigger.OnFallDown += zone =>
        {
            falls.Add(zone);
            zone.HitAction();
        };
        var floor = ((GroundItemHole)level.Ground.Ground_cells[1].GetItem()!).trigger[0];

        // Placed at rest over the middle of the hole, 2 into its width of 4, with gravity set to
        // 1, so it drops straight onto the floor zone.
        var skater = Skater(level.Ground.Ground_cells[1].Left_joint.XY + new Vector2(2, 0), Vector2.Zero);
        skater.GravityScale = 1;
        level.Game.Run(2);

        Assert.Same(floor, Assert.Single(falls));
        Assert.True(skater.Position.Y < floor.Owner.Position.Y - 1, "the disarmed floor lets the skater through");
        // A disarmed zone keeps its collider but as a trigger, which no longer stops bodies; Init
        // below makes it solid again.
        Assert.True(floor.Owner.Require<Collider>().IsTrigger);

        level.Catalogue.Init(-1);
        Assert.True(floor.Active);
        Assert.False(floor.Owner.Require<Collider>().IsTrigger);
    }

    [GameFact]
    public void Connected_zones_are_disarmed_together_and_a_loop_of_links_ends()
    {
        using var game = new TestGame().Start();
        var zones = new HitTrigger[4];
        for (var i = 0; i < zones.Length; i++)
        {
            var zone = new SceneObject($"Zone {i}");
            zone.Add(new BoxCollider());
            zones[i] = zone.Add<HitTrigger>();
        }
        // The links form two loops, 0 to 1 and back, and 1 to 2 and back, so a walk that did not
        // skip zones already disarmed would never end. Zone 3 has no links and shows that others
        // are left alone.
        zones[0].ConnectedTrigger = [zones[1]];
        zones[1].ConnectedTrigger = [zones[2], zones[0]];
        zones[2].ConnectedTrigger = [zones[1]];

        zones[0].HitAction();

        Assert.Equal([false, false, false, true], zones.Select(zone => zone.Active));
        Assert.Equal([true, true, true, false], zones.Select(zone => zone.Owner.Require<Collider>().IsTrigger));

        // A second fall over the same loop, after re-arming, disarms it again.
        foreach (var zone in zones)
            zone.Init();
        // Starts from the other end: zone 2 reaches 1, and 1 reaches 0, so the same three zones
        // are disarmed.
        zones[2].HitAction();
        Assert.Equal([false, false, false, true], zones.Select(zone => zone.Active));
    }

    [GameFact]
    public void A_plain_decoration_zone_stays_passable_after_a_resume()
    {
        using var game = new TestGame().Start();
        var item = new SceneObject("Decoration").Add<DecorationItem>();
        var end = new SceneObject("End", item.Owner).Add<DecorationItemProperties>();
        var zone = new SceneObject("Zone", end.Owner);
        zone.Add(new BoxCollider());
        end.triggers = [zone.Add<HitTrigger>()];
        item.Left = end;

        end.triggers[0].HitAction();
        // Activate stands for a resume and must leave a disarmed zone as it is, whereas Init below
        // is a fresh start and arms it.
        item.Activate();
        Assert.False(end.triggers[0].Active);

        item.Init(null);
        Assert.True(end.triggers[0].Active);
    }

    /// <summary>
    /// The arguments "3" and "0.5" ask for three middle pieces and an offset of 0.5, which is
    /// measured along the slope and not horizontally.
    /// </summary>
    [GameFact]
    public void A_stretched_rail_joins_its_pieces_end_to_end_along_the_slope()
    {
        using var level = new Construction();
        level.Build(Level([new LevelBlock(new LevelCell(null, (int)GroundType.downhill, 0), [],
            [new DecorationCell((int)DecorationBlockType.DownRail, 0, ["3", "0.5"])])]));

        var rail = Rail(level);
        Assert.Equal(3, rail.Mid.Count);
        var slope = Vector2.Normalize(new Vector2(4, -2));
        AssertNear(level.Ground.StartPos.XY + slope * 0.5f, rail.Left!.Owner.Position.XY);
        AssertNear(rail.Left.Right!.Position.XY, rail.Mid[0].Owner.Position.XY);
        for (var k = 1; k < rail.Mid.Count; k++)
            AssertNear(rail.Mid[k - 1].Right!.Position.XY, rail.Mid[k].Owner.Position.XY);
        AssertNear(rail.Mid[^1].Right!.Position.XY, rail.Right!.Owner.Position.XY);
        // The two ends are 0.3 long and the middle pieces 1 each, so the rail measures 3.6 from
        // the left end's origin to its last joint.
        AssertNear(rail.Right.Right!.Position.XY, rail.Left.Owner.Position.XY + slope * (0.3f + 3 + 0.3f));

        // The bars of the pieces meet, so the skater grinds along them as along one.
        var bar = Physics.Raycast(rail.Mid[1].Owner.Position.XY + new Vector2(0, 3), -Vector2.UnitY, 3, LayerMask.Of(Layers.Ground), out var hit);
        Assert.True(bar);
        // The ray falls straight down onto the middle piece from 3 above its origin, and must meet
        // the bar 0.62 above that origin.
        Assert.Equal(rail.Mid[1].Owner.Position.Y + 0.62f, hit.Point.Y, 3);
    }

    [GameFact]
    public void A_rebuilt_rail_keeps_its_first_pieces_and_a_short_argument_list_changes_nothing()
    {
        using var level = new Construction();
        level.Build(Level([new LevelBlock(new LevelCell(null, (int)GroundType.flat, 0), [],
            [new DecorationCell((int)DecorationBlockType.FlatRail, 0, ["3", "0"])])]));
        var decoration = level.Ground.Ground_cells[0].ConnectedDecor![0];
        var rail = Rail(level);
        var first = rail.Mid[0];
        // The range makes a new list, so the pieces about to be dropped can still be examined
        // after Refresh has changed rail.Mid.
        var dropped = rail.Mid[1..];

        decoration.Refresh(["1", "0"]);
        // The dropped pieces are checked after a frame has run, once their destruction has been
        // carried out.
        level.Game.Step();
        Assert.Same(first, Assert.Single(rail.Mid));
        Assert.All(dropped, piece => Assert.True(piece.Owner.IsDestroyed));

        // One argument where two are needed is refused as a whole: a warning is logged and the
        // single piece stays, although the text asks for three.
        decoration.Refresh(["3"]);
        Assert.Contains("WARNING: Not enough arguments (flat rail)", level.Game.Messages);
        Assert.Single(rail.Mid);

        decoration.Refresh(["2", "0.5"]);
        // The list gives only count and offset; the scale of the middle pieces, which it leaves
        // out, is 1.
        Assert.Equal((2, 0.5f, 1f), (rail.ItemsCount, rail.Offset, rail.MidScale));
    }

    [GameFact]
    public void Decoration_indexes_outside_the_templates_build_nothing()
    {
        using var level = new Construction();
        // Three cases in one cell: a block index past the end, a valid block with an item index
        // past the end, and a valid pair with an "x:y" position.
        level.Build(Level([new LevelBlock(new LevelCell(null, 0, 0), [],
            [new DecorationCell(9, 0, null), new DecorationCell((int)DecorationBlockType.StaticObject, 9, null),
             new DecorationCell((int)DecorationBlockType.StaticObject, 0, ["1:0.5"])])]));

        Assert.Contains("WARNING: Decoration block index wrong", level.Game.Messages);
        Assert.Contains("WARNING: Decoration item index wrong", level.Game.Messages);
        var decorations = level.Ground.Ground_cells[0].ConnectedDecor!;
        // A wrong block leaves the decoration without a child, while a wrong item still leaves its
        // block in place, so only the first entry is false.
        Assert.Equal([false, true, true], decorations.Select(decoration => decoration.Child is not null));
        var pine = Assert.IsType<DecorationItemStatic>(decorations[2].Child!.Child);
        Assert.Equal(new Vector3(1, 0.5f, 0), pine.SpriteT!.LocalPosition);
        // Arming must cope with the decorations that were left incomplete; an exception here would
        // fail the test.
        level.Catalogue.Init(-1);
    }

    private static FlexibleDecoration Rail(Construction level) =>
        Assert.IsType<FlexibleDecoration>(level.Ground.Ground_cells[0].ConnectedDecor![0].Child!.Child);

    /// <summary>
    /// Compares by distance, since positions worked out along a slope carry rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
