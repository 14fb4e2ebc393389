using System.Globalization;
using System.Text;

namespace Tumbolino.Engine;

/// <summary>
/// Text made fit for the log, where each record is a line of its own: text from outside, such as a server's answer or a
/// file's name, may hold line feeds that would forge a record, or a NUL that would make the log a binary file.
/// </summary>
public static class LogText
{
    /// <summary>The text with every control character written as an escape: "\n", "\r", "\t", "\0" or "\u001B".</summary>
    public static string Escape(string text)
    {
        var first = FirstUnsafe(text);
        if (first < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            _ = c switch
            {
                '\n' => escaped.Append("\\n"),
                '\r' => escaped.Append("\\r"),
                '\t' => escaped.Append("\\t"),
                '\0' => escaped.Append("\\0"),
                _ when IsUnsafe(c) => escaped.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)),
                _ => escaped.Append(c),
            };
        }
        return escaped.ToString();
    }

    /// <summary>
    /// An exception as the log keeps it: its type and escaped message (and those of the exceptions inside it) on the first
    /// line, and one line for each line of its stack trace. Only these line feeds are the log's own.
    /// </summary>
    public static string Describe(Exception exception)
    {
        var text = new StringBuilder();
        Describe(exception, text);
        return text.ToString();
    }

    private static void Describe(Exception exception, StringBuilder text)
    {
        text.Append(exception.GetType().FullName);
        if (exception.Message is { Length: > 0 } message)
            text.Append(": ").Append(Escape(message));
        if (exception.InnerException is { } inner)
        {
            text.Append(" ---> ");
            Describe(inner, text);
            text.Append("\n   --- End of inner exception stack trace ---");
        }
        if (exception.StackTrace is { Length: > 0 } trace)
        {
            foreach (var line in trace.Split('\n'))
                text.Append('\n').Append(Escape(line.TrimEnd('\r')));
        }
    }

    // Line and paragraph separators end a line in some editors and terminals, as control characters do.
    private static bool IsUnsafe(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static int FirstUnsafe(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (IsUnsafe(text[i]))
                return i;
        }
        return -1;
    }
}
