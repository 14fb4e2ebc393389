/*
 * Starts the packed game as on Android, directly in the rating scene, and gives a one-star rating
 * with real pointer clicks. The outcome is read from two files in the game's data folder: the log
 * tells when scenes have loaded, and the preferences show which rating was stored. Since the game
 * writes both while the test runs, they are polled with a time limit.
 */
using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>The rating dialogue in the real window, as the game shows it where there is a store.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class RateMeWindowTests(VirtualDisplay display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // A 640 by 360 screen draws the dialogue's 1280 by 720 canvas at half its size: the first star and the tick below.
    private const int FirstStarX = 212;
    private const int StarsY = 175;
    private const int TickX = 320;
    private const int TickY = 250;

    [Fact]
    public void Under_android_a_poor_rating_in_the_window_is_stored_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        var start = ChildProcess.StartInfo(
            ChildProcess.PackedGame, display.Name, "--platform", "android", "--scene", "RateMeScene", "--size", "640x360", "--data-dir", folder.Path);
        using var game = Process.Start(start)!;
        // Both streams are drained and discarded, since a full pipe would block the game.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = Waiting.For(game, "game", Patience, () => Xdotool.ShownWindow(display.Name, game), "the window");
            WaitFor(game, folder["Tumbolino.log"], "Scene loaded: RateMeScene");

            // Until the fade has uncovered the dialogue, it takes the taps; so the player taps again until the game goes on.
            Waiting.For(game, "game", Patience, () =>
            {
                Xdotool.Run(display.Name, "mousemove", "--window", window, $"{FirstStarX}", $"{StarsY}", "click", "1");
                Thread.Sleep(TimeSpan.FromSeconds(0.3));
                Xdotool.Run(display.Name, "mousemove", "--window", window, $"{TickX}", $"{TickY}", "click", "1");
                Thread.Sleep(TimeSpan.FromSeconds(1));
                // An empty string ends the wait, while null leads to another round of clicks.
                return Read(folder["Tumbolino.log"]).Contains("Scene loaded: game", StringComparison.Ordinal) ? "" : null;
            }, "the game after a rating", () => Read(folder["Tumbolino.log"]));

            WaitFor(game, folder["Preferences.json"], "\"RateMeModule:negative\": 1");
            Assert.DoesNotContain("RateMeModule:positive", Read(folder["Preferences.json"]), StringComparison.Ordinal);
            Assert.DoesNotContain(" exception ", Read(folder["Tumbolino.log"]), StringComparison.Ordinal);
        }
        finally
        {
            // The process must be gone before the data folder it writes to is disposed on leaving
            // the method.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static void WaitFor(Process game, string file, string text) =>
        Waiting.For(game, "game", Patience, () => Read(file).Contains(text, StringComparison.Ordinal) ? "" : null, $"'{text}' in {Path.GetFileName(file)}", () => Read(file));

    private static string Read(string file)
    {
        try
        {
            // Sharing writes and deletion lets the game go on writing or replacing the file during
            // the read.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            // A file not yet created also lands here and reads as empty, so polling simply
            // continues.
            return "";
        }
    }
}
