/// <summary>The on-screen push and jump buttons, in the arrangement that the player chose.</summary>
public sealed class GameButton : Component
{
    public delegate void Callback();

    public static event Callback? OnAcceleratePressed;
    public static event Callback? OnJumpPressed;

    /// <summary>The buttons in their normal arrangement: push on the right, jump on the left.</summary>
    public SceneObject? normal_btns;

    /// <summary>The same buttons, sides swapped.</summary>
    public SceneObject? swapped_btns;

    public static void Jump() => OnJumpPressed?.Invoke();

    public static void Accelerate() => OnAcceleratePressed?.Invoke();

    protected override void OnEnable() => ShowArrangement();

    /// <summary>Shows the arrangement that the playground's flag asks for.</summary>
    public void ShowArrangement()
    {
        var swapped = PlaygroundController.Instance?.SwapControls ?? false;
        normal_btns?.Active = !swapped;
        swapped_btns?.Active = swapped;
    }
}
