namespace PromoPlugin;

/// <summary>
/// Hands the touches of the scroller, and of the buttons on it, to the strip, and a tap on a button to that button: so a
/// swipe that begins on a button still steers the strip, and opens nothing.
/// </summary>
public sealed class PromoTouches : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public PromoAnimatedUI? strip;

    public void OnPointerDown(PointerEvent pointer) => strip?.OnPointerDown(pointer);

    public void OnDrag(PointerEvent pointer) => strip?.OnDrag(pointer);

    public void OnPointerUp(PointerEvent pointer) => strip?.OnPointerUp(pointer);

    public void OnPointerClick(PointerEvent pointer) => Owner.Get<PromoButton>()?.Action();
}
