namespace Tumbolino.Engine;

/// <summary>Keeps what the last frame drew, in order, instead of showing it.</summary>
public sealed class RecordingRenderer : IRenderer
{
    // The mean advance of a letter of the game's font, as a share of its size.
    private const float LetterWidth = 0.55f;

    public List<Quad> Quads { get; } = [];

    public List<TextRun> Texts { get; } = [];

    /// <summary>The clip that each of <see cref="Quads"/> was drawn under, or null.</summary>
    public List<Rect?> QuadClips { get; } = [];

    /// <summary>The clip that each of <see cref="Texts"/> was drawn under, or null.</summary>
    public List<Rect?> TextClips { get; } = [];

    public Rect? Clip { get; private set; }

    /// <summary>The files that screen captures were asked for.</summary>
    public List<string> Captures { get; } = [];

    public void BeginFrame(Color background)
    {
        Quads.Clear();
        Texts.Clear();
        QuadClips.Clear();
        TextClips.Clear();
        Clip = null;
    }

    public void SetClip(Rect? area) => Clip = area;

    public void DrawQuad(in Quad quad)
    {
        Quads.Add(quad);
        QuadClips.Add(Clip);
    }

    public void DrawText(in TextRun run)
    {
        Texts.Add(run);
        TextClips.Add(Clip);
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * LetterWidth;

    public void CaptureNextFrame(string pngPath) => Captures.Add(pngPath);
}
