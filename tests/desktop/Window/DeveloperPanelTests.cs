using System.Diagnostics;
using System.Text;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// The hidden developer panel in the real game, by pointer and keyboard: eight taps on the title, a wrong code, the right
/// one, "Close", and then a level ridden to its finish in the game scene that "Close" loads afresh.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class DeveloperPanelTests(VirtualDisplay display)
{
    private const int Width = 640;
    private const int Height = 360;
    private const string Panel = "Developer panel: ";

    // Places on the screen as shares of its width and height from the top left, as the screens lay them out.
    private static readonly (float X, float Y) Title = (0.5f, 0.2f);
    private static readonly (float X, float Y) CodeField = (0.5f, 0.2f);
    private static readonly (float X, float Y) Close = (0.85f, 0.39f);
    private static readonly (float X, float Y) Play = (0.5f, 0.62f);
    private static readonly (float X, float Y) Location = (0.5f, 0.5f);
    private static readonly (float X, float Y) FirstLevel = (0.127f, 0.35f);
    private static readonly (float X, float Y) PausedRestart = (0.5f, 0.58f);
    private static readonly (float X, float Y) ResultsRestart = (0.36f, 0.84f);

    // A ride in which nothing happens for this long has got stuck.
    private static readonly TimeSpan Stuck = TimeSpan.FromSeconds(8);

    // Milliseconds from a push to a jump, in the 400 of a beat; each new attempt takes the next.
    private static readonly int[] JumpBeats = [200, 100, 300];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ScreenSwitch = TimeSpan.FromSeconds(3);

    // Long enough for a level of a few minutes, pushed on all the way.
    private static readonly TimeSpan Ride = TimeSpan.FromMinutes(4);

    [Fact]
    public void The_panel_opens_by_taps_and_the_code_closes_to_a_fresh_game_scene_and_a_level_plays_to_its_finish()
    {
        using var folder = new TempFolder();
        var log = Path.Combine(folder.Path, "Tumbolino.log");
        using var game = Process.Start(ChildProcess.StartInfo(ChildProcess.PackedGame, display.Name, "--size", $"{Width}x{Height}", "--data-dir", folder.Path))!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = Waiting.For(game, "game", Patience, () => Xdotool.ShownWindow(display.Name, game), "the window");
            WaitForLog(game, log, "Scene loaded: game", 1);
            Thread.Sleep(ScreenSwitch);

            for (var tap = 0; tap < 8; tap++)
                Click(window, Title);
            WaitForLog(game, log, Panel + "leaving 'game' for the access window", 1);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));

            Click(window, CodeField);
            Xdotool.Run(display.Name, "type", "--window", window, "--delay", "60", "1234");
            Xdotool.Run(display.Name, "key", "--window", window, "Return");
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            Assert.DoesNotContain(Panel + "open", Read(log), StringComparison.Ordinal);

            Click(window, CodeField);
            Xdotool.Run(display.Name, "key", "--window", window, "BackSpace", "BackSpace", "BackSpace", "BackSpace");
            Xdotool.Run(display.Name, "type", "--window", window, "--delay", "60", "7352");
            Xdotool.Run(display.Name, "key", "--window", window, "Return");
            WaitForLog(game, log, Panel + "open", 1);
            Assert.DoesNotContain("7352", Read(log), StringComparison.Ordinal);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));

            Click(window, Close);
            WaitForLog(game, log, "Scene loaded: game", 2);
            Thread.Sleep(ScreenSwitch);
            Click(window, Play);
            Thread.Sleep(ScreenSwitch);
            Click(window, Location);
            Thread.Sleep(ScreenSwitch);
            Click(window, FirstLevel);
            Thread.Sleep(ScreenSwitch);

            RideToTheFinish(game, window, log);
            var reloaded = Read(log)[Read(log).LastIndexOf("Scene loaded: game", StringComparison.Ordinal)..];
            Assert.DoesNotContain(" exception ", reloaded, StringComparison.Ordinal);
        }
        finally
        {
            ChildProcess.End(game);
        }
    }

    /// <summary>
    /// Pushes on until the finish. A crash at a barrier means a jump was wanted: from the checkpoint it resumes at, the
    /// skater jumps as well as pushes, up to the next checkpoint; jumping all the way could carry it over the finish. A
    /// ride in which nothing happens for a while, at the results of a failed run or stuck on an obstacle, starts the level
    /// again, from the results or from the pause panel in turn, and jumps with another rhythm.
    /// </summary>
    private void RideToTheFinish(Process game, string window, string log)
    {
        var clock = Stopwatch.StartNew();
        var (from, lastLength, lastChange, attempt) = (Read(log).Length, 0, clock.Elapsed, 0);
        while (clock.Elapsed < Ride)
        {
            var text = Read(log);
            if (text.Contains("OnHitItem Finish", StringComparison.Ordinal))
                return;
            Assert.False(game.HasExited, "The game ended during the ride");
            if (text.Length != lastLength)
                (lastLength, lastChange) = (text.Length, clock.Elapsed);
            else if (clock.Elapsed - lastChange > Stuck)
            {
                attempt++;
                if (attempt % 2 == 0)
                {
                    Xdotool.Run(display.Name, "key", "--window", window, "Escape");
                    Thread.Sleep(ScreenSwitch / 2);
                }
                Click(window, attempt % 2 == 0 ? PausedRestart : ResultsRestart);
                Thread.Sleep(ScreenSwitch);
                (from, lastChange) = (Read(log).Length, clock.Elapsed);
                continue;
            }

            var run = text[Math.Min(from, text.Length)..];
            var crash = run.LastIndexOf("OnHitItem Barrier", StringComparison.Ordinal);
            var jumping = crash >= 0 && !run[crash..].Contains("OnHitItem CheckPoint", StringComparison.Ordinal);
            var beat = JumpBeats[attempt % JumpBeats.Length];
            Xdotool.Run(display.Name, "key", "--window", window, "Right");
            Thread.Sleep(beat);
            if (jumping)
                Xdotool.Run(display.Name, "key", "--window", window, "space");
            Thread.Sleep(400 - beat);
        }
        Assert.Fail($"No finish after {Ride.TotalMinutes} minutes:\n{string.Join('\n', Read(log).Split('\n').TakeLast(20))}");
    }

    private void Click(string window, (float X, float Y) at)
    {
        Xdotool.Run(display.Name, "mousemove", "--window", window, $"{(int)(at.X * Width)}", $"{(int)(at.Y * Height)}", "click", "1");
        Thread.Sleep(150);
    }

    private static void WaitForLog(Process game, string log, string line, int times) =>
        Waiting.For(game, "game", Patience, () => Count(Read(log), line) >= times ? "" : null, $"'{line}' {times} times in the log", () => Read(log));

    private static int Count(string text, string line)
    {
        var count = 0;
        for (var at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>The log as the game has written it so far.</summary>
    private static string Read(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }
}
