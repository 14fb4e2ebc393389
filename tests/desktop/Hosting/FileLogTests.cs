/*
 * Checks the log that FileLog keeps in a folder and the copy of warnings and worse that it sends
 * to an error writer. The tests write records, dispose the log and read the file back, with a
 * StringWriter standing in for the error stream. Several depend on the line format: a record
 * begins with a time and a level, which Stamped recognises, and its further lines begin with
 * FileLog.Continuation. The rest cover a folder that cannot be written and a disk that fills up.
 */
using System.Text.RegularExpressions;
using Qor;
using Tumbolino.Desktop;
using Xunit.Abstractions;

namespace Tumbolino.Desktop.Tests;

public sealed partial class FileLogTests(ITestOutputHelper output)
{
    /// <summary>
    /// Has the shape that Stamped matches, so if it ever began a line it would be counted as one
    /// record too many.
    /// </summary>
    private const string Forged = "02:00:00.000 error FORGED LINE";

    [Fact]
    public void TheFileHasEverythingAndTheErrorStreamOnlyWarningsAndWorse()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        // The inner block disposes the log before the file is read back.
        using (var log = new FileLog(folder.Path, errors))
        {
            log.Write(LogLevel.Info, "started");
            log.Write(LogLevel.Warning, "careful");
            log.Write(LogLevel.Error, "broken");
        }

