namespace PromoPlugin;

// Touches on the scroller, in its own units: a swipe farther than the threshold adds to the pace, by how far it went, in
// the direction it went (up speeds the strip along, down holds it back and then reverses it), up to a limit.
public partial class PromoAnimatedUI
{
    public void OnPointerDown(PointerEvent pointer)
    {
        focus = true;
        var point = ToScroller(pointer);
        if (use_swipe)
            touch_pos = point;
        else
            SetScaleFromHeight(point);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!focus)
            return;
        var point = ToScroller(pointer);
        if (use_swipe)
            ProcessSwipe(point);
        else
            SetScaleFromHeight(point);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!focus)
            return;
        ProcessSwipe(ToScroller(pointer));
        focus = false;
    }

    /// <summary>A swipe that went far enough sets the pace once; the finger's later moves count only after the next touch.</summary>
    public void ProcessSwipe(Vector2 point)
    {
        float distance = Vector2.Distance(touch_pos, point);
        if (distance <= swipe_threshold)
            return;
        focus = false;
        float push = Math.Clamp(scroll_acceleration * 0.1f * (distance / swipe_threshold), 0, scroll_acceleration);
        my_time_scale = Math.Clamp(push * MathF.Sign(point.Y - touch_pos.Y) + my_time_scale, -max_swipe_forse, max_swipe_forse);
    }

    private void SetScaleFromHeight(Vector2 point)
    {
        if (scroller is null)
            return;
        var area = scroller.Rect;
        my_time_scale = area.Top == 0 ? 0 : -Math.Clamp(point.Y, area.Y, area.Top) / area.Top * scroll_acceleration;
    }

    private Vector2 ToScroller(PointerEvent pointer)
    {
        if (scroller is null || !Matrix3x2.Invert(scroller.ToScreen, out var toLocal))
            return pointer.Position;
        return Vector2.Transform(pointer.Position, toLocal);
    }
}
