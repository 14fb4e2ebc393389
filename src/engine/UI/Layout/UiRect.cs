namespace Tumbolino.Engine;

/// <summary>
/// The placement of a UI element within its parent's rectangle, in canvas units. The anchors are points of the parent
/// as shares of its size; the element's corners lie <see cref="SizeDelta"/> beyond the area between them, and its pivot
/// lies <see cref="AnchoredPosition"/> from the anchors' point that matches it. The canvas writes the result into the
/// object's local position, so the element's frame has its pivot at the origin; moving the object moves the element.
/// </summary>
public sealed class UiRect : Component
{
    // Every change of any placement bumps this, and canvases lay out again when they see a new value.
    internal static int LayoutVersion { get; private set; }

    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);
    [NotCopied] private Rect _rect;
    [NotCopied] private Vector2? _placedAt;
    [NotCopied] private SceneObject? _parentAtLayout;
    [NotCopied] private Canvas? _canvas;
    [NotCopied] private int _canvasFoundAt = -1;

    /// <summary>The parent's point, as shares of its size, where the element's bottom left corner is anchored.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>The parent's point where the element's top right corner is anchored.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the element that its position refers to, and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptOutsideMove();
            return _anchoredPosition;
        }
        set
        {
            AdoptOutsideMove();
            Change(ref _anchoredPosition, value);
        }
    }

    /// <summary>The size beyond the area between the anchors; the whole size when both anchors are the same point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The element's area in its own frame, from the last layout.</summary>
    public Rect Rect => _rect;

    public Vector2 Size => _rect.Size;

    /// <summary>The canvas that the element lies on.</summary>
    public Canvas? Canvas
    {
        get
        {
            // Canvases come and go, and elements may be built before the canvas above them.
            if (_canvasFoundAt != Canvas.Changes)
                (_canvas, _canvasFoundAt) = (IsLive ? Owner.GetInParents<Canvas>() : null, Canvas.Changes);
            return _canvas;
        }
    }

    /// <summary>The upright bounds of the element on the screen, in pixels, after laying out its canvas.</summary>
    public Rect ScreenRect
    {
        get
        {
            Canvas?.UpdateLayout();
            return _rect.Transformed(ToScreen);
        }
    }

    /// <summary>Maps the element's frame to screen pixels.</summary>
    public Matrix3x2 ToScreen => Owner.WorldMatrix * (Canvas?.WorldToScreen ?? Matrix3x2.Identity);

    /// <summary>Anchors both corners to the same point of the parent, with the pivot there: a box of fixed size.</summary>
    public UiRect Anchored(Align at, Vector2 size, Vector2 position = default)
    {
        (AnchorMin, AnchorMax, Pivot, SizeDelta, AnchoredPosition) = (at.Share, at.Share, at.Share, size, position);
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by the given margins.</summary>
    public UiRect Stretched(Border inset = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        var spare = new Vector2(inset.Left + inset.Right, inset.Top + inset.Bottom);
        SizeDelta = -spare;
        AnchoredPosition = new Vector2(inset.Left, inset.Bottom) - Pivot * spare;
        return this;
    }

    /// <summary>Whether a point of the screen lies on the element.</summary>
    public bool ContainsScreenPoint(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) && _rect.Contains(Vector2.Transform(point, inverse));

    /// <summary>Makes the element the root of a canvas, of that size; it keeps its own placement.</summary>
    internal void PlaceAsRoot(Vector2 size) => _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Lays the element out in its parent's area, given in the parent's frame.</summary>
    internal void Place(Rect area)
    {
        AdoptOutsideMove();
        var min = area.Min + _anchorMin * area.Size;
        var max = area.Min + _anchorMax * area.Size;
        var size = max - min + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var position = min + (max - min) * _pivot + _anchoredPosition;
        _placedAt = position;
        _parentAtLayout = Owner.Parent;
        Owner.LocalPosition = position.WithZ(Owner.LocalPosition.Z);
    }

    /// <summary>For layout groups: places the element on an area of its parent's frame without marking the layout stale.</summary>
    internal void Fill(Rect area, Rect parent)
    {
        (_anchorMin, _anchorMax, _sizeDelta) = (Vector2.Zero, Vector2.Zero, area.Size);
        _anchoredPosition = area.Min - parent.Min + _pivot * area.Size;

        // The group decides the place, so a move of the object since the last layout is not taken over.
        _placedAt = null;
    }

    protected override void OnEnable()
    {
        _canvasFoundAt = -1;
        LayoutVersion++;
    }

    protected override void OnDisable()
    {
        _canvasFoundAt = -1;
        LayoutVersion++;
    }

    // Being put under another parent changes the area that the element lies in.
    protected override void OnMoved()
    {
        if (_placedAt is not null && Owner.Parent != _parentAtLayout)
        {
            (_placedAt, _canvasFoundAt) = (null, -1);
            LayoutVersion++;
        }
    }

    internal static void MarkLayoutStale() => LayoutVersion++;

    // A tween or a script may move the object itself; the anchored position follows, as if it had been set.
    private void AdoptOutsideMove()
    {
        if (_placedAt is { } placed && Owner is not null && Owner.LocalPosition.XY != placed)
        {
            _anchoredPosition += Owner.LocalPosition.XY - placed;
            _placedAt = Owner.LocalPosition.XY;
        }
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        LayoutVersion++;
    }
}
