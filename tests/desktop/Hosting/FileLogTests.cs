using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

public sealed class FileLogTests
{
    [Fact]
    public void TheFileHasEverythingAndTheErrorStreamOnlyWarningsAndWorse()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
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
        File.WriteAllText(folder["taken"], "a file where the folder should be");
        var errors = new StringWriter();
        using var log = new FileLog(folder["taken"], errors);
        log.Write(LogLevel.Warning, "still heard");

        Assert.False(log.IsWriting);
        Assert.Contains("cannot write its log", errors.ToString());
        Assert.Contains("still heard", errors.ToString());
    }
}
