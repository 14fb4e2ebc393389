/// <summary>The playground's touch area: a short touch pushes the skater, an upward swipe makes it jump.</summary>
public sealed class TapController : InputBase
{
    public delegate void Callback();

    /// <summary>A touch held this long, in seconds, is no longer a tap.</summary>
    public const float touch_threshold = 20;

    /// <summary>A finger that ends farther than this from where it began, in world units, swiped.</summary>
    public const float swipe_threshold = 0.5f;

    public static event Callback? OnAcceleratePressed;
    public static event Callback? OnJumpPressed;

    public float first_touch_t;
    public Vector2 first_touch_p;
    public bool swipe;

    public override bool OnTouchDown(Vector2 point)
    {
        TakeFocus();
        (first_touch_t, first_touch_p, swipe) = (Time.Now, point, false);
        return true;
    }

    public override bool OnTouchUp(Vector2 point)
    {
        if (!focus)
            return true;
        DropFocus();
        var travel = point - first_touch_p;
        swipe = Time.Now - first_touch_t >= touch_threshold || travel.Length() > swipe_threshold;
        if (!swipe)
            OnAcceleratePressed?.Invoke();
        else if (travel.Y >= swipe_threshold)
            OnJumpPressed?.Invoke();
        return true;
    }

    public override bool OnTouchMove(Vector2 point) => true;

    public override bool OnTouchExit(Vector2 point) => OnTouchUp(point);
}
