/*
 * Parses recipe text line by line into a Recipe. Read strips comments, has Words split the line,
 * and then either opens or closes a platform or hands the words to Cell, which makes a RecipeThing
 * of each name through Thing. The platform being open is the only state carried from line to line.
 * The first fault ends the reading with a RecipeException; whether a name exists is not checked
 * here but when LevelWorkshop builds the recipe.
 */
namespace Tumbolino.LevelWriter;

/// <summary>
/// Reads the text of a recipe. A line is a cell: a piece, then what stands in its slots from left to right ("-" for an
/// empty slot), then after "|" the cell's decorations. Arguments follow a name in brackets, an offset after "@":
/// <c>hole(3, 6:0)  star - checkpoint  | pine(1:0)</c>. Lines between "platform X Y" and "end" are a platform's cells.
/// "#" starts a comment, and "&gt;" the cell's jump plan, which is for the tests' rider and stays out of the level.
/// </summary>
public static class RecipeReader
{
    public const string EmptySlot = "-";
    private const char DecorationMark = '|';
    private const char CommentMark = '#';
    private const char PlanMark = '>';
    private const char OffsetMark = '@';

    public static Recipe Read(string text, string file, string location, string level)
    {
        var (ground, platforms) = (new List<RecipeCell>(), new List<RecipePlatform>());
        RecipePlatform? platform = null;
        // Line endings are unified first and blank or comment lines still count, so the numbers in
        // messages are those an editor shows.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            // The earlier of the two marks cuts the line, even inside brackets: "hole(#3)" becomes
            // "hole(" and fails as unmatched.
            var comment = line.IndexOfAny([CommentMark, PlanMark]);
            var words = Words(comment < 0 ? line : line[..comment], file, number);
            if (words.Count == 0)
                continue;
            // The keywords must be the whole first word, so "platform-left" is an ordinary piece.
            switch (words[0])
            {
                case "platform":
                    if (platform is not null)
                        throw new RecipeException(file, number, $"a platform inside the platform of line {platform.Line}; close that one with \"end\"");
                    platform = new RecipePlatform(number, PlatformPosition(words, file, number), []);
                    break;
                case "end":
                    if (platform is null)
                        throw new RecipeException(file, number, "\"end\" without a platform");
                    // Both this fault and a missing "end" are reported at the line that opened the
                    // platform.
                    if (platform.Cells.Count == 0)
                        throw new RecipeException(file, platform.Line, "a platform without cells");
                    // Platforms cannot nest, so they are added in file order; LevelWorkshop uses
                    // their place in this list as the platform's index.
                    platforms.Add(platform);
                    platform = null;
                    break;
                default:
                    (platform?.Cells ?? ground).Add(Cell(words, file, number));
                    break;
            }
        }
        if (platform is not null)
            throw new RecipeException(file, platform.Line, "the platform is not closed with \"end\"");
        return new Recipe(location, level, ground, platforms);
    }

    /// <summary>
    /// Needs at least one word, which Read ensures by skipping empty lines.
    /// </summary>
    private static RecipeCell Cell(List<string> words, string file, int line)
    {
        if (words[0] == DecorationMark.ToString())
            throw new RecipeException(file, line, "a cell begins with its piece");
        var piece = Thing(words[0], file, line);
        var (slots, decorations) = (new List<RecipeThing?>(), new List<RecipeThing>());
        var inDecorations = false;
        foreach (var word in words.Skip(1))
        {
            // The first mark switches to decorations for the rest of the line; a second one throws
            // from within the assignment.
            if (word == DecorationMark.ToString())
                inDecorations = inDecorations ? throw new RecipeException(file, line, "a second \"|\"") : true;
            else if (inDecorations)
                decorations.Add(Thing(word, file, line));
            else
                slots.Add(word == EmptySlot ? null : Thing(word, file, line));
        }
        return new RecipeCell(line, piece, slots, decorations);
    }

    /// <summary>name, name(a, b), name@x:y or name(a, b)@x:y.</summary>
    private static RecipeThing Thing(string word, string file, int line)
    {
        var (open, at) = (word.IndexOf('('), word.LastIndexOf(OffsetMark));
        var nameEnd = open >= 0 ? open : at >= 0 ? at : word.Length;
        var name = word[..nameEnd];
        if (name.Length == 0)
            throw new RecipeException(file, line, $"\"{word}\" names nothing");

        // Stays null for "hole", while "hole()" gives an empty array.
        string[]? args = null;
        var rest = word[nameEnd..];
        if (open >= 0)
        {
            var close = word.LastIndexOf(')');
            // Nothing may stand between the closing bracket and the offset or the word's end:
            // "hole(3)x" and "hole(3)x@1:0" are both refused.
            if (close < open || (at > close ? word[(close + 1)..at] : word[(close + 1)..]).Length > 0)
                throw new RecipeException(file, line, $"the brackets of \"{word}\" do not close");
            var inside = word[(open + 1)..close].Trim();
            args = inside.Length == 0 ? [] : Array.ConvertAll(inside.Split(','), arg => arg.Trim());
            // An "@" before the closing bracket is part of an argument and starts no offset.
            rest = at > close ? word[at..] : "";
        }
        var offset = Vector2.Zero;
        // The slice drops the "@"; without an offset rest is empty and the zero vector stands.
        if (rest.Length > 0 && !TryVector(rest[1..], out offset))
            throw new RecipeException(file, line, $"the offset of \"{word}\" is not x:y");
        return new RecipeThing(name, args, offset);
    }

    private static Vector2 PlatformPosition(List<string> words, string file, int line)
    {
        if (words.Count == 3 && Invariant.TryParse(words[1], out float x) && Invariant.TryParse(words[2], out float y))
            return new Vector2(x, y);
        throw new RecipeException(file, line, "a platform is \"platform X Y\", its place under the platforms");
    }

    private static bool TryVector(string text, out Vector2 vector)
    {
        vector = Vector2.Zero;
        var colon = text.IndexOf(':');
        // Refuses a missing colon (-1) as well as an empty x (0), as in ":3".
        if (colon <= 0 || !Invariant.TryParse(text.AsSpan(0, colon), out float x) || !Invariant.TryParse(text.AsSpan(colon + 1), out float y))
            return false;
        vector = new Vector2(x, y);
        return true;
    }

    // Words are parted by blanks outside brackets, so that "spring(0:0, 1)" stays one word; "|" is a word of its own.
    private static List<string> Words(string line, string file, int number)
    {
        // The depth starts at zero on each line, so brackets cannot span lines.
        var (words, word, depth) = (new List<string>(), new System.Text.StringBuilder(), 0);
        void Flush()
        {
            // Several blanks in a row flush an empty builder, which must not become a word.
            if (word.Length > 0)
                words.Add(word.ToString());
            word.Clear();
        }
        foreach (var character in line)
        {
            depth += character == '(' ? 1 : character == ')' ? -1 : 0;
            // Checked at each character, so ")(" fails although its counts balance, and so do
            // nested brackets.
            if (depth < 0 || depth > 1)
                throw new RecipeException(file, number, "the brackets do not match");
            if (depth == 0 && char.IsWhiteSpace(character))
                Flush();
            else if (depth == 0 && character == DecorationMark)
            {
                // The word before the mark goes in first: "hole|pine" gives "hole", "|", "pine"
                // even without blanks.
                Flush();
                words.Add(DecorationMark.ToString());
            }
            else
                word.Append(character);
        }
        if (depth != 0)
            throw new RecipeException(file, number, "the brackets do not match");
        // The last word has no blank after it to flush it.
        Flush();
        return words;
    }
}
