namespace Qor;

/// <summary>The base of components that act on a tap; a control on the same object that is not interactable stops them.</summary>
public abstract class PointerClickBase : Component, IPointerClickHandler
{
    protected Selectable? selectable;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // A control that a canvas group above has made unresponsive counts as not interactable.
        if (selectable == null || selectable.IsInteractable)
            Click(pointer);
    }

    public abstract void Click(PointerEvent pointer);

    protected override void OnCreate() => selectable = Owner.Get<Selectable>();
}

/// <summary>Raises its event on every tap, for code that subscribes to taps on an object.</summary>
public class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEvent>? click;

    /// <summary>Subscribes a call, for chaining.</summary>
    public PointerClickHandler OnClick(Action<PointerEvent> call)
    {
        click += call;
        return this;
    }

    public override void Click(PointerEvent pointer) => click?.Invoke(pointer);
}

/// <summary>
/// The base of components that act on their button's click; the rectangle's pivot is centred unless told not to, and an
/// animator on the object runs on real time.
/// </summary>
public abstract class ButtonClickHandler : Component
{
    public bool center_pivot = true;

    protected Button? button;
    protected UiRect? rectTransform;

    protected override void OnCreate()
    {
        rectTransform = Owner.Get<UiRect>();
        button = Owner.Require<Button>();
        button.Clicked += OnButtonClick;

        // Buttons of the pause and service screens animate while the game stands still.
        if (Owner.Get<Animator>() is { } animator)
            animator.UnscaledTime = true;
        if (center_pivot && rectTransform != null)
            RectTransformUtils.CenterPivot(rectTransform);
    }

    protected abstract void OnButtonClick();
}

/// <summary>Rectangle helpers.</summary>
public static class RectTransformUtils
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Moves the pivot to the centre without moving the rectangle.</summary>
    public static void CenterPivot(UiRect rect)
    {
        var shift = (Centre - rect.Pivot) * rect.SizeDelta * rect.Owner.LocalScale;
        rect.Pivot = Centre;
        rect.AnchoredPosition += shift;
    }

    /// <summary>The component-wise product of the vectors.</summary>
    public static Vector2 MultiplyV2(params ReadOnlySpan<Vector2> vectors)
    {
        var product = Vector2.One;
        foreach (var vector in vectors)
            product *= vector;
        return product;
    }
}
