namespace Tumbolino.Engine;

/// <summary>Places children in one row or column, in sibling order: left to right, or top to bottom.</summary>
public abstract class LinearLayout(bool horizontal) : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true;
    private bool _controlHeight = true;

    /// <summary>The gap between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    /// <summary>Whether the group sets the children's widths: a row shares its width out evenly, a column gives each all of it.</summary>
    public bool ControlChildWidth
    {
        get => _controlWidth;
        set => Change(ref _controlWidth, value);
    }

    /// <summary>Whether the group sets the children's heights: a column shares its height out evenly, a row gives each all of it.</summary>
    public bool ControlChildHeight
    {
        get => _controlHeight;
        set => Change(ref _controlHeight, value);
    }

    internal override void Arrange(SceneObject node, Rect area)
    {
        var count = CountPlaced(node);
        if (count == 0)
            return;
        var inner = Inner(area);
        var share = ChildAlignment.Share;
        var (mainSpace, crossSpace) = horizontal ? (inner.Width, inner.Height) : (inner.Height, inner.Width);
        var (controlMain, controlCross) = horizontal ? (_controlWidth, _controlHeight) : (_controlHeight, _controlWidth);
        var evenShare = (mainSpace - _spacing * (count - 1)) / count;

        var total = _spacing * (count - 1);
        foreach (var child in node.Children)
        {
            if (Placed(child) is { } rect)
                total += controlMain ? evenShare : Main(rect.SizeDelta);
        }

        // The distance along the main axis, from the left of a row or the top of a column.
        var along = (mainSpace - total) * (horizontal ? share.X : 1 - share.Y);
        foreach (var child in node.Children)
        {
            if (Placed(child) is not { } rect)
                continue;
            var main = controlMain ? evenShare : Main(rect.SizeDelta);
            var cross = controlCross ? crossSpace : Cross(rect.SizeDelta);
            var across = (crossSpace - cross) * (horizontal ? share.Y : share.X);
            rect.Fill(
                horizontal
                    ? new Rect(inner.X + along, inner.Y + across, main, cross)
                    : new Rect(inner.X + across, inner.Top - along - main, cross, main),
                area);
            along += main + _spacing;
        }
    }

    private float Main(Vector2 size) => horizontal ? size.X : size.Y;

    private float Cross(Vector2 size) => horizontal ? size.Y : size.X;
}

/// <summary>Places children in a row, from left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(horizontal: true);

/// <summary>Places children in a column, from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(horizontal: false);
