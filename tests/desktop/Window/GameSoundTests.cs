using System.Runtime.InteropServices;

namespace Tumbolino.Desktop.Tests;

/// <summary>The real game's sound as a player hears it, recorded from the sound library's output while it is played.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class GameSoundTests(VirtualDisplay display)
{
    // Places of the screens' controls in world units, on a 16:9 screen whose left edge is at -8.9.
    private const float Left = -80 / 9f;
    private const float Corner = 1.2f;
    private const float SwitchSpacing = 2.1f;
    private static readonly (float X, float Y) Settings = (Left + Corner, -5 + Corner);
    private static readonly (float X, float Y) SoundSwitch = (Left + Corner + 4 * SwitchSpacing, -5 + Corner);
    private static readonly (float X, float Y) Play = (0, -1.2f);
    private static readonly (float X, float Y) FirstLevel = (-6.22f, 1.97f);

    // Below this a stretch counts as silent; the quietest sound that the game makes plays far above it.
    private const double Silence = -80;
    private const double Heard = -50;

    // A clip this well matched over a second of the recording is in it; the rest of the mix keeps a match below one.
    private const double JumpHeard = 0.4;
    private const int WaveHeader = 44;

    // Long enough for a fade to black, the switch behind it and the fade back.
    private static readonly TimeSpan ScreenSwitch = TimeSpan.FromSeconds(4);

    [Fact]
    public void The_menu_has_music_a_jump_is_heard_the_pause_and_the_mute_are_silent_and_the_mute_survives_a_restart()
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        Directory.CreateDirectory(data);

        using (var first = new RecordedGame(display, data, folder["first.wav"]))
        {
            first.WaitForTheGame();
            first.WaitForSound(Heard);
            Mute(first);
            var muted = first.Listen(1.5);
            Assert.True(first.Loudest(muted, muted + 1.5) < Silence, "the mute is not silent");
        }

        using var again = new RecordedGame(display, data, folder["again.wav"]);
        again.WaitForTheGame();
        var restarted = again.Listen(1.5);
        Assert.True(again.Loudest(restarted, restarted + 1.5) < Silence, "the mute did not survive the restart");

        Mute(again);
        again.WaitForSound(Heard);

        // Into the first level of the first location, then a push starts the location's tune.
        again.Tap(Play.X, Play.Y);
        Thread.Sleep(ScreenSwitch);
        again.Tap(0, 0);
        Thread.Sleep(ScreenSwitch);
        again.Tap(FirstLevel.X, FirstLevel.Y);
        Thread.Sleep(ScreenSwitch);
        again.Tap(0, 0);
        var riding = again.Listen(2.5);
        var jumpSound = Clip("Skater/Jump");
        var before = again.Match(riding + 1, riding + 2.5, jumpSound);

        again.SwipeUp(0, -1, 2);
        var jump = again.Recorded;
        again.Listen(1);
        var after = again.Match(jump, jump + 1, jumpSound);
        Assert.True(after > JumpHeard && before < JumpHeard, $"the jump's sound matched {before:0.00} before the swipe and {after:0.00} after it\n{Log(data)}");

        again.Key("Escape");
        again.Listen(0.5);
        var paused = again.Listen(1.5);
        Assert.True(again.Loudest(paused, paused + 1.5) < Silence, "the pause is not silent");
    }

    /// <summary>A packed clip's samples.</summary>
    private static float[] Clip(string name)
    {
        var file = File.ReadAllBytes(Path.Combine(Repository.BuiltContent, "Sounds", name + ".wav"));
        var samples = MemoryMarshal.Cast<byte, short>(file.AsSpan(WaveHeader));
        return [.. samples.ToArray().Select(sample => sample / 32768f)];
    }

    private static string Log(string data) => File.Exists(Path.Combine(data, "Tumbolino.log")) ? File.ReadAllText(Path.Combine(data, "Tumbolino.log")) : "";

    /// <summary>Opens the settings row, switches the sound, and closes the row again, each step once it has shown.</summary>
    private static void Mute(RecordedGame game)
    {
        game.TapUntilChanged(Settings, SoundSwitch, "open the settings row");
        game.TapUntilChanged(SoundSwitch, SoundSwitch, "switch the sound");
        game.TapUntilChanged(Settings, SoundSwitch, "close the settings row");
    }
}
