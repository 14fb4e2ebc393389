namespace Tumbolino.Engine;

/// <summary>A control that does something when it is tapped.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised by a tap, or by <see cref="Click"/>, while the button is interactable.</summary>
    public event Action? Clicked;

    /// <summary>Works the button as a tap would.</summary>
    public void Click()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();
}
