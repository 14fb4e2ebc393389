namespace Tumbolino.Engine;

/// <summary>
/// Breaks a text into lines and styled pieces inside a box, and keeps the result until the text, its settings or the
/// box change, so that drawing it costs no measuring and no allocation.
/// </summary>
internal sealed class TextLayout
{
    // The game's one font: how far it reaches above and below the baseline, and the distance between lines, in ems.
    private const float AscentEm = 1.0f;
    private const float DescentEm = 0.35f;
    private const float LineHeightEm = AscentEm + DescentEm;

    /// <summary>Where a caret reaches, above and below the baseline, in ems.</summary>
    public const float CaretTopEm = AscentEm * 0.85f;
    public const float CaretBottomEm = DescentEm * 0.6f;

    // Lines a hair wider than the box still fit, so that rounding does not change where they break.
    private const float FitTolerance = 0.01f;

    private readonly List<StyledSpan> _spans = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly List<TextPiece> _pieces = [];
    private string? _text;
    private string _plain = "";
    private TextSettings _settings;
    private Vector2 _box;

    public List<TextPiece> Pieces => _pieces;

    /// <summary>The size that the text is set in: the asked one, or the one that best fit chose.</summary>
    public float Size { get; private set; }

    /// <summary>The point on the last baseline just after the last letter, from the bottom left of the box.</summary>
    public Vector2 End { get; private set; }

    /// <summary>The width of the widest line and the height of all lines.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Draws the pieces, with the box's bottom left at the given point of the frame that the matrix maps to the screen.</summary>
    public void Draw(IRenderer renderer, in Matrix3x2 toScreen, Vector2 boxMin, Color color, float outlineWidth, Color outlineColor, Font? font = null)
    {
        foreach (var piece in _pieces)
        {
            var pieceColor = piece.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
            var matrix = Matrix3x2.CreateTranslation(boxMin + piece.Origin) * toScreen;
            renderer.DrawText(new TextRun(piece.Text, matrix, Size, pieceColor, piece.Bold, outlineWidth, outlineColor, font));
        }
    }

    /// <summary>Sets the text anew when anything changed since the last time.</summary>
    public void Update(string text, in TextSettings settings, Vector2 box)
    {
        if (text == _text && settings == _settings && box == _box)
            return;
        if (text != _text || settings.Rich != _settings.Rich || settings.Bold != _settings.Bold)
            _plain = RichText.Parse(text, settings.Rich, settings.Bold, _spans);
        (_text, _settings, _box) = (text, settings, box);

        Size = settings.BestFit ? BestFitSize() : settings.Size;
        Extent = BreakLines(Size);
        MakePieces();
    }

    /// <summary>The largest whole size between the limits at which the text fits the box; the smallest when none does.</summary>
    private float BestFitSize()
    {
        var (low, high) = ((int)MathF.Ceiling(_settings.MinSize), (int)MathF.Floor(_settings.MaxSize));
        if (high < low)
            return _settings.MinSize;
        var best = low;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var extent = BreakLines(middle);
            if (extent.X <= _box.X + FitTolerance && extent.Y <= _box.Y + FitTolerance)
                (best, low) = (middle, middle + 1);
            else
                high = middle - 1;
        }
        return best;
    }

    private float LineHeight(float size) => size * LineHeightEm * _settings.LineSpacing;

    private Vector2 BreakLines(float size)
    {
        _lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= _plain.Length;)
        {
            var end = _plain.IndexOf('\n', start);
            if (end < 0)
                end = _plain.Length;
            widest = MathF.Max(widest, BreakParagraph(start, end, size));
            start = end + 1;
        }
        return new Vector2(widest, _lines.Count * LineHeight(size));
    }

    /// <summary>Adds the lines of one paragraph: greedily by words when wrapping, where a word too long stands alone.</summary>
    private float BreakParagraph(int start, int end, float size)
    {
        if (!_settings.Wrap || start == end)
            return AddLine(start, end, size);
        var widest = 0f;
        while (start < end)
        {
            var lineEnd = WordEnd(start, end);
            for (var next = lineEnd; next < end;)
            {
                next = WordEnd(next, end);
                if (Measure(start, next, size) > _box.X + FitTolerance)
                    break;
                lineEnd = next;
            }
            widest = MathF.Max(widest, AddLine(start, lineEnd, size));
            start = lineEnd;
            while (start < end && _plain[start] == ' ')
                start++;
        }
        return widest;
    }

    /// <summary>The end of the word that follows the position, spaces before it included.</summary>
    private int WordEnd(int from, int end)
    {
        while (from < end && _plain[from] == ' ')
            from++;
        while (from < end && _plain[from] != ' ')
            from++;
        return from;
    }

    private float AddLine(int start, int end, float size)
    {
        var width = Measure(start, end, size);
        _lines.Add((start, end, width));
        return width;
    }

    private float Measure(int start, int end, float size) =>
        end > start ? App.Host.Renderer.MeasureText(_plain.AsSpan(start, end - start), size) : 0;

    private void MakePieces()
    {
        _pieces.Clear();
        var share = _settings.Alignment.Share;
        var lineHeight = LineHeight(Size);
        var top = _box.Y - (_box.Y - Extent.Y) * (1 - share.Y);
        for (var line = 0; line < _lines.Count; line++)
        {
            var (start, end, width) = _lines[line];
            var left = (_box.X - width) * share.X;
            var baseline = top - line * lineHeight - Size * AscentEm;
            End = new Vector2(left + width, baseline);
            foreach (var span in _spans)
            {
                var (from, to) = (Math.Max(start, span.Start), Math.Min(end, span.End));
                if (from >= to)
                    continue;
                var origin = new Vector2(left + Measure(start, from, Size), baseline);
                _pieces.Add(new TextPiece(_plain[from..to], origin, span.Bold, span.Color));
            }
        }
    }
}
