namespace Tumbolino.Engine;

/// <summary>
/// Sends the touches of each frame to the UI, before any update runs: down, up, click, enter, exit and drags go to the
/// topmost element that takes touches under each finger. Game input asks <see cref="IsPointerOverUi"/> to leave those alone.
/// </summary>
public static partial class UiInput
{
    /// <summary>How far, in screen pixels, a finger moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10;

    private static readonly Dictionary<int, PointerEvent> Pointers = [];

    /// <summary>The input field that typed text goes to, if any.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>
    /// Whether the finger belongs to the UI in this frame: it is over an element that takes touches, or it went down on
    /// one, so that a drag that began on a button is never a swipe. A finger lifted in this frame still counts.
    /// </summary>
    public static bool IsPointerOverUi(int finger) =>
        Pointers.TryGetValue(finger, out var pointer) && !pointer.IsIdle &&
        (pointer.Hovered is not null || pointer.BeganOverUi);

    /// <summary>The state of a finger that is down or was lifted in this frame.</summary>
    public static PointerEvent? Pointer(int finger) => Pointers.TryGetValue(finger, out var pointer) && !pointer.IsIdle ? pointer : null;

    /// <summary>Sends typed text to a field, and ends the editing of the one before.</summary>
    public static void Focus(InputField? field)
    {
        if (field == Focused)
            return;
        var previous = Focused;
        Focused = field;
        previous?.EndEditing();
    }

    internal static void Dispatch()
    {
        foreach (var pointer in Pointers.Values)
        {
            if (pointer.HasEnded)
                pointer.IsIdle = true;
        }
        foreach (var touch in Input.Touches)
        {
            try
            {
                Track(touch);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Track(in Touch touch)
    {
        var hit = HitTest(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            if (!Pointers.TryGetValue(touch.Finger, out var fresh))
                Pointers[touch.Finger] = fresh = new PointerEvent();
            fresh.Begin(touch.Finger, touch.Position, hit);
            Press(fresh, hit);
            return;
        }
        if (!Pointers.TryGetValue(touch.Finger, out var pointer) || pointer.IsIdle)
            return;

        pointer.Delta = touch.Position - pointer.Position;
        pointer.Position = touch.Position;
        Hover(pointer, hit);

        // A finger that strays this far drags, whether or not anything takes the drag, and so it clicks nothing.
        if (!pointer.IsDragging && Vector2.Distance(touch.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            if (pointer.Dragged is { } dragged)
                Send<IBeginDragHandler>(dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
        }
        if (pointer is { IsDragging: true, Dragged: { } target } && pointer.Delta != Vector2.Zero)
            Send<IDragHandler>(target, pointer, static (handler, e) => handler.OnDrag(e));
        if (touch.IsOver)
            Release(pointer, hit, touch.Phase == TouchPhase.Ended);
    }

    private static void Press(PointerEvent pointer, SceneObject? hit)
    {
        if (Focused is { } focused && (hit is null || !hit.IsWithin(focused.Owner)))
            Focus(null);
        Hover(pointer, hit);
        pointer.Pressed = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit);
        pointer.Dragged = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        if (FindHandler<IPointerDownHandler>(hit) is { } pressed)
            Send<IPointerDownHandler>(pressed, pointer, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Release(PointerEvent pointer, SceneObject? hit, bool lifted)
    {
        pointer.HasEnded = true;
        if (pointer is { IsDragging: true, Dragged: { } dragged })
            Send<IEndDragHandler>(dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
        if (pointer.Pressed is { } pressed)
        {
            Send<IPointerUpHandler>(pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
            if (lifted && !pointer.IsDragging && FindHandler<IPointerClickHandler>(hit) == pressed)
                Send<IPointerClickHandler>(pressed, pointer, static (handler, e) => handler.OnPointerClick(e));
        }
        var last = pointer.Hovered;
        Hover(pointer, null);

        // The finger still counts as over the UI for the rest of this frame.
        pointer.Hovered = last;
    }

    /// <summary>Tells the elements that the finger left and those that it came over, from the inside out.</summary>
    private static void Hover(PointerEvent pointer, SceneObject? hit)
    {
        var old = pointer.Hovered;
        if (old == hit)
            return;
        pointer.Hovered = hit;
        for (var node = old; node is not null && (hit is null || !hit.IsWithin(node)); node = node.Parent)
            Send<IPointerExitHandler>(node, pointer, static (handler, e) => handler.OnPointerExit(e));
        for (var node = hit; node is not null && (old is null || !old.IsWithin(node)); node = node.Parent)
            Send<IPointerEnterHandler>(node, pointer, static (handler, e) => handler.OnPointerEnter(e));
    }

    /// <summary>The nearest object, from this one up, with a live component that takes that event.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsLive)
                    return node;
            }
        }
        return null;
    }

    private static void Send<T>(SceneObject target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsLive)
            {
                try
                {
                    call(handler, pointer);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }
}
