/*
 * Runs the built game in a child process and judges it by its exit code, its two output streams
 * and the files it leaves. ChildProcess.Run gets null as the display in most tests, which removes
 * the display variables, so the game ends by itself instead of opening a window. Tests that need a
 * folder give the game a temporary one through --data-dir.
 */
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
        // Usage printed because of a mistake must stay out of standard output, where a script
        // would take it for a result.
        Assert.Equal("", output);
    }

    [Theory]
    [Trait("Category", "Faults")]
    [InlineData("--data-dir", "", "--data-dir needs the name of a folder")]
    [InlineData("--data-dir", "{file}", "--data-dir names a file, not a folder: {file}")]
    [InlineData("--scene", "NoSuch", "--scene takes {scenes}, not 'NoSuch'")]
    [InlineData("--size", "720x1280", "--size 720x1280 is taller than it is wide: the game is played in landscape, such as 1280x720")]
    public void AnOptionThatCannotBeUsedIsRefusedInOneLine(string option, string value, string refusal)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["a file"], "");
        var scenes = string.Join(", ", Composition.Define().Scenes.Keys);
        // Fills in what is known only at run time: the path of the temporary file and the scene
        // names, taken from Composition so that the expected text follows the game's own list.
        string Filled(string text) => text.Replace("{file}", folder["a file"], StringComparison.Ordinal).Replace("{scenes}", scenes, StringComparison.Ordinal);

        // A home of its own, so that a game that fell back on the user's folders would be seen there.
        var home = Directory.CreateDirectory(folder["home"]).FullName;
        // For the other options the data folder is named but not created, so its absence at the
        // end shows that the refusal came before anything was written.
        var start = ChildProcess.StartInfo(ChildProcess.Game, null, option == "--data-dir" ? [option, Filled(value)] : [option, value, "--data-dir", folder["data"]]);
        start.Environment["HOME"] = home;
        // These variables would take precedence over HOME and lead a fallback away from the folder
        // being watched.
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment.Remove("XDG_CACHE_HOME");
        var (exitCode, output, errors) = ChildProcess.Run(start);

        Assert.Equal(DesktopApp.Refused, exitCode);
        // Single fails on a second non-empty line, so a stack trace or a usage text after the
        // refusal would be caught.
        Assert.Equal(Filled(refusal), Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("", output);
        Assert.Empty(Directory.GetFileSystemEntries(home));
        Assert.False(Directory.Exists(folder["data"]));
    }

    [Fact]
    public void VersionPrintsTheVersion()
    {
        var (exitCode, output, _) = ChildProcess.Run(ChildProcess.Game, null, "--version");
        Assert.Equal(0, exitCode);
        // ToString(3) gives three parts of the version, such as 1.2.3, without the fourth.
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
        // The reason after the colon is left open, since both cases share only the beginning of
        // the line.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Tumbolino needs a display: ", line);
    }

    [Fact]
    public void TheLogIsWrittenAfreshInTheDataFolder()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[FileLog.FileName], "a line of the last run\n");

        // The exit code is ignored: without a display the run fails, but it must still have
        // replaced the log and recorded why.
        ChildProcess.Run(ChildProcess.Game, null, "--data-dir", folder.Path);

        var log = File.ReadAllText(folder[FileLog.FileName]);
        Assert.DoesNotContain("last run", log);
        Assert.Contains("needs a display", log);
    }
}
