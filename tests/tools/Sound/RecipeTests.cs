/*
 * Feeds short recipe texts to the parser and checks the notes' timing and pitch, the rendered
 * samples, and the messages for faulty input.
 */
using Tumbolino.ContentBuilder.Sound;

namespace Tumbolino.Tools.Tests;

public class RecipeTests
{
    private static Recipe Parse(string text) => RecipeParser.Parse(text.Split('\n'), "tune.sound");

    [Fact]
    public void Phrases_holds_rests_and_chords_fall_on_their_beats()
    {
        var notes = Parse("phrase p A4 ~ . C#5+880? # a comment\npart sine step=0.5\n  @p*2 | A3:4").Parts[0].Notes;

        // With half-beat steps, A4 and its hold last one beat, the rest fills 1 to 1.5, and the
        // chord becomes two notes at 1.5. The phrase is thus two beats long, so its repeat starts
        // at 2 and A3:4 lasts four steps from beat 4.
        Assert.Equal(
            [(0, 1, 440), (1.5, 0.5, 554), (1.5, 0.5, 880), (2, 1, 440), (3.5, 0.5, 554), (3.5, 0.5, 880), (4, 2, 220)],
            notes.Select(note => (note.Start, note.Length, (int)Math.Round(note.Pitch.At(0)))));
    }

    [Fact]
    public void A_note_sounds_at_its_pitch_and_for_its_time()
    {
        var samples = Mixer.Render(Parse("tempo 120\npart sine transpose=12\n  A4:2"));

        // Counts upward zero crossings in the first second, one per cycle. A4 raised by 12
        // semitones is 880 Hz.
        var cycles = Enumerable.Range(1, SoundCompiler.SampleRate).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(cycles, 879, 881);
        Assert.InRange((double)samples.Length / SoundCompiler.SampleRate, 1, 1.1);
    }

    [Theory]
    [InlineData("part kazoo", "tune.sound(1): unknown instrument 'kazoo'")]
    [InlineData("part sine\n  C4 H4", "tune.sound(2): 'H4' is neither a note nor a frequency")]
    [InlineData("part sine\n  C4 D4 E4 |", "tune.sound(2): a bar line on beat 3")]
    [InlineData("loop 2\npart sine\n  C4*3", "tune.sound(3): the part is longer than the loop")]
    [InlineData("tempo 90", "tune.sound: the recipe has no notes")]
    public void A_mistake_is_reported_with_its_line(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Parse(text)).Message);
}
