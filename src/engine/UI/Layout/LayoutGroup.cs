namespace Tumbolino.Engine;

/// <summary>Places the active UI children of its element in a pattern, in place of their own anchors and positions.</summary>
public abstract class LayoutGroup : Component
{
    private Border _padding;
    private Align _childAlignment;

    /// <summary>The margin inside the element that children keep clear of.</summary>
    public Border Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    /// <summary>Where the children as a whole sit in the space they leave free.</summary>
    public Align ChildAlignment
    {
        get => _childAlignment;
        set => Change(ref _childAlignment, value);
    }

    /// <summary>Sets the areas of the children in the element's own frame.</summary>
    internal abstract void Arrange(SceneObject node, Rect area);

    /// <summary>The space inside the padding.</summary>
    protected Rect Inner(Rect area) => new(
        area.X + Padding.Left, area.Y + Padding.Bottom,
        area.Width - Padding.Left - Padding.Right, area.Height - Padding.Top - Padding.Bottom);

    /// <summary>The number of children that the group places.</summary>
    protected static int CountPlaced(SceneObject node)
    {
        var count = 0;
        foreach (var child in node.Children)
        {
            if (Placed(child) is not null)
                count++;
        }
        return count;
    }

    /// <summary>The child's rectangle when the group places it.</summary>
    protected static UiRect? Placed(SceneObject child) =>
        child.ActiveInHierarchy && child.Get<UiRect>() is { IsLive: true } rect ? rect : null;

    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        UiRect.MarkLayoutStale();
    }

    protected override void OnEnable() => UiRect.MarkLayoutStale();

    protected override void OnDisable() => UiRect.MarkLayoutStale();
}
