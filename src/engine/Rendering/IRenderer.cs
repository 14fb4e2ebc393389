namespace Tumbolino.Engine;

/// <summary>A host's drawing surface. Coordinates are pixels of <see cref="Screen"/>, from the bottom left, y up.</summary>
public interface IRenderer
{
    /// <summary>Clears the screen and lifts the clip.</summary>
    void BeginFrame(Color background);

    /// <summary>Limits what is drawn from now on to an area; null lifts the limit.</summary>
    void SetClip(Rect? area);

    void DrawQuad(in Quad quad);

    void DrawText(in TextRun run);

    /// <summary>The width of one line of text, in the unit of <paramref name="size"/>, the height of the font's em.</summary>
    float MeasureText(ReadOnlySpan<char> text, float size);

    /// <summary>Writes the next frame that is drawn to a PNG file.</summary>
    void CaptureNextFrame(string pngPath);
}

public enum BlendMode
{
    Alpha,
    Additive,

    /// <summary>Nothing shows through, so the renderer may skip blending.</summary>
    Opaque,
}

/// <summary>
/// A tinted parallelogram: <paramref name="ToScreen"/> maps the unit square onto the screen. Its corner (0, 0) shows the
/// texture at <paramref name="UvBottomLeft"/>; texture coordinates run from 0 to 1 from the image's top left.
/// </summary>
public readonly record struct Quad(
    Texture Texture, Matrix3x2 ToScreen, Vector2 UvBottomLeft, Vector2 UvTopRight, Color Tint, BlendMode Blend)
{
    public Rect ScreenBounds => new Rect(0, 0, 1, 1).Transformed(ToScreen);
}

/// <summary>
/// One line of text in one style. <paramref name="ToScreen"/> maps a y-up frame, whose origin is the left end of the
/// baseline, onto the screen; <paramref name="Size"/> and <paramref name="OutlineWidth"/> are in that frame's units.
/// </summary>
public readonly record struct TextRun(
    string Text, Matrix3x2 ToScreen, float Size, Color Color, bool Bold = false, float OutlineWidth = 0, Color OutlineColor = default,
    Font? Font = null);
