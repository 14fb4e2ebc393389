/*
 * Works out the columns from the settings and the number of placed children, then the rows, then
 * the block they span, which is aligned as a whole inside the padding. Each placed child gets its
 * cell through Fill. Setters use Change, so only a differing value marks the layout stale.
 */
namespace Tumbolino.Engine;

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100);
    private Vector2 _spacing;
    private int _columns;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    /// <summary>The number of columns; 0 fits as many as the width allows.</summary>
    public int Columns
    {
        get => _columns;
        set => Change(ref _columns, value);
    }

    internal override void Arrange(SceneObject node, Rect area)
    {
        var count = CountPlaced(node);
        if (count == 0)
            return;
        var inner = Inner(area);
        var pitch = _cellSize + _spacing;
        // One gap is added because n columns have n - 1 gaps: width 320, cells 100 and gaps 10
        // give 330 / 110 = 3.
        var columns = _columns > 0 ? _columns : Math.Max(1, (int)MathF.Floor((inner.Width + _spacing.X) / pitch.X));
        columns = Math.Min(columns, count);
        var rows = (count + columns - 1) / columns;
        var block = new Vector2(columns, rows) * pitch - _spacing;
        var share = ChildAlignment.Share;
        var left = inner.X + (inner.Width - block.X) * share.X;
        var top = inner.Top - (inner.Height - block.Y) * (1 - share.Y);

        var index = 0;
        foreach (var child in node.Children)
        {
            if (Placed(child) is not { } rect)
                continue;
            // Only placed children advance the index, so skipped ones leave no hole.
            var (row, column) = Math.DivRem(index++, columns);
            rect.Fill(new Rect(left + column * pitch.X, top - row * pitch.Y - _cellSize.Y, _cellSize.X, _cellSize.Y), area);
        }
    }
}
