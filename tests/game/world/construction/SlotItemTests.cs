/*
 * Exercises the items that stand in a track's slots: what sets them off, how they shrink away and
 * return, where they are placed and what they aim at. Each test builds its own level in a
 * Construction, and those about hits arm the items with Catalogue.Init(-1) before a skater or a
 * direct Deactivate call acts on them. Game time moves only through Game.Run and Game.Step, so an
 * effect that takes time is asserted after one of them. Slot items are fetched by cell index and
 * then slot index, both counted from 0.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class SlotItemTests
{
    private const float Speed = 14;

    /// <summary>
    /// Both kinds of skater must give the same reports, so the list expected below does not depend
    /// on the flag.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Armed_items_report_the_skater_passing_through_them(bool kinematic)
    {
        using var level = new Construction();
        level.Build(Level([
            Cell(GroundType.edges, Holds(SlotType.Start), Holds(SlotType.Star)),
            Cell(GroundType.flat, Holds(SlotType.Trophy), Holds(SlotType.Danger)),
            Cell(GroundType.flat, Holds(SlotType.CheckPoint), Holds(SlotType.Barrier)),
            Cell(GroundType.flat, Holds(SlotType.Finish))]));
        level.Catalogue.Init(-1);
        var hits = new List<SlotType>();
        // The handler stores kinds in the order they are reported, which lets one assertion check
        // order and number together.
        SlotItem.OnHitItem += item => hits.Add(item.Slot_Type);

        // Low over the ground, where the standing items and the floating ones both reach; the start is not armed.
        Skater(level.Ground.StartPos.XY + new Vector2(0, 0.6f), new Vector2(Speed, 0), kinematic);
        level.Game.Run(2);

        // Seven items stand on the track and six are expected, each once: a second report from one
        // item would lengthen the list and fail just as a missing one would.
        Assert.Equal([SlotType.Star, SlotType.Trophy, SlotType.Danger, SlotType.CheckPoint, SlotType.Barrier, SlotType.Finish], hits);
    }

    [GameFact]
    public void Only_the_skater_sets_an_item_off_and_only_while_it_is_armed()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Star))]));
        var hits = 0;
        SlotItem.OnHitItem += _ => hits++;
        var start = level.Ground.StartPos.XY;

        // This skater runs before Catalogue.Init, so it passes an item that is not yet armed and
        // the count must stay 0.
        Skater(start + new Vector2(0, 1.2f), new Vector2(Speed, 0));
        level.Game.Run(1);
        Assert.Equal(0, hits);

        level.Catalogue.Init(-1);
        // The tag is changed after the skater is made and before time runs, so the armed star
        // meets a moving body that differs from a skater only by its tag.
        Skater(start + new Vector2(0, 1.2f), new Vector2(Speed, 0)).Owner.Tag = "Untagged";
        level.Game.Run(1);
        Assert.Equal(0, hits);
    }

    [GameFact]
    public void A_hit_star_shrinks_away_without_its_area_and_gets_both_back_when_armed_again()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Star))]));
        level.Catalogue.Init(-1);
        var star = level.Ground.GetSlotItem(0, 1)!;
        var area = star.Owner.Get<Collider>()!;
        var hits = 0;
        SlotItem.OnHitItem += _ => hits++;

        // Deactivate is called directly instead of through a collision. The handler is already
        // subscribed and the final count is 1, so this call must not raise OnHitItem itself.
        star.Deactivate();
        level.Game.Run(1);
        Assert.False(area.Enabled);
        Assert.True(star.Owner.LocalScale.X < 0.01f);

        level.Catalogue.Init(-1);
        Assert.True(area.Enabled);
        Assert.Equal(Vector2.One, star.Owner.LocalScale);
        // An enabled collider and a full scale do not yet prove that the star works again, so a
        // real skater has to set it off.
        Skater(level.Ground.StartPos.XY + new Vector2(0, 1.2f), new Vector2(Speed, 0));
        level.Game.Run(1);
        Assert.Equal(1, hits);
    }

    [GameFact]
    public void A_slot_of_an_unknown_group_holds_nothing_and_refilling_clears_it_first()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Star), Empty)]));
        var slots = level.Ground.Ground_cells[0].GetItem()!.Slots;

        Assert.Null(slots[1].ChildSlot);
        Assert.Equal(-1, slots[1].GetActiveGroup());
        // Refresh returns the kind now held. Group 42 does not exist, so the answer is None and
        // the star that stood here is let go.
        Assert.Equal(SlotType.None, slots[0].Refresh(42, 0, Vector2.Zero, null));
        Assert.Null(slots[0].ChildSlot);
        // Groups count from 0 while the kinds start with None, hence the group of a kind is its
        // value less 1.
        Assert.Equal(SlotType.Trophy, slots[0].Refresh((int)SlotType.Trophy - 1, 0, Vector2.Zero, null));
        // The group is known but has no item 9. Nothing is placed, yet the slot still remembers
        // the trophy group, as the last assertion shows.
        Assert.Equal(SlotType.None, slots[0].Refresh((int)SlotType.Trophy - 1, 9, Vector2.Zero, null));
        // One frame passes before the children are counted, so that the check sees what is left
        // after three refills: no star and no trophy.
        level.Game.Step();

        Assert.Empty(slots[0].Owner.GetAllInChildren<SlotItem>());
        Assert.Equal((int)SlotType.Trophy - 1, slots[0].GetActiveGroup());
    }

    [GameTheory]
    [InlineData(true, 0, 0)]
    [InlineData(false, 0.5f, 2)]
    public void A_file_offset_moves_only_an_item_that_may_leave_the_ground(bool onlyOnGround, float x, float y)
    {
        using var level = new Construction();
        // The template has to be changed before Build, because the item is made and placed from it
        // there.
        level.Templates.SlotGroups[(int)SlotType.Star - 1].Items[0].only_on_ground = onlyOnGround;
        level.Build(Level([new LevelBlock(new LevelCell(null, 0, 0), [new CellSlot((int)SlotType.Star - 1, 0, 0.5, 2, null)], [])]));

        var item = level.Ground.GetSlotItem(0, 0)!;
        // The offset from the file is kept on the item in both cases; only the local position
        // depends on the flag, (0, 0) when bound to the ground and (0.5, 2) when not.
        Assert.Equal(new Vector2(0.5f, 2), item.Offset);
        Assert.Equal(new Vector3(x, y, 0), item.Owner.LocalPosition);
    }

    [GameFact]
    public void Items_lean_with_the_slope_of_their_piece()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.downhill, Holds(SlotType.Spring), Holds(SlotType.Star))]));

        // A downhill piece falls 2 over a length of 4, so the spring takes the angle of the vector
        // (4, -2), compared to three decimals. The star on the same piece stays upright at 0.
        Assert.Equal(Angle.V_Angle(Vector2.Zero, new Vector2(4, -2)), level.Ground.GetSlotItem(0, 0)!.Owner.Rotation, 3);
        Assert.Equal(0, level.Ground.GetSlotItem(0, 1)!.Owner.Rotation);
    }

    [GameFact]
    public void A_hit_item_that_scales_shrinks_away_and_comes_back_when_armed()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Star))]));
        level.Catalogue.Init(-1);
        var star = level.Ground.GetSlotItem(0, 1)!;

        star.Deactivate();
        level.Game.Run(0.5f);
        Assert.Equal(Vector2.Zero, star.Owner.LocalScale);
        Assert.True(star.ParticleEffect!.Active);

        level.Catalogue.Init(-1);
        Assert.Equal(Vector2.One, star.Owner.LocalScale);
        Assert.False(star.ParticleEffect.Active);
        Assert.True(star.IsActive());
    }

    [GameFact]
    public void A_spring_aims_at_its_own_target_or_at_its_platform()
    {
        using var level = new Construction();
        // The first argument of a spring is its own target as x:y, the second the index of a
        // platform. The three springs cover an own target, platform 0, which exists, and platform
        // 5, which does not.
        level.Build(Level(
            [Cell(GroundType.flat, Holds(SlotType.Spring, args: ["3:4"]), Holds(SlotType.Spring, args: ["0:0", "0"])),
             Cell(GroundType.flat, Holds(SlotType.Spring, args: ["0:0", "5"]))],
            platforms: [new PlatformBlock(12, 3, [Cell(GroundType.flat)])]));

        var own = level.Ground.GetSlotItem(0, 0)!;
        var position = own.Owner.Position.XY;
        // GetProperty gives the target first and the spring's own position second, so "3:4" yields
        // the position plus (3, 4), then the position.
        Assert.Equal(new[] { position + new Vector2(3, 4), position }, own.GetProperty());
        var onto = (Vector2[])level.Ground.GetSlotItem(0, 1)!.GetProperty()!;
        Assert.Equal(level.Platforms.Owner.Position.XY + new Vector2(12, 3), onto[0]);
        Assert.Null(level.Ground.GetSlotItem(1, 0)!.GetProperty());
        // A spring with no platform to aim at gives no target, but its arguments stay as written
        // and are not lost when read back.
        Assert.Equal(["0:0", "5"], level.Ground.GetSlotItem(1, 0)!.GetArgsValues()!);
    }

    [GameFact]
    public void A_disabler_hides_an_item_the_skater_passed_and_the_item_stays_armed()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Star))]));
        level.Catalogue.Init(-1);
        var star = level.Ground.GetSlotItem(0, 1)!;
        star.Owner.Add(new ItemDisabler { ItemScript = star, offset = -2 });

        level.Game.Run(0.5f);
        Assert.Equal(Vector2.One, star.Owner.LocalScale);

        // The skater's position is reported by hand, so no skater is needed; the call throws if
        // nothing has subscribed. With an offset of -2 a skater 1 past the star leaves it shown,
        // and one 3 past hides it.
        PlayerController.OnPositionChange!(star.Owner.Position + new Vector3(1, 0, 0), 0);
        level.Game.Run(0.5f);
        Assert.Equal(Vector2.One, star.Owner.LocalScale);

        PlayerController.OnPositionChange!(star.Owner.Position + new Vector3(3, 0, 0), 0);
        level.Game.Run(0.5f);
        Assert.Equal(Vector2.Zero, star.Owner.LocalScale);
        // Hiding only scales the item to zero. Unlike a hit, it leaves the item armed.
        Assert.True(star.IsActive());
    }

    [GameFact]
    public void A_disabler_without_an_item_says_so_every_frame()
    {
        using var level = new Construction();
        new SceneObject("Disabler").Add<ItemDisabler>();
        level.Game.Step(3);

        // Three frames must give at least three lines; more are accepted, so the test does not
        // depend on how many frames ran before.
        Assert.True(level.Game.Errors.Count(line => line == "ItemDisabler not set") >= 3);
    }
}
