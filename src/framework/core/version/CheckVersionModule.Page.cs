using System.Collections;

namespace Qor;

public static partial class CheckVersionModule
{
    // Looks at the character after each '>' that follows the marker, one a frame, for the first that starts a number.
    private static IEnumerator FindVersion(string page)
    {
        int marker = page.IndexOf(Marker, StringComparison.Ordinal);
        if (marker <= 0)
            yield break;

        // A page that ends sooner is searched to its end.
        int start = marker + Marker.Length;
        string window = page.Substring(start, Math.Min(SearchLength, page.Length - start));
        for (int at = window.IndexOf('>'); at >= 0 && at + 1 < window.Length; at = window.IndexOf('>', at + 1))
        {
            char next = window[at + 1];
            if (next != '<' && char.IsAsciiDigit(next))
            {
                int from = start + at + 1;
                int end = page.IndexOf('<', from);
                CompareVersion(end < 0 ? page[from..] : page[from..end]);
                yield break;
            }

            yield return null;
        }
    }
}
