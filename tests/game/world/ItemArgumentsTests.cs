/*
 * Checks how the argument types of level items are read from string arrays and written back. Each
 * Read except the one of GroundItemArgs also takes a template, which supplies values for arguments
 * that are missing. An argument that is present but unreadable gives zero instead of the
 * template's value, and skirts are raised to at least 100. A TestGame is started only where the
 * logged warnings are checked.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class ItemArgumentsTests
{
    /// <summary>
    /// The values differ from those in the test data, so a result shows whether it came from the
    /// template or from the arguments.
    /// </summary>
    private static readonly GroundItemHoleArgs HoleTemplate = new(5, new Vector2(8, 1), 120);
    private static readonly FlexibleDecorationArgs FlexibleTemplate = new(1, 0, 0.75f);

    /// <summary>
    /// A missing, short or unreadable size gives 100, a larger one is kept with its fraction, and
    /// further arguments are ignored.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 100f)]
    [InlineData(new[] { "50" }, 100f)]
    [InlineData(new[] { "150" }, 150f)]
    [InlineData(new[] { "abc" }, 100f)]
    [InlineData(new[] { "250.5", "ignored" }, 250.5f)]
    public void A_ground_skirt_is_never_shorter_than_100(string[] args, float skirt)
    {
        Assert.Equal(skirt, GroundItemArgs.Read(args).SkirtSize);
        Assert.Equal(100, GroundItemArgs.Read(null).SkirtSize);
    }

    /// <summary>
    /// One argument is too few, so the first row keeps the whole template, even its 5 slots. Two
    /// arguments replace slots and offset, and a third the skirt, where 40 is raised to 100. In the
    /// last row "x" and "bad" give zeros, not the template's 5 and (8, 1).
    /// </summary>
    [Theory]
    [InlineData(new[] { "3" }, 5, 8f, 1f, 120f)]
    [InlineData(new[] { "3", "6:-0.5" }, 3, 6f, -0.5f, 120f)]
    [InlineData(new[] { "3", "6:-0.5", "40" }, 3, 6f, -0.5f, 100f)]
    [InlineData(new[] { "x", "bad", "300" }, 0, 0f, 0f, 300f)]
    public void A_hole_reads_what_its_arguments_hold_over_the_template(string[] args, int slots, float x, float y, float skirt) =>
        Assert.Equal(new GroundItemHoleArgs(slots, new Vector2(x, y), skirt), GroundItemHoleArgs.Read(args, HoleTemplate, "hole"));

    [GameFact]
    public void A_hole_without_arguments_is_two_slots_wide_and_says_so()
    {
        using var game = new TestGame().Start();

        // Without arguments only the skirt of 120 comes from the template; slots and offset become
        // 2 and (2, 0), and the warning names the item.
        Assert.Equal(new GroundItemHoleArgs(2, new Vector2(2, 0), 120), GroundItemHoleArgs.Read(null, HoleTemplate, "Hole3"));
        Assert.Contains("WARNING: Wrong args (Hole3)", game.Messages);
    }

    [Fact]
    public void Movable_skinned_and_spring_items_keep_the_template_for_what_is_missing()
    {
        var offset = new Vector2(9, 9);

        Assert.Equal(new Vector2(1.5f, -2), SlotItemMovableArgs.Read(["1.5:-2"], new(offset)).BodyOffset);
        Assert.Equal(offset, SlotItemMovableArgs.Read([], new(offset)).BodyOffset);
        Assert.Equal(offset, SlotItemMovableArgs.Read(null, new(offset)).BodyOffset);

        Assert.Equal(new(new Vector2(1.5f, -2), 7), SlotItemMovableSkinnedArgs.Read(["1.5:-2"], new(offset, 7)));
        Assert.Equal(new(new Vector2(1.5f, -2), 3), SlotItemMovableSkinnedArgs.Read(["1.5:-2", "3"], new(offset, 7)));
        Assert.Equal(new(offset, 7), SlotItemMovableSkinnedArgs.Read(null, new(offset, 7)));

        Assert.Equal(new(new Vector2(4, 1), -1), SlotItemSpringArgs.Read(["4:1"], new(offset, -1)));
        Assert.Equal(new(new Vector2(4, 1), 2), SlotItemSpringArgs.Read(["4:1", "2"], new(offset, -1)));
        // Text that is there but holds no number gives zero; the template's (9, 9) and -1 are for
        // absent arguments only.
        Assert.Equal(new(Vector2.Zero, 0), SlotItemSpringArgs.Read(["none", "none"], new(offset, -1)));
    }

    [GameFact]
    public void A_flexible_decoration_needs_two_arguments_and_keeps_the_scale_without_a_third()
    {
        using var game = new TestGame().Start();

        Assert.Null(FlexibleDecorationArgs.Read(["3"], FlexibleTemplate, "Rail"));
        Assert.Null(FlexibleDecorationArgs.Read(null, FlexibleTemplate, "Rail"));
        // One warning for each of the two refused calls, the null array included.
        Assert.Equal(2, game.Messages.Count(message => message == "WARNING: Not enough arguments (Rail)"));
        Assert.Equal(new FlexibleDecorationArgs(3, 0.5f, 0.75f), FlexibleDecorationArgs.Read(["3", "0.5"], FlexibleTemplate, "Rail"));
        // A negative second argument is taken as it stands.
        Assert.Equal(new FlexibleDecorationArgs(4, -1, 2), FlexibleDecorationArgs.Read(["4", "-1", "2"], FlexibleTemplate, "Rail"));
    }

    [Fact]
    public void What_the_writer_writes_the_reader_reads()
    {
        var hole = new GroundItemHoleArgs(3, new Vector2(6.25f, -0.5f), 140.5f);
        var skinned = new SlotItemMovableSkinnedArgs(new Vector2(0.1f, 0.2f), 2);
        var spring = new SlotItemSpringArgs(new Vector2(-3, 4.5f), 1);
        var flexible = new FlexibleDecorationArgs(5, 0.3f, 1.25f);

        // Vectors are joined with a colon and decimals use a point, the same form that Read
        // expects.
        Assert.Equal(["3", "6.25:-0.5", "140.5"], hole.Write());
        Assert.Equal(hole, GroundItemHoleArgs.Read(hole.Write(), HoleTemplate, "hole"));
        // The default template is all zeros, so a value lost in writing would come back as 0 and
        // not match.
        Assert.Equal(skinned, SlotItemMovableSkinnedArgs.Read(skinned.Write(), default));
        Assert.Equal(spring, SlotItemSpringArgs.Read(spring.Write(), default));
        Assert.Equal(flexible, FlexibleDecorationArgs.Read(flexible.Write(), FlexibleTemplate, "rail"));
        Assert.Equal(new Vector2(1, 2), DecorationItemStaticArgs.Read(new DecorationItemStaticArgs(new(1, 2)).Write(), default).Offset);
        Assert.Equal(["150"], new GroundItemArgs(150).Write(hasSkirt: true));
        // Without a skirt the 150 is not stored, and reading the empty array gives 100.
        Assert.Empty(new GroundItemArgs(150).Write(hasSkirt: false));
    }
}
