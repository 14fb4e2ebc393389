/*
 * Each frame follows one order of calls: BeginFrame binds Target and empties the batch, SetClip,
 * DrawQuad and text add to it, EndFrame sends out the rest and unbinds, and Present scales the
 * finished picture into the back buffer. Quads and glyphs alike get their place in _vertices from
 * Reserve, which calls Flush when the batch is full or its texture or blending changes. Batched
 * quads are drawn with the device state in force at the flush, so whatever changes that state has
 * to flush first.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Tumbolino.Desktop;

/// <summary>
/// Draws the game's frame into a picture of the fixed screen size, which is then scaled into the window. Quads go into
/// one vertex array, drawn whenever the texture, the blending or the clip changes. All colours are premultiplied, as the
/// textures are once they are uploaded.
/// </summary>
internal sealed partial class WindowRenderer : IRenderer, IDisposable
{
    /// <summary>
    /// Indices are shorts, which limits this: 2048 quads use vertices 0 to 8191, and beyond 8192
    /// quads the casts in QuadIndices would overflow.
    /// </summary>
    private const int MaxQuads = 2048;

    /// <summary>
    /// The source is added whole, since its colour already carries its alpha; the alpha already in
    /// the picture stays as it was.
    /// </summary>
    private static readonly BlendState PremultipliedAdditive = new()
    {
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>
    /// Culling is off because a transform that mirrors a quad reverses its winding, and the quad
    /// would vanish.
    /// </summary>
    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None };
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly Action<LogLevel, string> _log;
    private readonly BasicEffect _effect;
    private readonly SpriteBatch _presenter;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = QuadIndices();
    private int _quads;
    private Texture2D? _batchTexture;
    private BlendMode _batchBlend;

    public WindowRenderer(GraphicsDevice device, int width, int height, string fontPath, Action<LogLevel, string> log)
    {
        (_device, _log) = (device, log);
        Target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        // One unit is one pixel of the picture, with the origin at the bottom left and y upwards,
        // so vertices hold screen positions as they are.
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, 0, height, 0, 1),
        };
        _presenter = new SpriteBatch(device);
        (_fonts, _fontPath) = (new FontFaces(fontPath, log), Path.GetFullPath(fontPath));
    }

    /// <summary>The picture of the screen, as last drawn.</summary>
    public RenderTarget2D Target { get; }

    /// <summary>
    /// Quads left over from an unfinished frame are dropped, and a clip still set from the last one
    /// is lifted.
    /// </summary>
    public void BeginFrame(Color background)
    {
        _device.SetRenderTarget(Target);
        _device.RasterizerState = Unclipped;
        _device.DepthStencilState = DepthStencilState.None;
        _device.Clear(Premultiplied(background));
        (_quads, _batchTexture) = (0, null);
    }

    public void SetClip(Rect? area)
    {
        // The scissor applies to a whole draw call, so quads batched so far must go out under the
        // old clip.
        Flush();
        if (area is not { } clip)
        {
            _device.RasterizerState = Unclipped;
            return;
        }

        // Scissor rectangles count from the top left; the screen counts from the bottom left.
        var (width, height) = (Target.Width, Target.Height);
        // Edges are rounded outwards, so a partly covered pixel stays visible, and each far edge
        // is clamped to no less than its near one, so the size is never negative. In a picture 720
        // high, a clip from 100 to 300.5 gives bottom 100 and top 301, hence a scissor at y 419,
        // 201 high.
        var left = Math.Clamp((int)MathF.Floor(clip.X), 0, width);
        var right = Math.Clamp((int)MathF.Ceiling(clip.Right), left, width);
        var bottom = Math.Clamp((int)MathF.Floor(clip.Y), 0, height);
        var top = Math.Clamp((int)MathF.Ceiling(clip.Top), bottom, height);
        _device.ScissorRectangle = new Microsoft.Xna.Framework.Rectangle(left, height - top, right - left, top - bottom);
        _device.RasterizerState = Clipped;
    }

    public void DrawQuad(in Quad quad)
    {
        // The quad is the unit square put through the transform: the third row is its bottom left
        // corner, the first row its bottom edge and the second its left edge. Corners run bottom
        // left, bottom right, top right, top left, as QuadIndices expects.
        var m = quad.ToScreen;
        var (uv0, uv1) = (quad.UvBottomLeft, quad.UvTopRight);
        var tint = Premultiplied(quad.Tint);
        var vertex = Reserve(GpuTexture(quad.Texture), quad.Blend);
        _vertices[vertex] = Vertex(m.M31, m.M32, tint, uv0.X, uv0.Y);
        _vertices[vertex + 1] = Vertex(m.M31 + m.M11, m.M32 + m.M12, tint, uv1.X, uv0.Y);
        _vertices[vertex + 2] = Vertex(m.M31 + m.M11 + m.M21, m.M32 + m.M12 + m.M22, tint, uv1.X, uv1.Y);
        _vertices[vertex + 3] = Vertex(m.M31 + m.M21, m.M32 + m.M22, tint, uv0.X, uv1.Y);
    }

    /// <summary>Draws what is still batched, and writes a capture that was asked for.</summary>
    public void EndFrame()
    {
        // The last quads must go out while Target is still bound; it is unbound before
        // WriteCapture and Present read it.
        Flush();
        _device.RasterizerState = Unclipped;
        _device.SetRenderTarget(null);
        WriteCapture();
    }

    /// <summary>Scales the picture into the window's back buffer, with black bars where the shapes differ.</summary>
    public void Present(Letterbox letterbox)
    {
        _device.Clear(XnaColor.Black);
        var (x, y, width, height) = letterbox.Picture;
        // Opaque blending copies the picture over the black whatever alpha drawing left in it.
        _presenter.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, Unclipped);
        _presenter.Draw(Target, new Microsoft.Xna.Framework.Rectangle(x, y, width, height), XnaColor.White);
        _presenter.End();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        foreach (var faces in _otherFonts.Values)
            faces.Dispose();
        _presenter.Dispose();
        _effect.Dispose();
        Target.Dispose();
    }

    private static XnaColor Premultiplied(Color color)
    {
        // White at alpha 0.5 becomes 0.5 in all four channels; an alpha outside 0 to 1 is clamped
        // before it weights the colour.
        var alpha = Math.Clamp(color.A, 0, 1);
        return new XnaColor(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }

    private static VertexPositionColorTexture Vertex(float x, float y, XnaColor color, float u, float v) =>
        new(new Microsoft.Xna.Framework.Vector3(x, y, 0), color, new Microsoft.Xna.Framework.Vector2(u, v));

    /// <summary>
    /// Two triangles share the diagonal from the first corner to the third: quad 1 gets 4, 5, 6 and
    /// 4, 6, 7. The pattern never changes, so it is built once.
    /// </summary>
    private static short[] QuadIndices()
    {
        var indices = new short[MaxQuads * 6];
        for (var quad = 0; quad < MaxQuads; quad++)
        {
            var (first, at) = ((short)(quad * 4), quad * 6);
            (indices[at], indices[at + 1], indices[at + 2]) = (first, (short)(first + 1), (short)(first + 2));
            (indices[at + 3], indices[at + 4], indices[at + 5]) = (first, (short)(first + 2), (short)(first + 3));
        }
        return indices;
    }

    /// <summary>Makes room for one quad of that texture and blending, and returns its first vertex.</summary>
    private int Reserve(Texture2D texture, BlendMode blend)
    {
        // BeginFrame leaves the batch texture null, so a frame's first quad always lands here and
        // sets both texture and blending.
        if (_quads == MaxQuads || texture != _batchTexture || blend != _batchBlend)
        {
            Flush();
            (_batchTexture, _batchBlend) = (texture, blend);
        }
        return _quads++ * 4;
    }

    private void Flush()
    {
        // Texture and blending are kept after a flush, so quads of the same kind can go on filling
        // the emptied array, as after SetClip.
        if (_quads == 0 || _batchTexture is null)
            return;
        _device.BlendState = _batchBlend switch
        {
            BlendMode.Additive => PremultipliedAdditive,
            BlendMode.Opaque => BlendState.Opaque,
            _ => BlendState.AlphaBlend,
        };
        _effect.Texture = _batchTexture;
        // Apply hands the effect's settings to the device, so the texture has to be set before it.
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        _quads = 0;
    }
}
