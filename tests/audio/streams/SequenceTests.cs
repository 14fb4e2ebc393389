/*
 * Plays sequences of clips and pauses and compares them, tenth by tenth, with a drawn pattern of
 * what should be heard. In a list of names, an entry beginning with || is a pause in seconds, and
 * the request turns these into intervals: one before each clip and possibly one after the last. A
 * single clip with a pause also counts as a sequence, but a single looping clip does not. The
 * later tests cover repeats, loops and the start offset.
 */
using System.Globalization;
using Qor.Audio;

namespace Tumbolino.Audio.Tests;

public class SequenceTests
{
    private static readonly AppDefinition App = Sounds.App(("a", 1), ("b", 0.5f));

    /// <summary>Which clip sounds in the middle of each tenth of a second of a run, "-" for silence.</summary>
    private static string Listen(TestGame game, float seconds)
    {
        var heard = new List<string>();
        for (int tenth = 0; tenth < seconds * 10; tenth++)
        {
            // Three frames lead to the middle of the first tenth, and six more to the middle of
            // each following one, which keeps the samples away from the borders between clips.
            game.Step(tenth == 0 ? 3 : 6);
            // Several clips at once would also show as "-", so an overlap breaks the expected
            // pattern.
            heard.Add(game.Heard() is [var clip] ? clip : "-");
        }

        return string.Concat(heard);
    }

    [GameTheory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    public void Pauses_are_read_with_a_decimal_point_in_any_locale_and_fall_between_the_clips(string culture)
    {
        using var game = new TestGame(App).Start();
        var before = CultureInfo.CurrentCulture;
        // The German and Russian cultures write a decimal comma, so parsing by the current culture
        // would misread "0.5".
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var request = AudioControllerBase.Play(["a", "||0.5", "missing", "b", "||1", "||0.5"]);
            // There is no pause before "a", 0.5 before "b", and the two closing pauses add up to
            // 1.5. The missing clip drops out without taking the pause in front of it along.
            Assert.Equal([0, 0.5f, 1.5f], request.intervals);

            int completions = 0;
            var sound = request.OnComplete(() => completions++).Start();
            Assert.True(sound.IsSequence());
            Assert.Equal("aaaaaaaaaa-----bbbbb---------------", Listen(game, 3.5f));
            // The last sample lies inside the closing pause, which belongs to the sequence, so
            // completion has to wait for its end.
            Assert.Equal((0, true), (completions, sound.IsPlaying()));

            game.Run(0.6f);
            Assert.Equal((1, false), (completions, sound.IsPlaying()));
            game.Run(1);
            Assert.Equal(1, completions);
        }
        finally
        {
            // Restored even when an assertion fails, so that the culture doesn't leak into other
            // tests.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Contains(game.Errors, line => line.Contains("Sound [missing] not found!", StringComparison.Ordinal));
    }

    [GameFact]
    public void Repeats_set_while_a_sequence_plays_replay_it_and_its_time_left_stays_one_pass()
    {
        using var game = new TestGame(App).Start();
        var sound = AudioControllerBase.Play([Sounds.Named("a"), Sounds.Named("b")]).AllowDuplicate(true).Intervals([0, 0]).Start();
        game.Run(0.2f);
        // The number counts passes in total, including the one under way: the pattern shows the
        // rest of the first pass and one more.
        sound.Loops(2);
        float onePass = sound.TimeLeft();

        Assert.Equal("aaaaaaaabbbbbaaaaaaaaaabbbbb-", Listen(game, 2.9f)[..29]);
        // Both clips make 1.5 seconds, and the expected value adds 0.1 and two frames. Neither the
        // 0.2 seconds already played nor the second pass changes it.
        Assert.Equal(0.1f + 1 + 0.5f + (2 * Time.Step), onePass, 4);
        Assert.False(sound.IsPlaying());
    }

    [GameFact]
    public void One_clip_with_a_pause_is_a_sequence_that_waits_first()
    {
        using var game = new TestGame(App).Start();
        bool done = false;
        var sound = AudioControllerBase.Play([Sounds.Named("b")]).Intervals([2]).OnComplete(() => done = true).Start();

        Assert.True(sound.IsSequence());
        // The pause of 2 seconds comes before the clip, giving twenty silent tenths and then five
        // with "b".
        Assert.Equal("--------------------bbbbb", Listen(game, 2.5f));
        game.Step(6);
        Assert.True(done);
    }

    [GameFact]
    public void An_endless_sequence_repeats_its_first_pause_every_time_until_stopped()
    {
        using var game = new TestGame(App).Start();
        var sound = AudioControllerBase.Play(["||0.5", "b"]).Loop(true).Start();

        // Each pass takes one second, half pause and half clip, so three passes fill the three
        // seconds.
        Assert.Equal("-----bbbbb-----bbbbb-----bbbbb", Listen(game, 3));
        sound.Stop();
        game.Step();
        Assert.Empty(game.Heard());
        Assert.False(sound.IsPlaying());
    }

    [GameFact]
    public void A_looping_clip_plays_single_and_refuses_repetitions_later()
    {
        using var game = new TestGame(App).Start();
        bool done = false;
        var sound = AudioControllerBase.Play(["b"]).Loop(true).OnComplete(() => done = true).Start();
        game.Run(2.2f);
        Assert.False(sound.IsSequence());
        Assert.Equal((true, false), (sound.IsPlaying(), done));

        // The count is refused with an error, but the endless loop ends too: the pass under way
        // finishes and the sound completes.
        sound.Loops(3);
        Assert.Contains(game.Errors, line => line.Contains("Set repetitions not supported", StringComparison.Ordinal));
        game.Run(0.5f);
        Assert.Equal((false, true), (sound.IsPlaying(), done));
    }

    [GameFact]
    public void A_start_offset_wraps_round_the_clip()
    {
        using var game = new TestGame(Sounds.App(("three", 3))).Start();
        var request = AudioControllerBase.Play(["three"]);
        request.start_time = 7.5f;
        var sound = request.Start();

        // The offset 7.5 holds two whole clips of 3 seconds, leaving 1.5, and the same 1.5 is what
        // remains to be played.
        Assert.Equal(1.5f, sound.Stream!.Source!.Time);
        Assert.Equal(1.5f, sound.TimeLeft());
    }
}
