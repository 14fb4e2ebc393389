using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tumbolino.Desktop;

/// <summary>
/// Text: glyphs rasterised at the size they appear on screen, laid out by the font and placed through the run's own
/// transform. Every run is stretched by a hair so that its width is exactly what <see cref="MeasureText"/> says.
/// </summary>
internal sealed partial class WindowRenderer : IFontStashRenderer2
{
    // The mean advance of a letter when there is no font, as a share of the em.
    private const float FallbackLetterWidth = 0.55f;

    // An outline is drawn as copies of the text around a circle: more copies for a wider one.
    private const int OutlineCopies = 8;
    private const int WideOutlineCopies = 16;
    private const float WideOutlinePixels = 2.5f;

    /// <summary>How far the second copy of bold text is moved, as a share of the em.</summary>
    private const float BoldOffset = 0.03f;

    private readonly FontFaces _fonts;
    private readonly string _fontPath;
    private readonly Dictionary<string, FontFaces> _otherFonts = [];
    private System.Numerics.Matrix3x2 _glyphsToScreen;

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => _device;

    public float MeasureText(ReadOnlySpan<char> text, float size) =>
        (_fonts.IsLoaded ? _fonts.WidthPerEm(text) : text.Length * FallbackLetterWidth) * size;

    public void DrawText(in TextRun run)
    {
        var faces = FacesOf(run.Font);
        if (!faces.IsLoaded || string.IsNullOrEmpty(run.Text) || run.Size <= 0)
            return;

        // Screen pixels for a unit of the run's frame, upwards.
        var pixelsPerUnit = new Vector2(run.ToScreen.M21, run.ToScreen.M22).Length();
        var (font, em) = faces.ForEm(run.Size * pixelsPerUnit);
        var unitsPerPixel = run.Size / em;
        var drawnWidth = font.MeasureString(run.Text).X * unitsPerPixel;
        var stretch = drawnWidth > 0 ? MeasureText(run.Text, run.Size) / drawnWidth : 1;

        // The font lays out downwards from the top of the line; the run's frame is y-up from the baseline.
        var glyphsToFrame = new System.Numerics.Matrix3x2(
            unitsPerPixel * stretch, 0, 0, -unitsPerPixel, 0, faces.Baseline(font) * unitsPerPixel);

        if (run.OutlineWidth > 0 && run.OutlineColor.A > 0)
        {
            var copies = run.OutlineWidth * pixelsPerUnit > WideOutlinePixels ? WideOutlineCopies : OutlineCopies;
            for (var copy = 0; copy < copies; copy++)
            {
                var angle = MathF.Tau * copy / copies;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * run.OutlineWidth;
                DrawGlyphs(font, run, glyphsToFrame, offset, run.OutlineColor);
            }
        }
        DrawGlyphs(font, run, glyphsToFrame, Vector2.Zero, run.Color);
        if (run.Bold)
            DrawGlyphs(font, run, glyphsToFrame, new Vector2(run.Size * BoldOffset, 0), run.Color);
    }

    void IFontStashRenderer2.DrawQuad(
        Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var vertex = Reserve(texture, BlendMode.Alpha);
        _vertices[vertex] = ToScreen(bottomLeft);
        _vertices[vertex + 1] = ToScreen(bottomRight);
        _vertices[vertex + 2] = ToScreen(topRight);
        _vertices[vertex + 3] = ToScreen(topLeft);
    }

    // Texts are laid out by the built-in font's widths; a run in another font is stretched to them as it is drawn.
    private FontFaces FacesOf(Engine.Font? font)
    {
        if (font is null || Path.GetFullPath(font.Path) == _fontPath)
            return _fonts;
        if (!_otherFonts.TryGetValue(font.Path, out var faces))
            _otherFonts[font.Path] = faces = new FontFaces(font.Path, _log);
        return faces;
    }

    private void DrawGlyphs(DynamicSpriteFont font, in TextRun run, in System.Numerics.Matrix3x2 glyphsToFrame, Vector2 offset, Color color)
    {
        _glyphsToScreen = glyphsToFrame * System.Numerics.Matrix3x2.CreateTranslation(offset) * run.ToScreen;
        font.DrawText(this, run.Text, Microsoft.Xna.Framework.Vector2.Zero, Premultiplied(color));
    }

    private VertexPositionColorTexture ToScreen(in VertexPositionColorTexture glyph)
    {
        var point = Vector2.Transform(new Vector2(glyph.Position.X, glyph.Position.Y), _glyphsToScreen);
        return glyph with { Position = new Microsoft.Xna.Framework.Vector3(point.X, point.Y, 0) };
    }
}
