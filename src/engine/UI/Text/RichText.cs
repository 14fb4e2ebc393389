using System.Globalization;
using System.Text;

namespace Tumbolino.Engine;

/// <summary>A stretch of the shown text in one style.</summary>
internal readonly record struct StyledSpan(int Start, int Length, bool Bold, Color? Color)
{
    public int End => Start + Length;
}

/// <summary>
/// Reads the tags of a text: &lt;b&gt;…&lt;/b&gt; and &lt;color=#rrggbb&gt; or &lt;color=#rrggbbaa&gt;…&lt;/color&gt;, which nest.
/// Anything else that looks like a tag, and a closing tag with nothing open, is shown as it stands.
/// </summary>
internal static class RichText
{
    private const string BoldOpen = "<b>";
    private const string BoldClose = "</b>";
    private const string ColorOpen = "<color=#";
    private const string ColorClose = "</color>";

    /// <summary>The text without its tags, and its spans in order; without tags the whole text is one span.</summary>
    public static string Parse(string text, bool rich, bool bold, List<StyledSpan> spans)
    {
        spans.Clear();
        if (!rich || !text.Contains('<'))
        {
            spans.Add(new StyledSpan(0, text.Length, bold, null));
            return text;
        }

        var plain = new StringBuilder(text.Length);
        var colors = new Stack<Color>();
        var boldDepth = bold ? 1 : 0;
        var spanStart = 0;

        void Cut()
        {
            if (plain.Length > spanStart)
                spans.Add(new StyledSpan(spanStart, plain.Length - spanStart, boldDepth > 0, colors.Count > 0 ? colors.Peek() : null));
            spanStart = plain.Length;
        }

        for (var i = 0; i < text.Length;)
        {
            var rest = text.AsSpan(i);
            if (rest.StartsWith(BoldOpen, StringComparison.OrdinalIgnoreCase))
            {
                Cut();
                boldDepth++;
                i += BoldOpen.Length;
            }
            else if (rest.StartsWith(BoldClose, StringComparison.OrdinalIgnoreCase) && boldDepth > (bold ? 1 : 0))
            {
                Cut();
                boldDepth--;
                i += BoldClose.Length;
            }
            else if (rest.StartsWith(ColorOpen, StringComparison.OrdinalIgnoreCase) && ReadColor(rest, out var color, out var length))
            {
                Cut();
                colors.Push(color);
                i += length;
            }
            else if (rest.StartsWith(ColorClose, StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
            {
                Cut();
                colors.Pop();
                i += ColorClose.Length;
            }
            else
            {
                plain.Append(text[i++]);
            }
        }
        Cut();
        return plain.ToString();
    }

    /// <summary>Reads "&lt;color=#rrggbb&gt;" or "&lt;color=#rrggbbaa&gt;" at the start of a text.</summary>
    private static bool ReadColor(ReadOnlySpan<char> tag, out Color color, out int length)
    {
        color = default;
        var close = tag.IndexOf('>');
        length = close + 1;
        var digits = close < 0 ? default : tag[ColorOpen.Length..close];
        if (digits.Length is not (6 or 8) ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (digits.Length == 6)
            value = value << 8 | 0xFF;
        color = Color.FromBytes((int)(value >> 24), (int)(value >> 16 & 0xFF), (int)(value >> 8 & 0xFF), (int)(value & 0xFF));
        return true;
    }
}
