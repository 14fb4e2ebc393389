using Custom;

public sealed partial class LocationTemplates
{
    // A movable barrier starts when the skater comes this close, and is taken away once the skater is this far past it.
    private const float StartDistance = 9;
    private const float GoneBehind = -6;
    private static readonly Vector2 ActivatorSize = new(1, 6);

    // The pushes: a cheese wheel spun towards the skater, a hand cart's wheels driven, a beast that steps out.
    private const float CheeseSpin = 0.6f;
    private const float CartWheelSpeed = 720;
    private const float BeastStep = -4;

    private static readonly PhysicsMaterial Hooves = new(Friction: 0.05f);

    // The creatures' skeletons put a default skin first; the location's own creatures follow it.
    private const int FirstCreature = 1;

    // How often a walking creature calls out, each time it may.
    private const float CreatureCallChance = 0.35f;

    private SlotItem[] Barriers() =>
    [
        StandingBarrier("fence", new Vector2(1.1f, 0.8f)),
        StandingBarrier("hay", new Vector2(1, 0.75f)),
        StandingBarrier("rock", new Vector2(0.9f, 0.6f)),
        CheeseWheel(),
        HandCart(),
        Beast(),
    ];

    private SlotItem StandingBarrier(string name, Vector2 size)
    {
        var barrier = Item(name, SlotType.Barrier, new Vector2(0, size.Y / 2), size, new SlotItem { Name = name });
        Sprite(barrier.Owner, $"items/barrier/{name}", DrawOrder.Items);
        barrier.ImpactSound = SceneSounds.Clip("Items/Bump");
        return barrier;
    }

    /// <summary>A wheel of cheese that rolls down at the skater once it comes near.</summary>
    private SlotItemMovable CheeseWheel()
    {
        var cheese = Movable("cheese", SlotItemMovable.ForseType.Torque, CheeseSpin, new Vector2(0, 0.4f));
        cheese.body_obj!.Add(new CircleCollider { Radius = 0.4f, Material = GroundMat });
        Sprite(cheese.body_obj, "items/barrier/cheese", DrawOrder.Items);
        HitArea(cheese, new CircleCollider { Radius = 0.45f, IsTrigger = true });
        (cheese.ImpactSound, cheese.IdleSound, cheese.RandomIdleFrequency) = (SceneSounds.Clip("Items/Bump"), SceneSounds.Clips("Items/Roll"), 1);
        return cheese;
    }

    /// <summary>A hand cart on two wheels whose hinges are driven towards the skater.</summary>
    private SlotItemMovable HandCart()
    {
        var cart = Movable("cart", SlotItemMovable.ForseType.Motor, CartWheelSpeed, new Vector2(0, 0.22f));
        var body = cart.body_obj!;
        body.Add(new BoxCollider { Offset = new Vector2(0, 0.36f), Size = new Vector2(1.2f, 0.56f) });
        Sprite(body, "items/barrier/cart/body", DrawOrder.Items);
        cart.Motors = [CartWheel(cart, -0.34f), CartWheel(cart, 0.34f)];
        HitArea(cart, new BoxCollider { Offset = new Vector2(0, 0.3f), Size = new Vector2(1.4f, 0.8f), IsTrigger = true });
        (cart.ImpactSound, cart.IdleSound, cart.RandomIdleFrequency) = (SceneSounds.Clip("Items/Bump"), SceneSounds.Clips("Items/Roll"), 1);
        return cart;
    }

    private HingeJoint CartWheel(SlotItemMovable cart, float x)
    {
        var wheel = Part(cart.body_obj!, "Wheel", x);
        wheel.Add(new Rigidbody { Mass = 0.2f });
        wheel.Add(new CircleCollider { Radius = 0.22f, Material = GroundMat });
        Sprite(wheel, "items/barrier/cart/wheel", DrawOrder.Items + 1);
        return wheel.Add(new HingeJoint { ConnectedBody = cart.body });
    }

    /// <summary>
    /// A creature that walks out in front of the skater, facing it, and now and then moos; hit, it tumbles and lies down.
    /// Its skeleton has the location's creatures for skins, and the level file chooses one.
    /// </summary>
    private SlotItemMovableSkinned Beast()
    {
        var beast = Movable(new SlotItemMovableSkinned
        {
            ItemSkin = FirstCreature,
            IdleAnimation = "Idle",
            HitAnimation = "Hit",
            AfterHitAnimation = "AfterHit",
            RandomAnimation = ["Random"],
            IdleSound = CreatureSounds(),
            RandomIdleFrequency = CreatureCallChance,
        }, "beast", SlotItemMovable.ForseType.Direct, BeastStep, new Vector2(0, 0.62f));
        var body = beast.body_obj!;
        beast.body!.Inertia = 100;
        body.Add(new BoxCollider { Offset = new Vector2(0, -0.02f), Size = new Vector2(1.1f, 1.2f), Material = Hooves });
        beast.BodyAnimator = Part(body, "Skeleton").Add(new SkeletonAnimation
        {
            SkeletonName = $"beast-{_atlas}",
            SortingOrder = DrawOrder.Items,
            PoseOnlyWithin = PosedBeyondView,
        });
        HitArea(beast, new BoxCollider { Size = new Vector2(1.3f, 1.3f), IsTrigger = true });
        return beast;
    }

    /// <summary>
    /// A barrier with a body that waits at its slot: an activator area ahead of it, towards the skater, and a disabler
    /// that takes it away once the skater has passed.
    /// </summary>
    private static SlotItemMovable Movable(string name, SlotItemMovable.ForseType push, float strength, Vector2 bodyOffset) =>
        Movable(new SlotItemMovable(), name, push, strength, bodyOffset);

    private static T Movable<T>(T item, string name, SlotItemMovable.ForseType push, float strength, Vector2 bodyOffset) where T : SlotItemMovable
    {
        var root = Template.Create(name);
        root.Layer = Layers.Items;
        var activator = root.Add(new BoxCollider { IsTrigger = true, Offset = new Vector2(-StartDistance, ActivatorSize.Y / 2), Size = ActivatorSize });
        (item.Slot_Type, item.Name, item.ForseToApply, item.velocity) = (SlotType.Barrier, name, push, strength);
        (item.BodyOffset, item.Activator, item.can_rotate) = (bodyOffset, activator, false);
        root.Add(item);
        item.body_obj = Part(root, "Body", bodyOffset.X, bodyOffset.Y);
        item.body = item.body_obj.Add(new Rigidbody { Kind = BodyKind.Kinematic });
        root.Add(new ItemDisabler { ItemScript = item, offset = GoneBehind });
        return item;
    }

    /// <summary>The area of a body through which the skater hits it.</summary>
    private static void HitArea(SlotItemMovable item, Collider area)
    {
        var hit = Part(item.body_obj!, "Hit area");
        hit.Add(area);
        hit.Add(new ItemTrigger { ItemScript = item });
    }

    /// <summary>The call of each of the location's creatures, in the order of their skins.</summary>
    private AudioClip[] CreatureSounds() => _atlas == "egypt"
        ? SceneSounds.Clips("Creatures/Camel", "Creatures/Crocodile")
        : SceneSounds.Clips("Creatures/Cow", "Creatures/Goat");
}
