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

    private SlotItem[] Barriers() =>
    [
        StandingBarrier("fence", new Vector2(1.1f, 0.8f)),
        StandingBarrier("hay", new Vector2(1, 0.75f)),
        StandingBarrier("rock", new Vector2(0.9f, 0.6f)),
        CheeseWheel(),
        HandCart(),
        Beast("cow"),
    ];

    private SlotItem StandingBarrier(string name, Vector2 size)
    {
        var barrier = Item(name, SlotType.Barrier, new Vector2(0, size.Y / 2), size, new SlotItem { Name = name });
        Sprite(barrier.Owner, $"items/barrier/{name}", DrawOrder.Items);
        return barrier;
    }

    /// <summary>A wheel of cheese that rolls down at the skater once it comes near.</summary>
    private SlotItemMovable CheeseWheel()
    {
        var cheese = Movable("cheese", SlotItemMovable.ForseType.Torque, CheeseSpin, new Vector2(0, 0.4f));
        cheese.body_obj!.Add(new CircleCollider { Radius = 0.4f, Material = GroundMat });
        Sprite(cheese.body_obj, "items/barrier/cheese", DrawOrder.Items);
        HitArea(cheese, new CircleCollider { Radius = 0.45f, IsTrigger = true });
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

    /// <summary>A creature that steps out in front of the skater; it faces left, towards the skater.</summary>
    private SlotItemMovable Beast(string skin)
    {
        var beast = Movable("beast", SlotItemMovable.ForseType.Direct, BeastStep, new Vector2(0, 0.62f));
        var body = beast.body_obj!;
        beast.body!.Inertia = 100;
        body.Add(new BoxCollider { Offset = new Vector2(0, -0.02f), Size = new Vector2(1.1f, 1.2f), Material = Hooves });
        var parts = $"items/barrier/beast/{skin}";
        Sprite(body, $"{parts}/leg", DrawOrder.Items - 1, -0.24f, -0.18f);
        Sprite(body, $"{parts}/leg", DrawOrder.Items - 1, 0.44f, -0.18f);
        Sprite(body, $"{parts}/tail", DrawOrder.Items - 1, 0.52f, 0.16f);
        Sprite(body, $"{parts}/body", DrawOrder.Items);
        Sprite(body, $"{parts}/leg", DrawOrder.Items + 1, -0.34f, -0.18f);
        Sprite(body, $"{parts}/leg", DrawOrder.Items + 1, 0.34f, -0.18f);
        Sprite(body, $"{parts}/head", DrawOrder.Items + 2, -0.5f, 0.12f);
        HitArea(beast, new BoxCollider { Size = new Vector2(1.3f, 1.3f), IsTrigger = true });
        return beast;
    }

    /// <summary>
    /// A barrier with a body that waits at its slot: an activator area ahead of it, towards the skater, and a disabler
    /// that takes it away once the skater has passed.
    /// </summary>
    private static SlotItemMovable Movable(string name, SlotItemMovable.ForseType push, float strength, Vector2 bodyOffset)
    {
        var root = Template.Create(name);
        root.Layer = Layers.Items;
        var activator = root.Add(new BoxCollider { IsTrigger = true, Offset = new Vector2(-StartDistance, ActivatorSize.Y / 2), Size = ActivatorSize });
        var item = root.Add(new SlotItemMovable
        {
            Slot_Type = SlotType.Barrier,
            Name = name,
            ForseToApply = push,
            velocity = strength,
            BodyOffset = bodyOffset,
            Activator = activator,
            can_rotate = false,
        });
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
}
