/*
 * Starts a probe process that saves numbered rounds, kills it after a random delay and reads what
 * is left on disk, six times in one folder. The last round read links the starts: each process
 * must first save past it, and after the kill the file must still parse, match its round and be
 * newer.
 */
using System.Diagnostics;
using System.Text.Json;
using Tumbolino.Desktop.Probe;

namespace Tumbolino.Desktop.Tests;

/// <summary>The game killed at random moments while it saves its preferences, again and again into the same folder.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class SaveKillTests(VirtualDisplay display)
{
    private const int Kills = 6;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_kill_during_a_save_leaves_the_old_preferences_or_the_new_ones_never_half_of_them()
    {
        using var folder = new TempFolder();
        var file = folder[Preferences.FileName];
        // The fixed seed repeats the same delays on each run, though not the exact point in a save
        // where a kill lands.
        var random = new Random(7);
        var lastRound = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var process = Process.Start(ChildProcess.StartInfo(
                ChildProcess.Probe, display.Name, "--scene", PreferenceSaver.SceneName, "--size", "320x180", "--data-dir", folder.Path))!;
            try
            {
                // Each start first reads what the last one left, then saves round after round on top of it.
                var deadline = DateTime.UtcNow + Patience;
                // A missing file reads as round 0, so the first start waits for round 1 or later.
                // Parsing throws on a half-written file here too.
                while (Read(file).Round <= lastRound)
                {
                    Assert.True(DateTime.UtcNow < deadline && !process.HasExited, $"start {kill} saved nothing");
                    Thread.Sleep(20);
                }
                Thread.Sleep(random.Next(0, 250));
            }
            finally
            {
                // Waiting for the exit matters: no writer may remain when the file is read or the
                // folder is cleaned up.
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            var (round, payload) = Read(file);
            // The expected payload is computed from the stored round, so a round from one save
            // beside a payload from another fails.
            Assert.Equal(PreferenceSaver.Payload(round), payload);
            Assert.True(round > lastRound, $"start {kill} went back from round {lastRound} to {round}");
            lastRound = round;
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*"));
    }

    private static (int Round, string Payload) Read(string file)
    {
        if (!File.Exists(file))
            return (0, "");
        using var stored = JsonDocument.Parse(File.ReadAllText(file));
        var root = stored.RootElement;
        return (root.GetProperty("Ints").GetProperty(PreferenceSaver.RoundKey).GetInt32(),
            root.GetProperty("Texts").GetProperty(PreferenceSaver.PayloadKey).GetString()!);
    }
}
