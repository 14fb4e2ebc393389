public static partial class SkaterAssembly
{
    // The wheels sit on the line of the skeleton's root, this far either side of it, and are this big.
    private const float WheelX = 0.38f;
    private const float WheelRadius = 0.115f;

    // The wheel centres stand this high over the skater's origin: a hair over their radius, so that a placed skater's
    // wheels rest on the ground rather than in it.
    private const float WheelLine = WheelRadius + 0.005f;

    // The board of the rider's skeleton carries still wheels of the same picture in the same places, so that the board
    // stands on wheels while these are hidden: waiting at a checkpoint, in a jump, after a crash. Shown, these turning
    // ones are drawn over the skeleton and cover them.
    private const int WheelOrder = DrawOrder.Skater + 2;

    // Wheels grip the ground to roll; a stopped motor with this much torque is the brake.
    private static readonly PhysicsMaterial WheelMaterial = new(Friction: 0.9f);
    private const float BrakeTorque = 1000;

    private static readonly float[] WheelPlaces = [-WheelX, WheelX];

    private static void AddWheels(PlayerController player, SceneObject body, Rigidbody board)
    {
        var count = WheelPlaces.Length;
        (player.Wheels, player.WheelsR, player.Motors, player.WheelsSR) =
            (new SceneObject[count], new Rigidbody[count], new HingeJoint[count], new SpriteRenderer[count]);
        for (var i = 0; i < count; i++)
        {
            var wheel = new SceneObject(i == 0 ? "Back wheel" : "Front wheel", body) { Tag = SlotItem.PlayerTag, Layer = Layers.Skater }
                .At(WheelPlaces[i], WheelLine);
            player.Wheels[i] = wheel;
            player.WheelsR[i] = wheel.Add(new Rigidbody { Mass = WheelMass });
            wheel.Add(new CircleCollider { Radius = WheelRadius, Material = WheelMaterial });
            player.Motors[i] = wheel.Add(new HingeJoint { ConnectedBody = board, MaxMotorTorque = BrakeTorque });
            player.WheelsSR[i] = wheel.Add(new SpriteRenderer { Sprite = Art.Sprite("skater/wheel"), SortingOrder = WheelOrder });
        }
    }
}
