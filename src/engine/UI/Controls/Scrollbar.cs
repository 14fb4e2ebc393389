namespace Tumbolino.Engine;

/// <summary>
/// The vertical bar of a scroll view: its handle shows which share of the content is in view and where, and a finger on
/// the bar moves the content to match. It goes from the bottom to the top, like the view's normalised position.
/// </summary>
public sealed class Scrollbar : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    // A handle never shrinks below this share of the bar, so that a long content still leaves something to hold.
    private const float SmallestHandle = 0.05f;

    // Content that fits within this share of the view needs no bar.
    private const float FitTolerance = 0.999f;

    /// <summary>The view that the bar moves.</summary>
    public ScrollView? View { get; set; }

    /// <summary>The handle, a child of the bar that is stretched between its anchors.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Whether the bar disappears while the whole content fits in the view.</summary>
    public bool HideWhenFits { get; set; } = true;

    /// <summary>The share of the content that is in view, from 0 to 1.</summary>
    public float Share { get; private set; } = 1;

    /// <summary>Whether the bar shows at the moment.</summary>
    public bool IsShown { get; private set; } = true;

    public void OnPointerDown(PointerEvent pointer) => ScrollTo(pointer.Position);

    public void OnBeginDrag(PointerEvent pointer) => ScrollTo(pointer.Position);

    public void OnDrag(PointerEvent pointer) => ScrollTo(pointer.Position);

    protected override void OnLateUpdate()
    {
        if (View?.Content is not { } content || View.Viewport is not { } viewport || Handle is null)
            return;
        var contentHeight = content.Size.Y;
        Share = contentHeight > 0 ? Math.Clamp(viewport.Size.Y / contentHeight, SmallestHandle, 1) : 1;
        Show(!HideWhenFits || Share < FitTolerance);

        var bottom = (1 - Share) * Maths.Clamp01(View.VerticalNormalizedPosition);
        (Handle.AnchorMin, Handle.AnchorMax) = (new Vector2(0, bottom), new Vector2(1, bottom + Share));
    }

    /// <summary>Centres the handle on a point of the screen, as far as the ends allow.</summary>
    private void ScrollTo(Vector2 screenPoint)
    {
        var bar = Owner.Get<UiRect>();
        if (View is null || bar is null || !IsShown || Share >= 1 || !Matrix3x2.Invert(bar.ToScreen, out var toBar))
            return;
        var local = Vector2.Transform(screenPoint, toBar);
        var height = bar.Rect.Height;
        if (height <= 0)
            return;
        var along = (local.Y - bar.Rect.Y) / height;
        View.VerticalNormalizedPosition = Maths.Clamp01((along - Share / 2) / (1 - Share));
    }

    private void Show(bool shown)
    {
        if (shown == IsShown)
            return;
        IsShown = shown;
        if (Owner.Get<Graphic>() is { } track)
            track.Enabled = shown;
        Handle?.Owner.Active = shown;
    }
}
