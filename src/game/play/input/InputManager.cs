/// <summary>
/// The game's touch dispatcher. Once a frame, when the screen state machine asks, it finds the touchable objects under
/// each finger and hands them the touch's phases; an object that took a touch gets its later phases wherever the
/// finger goes. Fingers that belong to the UI canvas are left to it.
/// </summary>
public sealed class InputManager : Component
{
    public static InputManager? Instance;

    /// <summary>The layers of the touchable areas.</summary>
    public LayerMask touchInputMask = LayerMask.Of(Layers.Touchable);

    /// <summary>The objects that hold a touch, in the order they took it.</summary>
    public readonly List<InputBase> focused = [];

    public Vector2 touchPosition;
    public Vector2 prevTouchPosition;
    public Vector2 deltaPosition;
    public bool lockTouchListener;

    private readonly List<TouchArea> _hits = [];
    private readonly List<InputBase> _handOut = [];

    public void Init()
    {
        focused.Clear();
        (touchPosition, prevTouchPosition, deltaPosition) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        lockTouchListener = false;
    }

    /// <summary>The per-frame dispatch.</summary>
    public void Process()
    {
        prevTouchPosition = touchPosition;
        if (lockTouchListener)
            return;

        var touches = Input.Touches;
        var (phase, screen) = touches.Length > 0 ? (touches[0].Phase, touches[0].Position) : (TouchPhase.Began, Vector2.Zero);
        var world = ToWorld(screen);
        if (phase != TouchPhase.Began)
        {
            // Handlers leave the list as their touch ends, so they are called from a copy.
            _handOut.Clear();
            _handOut.AddRange(focused);
            for (var i = _handOut.Count - 1; i >= 0; i--)
                Dispatch(_handOut[i], phase, world, isFocused: true);
        }

        if (touches.Length > 0)
        {
            HitTest(touches[0], onlyMultiTouch: false);
            touchPosition = world;
            if (phase == TouchPhase.Began)
                prevTouchPosition = touchPosition;
            for (var i = 1; i < touches.Length; i++)
                HitTest(touches[i], onlyMultiTouch: true);
        }

        // Without a finger the position stays, so the movement is nothing rather than the last one seen.
        deltaPosition = touchPosition - prevTouchPosition;
    }

    /// <summary>Forgets every held touch and the lock; called when a screen is left.</summary>
    public void Release()
    {
        focused.Clear();
        lockTouchListener = false;
    }

    public void LockListener(bool locked) => lockTouchListener = locked;

    public bool IsListenerLocked() => lockTouchListener;

    public void SetFocus(InputBase target)
    {
        if (!focused.Contains(target))
            focused.Add(target);
    }

    public void RemoveFocus(InputBase target) => focused.Remove(target);

    public void ClearFocus() => focused.Clear();

    public bool HasFocusedObjects() => focused.Count > 0;

    public Vector2 GetTouchPosition() => touchPosition;

    public Vector2 GetDeltaPosition() => deltaPosition;

    protected override void OnCreate() => Instance = this;

    private static Vector2 ToWorld(Vector2 screen) => Camera.Main?.ScreenToWorld(screen) ?? screen;

    /// <summary>The phase goes only to an object whose focus matches: the first phase to free ones, later ones to holders.</summary>
    private static bool Dispatch(InputBase? target, TouchPhase phase, Vector2 point, bool isFocused)
    {
        if (target is not { IsLive: true } || target.IsFocused() != isFocused)
            return false;
        return phase switch
        {
            TouchPhase.Began => target.OnTouchDown(point),
            TouchPhase.Moved or TouchPhase.Stationary => target.OnTouchMove(point),
            TouchPhase.Ended => target.OnTouchUp(point),
            _ => target.OnTouchExit(point),
        };
    }

    private void HitTest(in Touch touch, bool onlyMultiTouch)
    {
        if (UiInput.IsPointerOverUi(touch.Finger))
            return;
        var point = ToWorld(touch.Position);
        TouchArea.OverlapPointAll(point, touchInputMask, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var receiver = _hits[i].Owner.Get<InputBase>();
            if (receiver is null || (onlyMultiTouch && !receiver.multi_touch))
                continue;
            if (Dispatch(receiver, touch.Phase, point, isFocused: false))
                break;
        }
    }
}
