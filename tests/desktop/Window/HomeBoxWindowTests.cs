using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Tumbolino.Desktop.Tests;

/// <summary>The real game in a window under <c>--platform android</c>: a reminder that fell due leads the next start through the home box.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class HomeBoxWindowTests(VirtualDisplay display)
{
    private const int Width = 320;
    private const int Height = 180;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void AReminderThatFellDueLeadsTheNextStartThroughTheBoxWhoseChestAndCardOpenBeforeTheGame()
    {
        using var data = new TempFolder();
        using var icons = new LoopbackServer(_ => Reply.Error(404));
        icons.Answer = target => target.StartsWith("/Scr/popular_notify.php", StringComparison.Ordinal)
            ? icons.Address + "/icons/" + target.Split("alias=")[1].Split('&')[0]
            : target.StartsWith("/icons/", StringComparison.Ordinal) ? new Reply(Icon()) : Reply.Error(404);
        File.WriteAllText(Path.Combine(data.Path, "services.json"), $$"""{ "PromoUrl": "{{icons.Address}}" }""");
        var log = Path.Combine(data.Path, "Tumbolino.log");
        var reminders = Path.Combine(data.Path, "android", "notifications.json");

        // The first start schedules the reminder and goes to the game.
        using (var first = new Running(Start(data.Path)))
        {
            Wait(first.Process, () => File.Exists(reminders) && File.ReadAllText(reminders).Contains("NotificationPushAds") ? "" : null, "the reminder");
            Wait(first.Process, () => Read(log).Contains("Scene loaded: game", StringComparison.Ordinal) ? "" : null, "the game scene");
            Thread.Sleep(1000);
        }
        Assert.DoesNotContain("Scene loaded: HomeADSBox", Read(log), StringComparison.Ordinal);
        FallDue(reminders);

        using var running = new Running(Start(data.Path));
        var second = running.Process;
        // This game's own window: one that an earlier test left behind would take the taps.
        var window = Wait(second, () => Xdotool.ShownWindow(display.Name, second), "the window");
        Wait(second, () => Read(log).Contains("Scene loaded: HomeADSBox", StringComparison.Ordinal) ? "" : null, "the home box");

        // The chest takes no tap in its first second; then it opens and the card grows in.
        Wait(second, () =>
        {
            Tap(window, 0, 0);
            Thread.Sleep(250);
            return Read(log).Contains("Home box: the chest opens", StringComparison.Ordinal) ? "" : null;
        }, "the chest to open");
        Wait(second, () => Read(log).Contains("Home box: the cards can be turned over (1)", StringComparison.Ordinal) ? "" : null, "the card");

        // A tap turns the card over. Only an open card lets a tap beside it leave the box.
        Tap(window, 0, 0);
        Wait(second, () => Read(log).Contains("Home box: the card of com.Qorworks.", StringComparison.Ordinal) ? "" : null, "the card to turn");
        Assert.DoesNotContain("Scene loaded: game", Read(log).Split("Scene loaded: HomeADSBox")[1], StringComparison.Ordinal);
        Tap(window, -7, -4);
        Wait(second, () => Read(log).Split("Scene loaded: HomeADSBox")[1].Contains("Scene loaded: game", StringComparison.Ordinal) ? "" : null, "the game after the box");
        Assert.Contains(icons.Requests, target => target.StartsWith("/icons/", StringComparison.Ordinal));
    }

    /// <summary>Ends the game when the test is done with it, passed or failed, so that it takes no input from the next window.</summary>
    private sealed class Running(Process process) : IDisposable
    {
        public Process Process => process;

        public void Dispose()
        {
            ChildProcess.End(process);
            process.Dispose();
        }
    }

    private Process Start(string dataFolder)
    {
        var start = ChildProcess.StartInfo(ChildProcess.PackedGame, display.Name, "--platform", "android", "--size", $"{Width}x{Height}", "--data-dir", dataFolder);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Moves every saved reminder a minute into the past, as if the child had waited for it.</summary>
    private static void FallDue(string reminders)
    {
        var store = JsonNode.Parse(File.ReadAllText(reminders))!;
        var due = DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds();
        foreach (var reminder in store["notifications"]!.AsArray())
            reminder!["targetTime"] = due;
        File.WriteAllText(reminders, store.ToJsonString());
    }

    /// <summary>Taps a point of the world: the view is ten units high, centred on the origin.</summary>
    private void Tap(string window, float x, float y)
    {
        var unit = Height / 10f;
        Xdotool.Run(display.Name, "windowraise", window, "mousemove", "--window", window, $"{(int)(Width / 2f + x * unit)}", $"{(int)(Height / 2f - y * unit)}", "click", "1");
    }

    private static T Wait<T>(Process process, Func<T?> attempt, string what) => Waiting.For(process, "game", Patience, attempt, what);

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

    private static byte[] Icon()
    {
        var pixels = new byte[32 * 32 * 4];
        Array.Fill(pixels, (byte)180);
        return Png.Encode(32, 32, pixels);
    }
}
