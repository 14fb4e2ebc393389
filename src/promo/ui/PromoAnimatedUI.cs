namespace PromoPlugin;

/// <summary>
/// The promo view as a strip that scrolls its buttons endlessly inside a mask. A swipe up speeds it along, a swipe down
/// slows it or sends it back, and it drifts back to its usual pace; each button is given the next app of the display order
/// as it comes round.
/// </summary>
public partial class PromoAnimatedUI : PromoUI
{
    public float scroll_inertia = 0.3f;
    public float swipe_threshold = 20;
    public float max_swipe_forse = 10;
    public float scroll_acceleration = 15;

    /// <summary>Distance a second at the usual pace, in the moving parts' own units.</summary>
    public float scroll_speed = 25;

    [NotCopied] public Vector2 touch_pos;
    [NotCopied] public bool focus;

    /// <summary>The factor, and by its sign the direction, of the scroll's pace.</summary>
    [NotCopied] public float my_time_scale = 1;

    /// <summary>Swipes change the pace; without them, the touch's height in the scroller sets it.</summary>
    public bool use_swipe = true;

    /// <summary>The area that takes the touches.</summary>
    public UiRect? scroller;

    [NotCopied] public IMovable[] movable_objects = [];

    /// <summary>The first and the last position of the display order given to a button.</summary>
    [NotCopied] public int head;
    [NotCopied] public int tail = -1;

    [NotCopied] public float saved_speed;

    /// <summary>Shows the strip's parts and registers it.</summary>
    public override void RefreshUI()
    {
        SetChildrenActive(true);
        base.RefreshUI();
    }

    public override void OnPackageReceived(PackageData package)
    {
        base.OnPackageReceived(package);
        RefreshUI();
    }

    /// <summary>The package at a position of the display order.</summary>
    public new PackageData? GetItem(int position) => base.GetItem(position);

    /// <summary>The position wrapped into the display order; -1 is the last one.</summary>
    public int FixIndex(int position)
    {
        int length = items_order.Length;
        if (length == 0)
            return 0;
        int wrapped = position % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }

    /// <summary>Gives a button that was just placed its app: the next one along the direction of the scroll.</summary>
    public void OnItemRepositioned(PromoButton button, int total)
    {
        // Without a display order there is nothing to show yet, and the button waits for the next time round.
        if (items_order.Length == 0)
            return;

        int position;
        if (button.item_index < 0)
        {
            tail = FixIndex(tail + 1);
            position = tail;
        }
        else
        {
            int dir = saved_speed >= 0 ? 1 : -1;
            bool single = total <= 1 || items_order.Length < 2;
            if ((dir < 0 && !single) || head != tail)
                head = FixIndex(head + dir);
            if ((dir > 0 && !single) || head != tail)
                tail = FixIndex(tail + dir);
            position = dir > 0 ? tail : head;
        }
        button.Init(GetItem(position), position);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShownHere)
            return;
        movable_objects = [.. Owner.GetAllInChildren<IMovable>()];
    }

    protected override void OnUpdate()
    {
        if (!focus && my_time_scale != 1)
        {
            float sign = my_time_scale >= 0 ? 1 : -1;
            my_time_scale = Maths.Lerp(my_time_scale, sign, Time.Delta * scroll_inertia);
            if (MathF.Abs(my_time_scale) < 1.01f)
                my_time_scale = sign;
        }
        UpdateSpeed();
    }

    // The parts move so far each frame that they cover the pace's distance in a second, whatever the frame rate.
    private void UpdateSpeed()
    {
        float speed = scroll_speed * my_time_scale * Time.Delta;
        if (speed == saved_speed)
            return;
        saved_speed = speed;
        foreach (var movable in movable_objects)
            movable.SetSpeed(speed);
    }
}
