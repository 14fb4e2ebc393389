/*
 * Turns the names of a recipe line into the block and item indices of the game's templates. Block
 * looks up the piece first, because the piece found decides which slot menu the line's other
 * things are sought in; decorations depend on the cell template alone. Lookups return the first
 * match in template order, and a name without one ends in a RecipeException listing the names that
 * would have matched.
 */
using Custom;

namespace Tumbolino.LevelWriter;

public sealed partial class LevelWorkshop
{
    /// <summary>The cell record of a recipe line, its names looked up in the templates of the cell.</summary>
    private static LevelBlock Block(RecipeCell cell, GroundCell template, string file)
    {
        var (block, item) = Piece(cell, template, file);
        var slotTemplate = SlotTemplate(template.AvailableBlocks[block].Items[item]);
        var slots = new CellSlot[cell.Slots.Count];
        // The array is as long as the line's list of slots, not the piece's; Checked compares the
        // two counts once the cell is built.
        for (var k = 0; k < slots.Length; k++)
        {
            if (cell.Slots[k] is not { } thing)
            {
                // An empty slot still takes its place: in "hole star - checkpoint" the checkpoint
                // keeps index 2.
                slots[k] = new CellSlot(-1, -1, 0, 0, null);
                continue;
            }
            var (group, member) = SlotItem(thing, slotTemplate, cell.Line, file);
            slots[k] = new CellSlot(group, member, thing.Offset.X, thing.Offset.Y, thing.Args);
        }
        var decorations = cell.Decorations.ConvertAll(thing => Decoration(thing, template, cell.Line, file));
        return new LevelBlock(new LevelCell(cell.Piece.Args, block, item), slots, [.. decorations]);
    }

    private static (int Block, int Item) Piece(RecipeCell cell, GroundCell template, string file)
    {
        var known = new List<string>();
        var blocks = template.GetAvailableBlocks();
        for (var b = 0; b < blocks.Length; b++)
        {
            var pieces = template.GetAvailableItems(b);
            for (var i = 0; i < pieces.Length; i++)
            {
                if (Matches(cell.Piece.Name, pieces[i]))
                    return (b, i);
                // Used only when the search fails, and by then it holds the name of every piece.
                known.Add(Word(pieces[i]));
            }
        }
        throw Unknown("piece", cell.Piece.Name, known, cell.Line, file);
    }

    // Any item that the slot can hold, by its own name or as group/item, as the slot's menu lists them.
    private static (int Group, int Item) SlotItem(RecipeThing thing, SlotBlock? slot, int line, string file)
    {
        // Without a slot template the menu is empty, so any name is refused.
        var menu = slot?.GetMenuItems() ?? [];
        foreach (var entry in menu)
        {
            // For "animals/red bird" this is "red bird"; without a slash IndexOf gives -1, so the
            // range starts at 0 and keeps the whole text. Entries with a negative group are
            // skipped here and in the message.
            var name = entry.Menu_text[(entry.Menu_text.IndexOf('/') + 1)..];
            if (entry.group_index >= 0 && (Matches(thing.Name, entry.Menu_text) || Matches(thing.Name, name)))
                return (entry.group_index, entry.item_index);
        }
        throw Unknown("item", thing.Name, [.. menu.Where(entry => entry.group_index >= 0).Select(entry => Word(entry.Menu_text))], line, file);
    }

    private static DecorationCell Decoration(RecipeThing thing, GroundCell template, int line, string file)
    {
        var known = new List<string>();
        var blocks = template.GetAvailableDecorBlock();
        for (var b = 0; b < blocks.Length; b++)
        {
            var items = template.GetAvailableDecorItem(b);
            for (var i = 0; i < items.Length; i++)
            {
                if (Matches(thing.Name, items[i]))
                    return new DecorationCell(b, i, thing.Args);
                known.Add(Word(items[i]));
            }
        }
        throw Unknown("decoration", thing.Name, known, line, file);
    }

    /// <summary>
    /// One template serves all the slots of a piece: its first slot, or SlotPrefab if there is no
    /// slot or the first is null.
    /// </summary>
    private static SlotBlock? SlotTemplate(GroundItem piece) => piece.Slots is [{ } first, ..] ? first : piece.SlotPrefab;

    /// <summary>
    /// Returns the exception instead of throwing it, so that the callers' throw ends their path
    /// without a dummy return value.
    /// </summary>
    private static RecipeException Unknown(string what, string name, IEnumerable<string> known, int line, string file) =>
        new(file, line, $"no {what} is called \"{name}\"; there are {string.Join(", ", known.Distinct())}");

    // Names are matched without regard to case, a hyphen standing for a blank: "platform-left" for "platform left".
    private static bool Matches(string word, string name) => string.Equals(word, Word(name), StringComparison.OrdinalIgnoreCase);

    private static string Word(string name) => name.Replace(' ', '-');
}
