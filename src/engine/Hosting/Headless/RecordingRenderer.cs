namespace Tumbolino.Engine;

/// <summary>Keeps what the last frame drew, in order, instead of showing it.</summary>
public sealed class RecordingRenderer : IRenderer
{
    // The mean advance of a letter of the game's font, as a share of its size.
    private const float LetterWidth = 0.55f;

    public List<Quad> Quads { get; } = [];

    public List<TextRun> Texts { get; } = [];

    /// <summary>The files that screen captures were asked for.</summary>
    public List<string> Captures { get; } = [];

    public void BeginFrame(Color background)
    {
        Quads.Clear();
        Texts.Clear();
    }

    public void SetClip(Rect? area)
    {
    }

    public void DrawQuad(in Quad quad) => Quads.Add(quad);

    public void DrawText(in TextRun run) => Texts.Add(run);

    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * LetterWidth;

    public void CaptureNextFrame(string pngPath) => Captures.Add(pngPath);
}
