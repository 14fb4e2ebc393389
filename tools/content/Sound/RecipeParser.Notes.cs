/*
 * Turns the words of indented lines into timed notes. ReadNotes stores them unread while a phrase
 * is open, and otherwise hands them to ReadWord for the latest part. ReadWord calls itself to
 * unroll repeats and phrases until a rest, hold or chord reaches Advance, which moves the part's
 * cursor. Words must therefore be read in order.
 */
namespace Tumbolino.ContentBuilder.Sound;

internal sealed partial class RecipeParser
{
    private const float SoftNoteLevel = 0.55f;
    private const double BeatTolerance = 1e-3;

    /// <summary>How many notes the last word started: a hold lengthens them all.</summary>
    private int soundingNotes;

    private void ReadNotes(string[] words)
    {
        if (openPhrase != null)
            openPhrase.AddRange(words);
        else if (recipe.Parts.Count > 0)
            Array.ForEach(words, word => ReadWord(recipe.Parts[^1], word));
        else
            throw new FormatException("notes belong to a part or a phrase");
    }

    private void ReadWord(Part part, string word)
    {
        if (word.Split('*') is [var repeated, var times])
        {
            for (var i = 0; i < Number(times); i++)
                ReadWord(part, repeated);
        }
        else if (word[0] == '@')
        {
            if (!phrases.TryGetValue(word[1..], out var phrase))
                throw new FormatException($"unknown phrase '{word}'");
            phrase.ForEach(inner => ReadWord(part, inner));
        }
        else if (word == "|")
        {
            // The remainder is the signed distance to the nearest bar line, so with 4 beats a bar
            // both 3.9999 and 4.0001 pass.
            if (Math.Abs(Math.IEEERemainder(part.Cursor, recipe.Bar)) > BeatTolerance)
                throw new FormatException(FormattableString.Invariant($"a bar line on beat {part.Cursor}"));
        }
        else if (word.Split(':') is [var sound, var steps])
        {
            Advance(part, sound, part.Step * Number(steps));
        }
        else
        {
            Advance(part, word, part.Step);
        }
    }

    private void Advance(Part part, string sound, double beats)
    {
        if (sound == ".")
            soundingNotes = 0;
        else if (sound == "~")
            Hold(part.Notes, beats);
        else
            Strike(part, sound, beats);

        part.Cursor += beats;
        if (recipe.Loop > 0 && part.Cursor > recipe.Loop + BeatTolerance)
            throw new FormatException("the part is longer than the loop");
    }

    private void Hold(List<Note> notes, double beats)
    {
        // After a rest the count is 0, so a hold only moves the cursor. The count outlives a part;
        // Max keeps the index valid when a new part has fewer notes.
        for (var i = Math.Max(0, notes.Count - soundingNotes); i < notes.Count; i++)
            notes[i] = notes[i] with { Length = notes[i].Length + beats };
    }

    private void Strike(Part part, string chord, double beats)
    {
        var level = chord.EndsWith('?') ? SoftNoteLevel : 1;
        var pitches = chord.TrimEnd('?').Split('+');
        // Swing moves only the note's start: with 0.1, a note on beat 2.5 starts at 2.6, while its
        // length and the cursor stay as written.
        var isOffBeat = Math.Abs(part.Cursor % 1 - 0.5) < BeatTolerance;
        var start = part.Cursor + (isOffBeat ? recipe.Swing : 0);

        for (var i = 0; i < pitches.Length; i++)
        {
            var pitch = pitches[i] == "x" ? part.Instrument.Hit : new Contour(pitches[i]);
            part.Notes.Add(new Note(start + i * part.Strum, beats, pitch, level));
        }

        soundingNotes = pitches.Length;
    }
}
