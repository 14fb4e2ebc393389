/*
 * Walks the objects of a canvas from its owner down, handing group alpha and mask clip on as
 * arguments, so that they reach a subtree but not its siblings. The layout must be current before
 * the walk, because masks read their placed rectangles here.
 */
namespace Tumbolino.Engine;

/// <summary>What a graphic draws with: the frame of its element mapped to the drawing frame, and the alpha of its groups.</summary>
internal readonly record struct UiPaint(DrawContext Context, Matrix3x2 ToFrame, float Alpha)
{
    public Matrix3x2 ToScreen => ToFrame * Context.WorldToScreen;
}

public sealed partial class Canvas
{
    private static void DrawTree(SceneObject node, in DrawContext context, in Matrix3x2 toFrame, float alpha, Rect? clip)
    {
        var components = node.Components;
        Mask? mask = null;
        // Gathered before any painting, so a group also fades graphics listed ahead of it; 0.5
        // inside 0.5 gives 0.25.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsLive: true } group)
                alpha *= group.Alpha;
            else if (components[i] is Mask { IsLive: true } found)
                mask = found;
        }
        if (alpha <= 0)
            return;

        var paint = new UiPaint(context, node.WorldMatrix * toFrame, alpha);
        if (mask is not { ShowGraphic: false })
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsLive: true } graphic)
                    graphic.Paint(paint);
            }
        }

        var inner = clip;
        if (mask is not null)
        {
            // Set only after the node's own graphics are painted, so the mask cuts its children
            // alone, within any outer clip.
            var area = mask.Rect.Rect.Transformed(paint.ToScreen);
            inner = clip is { } outer ? outer.Intersect(area) : area;
            context.Renderer.SetClip(inner);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && child.Get<Canvas>() is not { IsLive: true })
                DrawTree(child, context, toFrame, alpha, inner);
        }

        // Puts back the caller's clip for the siblings that follow.
        if (mask is not null)
            context.Renderer.SetClip(clip);
    }
}
