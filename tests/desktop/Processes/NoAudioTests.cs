using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>The real game on a machine whose sound cannot be opened.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class NoAudioTests(VirtualDisplay display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void Without_an_audio_device_the_game_says_so_once_and_plays_on_silently()
    {
        using var folder = new TempFolder();
        var start = ChildProcess.StartInfo(ChildProcess.PackedGame, display.Name, "--size", "320x180", "--data-dir", folder.Path);
        // A driver that does not exist leaves the sound library without a device, as on a machine without one.
        start.Environment["ALSOFT_DRIVERS"] = "no-such-driver";
        using var game = Process.Start(start)!;
        var errors = new List<string>();
        game.ErrorDataReceived += (_, line) => { if (line.Data is { } text) lock (errors) errors.Add(text); };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            // The menu's tune is the first sound the game asks for, as soon as the game scene is in.
            var deadline = DateTime.UtcNow + Patience;
            while (!Logged(folder, "No sound: the audio device cannot be used"))
            {
                Assert.True(DateTime.UtcNow < deadline && !game.HasExited, $"no word of the missing device\n{Log(folder)}");
                Thread.Sleep(100);
            }
            Thread.Sleep(TimeSpan.FromSeconds(2));

            Assert.False(game.HasExited, Log(folder));
            lock (errors)
                Assert.Single(errors, line => line.Contains("No sound", StringComparison.Ordinal));
            Assert.DoesNotContain(" exception ", Log(folder), StringComparison.Ordinal);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static string Log(TempFolder folder) =>
        File.Exists(folder["Tumbolino.log"]) ? File.ReadAllText(folder["Tumbolino.log"]) : "";

    private static bool Logged(TempFolder folder, string text) => Log(folder).Contains(text, StringComparison.Ordinal);
}
