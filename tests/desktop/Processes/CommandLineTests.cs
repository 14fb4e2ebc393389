using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

/// <summary>The executable as a user starts it from a terminal; none of these needs a display.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "wide")]
    [InlineData("--platform", "toaster")]
    public void ABadOptionPrintsTheUsageOnTheErrorStreamAndFails(params string[] arguments)
    {
        var (exitCode, output, errors) = ChildProcess.Run(ChildProcess.Game, null, arguments);
        Assert.NotEqual(0, exitCode);
        Assert.Contains("Usage:", errors);
        Assert.Contains("--data-dir", errors);
        Assert.Equal("", output);
    }

    [Fact]
    public void VersionPrintsTheVersion()
    {
        var (exitCode, output, _) = ChildProcess.Run(ChildProcess.Game, null, "--version");
        Assert.Equal(0, exitCode);
        Assert.Equal(typeof(DesktopApp).Assembly.GetName().Version!.ToString(3), output.Trim());
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var (exitCode, output, _) = ChildProcess.Run(ChildProcess.Game, null, "--help");
        Assert.Equal(0, exitCode);
        foreach (var option in (string[])["--platform", "--size", "--scene", "--data-dir", "--version"])
            Assert.Contains(option, output);
    }

    [Theory]
    [InlineData(null)]
    // A display that nobody serves.
    [InlineData(":4242")]
    public void WithoutADisplayItSaysSoInOneLineAndFails(string? display)
    {
        using var folder = new TempFolder();
        var (exitCode, _, errors) = ChildProcess.Run(ChildProcess.Game, display, "--data-dir", folder.Path);

        Assert.Equal(DesktopApp.NoDisplay, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Tumbolino needs a display: ", line);
    }

    [Fact]
    public void TheLogIsWrittenAfreshInTheDataFolder()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[FileLog.FileName], "a line of the last run\n");

        ChildProcess.Run(ChildProcess.Game, null, "--data-dir", folder.Path);

        var log = File.ReadAllText(folder[FileLog.FileName]);
        Assert.DoesNotContain("last run", log);
        Assert.Contains("needs a display", log);
    }
}
