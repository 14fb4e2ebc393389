namespace Tumbolino.Engine.Tests.UI;

/// <summary>Builds UI for the tests: an overlay canvas of one canvas unit a pixel, and elements on it.</summary>
internal static class UiFixture
{
    public static Canvas OverlayCanvas(string name = "Canvas") => new SceneObject(name).Add(new Canvas());

    /// <summary>An element of fixed size whose bottom left lies at a point of its parent, from the parent's bottom left.</summary>
    public static SceneObject Box(SceneObject parent, float x, float y, float width, float height, string name = "Box")
    {
        var box = new SceneObject(name, parent);
        box.Add(new UiRect()).Anchored(Align.LowerLeft, new Vector2(width, height), new Vector2(x, y));
        return box;
    }

    /// <summary>An element of fixed size with a plain image that takes touches.</summary>
    public static Image ImageBox(SceneObject parent, float x, float y, float width, float height, string name = "Image") =>
        Box(parent, x, y, width, height, name).Add(new Image());

    public static Rect Round(Rect rect) =>
        new(MathF.Round(rect.X, 2), MathF.Round(rect.Y, 2), MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2));
}
