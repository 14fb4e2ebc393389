namespace Tumbolino.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>The content can be pulled past an end, harder the farther, and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}

/// <summary>
/// Moves a content element about inside a viewport by dragging, with inertia after a flick. The content is a child of
/// the viewport, or lies in a frame of the same scale; its anchored position is what moves.
/// </summary>
public sealed partial class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Speeds below this, in canvas units a second, count as standing still.
    private const float RestSpeed = 1;

    // A spring that comes this close, in canvas units, has arrived.
    private const float ArrivalDistance = 0.01f;

    // How quickly the tracked speed follows the finger while dragging, per second.
    private const float SpeedTracking = 10;

    // How hard an overstretched drag pulls back: the share of the viewport at which it gives half the finger's way.
    private const float Stretchiness = 0.55f;

    [NotCopied] private bool _dragging;
    [NotCopied] private Vector2 _pointerStart;
    [NotCopied] private Vector2 _contentStart;
    [NotCopied] private Vector2 _previousPosition;

    /// <summary>The element that moves.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The area through which the content shows; the scroll view's own element unless set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About the seconds that pulled content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed, in canvas units a second.</summary>
    [field: NotCopied]
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content is null || !IsLive)
            return;
        _dragging = true;
        Velocity = default;
        _pointerStart = ToView(pointer.Position);
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_dragging || Content is null)
            return;
        var moved = ToView(pointer.Position) - _pointerStart;
        var position = _contentStart + Restrict(moved);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = ViewRect.Size;
            position -= new Vector2(RubberDelta(offset.X, view.X), RubberDelta(offset.Y, view.Y));
        }
        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEvent pointer) => _dragging = false;

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = default;
    }

    /// <summary>How far pulled content moves for an overstretch: less and less, never a whole viewport.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * Stretchiness / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private Vector2 Restrict(Vector2 move) => new(Horizontal ? move.X : 0, Vertical ? move.Y : 0);
}
