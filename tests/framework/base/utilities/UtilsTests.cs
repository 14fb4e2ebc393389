/*
 * Checks the general helpers: logging of caught exceptions, time stamps and the user id kept in
 * preferences, digests, enum names and array copies. Tests marked GameFact or GameTheory build a
 * TestGame for the engine services they use, while those marked Fact or Theory run without one.
 * Where a value has to reach the disk through a later frame, the game is started and stepped
 * before the file is read.
 */
using Qor;
using static Languages;

namespace Tumbolino.Framework.Tests;

public class UtilsTests
{
    private const string Stamp = "stamp";

    [GameFact]
    public void A_caught_exception_is_logged_with_its_prefix_type_and_message_and_a_closing_line()
    {
        using var game = new TestGame { ExpectsExceptions = true };
        // Thrown and not just created, because an exception gets its stack trace from the throw.
        try
        {
            throw new InvalidOperationException("M");
        }
        catch (Exception e)
        {
            Utils.LogException(e, "P");
        }

        string logged = Assert.Single(game.Errors);
        // The stack between the two ends depends on the build, so just the beginning and the
        // closing line are compared.
        Assert.StartsWith("Qor.CatchedException: P InvalidOperationException - M\n", logged, StringComparison.Ordinal);
        Assert.EndsWith("\n^^^", logged, StringComparison.Ordinal);
    }

    [GameFact]
    public void A_caught_exception_drops_unknown_locations_from_its_stack_and_keeps_its_source()
    {
        // The bracketed location goes together with the space before it, while the frame's name
        // stays; ^^^ is added as the last line.
        var caught = new CatchedException("P", new Traced("at A.B() (at <00000000000000000000000000000000>:0)\nat C.D()") { Source = "S" });

        Assert.Equal("at A.B()\nat C.D()\n^^^", caught.StackTrace);
        Assert.Equal(("S", "P Traced - M"), (caught.Source, caught.Message));
    }

    /// <summary>
    /// There is no assertion: the test passes if the call returns, so a failure inside the logging
    /// itself must be swallowed.
    /// </summary>
    [Fact]
    public void Logging_an_exception_never_throws_even_without_an_engine()
    {
        Utils.LogException(new InvalidOperationException("M"), "P");
    }

    [GameFact]
    public void A_time_stamp_has_passed_once_the_span_is_over_and_an_unreadable_one_gives_the_default()
    {
        using var game = new TestGame().Start();
        Utils.SetCurrentTimeToPref(Stamp);
        // The stamp is stored as the 64-bit binary form of the time, written as invariant text.
        Assert.Equal(Invariant.Text(Time.WallNow.ToBinary()), Preferences.GetString(Stamp));
        Assert.False(Utils.HasTimePassed(Stamp, 1));

        // Moves the test host's clock instead of waiting. With 2 days gone a span of 1 is over,
        // but one of 3 days is not.
        game.Host.StartTime += TimeSpan.FromDays(2);
        Assert.True(Utils.HasTimePassed(Stamp, 1));
        Assert.False(Utils.HasTimePassed(Stamp, TimeSpan.FromDays(3)));

        game.Step();
        Assert.Contains(Stamp, File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)));
    }

    /// <summary>
    /// The long number does parse as a 64-bit value but holds more ticks than a DateTime can, so
    /// the conversion has to be guarded as well as the parsing.
    /// </summary>
    [GameTheory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("9223372036854775807")]
    [InlineData(null)]
    public void An_unreadable_time_stamp_gives_the_default(string? stored)
    {
        using var game = new TestGame().Start();
        // Null stands for a stamp that was never stored, which is a different case from an empty
        // one.
        if (stored != null)
            Preferences.SetString(Stamp, stored);

        // The default is true when left out, so an unreadable stamp counts as passed.
        Assert.True(Utils.HasTimePassed(Stamp, 1));
        Assert.False(Utils.HasTimePassed(Stamp, 1, defaultValue: false));
    }

    [GameFact]
    public void The_user_id_is_made_once_and_saved_in_the_next_frame()
    {
        using var game = new TestGame().Start();
        string id = Utils.GetUID();

        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, Utils.GetUID());
        Assert.Equal(id, Preferences.GetString("UID"));
        game.Step();
        Assert.Contains(id, File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)));
    }

    /// <summary>
    /// This other Utils class saves within the call, so the file is read without stepping a frame.
    /// </summary>
    [GameFact]
    public void The_game_modules_user_id_is_written_at_once()
    {
        using var game = new TestGame().Start();
        string id = Qor_Pendra.Utils.GetUID();

        Assert.Contains(id, File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)));
    }

    /// <summary>
    /// The Cyrillic text pins down the encoding, since other encodings give other bytes and so
    /// another digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("Привет, мир", "464899b4b50fc966ad2753ca039e7378")]
    public void A_digest_is_the_md5_of_the_utf8_bytes_in_lower_case(string text, string digest) =>
        Assert.Equal(digest, Utils.Md5Sum(text));

    /// <summary>
    /// Stricter than Enum.TryParse, which also takes numbers, comma-separated names and surrounding
    /// spaces. Null is allowed because ToEnum is an extension method and gets it as an argument.
    /// </summary>
    [Theory]
    [InlineData("english", Language.English)]
    [InlineData("RUSSIAN", Language.Russian)]
    [InlineData("10", Language.None)]
    [InlineData("English, Russian", Language.None)]
    [InlineData(" English", Language.None)]
    [InlineData("Klingon", Language.None)]
    [InlineData(null, Language.None)]
    public void Only_a_members_name_in_any_case_names_a_member(string? text, Language language) =>
        Assert.Equal(language, text.ToEnum(Language.None));

    [Fact]
    public void Arrays_and_lists_are_copied_extended_and_written_out()
    {
        int[] numbers = [1, 2];

        Assert.Equal([1, 2, 3], Utils.CopyAndAddToEnd(numbers, 3));
        // A null array counts as empty, so the result holds just the new element.
        Assert.Equal([7], Utils.CopyAndAddToEnd<int>(null, 7));
        Assert.NotSame(numbers, Utils.CopyArray(numbers));
        Assert.Equal("Length = 2\n0:\ta\n1:\tb\n", Utils.ConvertToString(["a", "b"]));

        var names = new HashSet<string>();
        // The set holds strings, so this goes to an extension that adds the member's name.
        names.Add(Language.English);
        Assert.Equal(["English"], names);
    }

    /// <summary>
    /// Gives a fixed stack trace, which Exception offers no way to set except by overriding the
    /// property.
    /// </summary>
    private sealed class Traced(string trace) : Exception("M")
    {
        public override string StackTrace => trace;
    }
}
