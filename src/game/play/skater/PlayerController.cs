using Custom;

/// <summary>
/// The skater: a board and rider on two wheels under physics, with a rider drawn by a skeleton. It turns the push and jump
/// inputs into speed and impulses, keeps its own forward speed, straightens itself in the air, crashes at barriers and
/// fall zones, flies from springs, waits at a checkpoint when a run starts, and tells the game where it is and what it hit.
/// </summary>
public partial class PlayerController : Component
{
    /// <summary>After every accepted jump input.</summary>
    public static Action? OnJump;

    /// <summary>After every accepted push input.</summary>
    public static Action? OnMove;

    /// <summary>At every physics step while waiting at a checkpoint or riding: the position and the ground distance, or -1.</summary>
    public static Action<Vector3, float>? OnPositionChange;

    /// <summary>A fall zone stopped the skater.</summary>
    public static Action? OnFall;

    /// <summary>Every item the skater hits while it is not stopped, the barrier that stops it included.</summary>
    public static Action<SlotItem>? OnCollectItem;

    /// <summary>The board and rider's body, and the object whose placement the skater sets.</summary>
    public Rigidbody? PlayerR;

    public SceneObject? PlayerT;

    /// <summary>Where the body's centre of mass lies, in the body's own frame; none leaves it to the shapes.</summary>
    public SceneObject? CenterOfMass;

    /// <summary>The wheels: the origins of the ground rays, their bodies, their hinges and their sprites.</summary>
    public SceneObject[] Wheels = [];

    public Rigidbody[] WheelsR = [];
    public HingeJoint[] Motors = [];
    public SpriteRenderer[] WheelsSR = [];

    public SkeletonAnimation? skeleton_anim;
    public SkeletonRagdoll? skeleton_ragdoll;

    /// <summary>The ground colliders that every ray asks about.</summary>
    public LayerMask GroundLayer = LayerMask.Of(Layers.Ground);

    /// <summary>The curve of the flight from a spring.</summary>
    public Ease SpringEffect = Ease.InOutSine;

    /// <summary>The skin, by index into the skeleton's skins, for each location.</summary>
    public List<int> AvailableSkins = [];

    // Sounds of the skater: one of the hits at a barrier, one jump sound per jump animation, and the rest by their names.
    public AudioClip[] HitSounds = [];
    public AudioClip[] JumpSounds = [];
    public AudioClip? Landing;
    public AudioClip? Acceleration;
    public AudioClip? FallingDown;
    public AudioClip? JumpSND;
    public AudioClip? SpringJumpSND;

    [NotCopied] private bool stop;
    [NotCopied] private bool at_checkpoint = true;
    [NotCopied] private bool isGrounded = true;
    [NotCopied] private bool is_moving;
    [NotCopied] private bool stabilise;
    [NotCopied] private bool wheels_on;
    [NotCopied] private float current_velocity;
    [NotCopied] private float vert;
    [NotCopied] private float t_vert;
    [NotCopied] private float random_anim_last;
    [NotCopied] private float inactive;
    [NotCopied] private AnimStates loop_anim = AnimStates.flat_loop;

    // What a new run must stop: the flight from a spring and the return of gravity after a jump.
    [NotCopied] private Tween? _springFlight;
    [NotCopied] private Tween? _gravityReturn;

    /// <summary>Whether the skater takes items: it is not stopped.</summary>
    public bool CanCollectItems() => !stop;

    /// <summary>Whether the skater was placed at a checkpoint and waits there.</summary>
    public bool IsAtCheckpoint() => at_checkpoint;

    /// <summary>Whether the skater takes no input: waiting at a checkpoint, crashed, fallen or finished.</summary>
    public bool Stop() => stop;

    /// <summary>The forward speed that the skater keeps, in units per second.</summary>
    public float CurrentVelocity => current_velocity;

    /// <summary>Whether a wheel found ground at the last ground test.</summary>
    public bool IsGrounded => isGrounded;

    /// <summary>Whether the wheel sprites are shown.</summary>
    public bool WheelsShown => wheels_on;

    /// <summary>Whether the start animation has set the skater rolling since the last placing.</summary>
    public bool IsMoving => is_moving;

    /// <summary>The body's velocity in the body's own frame.</summary>
    public Vector2 GetLocalVelocity() =>
        PlayerR is null ? Vector2.Zero : Vector2.Transform(PlayerR.Velocity, Matrix3x2.CreateRotation(-float.DegreesToRadians(PlayerR.Rotation)));

    protected override void OnEnable()
    {
        PlaygroundController.OnLevelInit += Init;
        HitTrigger.OnFallDown += OnFallDown;
        SlotItem.OnHitItem += OnHitItem;
        TapController.OnAcceleratePressed += OnAcceleratePressed;
        GameButton.OnAcceleratePressed += OnAcceleratePressed;
        KeyboardController.OnAcceleratePressed += OnAcceleratePressed;
        TapController.OnJumpPressed += OnJumpPressed;
        GameButton.OnJumpPressed += OnJumpPressed;
        KeyboardController.OnJumpPressed += OnJumpPressed;
    }

    protected override void OnDisable()
    {
        PlaygroundController.OnLevelInit -= Init;
        HitTrigger.OnFallDown -= OnFallDown;
        SlotItem.OnHitItem -= OnHitItem;
        TapController.OnAcceleratePressed -= OnAcceleratePressed;
        GameButton.OnAcceleratePressed -= OnAcceleratePressed;
        KeyboardController.OnAcceleratePressed -= OnAcceleratePressed;
        TapController.OnJumpPressed -= OnJumpPressed;
        GameButton.OnJumpPressed -= OnJumpPressed;
        KeyboardController.OnJumpPressed -= OnJumpPressed;
    }

    protected override void OnDestroy() => stop = true;

    private void OnAcceleratePressed() => Move();

    private void OnJumpPressed() => Jump();
}