        var file = File.ReadAllText(folder[FileLog.FileName]);
        Assert.Contains("info started", file);
        Assert.Contains("warning careful", file);
        Assert.Contains("error broken", file);
        Assert.DoesNotContain("started", errors.ToString());
        Assert.Contains("careful", errors.ToString());
        Assert.Contains("broken", errors.ToString());
    }

    [Fact]
    public void EachRunStartsTheFileAfresh()
    {
        using var folder = new TempFolder();
        using (var first = new FileLog(folder.Path, TextWriter.Null))
            first.Write(LogLevel.Info, "first run");
        using (var second = new FileLog(folder.Path, TextWriter.Null))
            second.Write(LogLevel.Info, "second run");

        var file = File.ReadAllText(folder[FileLog.FileName]);
        Assert.DoesNotContain("first run", file);
        Assert.Contains("second run", file);
    }

    [Fact]
    public void AnUnwritableFolderIsReportedAndLoggingGoesOn()
    {
        using var folder = new TempFolder();
        // A file already holds the path the log wants as its folder, so no folder can be made
        // there.
        File.WriteAllText(folder["taken"], "a file where the folder should be");
        var errors = new StringWriter();
        using var log = new FileLog(folder["taken"], errors);
        log.Write(LogLevel.Warning, "still heard");

        // Losing the file turns off only the file: the warning written afterwards still reaches
        // the error stream.
        Assert.False(log.IsWriting);
        Assert.Contains("cannot write its log", errors.ToString());
        Assert.Contains("still heard", errors.ToString());
    }

    /// <summary>
    /// The messages try different ways to break a line: a bare line feed, carriage returns, a NUL
    /// with a terminal escape and a Unicode line separator, and an exception's text.
    /// </summary>
    [Theory]
    [Trait("Category", "Faults")]
    [InlineData(LogLevel.Warning, "promo bundle com.example.game\n" + Forged)]
    [InlineData(LogLevel.Error, "a name\r\n" + Forged + "\r")]
    [InlineData(LogLevel.Info, "a NUL\0, a terminal's escape \u001b[2J and a line separator\u2028" + Forged)]
    [InlineData(LogLevel.Exception, "System.Exception: raw text\n" + Forged)]
    public void TextFromOutsideNeverBeginsALineOfItsOwn(LogLevel level, string message)
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        using (var log = new FileLog(folder.Path, errors))
        {
            log.Write(LogLevel.Warning, "before");
            log.Write(level, message);
            log.Write(LogLevel.Warning, "after");
        }

        var file = File.ReadAllText(folder[FileLog.FileName]);
        // Only warnings and worse reach the error stream.
        foreach (var (text, records) in (ReadOnlySpan<(string, int)>)[(file, 3), (errors.ToString(), level >= LogLevel.Warning ? 3 : 2)])
        {
            // Without the trim, the final line feed would leave an empty last entry, which is
            // neither a record nor a continuation.
            var lines = text.TrimEnd('\n').Split('\n');
            // The file holds before, the message and after, so 3. For the Info case the error
            // stream lacks the message and holds 2.
            Assert.Equal(records, lines.Count(line => Stamped().IsMatch(line)));
            Assert.All(lines, line => Assert.True(Stamped().IsMatch(line) || line.StartsWith(FileLog.Continuation, StringComparison.Ordinal), line));
            // U+2028 is tested by itself because char.IsControl does not count it as a control
            // character.
            Assert.DoesNotContain(text, c => (char.IsControl(c) && c != '\n') || c == '\u2028');
        }
        // The outside text must be kept in the file, only not at the start of a line.
        Assert.Contains("FORGED LINE", file);
    }

    [Fact]
    [Trait("Category", "Faults")]
    public void ALoggedExceptionKeepsItsMessageOnOneLineAndItsStackTraceOnLinesOfTheirOwn()
    {
        using var folder = new TempFolder();
        using (var log = new FileLog(folder.Path, TextWriter.Null))
            log.Write(LogLevel.Exception, LogText.Describe(new CatchedException("Promo", Caught("no icon for com.example\n" + Forged))));

        var lines = File.ReadAllText(folder[FileLog.FileName]).TrimEnd('\n').Split('\n');
        // The line feed inside the message appears as a backslash and an n, which keeps the forged
        // text on the record's first line. EndsWith leaves out the time, which changes from run to
        // run.
        Assert.EndsWith("exception Qor.CatchedException: Promo InvalidOperationException - no icon for com.example\\n" + Forged, lines[0]);
        // The first continuation line is the stack frame of Caught, the method that threw.
        Assert.Matches(@"^\s+at .*" + nameof(Caught), lines[1]);
        Assert.Equal(FileLog.Continuation + "^^^", lines[^1]);
        Assert.All(lines[1..], line => Assert.StartsWith(FileLog.Continuation, line));
    }

    [Fact]
    [Trait("Category", "Faults")]
    public void AFullDiskKeepsTheLastRunsLogUntilTheNewOneCanBeWritten()
    {
        using var disk = new FullDisk();
        output.WriteLine($"The log fails {disk.How}.");
        var path = disk[FileLog.FileName];
        // Leaves a complete log behind before the disk fills, so there is something for the
        // failing run to lose.
        using (var last = new FileLog(disk.Path, TextWriter.Null))
            last.Write(LogLevel.Info, "a line of the last run");
        disk.Fill(path);

        var errors = new StringWriter();
        using (var log = new FileLog(disk.Path, errors))
        {
            log.Write(LogLevel.Info, "a line of this run");
            log.Write(LogLevel.Warning, "still heard");
            // Checked while the log is still open, so it is the failed writing that cleared
            // IsWriting and not Dispose.
            Assert.False(log.IsWriting);
        }
        Assert.Contains("a line of the last run", File.ReadAllText(path));
        // The failed attempt must not leave a temporary file on the full disk either.
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
        Assert.Contains("stopped writing its log", errors.ToString());
        Assert.Contains("still heard", errors.ToString());

        // With space again, the next run replaces the old log as usual.
        disk.Free();
        using (var next = new FileLog(disk.Path, TextWriter.Null))
            next.Write(LogLevel.Info, "a line of the next run");
        var file = File.ReadAllText(path);
        Assert.DoesNotContain("last run", file);
        Assert.Contains("next run", file);
    }

    /// <summary>
    /// Throws and catches the exception because one that was only constructed has no stack trace to
    /// log.
    /// </summary>
    private static Exception Caught(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }

    // The start of a record: its time and its level.
    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d{3} (info|warning|error|exception) ")]
    private static partial Regex Stamped();
}
