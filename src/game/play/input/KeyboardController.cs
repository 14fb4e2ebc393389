/// <summary>
/// The keys that play: Right or D pushes; Space, Up or W jumps. They reach the skater only while the game runs: not
/// during a pause and not while a screen is switching.
/// </summary>
public sealed class KeyboardController : Component
{
    public delegate void Callback();

    private static readonly Key[] PushKeys = [Key.Right, Key.D];
    private static readonly Key[] JumpKeys = [Key.Space, Key.Up, Key.W];

    private static KeyboardController? Instance;

    public static event Callback? OnAcceleratePressed;
    public static event Callback? OnJumpPressed;

    public static void Jump() => OnJumpPressed?.Invoke();

    public static void Accelerate() => OnAcceleratePressed?.Invoke();

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
            Instance.Owner.Destroy();
        Instance = this;
    }

    protected override void OnUpdate()
    {
        if (GameManager.Instance is { gPaused: true } or { gLoading: true })
            return;
        if (AnyPressed(PushKeys))
            Accelerate();
        if (AnyPressed(JumpKeys))
            Jump();
    }

    private static bool AnyPressed(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (Input.WasPressed(key))
                return true;
        }
        return false;
    }
}
