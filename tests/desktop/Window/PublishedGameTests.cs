using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// The game as it is handed out: published for Linux with its own runtime, then started the way a user starts it, from
/// some other folder, by the executable's full path.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
[Trait("Category", "Publish")]
public sealed class PublishedGameTests(VirtualDisplay display)
{
    /// <summary>The command that the README gives, less the output folder.</summary>
    private static readonly string[] Publish = ["publish", "src/desktop", "-c", "Release", "-r", "linux-x64", "--self-contained"];

    private static readonly TimeSpan PublishPatience = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void The_published_folder_plays_from_any_working_directory_and_reaches_the_main_menu_without_a_fault()
    {
        using var output = new TempFolder();
        using var elsewhere = new TempFolder();
        using var data = new TempFolder();
        PublishTo(output.Path);

        // A runtime of its own, so that the machine needs no installation of it; and the content beside the executable.
        Assert.Contains("\"includedFrameworks\"", File.ReadAllText(output["Tumbolino.runtimeconfig.json"]), StringComparison.Ordinal);
        Assert.True(File.Exists(output["libcoreclr.so"]), "the runtime is not in the published folder");
        Assert.True(File.Exists(output["content/art/ui.json"]), "the content is not beside the executable");

        var start = ChildProcess.ExecutableStartInfo(output["Tumbolino"], display.Name, "--size", "320x180", "--data-dir", data.Path);
        start.WorkingDirectory = elsewhere.Path;
        using var game = ChildProcess.StartUnread(start);
        var log = new GameLog(data.Path);
        try
        {
            // A fault ends the wait at once: missing content is an error long before the menu would have come.
            bool MenuOrFault() => log.Text().Contains(GameLog.MainMenu, StringComparison.Ordinal) || log.Faults().Length > 0;
            Waiting.For(game, "game", Patience, () => MenuOrFault() ? "" : null, "the main menu", log.Text);
            Assert.Empty(log.Faults());
            Assert.Contains(GameLog.MainMenu, log.Text(), StringComparison.Ordinal);
            Assert.Empty(Directory.GetFileSystemEntries(elsewhere.Path));
        }
        finally
        {
            ChildProcess.End(game);
        }
    }

    private static void PublishTo(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[.. Publish, "-o", folder, "-v", "quiet", "-nologo", "--disable-build-servers"])
            start.ArgumentList.Add(argument);

        // No build server outlives the test, and the test run's own settings don't reach this build.
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment.Remove("MSBuildExtensionsPath");
        start.Environment.Remove("MSBuildSDKsPath");
        start.Environment.Remove("MSBUILD_EXE_PATH");
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(PublishPatience))
        {
            tool.Kill(entireProcessTree: true);
            Assert.Fail($"dotnet {string.Join(' ', Publish)} did not end within {PublishPatience.TotalMinutes} minutes");
        }
        Assert.True(tool.ExitCode == 0, $"dotnet {string.Join(' ', Publish)} failed: {output.Result}{errors.Result}");
    }
}
