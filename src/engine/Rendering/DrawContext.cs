namespace Tumbolino.Engine;

/// <summary>What a <see cref="Drawable"/> draws with. For an overlay there is no camera, and the world is the screen.</summary>
public readonly record struct DrawContext(IRenderer Renderer, Camera? Camera, Matrix3x2 WorldToScreen)
{
    /// <summary>The light that falls on what is drawn: every tint's colour, not its alpha, is multiplied by it.</summary>
    public Color Light { get; init; } = Color.White;

    /// <summary>Draws a sprite around its pivot.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 toWorld, Color tint, BlendMode blend = BlendMode.Alpha) =>
        DrawSpritePart(sprite, new Rect(0, 0, 1, 1), sprite.Bounds, toWorld, tint, blend);

    /// <summary>Stretches a part of a sprite, given as shares of its size from the bottom left, over a local area.</summary>
    public void DrawSpritePart(
        Sprite sprite, in Rect part, in Rect area, in Matrix3x2 toWorld, Color tint, BlendMode blend = BlendMode.Alpha)
    {
        if (tint.A <= 0)
            return;
        tint = new Color(tint.R * Light.R, tint.G * Light.G, tint.B * Light.B, tint.A);
        if (blend == BlendMode.Alpha && sprite.IsOpaque && tint.A >= 1)
            blend = BlendMode.Opaque;

        var toScreen = new Matrix3x2(area.Width, 0, 0, area.Height, area.X, area.Y) * toWorld * WorldToScreen;
        var (origin, span) = (sprite.UvBottomLeft, sprite.UvTopRight - sprite.UvBottomLeft);
        Renderer.DrawQuad(new Quad(sprite.Texture, toScreen, origin + span * part.Min, origin + span * part.Max, tint, blend));
    }
}
