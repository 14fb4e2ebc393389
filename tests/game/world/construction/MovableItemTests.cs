/*
 * Checks barriers whose body waits on its slot until a skater reaches their activator: the wait,
 * the start, the push, the rolling sound, re-arming and the body offset. Tests build a level, arm
 * it with Catalogue.Init(-1) and fetch the SlotItemMovable by cell and slot. Some send a moving
 * skater along the track, while others call ManageTrigger with a skater's collider to start the
 * body at once. A test that needs another push changes the template before Build, because the item
 * is made from that template.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class MovableItemTests
{
    // The Swiss barriers, in their group's order: fence, hay, rock, then the cheese wheel, the cart and the beast.
    private const int Cheese = 3;
    private const int Cart = 4;
    private const int Beast = 5;

    [GameTheory]
    [InlineData(Cheese)]
    [InlineData(Cart)]
    [InlineData(Beast)]
    public void A_movable_barrier_waits_on_its_slot_until_the_skater_enters_its_activator(int barrier)
    {
        using var level = new Construction();
        // The barrier stands three cells after the start, so the skater begins well short of its
        // activator and the waiting state can be checked first.
        level.Build(Level([Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat), Cell(GroundType.flat),
            Cell(GroundType.flat, Holds(SlotType.Barrier, barrier)), Cell(GroundType.flat), Cell(GroundType.flat)]));
        level.Catalogue.Init(-1);
        var item = Assert.IsAssignableFrom<SlotItemMovable>(level.Ground.GetSlotItem(3, 0));
        var waiting = item.body_obj!.Position;
        level.Game.Run(1);

        Assert.False(item.IsActive());
        // A kinematic body is not moved by gravity or contacts, which is what holds it in place
        // through the second that has just run.
        Assert.True(item.body!.IsKinematic);
        Assert.Equal(waiting, item.body_obj.Position);

        var hits = new List<SlotItem>();
        SlotItem.OnHitItem += hits.Add;
        // The kinematic skater keeps its speed whatever it touches. It starts 2 along the track,
        // and three cells of width 4 put the barrier's cell at 12, so at speed 8 it gets there in
        // about 1.25 seconds, inside the limit of 3.
        Skater(level.Ground.StartPos.XY + new Vector2(2, 1), new Vector2(8, 0), kinematic: true);
        level.Game.RunUntil(item.IsActive, limit: 3);
        Assert.False(item.body.IsKinematic);
        // The activator is switched off by the start, so a skater still inside it does not start
        // the body again.
        Assert.False(item.Activator!.Enabled);

        // Pushed towards the skater, it comes to meet it.
        level.Game.RunUntil(() => hits.Count > 0, limit: 3);
        Assert.Same(item, Assert.Single(hits));
        Assert.True(item.body_obj.Position.X < waiting.X - 0.3f, $"{item.Name} stayed at {item.body_obj.Position.X} from {waiting.X}");
    }

    [GameFact]
    public void Re_arming_puts_a_started_body_back_and_holds_it()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat), Cell(GroundType.flat), Cell(GroundType.flat, Holds(SlotType.Barrier, Cheese))]));
        level.Catalogue.Init(-1);
        var item = (SlotItemMovable)level.Ground.GetSlotItem(3, 0)!;
        var waiting = item.body_obj!.LocalPosition;
        Skater(level.Ground.StartPos.XY + new Vector2(2, 1), new Vector2(8, 0), kinematic: true);
        // In 1.5 seconds at speed 8 the skater covers 12 units, from 2 to 14, which is inside the
        // barrier's cell that begins at 12.
        level.Game.Run(1.5f);
        Assert.True(item.IsActive());

        level.Catalogue.Init(-1);
        // Time runs on after re-arming, so the checks show that the body is held at its place and
        // not merely put there for a moment.
        level.Game.Run(0.5f);
        Assert.Equal(waiting, item.body_obj.LocalPosition);
        Assert.Equal((true, Vector2.Zero, 0f), (item.body!.IsKinematic, item.body.Velocity, item.body.AngularVelocity));
        Assert.True(item.Activator!.Enabled);
    }

    [GameFact]
    public void Without_a_push_a_started_body_is_only_let_go()
    {
        using var level = new Construction();
        // Slot groups are counted without SlotType.None, so a type's group index is one below its
        // enum value.
        var cheese = (SlotItemMovable)level.Templates.SlotGroups[(int)SlotType.Barrier - 1].Items[Cheese];
        cheese.ForseToApply = SlotItemMovable.ForseType.None;
        level.Build(Level([Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat), Cell(GroundType.flat, Holds(SlotType.Barrier, Cheese))]));
        level.Catalogue.Init(-1);
        var item = (SlotItemMovable)level.Ground.GetSlotItem(2, 0)!;

        item.ManageTrigger(Skater(Vector2.Zero, Vector2.Zero).Owner.Require<Collider>());
        level.Game.Step();

        Assert.True(item.IsActive());
        Assert.False(item.body!.IsKinematic);
        Assert.Equal(0, item.body.AngularVelocity, 3);
    }

    /// <summary>
    /// Three calls fit into 4.6 seconds: the first comes between 0 and 0.5, the second between 2
    /// and 2.5, the third between 4 and 4.5, and a fourth not before 6. The count is therefore the
    /// same whatever the first delay turns out to be.
    /// </summary>
    [GameTheory]
    [InlineData(SlotItemMovable.ForseType.Torque, 3)]
    [InlineData(SlotItemMovable.ForseType.None, 0)]
    public void A_pushed_body_rolls_now_and_then_also_in_a_pause_and_falls_silent_when_hidden(SlotItemMovable.ForseType push, int rolls)
    {
        using var level = new Construction();
        var cheese = (SlotItemMovable)level.Templates.SlotGroups[(int)SlotType.Barrier - 1].Items[Cheese];
        cheese.ForseToApply = push;
        level.Build(Level([Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat), Cell(GroundType.flat, Holds(SlotType.Barrier, Cheese))]));
        level.Catalogue.Init(-1);
        var item = (SlotItemMovable)level.Ground.GetSlotItem(2, 0)!;
        var started = level.Game.Host.Audio.Started;
        var before = started.Count;
        // Slices the list anew on each call, from the length it had before the start, so sounds
        // from building and arming are left out and later ones are counted.
        int Rolls() => started[before..].Count(name => name == item.IdleSound[0].Name);

        // It always calls: the first time within half a second, then every two seconds, on real time.
        item.ManageTrigger(Skater(Vector2.Zero, Vector2.Zero).Owner.Require<Collider>());
        Time.Scale = 0;
        level.Game.Run(4.6f);
        Assert.Equal(rolls, Rolls());

        item.Hide();
        // Without Hide, two more calls would fall into these 4 seconds, near 6 and near 8.
        level.Game.Run(4);
        Assert.Equal(rolls, Rolls());
    }

    [GameFact]
    public void The_body_offset_comes_from_the_arguments()
    {
        using var level = new Construction();
        // The empty first slot puts the cart in slot 1. Its argument is an "x:y" pair that becomes
        // the body's local position and must read back as the same text.
        level.Build(Level([Cell(GroundType.flat, Empty, Holds(SlotType.Barrier, Cart, ["1.5:0.25"]))]));
        level.Catalogue.Init(-1);

        var item = (SlotItemMovable)level.Ground.GetSlotItem(0, 1)!;
        Assert.Equal(new Vector3(1.5f, 0.25f, 0), item.body_obj!.LocalPosition);
        Assert.Equal(["1.5:0.25"], item.GetArgsValues()!);
    }
}
