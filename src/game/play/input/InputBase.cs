/// <summary>
/// The base of the game's touchable objects. The dispatcher hands them the phases of a touch in world units; a
/// handler that returns true has taken the touch, which ends the search for further receivers.
/// </summary>
public abstract class InputBase : Component
{
    /// <summary>The object holds the current touch.</summary>
    protected bool focus;

    /// <summary>The object also receives the second and further fingers.</summary>
    public bool multi_touch;

    /// <summary>A touch began on the object.</summary>
    public virtual bool OnTouchDown(Vector2 point) => false;

    /// <summary>The touch ended.</summary>
    public virtual bool OnTouchUp(Vector2 point) => false;

    /// <summary>The touch moved or stayed.</summary>
    public virtual bool OnTouchMove(Vector2 point) => false;

    /// <summary>The touch was cancelled.</summary>
    public virtual bool OnTouchExit(Vector2 point) => false;

    public bool IsFocused() => focus;

    /// <summary>Takes the touch: it then gets the first finger's later phases wherever the finger goes.</summary>
    protected void TakeFocus()
    {
        focus = true;
        InputManager.Instance?.SetFocus(this);
    }

    protected void DropFocus()
    {
        focus = false;
        InputManager.Instance?.RemoveFocus(this);
    }

    // Focus held when a screen is hidden would make the object deaf to the next touch-down.
    protected override void OnDisable() => DropFocus();
}
