/*
 * Builds a Recipe line by line in a single pass. ReadLine sends lines that begin with a space to
 * ReadNotes and the others to ReadStatement, which sets a value of the recipe, opens a phrase or
 * adds a part. The notes that follow go to whichever of these was opened last, so the order of
 * lines matters. Helpers report mistakes as FormatException without a position, and Parse adds it.
 */
using System.Globalization;

namespace Tumbolino.ContentBuilder.Sound;

/// <summary>Reads the text of a recipe: statements at the margin, notes on the indented lines below them.</summary>
internal sealed partial class RecipeParser
{
    private readonly Recipe recipe = new();
    /// <summary>
    /// Phrases are kept as plain words and read anew at each use, so they take on the step and
    /// instrument of the part that plays them.
    /// </summary>
    private readonly Dictionary<string, List<string>> phrases = [];
    /// <summary>
    /// The same list that the dictionary holds, so adding words here extends the stored phrase;
    /// null sends notes to the last part.
    /// </summary>
    private List<string>? openPhrase;

    public static Recipe Parse(IReadOnlyList<string> lines, string fileName)
    {
        var parser = new RecipeParser();
        for (var i = 0; i < lines.Count; i++)
        {
            try
            {
                parser.ReadLine(lines[i]);
            }
            catch (FormatException mistake)
            {
                throw new FormatException($"{fileName}({i + 1}): {mistake.Message}", mistake);
            }
        }

        // Mixer takes the maximum over its notes, which would throw on an empty list.
        return parser.recipe.Parts.Any(part => part.Notes.Count > 0)
            ? parser.recipe
            : throw new FormatException($"{fileName}: the recipe has no notes");
    }

    private void ReadLine(string line)
    {
        // Only a word that starts with the sign opens a comment: inside a word it is a sharp.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#').ToArray();
        if (words.Length == 0)
            return;

        if (line[0] == ' ')
            ReadNotes(words);
        else if (words.Length < 2)
            throw new FormatException($"'{words[0]}' needs a value");
        else
            ReadStatement(words[0], words[1], words[2..]);
    }

    private void ReadStatement(string keyword, string value, string[] rest)
    {
        // Any statement ends the phrase before it; only the phrase case opens one again.
        openPhrase = null;
        // Bar, swing and the length check against the loop apply as notes are read, so those
        // statements must stand above the notes they govern. Tempo, room and loudness are used
        // only when the recipe is mixed.
        switch (keyword)
        {
            case "tempo": recipe.Tempo = Number(value); break;
            case "bar": recipe.Bar = Number(value); break;
            case "swing": recipe.Swing = Number(value); break;
            case "loop": recipe.Loop = Number(value); break;
            case "room": recipe.Room = (float)Number(value); break;
            case "loudness": recipe.Loudness = Number(value); break;
            case "phrase": phrases[value] = openPhrase = [.. rest]; break;
            case "part": recipe.Parts.Add(ReadPart(value, rest)); break;
            default: throw new FormatException($"unknown statement '{keyword}'");
        }
    }

    private static Part ReadPart(string instrument, string[] options)
    {
        var part = new Part(Instruments.Find(instrument));
        foreach (var option in options)
        {
            if (option.Split('=') is not [var name, var value])
                throw new FormatException($"'{option}' is not of the form name=value");

            switch (name)
            {
                case "level": part.Level = (float)Number(value); break;
                case "step": part.Step = Number(value); break;
                // Bar lines still count from beat 0: with at=2 and 4 beats a bar, the first bar
                // line fits after two beats.
                case "at": part.Cursor = Number(value); break;
                case "transpose": part.Transpose = Number(value); break;
                case "strum": part.Strum = Number(value); break;
                case "scatter": part.Scatter = (int)Number(value); break;
                case "spread": part.Spread = Number(value); break;
                default: part.Instrument = Adjust(part.Instrument, name, value); break;
            }
        }

        return part;
    }

    /// <summary>
    /// Returns a changed copy, so decay=0.5 on one part leaves the shared instrument as it was for
    /// the others.
    /// </summary>
    private static Instrument Adjust(Instrument instrument, string name, string value) => name switch
    {
        "attack" => instrument with { Attack = Number(value) },
        "decay" => instrument with { Decay = Number(value) },
        "release" => instrument with { Release = Number(value) },
        "focus" => instrument with { Focus = Number(value) },
        "vibrato" => instrument with { Vibrato = ReadWobble(value) },
        "tremolo" => instrument with { Tremolo = ReadWobble(value) },
        "formants" => instrument with { Formants = [.. value.Split(',').Select(text => new Contour(text))] },
        _ => throw new FormatException($"unknown option '{name}'"),
    };

    private static Wobble ReadWobble(string text) => text.Split(',') is [var rate, var depth]
        ? new Wobble(Number(rate), Number(depth))
        : throw new FormatException($"'{text}' is not of the form rate,depth");

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on every machine.
    /// </summary>
    private static double Number(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"'{text}' is not a number");
}
