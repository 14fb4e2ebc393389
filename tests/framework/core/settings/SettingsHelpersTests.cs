/*
 * Checks two small helpers: a static buffer of named values that are read back by type, and the
 * iOS identifier that is loaded from a resource. The buffer test runs as one sequence, since each
 * step builds on what the previous one left. The identifier test varies the resource text and
 * checks both the result and whether an error was logged.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class SettingsHelpersTests
{
    [GameFact]
    public void The_buffer_gives_a_stored_value_only_as_its_own_type_and_drops_its_table_when_emptied()
    {
        using var game = new TestGame();
        BufferManager.SetVar("level", 3);
        BufferManager.SetVar("level", 4);

        // The second SetVar replaced the 3. Asking for the same name as a string gives the type's
        // default or the given fallback, not a conversion or an exception.
        Assert.Equal(4, BufferManager.GetVar<int>("level"));
        Assert.Null(BufferManager.GetVar<string>("level"));
        Assert.Equal("none", BufferManager.GetVar("level", "none"));
        Assert.Equal(-1, BufferManager.GetVar("missing", -1));

        BufferManager.RemoveVar("level");
        Assert.Equal(0, BufferManager.GetVar<int>("level"));
        // Removing the last value dropped the table, so this call has to create a new one.
        BufferManager.SetVar("again", "yes");
        Assert.Equal("yes", BufferManager.GetVar<string>("again"));
    }

    /// <summary>
    /// The text form is bundle, colon, id, so empty data reads ":". A missing resource is normal
    /// and logs nothing, while broken JSON and a literal null also give empty data but are logged.
    /// </summary>
    [GameTheory]
    [InlineData(null, ":", false)]
    [InlineData("{\"bundle\": \"com.example.game\", \"id\": \"123456\"}", "com.example.game:123456", false)]
    [InlineData("{\"bundle\": ", ":", true)]
    [InlineData("null", ":", true)]
    public void The_iOS_identifier_is_read_once_and_empty_when_missing_or_malformed(string? text, string data, bool logged)
    {
        var app = new AppDefinition();
        if (text != null)
            app.Resources["IdentifierIOS"] = () => text;
        // The game ships the resource; a content folder of its own has none.
        using var content = new TempFolder();
        using var game = new TestGame(app, contentFolder: content.Path) { ExpectsExceptions = logged }.Start();

        Assert.Equal(data, IdentifierIOS.data.ToString());
        // Two reads must give the same object, which shows that the result is kept even when it is
        // empty.
        Assert.Same(IdentifierIOS.data, IdentifierIOS.data);
        Assert.Equal(logged, game.Errors.Any(error => error.Contains("IdentifierIOS", StringComparison.Ordinal)));
    }
}
