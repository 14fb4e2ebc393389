/*
 * Checks how SpeakerOutput reuses voices: a disposed one carries the next clip of the same sample
 * rate, while a clip of another rate gets a different one. The static constructor picks the silent
 * driver before the test opens any voice.
 */
using System.Runtime.InteropServices;

namespace Tumbolino.Desktop.Tests;

/// <summary>The speaker's voices, in this process, on the sound library's silent driver.</summary>
public sealed class SpeakerOutputTests
{
    private static readonly VoiceState Playing = new(1, 1, Loop: false, Paused: false);

    // The sound library reads the process's own environment, which the runtime's variables do not reach.
    static SpeakerOutputTests() => SetEnvironment("ALSOFT_DRIVERS", "null", overwrite: 1);

    [Fact]
    public void A_voice_that_fell_silent_carries_the_next_clip_of_its_rate_once_and_another_rate_gets_a_voice_of_its_own()
    {
        var errors = new List<string>();
        var output = new SpeakerOutput((_, message) => errors.Add(message));
        var clip = new AudioClip("low", 22050, new short[10_000]);

        var first = output.Open(clip, 0);
        Assert.True(first is not null, string.Join("; ", errors));
        first.Update(Playing);
        first.Dispose();
        // The second Dispose must not free the voice again: freed twice, it could be handed out as
        // both second and third, which the NotSame check rules out.
        first.Dispose();

        var second = output.Open(clip, 5_000)!;
        var third = output.Open(clip, 0)!;
        var higher = output.Open(new AudioClip("high", 44100, new short[10_000]), 0)!;
        second.Update(Playing);
        Assert.Empty(errors);
        Assert.Same(first, second);
        Assert.NotSame(second, third);
        Assert.NotSame(third, higher);
        foreach (var voice in (IVoice[])[second, third, higher])
            voice.Dispose();
    }

    /// <summary>
    /// A non-zero overwrite replaces a value already set, so a driver chosen in the surrounding
    /// shell does not win.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
