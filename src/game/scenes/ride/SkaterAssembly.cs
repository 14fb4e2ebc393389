/// <summary>
/// The skater: a board and rider on one body, two wheels hinged under it, the rider's skeleton with its ragdoll, and the
/// controller that rides them. The measures follow the skeleton: its root lies on the line through the wheel centres. The
/// skater's own origin lies where the wheels touch the ground, so that a skater placed on an item's slot stands on the track.
/// </summary>
public static partial class SkaterAssembly
{
    public const string Name = "Player";

    // Mass and weight: with the jump impulse and gravity scale of the controller, about thirty in all jumps four to five units.
    private const float BodyMass = 26;
    private const float WheelMass = 2;

    // The board: its deck's top lies this high above the wheel centres, and the rider stands on it.
    private const float DeckTop = 0.28f;
    private const float DeckThickness = 0.1f;
    private const float DeckLength = 1.1f;
    private static readonly Vector2 RiderSize = new(0.7f, 1.3f);
    private const float RiderBottom = 0.3f;

    // The limbs of a crashed rider fall a little lighter than the skater rides.
    private const float RagdollGravity = 3;
    private static readonly PhysicsMaterial RagdollMaterial = new(Friction: 0.8f, Bounciness: 0.1f);

    /// <summary>Builds the skater under a parent, waiting at the origin until a run places it.</summary>
    public static PlayerController Build(SceneObject? parent = null)
    {
        SetUpLayers();
        var body = new SceneObject(Name, parent) { Tag = SlotItem.PlayerTag, Layer = Layers.Skater };
        var rigidbody = body.Add(new Rigidbody { Mass = BodyMass, IsKinematic = true });
        body.Add(new BoxCollider
        {
            Size = new Vector2(DeckLength, DeckThickness),
            Offset = new Vector2(0, WheelLine + DeckTop - DeckThickness / 2),
        });

        // The rider takes items and falls into zones, but only the board and the wheels touch the ground.
        body.Add(new BoxCollider { Size = RiderSize, Offset = new Vector2(0, WheelLine + RiderBottom + RiderSize.Y / 2), IsTrigger = true });

        var player = body.Add(new PlayerController
        {
            PlayerR = rigidbody,
            PlayerT = body,
            AvailableSkins = [0, 1],

            // One trick sound for each jump animation, in their order.
            JumpSounds = SceneSounds.Clips("Skater/Trick1", "Skater/Trick2", "Skater/Trick3", "Skater/Trick4"),
            JumpSND = SceneSounds.Clip("Skater/Jump"),
            Landing = SceneSounds.Clip("Skater/Landing"),
            Acceleration = SceneSounds.Clip("Skater/Push"),
            HitSounds = SceneSounds.Clips("Skater/Hit1", "Skater/Hit2", "Skater/Hit3"),
            FallingDown = SceneSounds.Clip("Skater/Fall"),
            SpringJumpSND = SceneSounds.Clip("Skater/SpringJump"),
        });
        AddWheels(player, body, rigidbody);
        AddRider(player, body);
        return player;
    }

    private static void AddRider(PlayerController player, SceneObject body)
    {
        var rider = new SceneObject("Rider", body) { Layer = Layers.Skater }.At(0, WheelLine);
        player.skeleton_anim = rider.Add(new SkeletonAnimation { SkeletonName = "skater", SortingOrder = DrawOrder.Skater + 1 });
        player.skeleton_ragdoll = rider.Add(new SkeletonRagdoll
        {
            Layer = Layers.Ragdoll,
            GravityScale = RagdollGravity,
            Material = RagdollMaterial,
        });
    }

    /// <summary>The skater meets the ground and the items, and nothing of the screen; the limbs of a crash meet only the ground.</summary>
    private static void SetUpLayers()
    {
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.SetLayersCollide(Layers.Ragdoll, layer, layer == Layers.Ground);
            Physics.SetLayersCollide(Layers.Skater, layer, layer is Layers.Ground or Layers.Items or Layers.Skater or Layers.Default);
        }
    }
}
