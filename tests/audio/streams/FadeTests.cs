/*
 * Stops sounds with a fade and measures, frame by frame, how loud they still are and when they
 * end. Stream.Stop takes the fade's length in seconds, and without one it stops at once. Streams
 * are pooled, so a fade left over from one sound could spoil the next, which two tests look for.
 * With no other volume set, an FX sound plays at 0.8.
 */
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

public class FadeTests
{
    private static readonly AppDefinition App = Sounds.App(("long", 10), ("short", 1));

    /// <summary>Frames until the sound has stopped, at most ten seconds' worth.</summary>
    private static int FramesUntilStopped(TestGame game, PlayingSound sound)
    {
        int frames = 0;
        for (; sound.IsPlaying() && frames < 600; frames++)
            game.Step();
        return frames;
    }

    /// <summary>
    /// Half of the one-second clip is left, so a fade of 2 seconds is cut to 0.5, or 30 frames. A
    /// looping clip has no end to run into and gets the whole 120.
    /// </summary>
    [GameTheory]
    [InlineData(false, 30)]
    [InlineData(true, 120)]
    public void A_fade_is_cut_to_what_is_left_of_a_clip_that_does_not_loop(bool loop, int frames)
    {
        using var game = new TestGame(App).Start();
        var fading = AudioControllerBase.Play(["short"]).Loop(loop).Start();
        game.Run(0.5f);
        fading.Stream!.Stop(2);
        game.Step(frames / 2);
        Assert.Equal(0.4f, game.VolumeOf("short"), 1);

        // The first half of the frames was stepped before the volume check and has to be added to
        // the count.
        Assert.InRange(FramesUntilStopped(game, fading) + (frames / 2), frames - 1, frames + 1);
        Assert.Empty(game.Heard());
    }

    [GameFact]
    public void A_second_fade_replaces_the_first_and_a_hard_stop_ends_it_for_good()
    {
        using var game = new TestGame(App).Start();
        var sound = AudioControllerBase.Play(["long"]).Start();
        var stream = sound.Stream!;
        stream.Stop(4);
        game.Run(1);
        stream.Stop(1);
        game.Run(0.5f);
        // One second of the first fade leaves three quarters, and half of the second fade halves
        // that: 0.8 × 0.75 × 0.5 = 0.3. Starting again from full volume would give 0.4.
        Assert.InRange(game.VolumeOf("long"), 0.27f, 0.31f);

        stream.Stop();
        var next = AudioControllerBase.Play(["long"]).Volume(-1).Start();
        // The same stream is used again, so a fade that had survived the hard stop would silence
        // the new sound within the next 2 seconds.
        Assert.Same(stream, next.Stream);
        game.Run(2);
        Assert.Equal(0.8f, game.VolumeOf("long"));
    }

    [GameFact]
    public void Group_stops_with_a_fade_leave_idle_streams_alone()
    {
        using var game = new TestGame(App).Start();
        var fx = Sounds.Group(AudioGroupSettings.FX);
        // This leaves an idle stream in the pool, the one that the group stop below must not give
        // a fade to.
        AudioControllerBase.Play(["short"]).Start().Stop();

        fx.StopSounds(1);
        var sound = AudioControllerBase.Play(["long"]).Start();
        game.Run(2);
        Assert.True(sound.IsPlaying());
        Assert.Equal(0.8f, game.VolumeOf("long"));
    }

    [GameFact]
    public void A_fade_on_game_time_waits_out_the_pause_and_one_that_ignores_it_goes_on()
    {
        using var game = new TestGame(App).Start();
        var music = AudioControllerBase.Play(["long"]).Start();
        var click = AudioControllerBase.Play(["short"]).Loop(true).IgnorePause(true).Start();
        Time.Scale = 0;
        AudioControllerBase.Pause(true);
        music.Stream!.Stop(1);
        click.Stream!.Stop(1);
        // The fades last one second, so two are enough for the click, while the music's fade
        // stands still with the game time.
        game.Run(2);

        Assert.Equal((true, false), (music.IsPlaying(), click.IsPlaying()));
        Time.Scale = 1;
        AudioControllerBase.Pause(false);
        game.Run(1.1f);
        Assert.False(music.IsPlaying());
    }
}
