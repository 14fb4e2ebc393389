namespace Tumbolino.Engine;

public sealed partial class Canvas
{
    [NotCopied] private int _laidOutVersion = -1;
    [NotCopied] private Vector2 _laidOutScreen;

    /// <summary>Lays the canvas out again when any placement, the screen or the scale changed since the last time.</summary>
    public void UpdateLayout()
    {
        var scale = ScaleFor(Screen.Size);
        if (_laidOutVersion == UiRect.LayoutVersion && scale == ScaleInUse && _laidOutScreen == Screen.Size)
            return;
        (ScaleInUse, _laidOutScreen) = (scale, Screen.Size);

        var rect = Rect;
        rect.PlaceAsRoot(IsOverlay ? Screen.Size / scale : rect.SizeDelta);
        LayOutChildren(Owner, rect.Rect);

        // Layout writes placements without touching the version; whatever a hook changed meanwhile shows next time.
        _laidOutVersion = UiRect.LayoutVersion;
    }

    private void LayOutChildren(SceneObject node, Rect area)
    {
        if (node.Get<LayoutGroup>() is { IsLive: true } group)
            group.Arrange(node, area);

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.Get<Canvas>() is { IsLive: true })
                continue;
            var childArea = default(Rect);
            if (child.Get<UiRect>() is { IsLive: true } rect)
            {
                rect.Place(area);
                childArea = rect.Rect;
            }
            LayOutChildren(child, childArea);
        }
    }
}
