/*
 * Finds the element that a touch lands on by searching in reverse draw order, so the first hit is
 * the topmost. HitTest sorts the canvases, lays out each candidate and turns the screen point into
 * that canvas's frame. HitTree then searches its objects depth first. The sorted list is shared
 * and refilled on each call, so calls must not overlap.
 */
namespace Tumbolino.Engine;

public static partial class UiInput
{
    private static readonly List<Canvas> ByDrawOrder = [];

    // The order in which canvases draw: the world's first, then the overlays; by sorting order, far to near, creation.
    private static readonly Comparison<Canvas> DrawOrder = static (a, b) =>
        (a.IsOverlay, a.SortingOrder, -a.Owner.Position.Z, a.Serial).CompareTo((b.IsOverlay, b.SortingOrder, -b.Owner.Position.Z, b.Serial));

    /// <summary>The topmost element that takes touches at a point of the screen, or null.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint)
    {
        ByDrawOrder.Clear();
        ByDrawOrder.AddRange(Canvas.All);
        ByDrawOrder.Sort(DrawOrder);
        for (var i = ByDrawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = ByDrawOrder[i];
            if (!canvas.ReceivesPointer)
                continue;
            canvas.UpdateLayout();
            var framePoint = screenPoint;
            if (!canvas.IsOverlay)
            {
                if (Camera.Main is not { } camera)
                    continue;
                framePoint = camera.ScreenToWorld(screenPoint);
            }
            if (HitTree(canvas.Owner, canvas.Owner, framePoint, canvas.ToDrawFrame) is { } hit)
                return hit;
        }
        return null;
    }

    private static SceneObject? HitTree(SceneObject node, SceneObject root, Vector2 framePoint, in Matrix3x2 toFrame)
    {
        // A live canvas below the root ends the descent, so its subtree is not searched in this
        // root's order.
        if (!node.ActiveInHierarchy || (node != root && node.Get<Canvas>() is { IsLive: true }))
            return null;
        if (node.Get<CanvasGroup>() is { IsLive: true, BlocksPointer: false })
            return null;

        // A matrix without an inverse, as from a zero scale, yields NaN, which fails ordered
        // comparisons; the children are still searched if no mask stops it.
        var local = Matrix3x2.Invert(node.WorldMatrix * toFrame, out var toLocal)
            ? Vector2.Transform(framePoint, toLocal)
            : new Vector2(float.NaN);
        // Tested before the children, so a point outside rules out the whole subtree, the node's
        // own graphic included.
        if (node.Get<Mask>() is { IsLive: true } mask && !mask.Rect.Rect.Contains(local))
            return null;

        // Later siblings are tried first, and children before the node's own graphics.
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (HitTree(children[i], root, framePoint, toFrame) is { } hit)
                return hit;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsLive: true, RaycastTarget: true } graphic && graphic.Rect.Rect.Contains(local))
                return node;
        }
        return null;
    }
}
