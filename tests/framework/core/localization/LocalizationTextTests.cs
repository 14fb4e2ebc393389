/*
 * Checks how LocalizationText.TryParse turns JSON or XML content into a table, and how the table's
 * indexer answers with a key and a default. Parse covers content that must succeed; the failing
 * cases call TryParse directly to see the result it leaves behind. Both formats of a family,
 * single root and several roots, must read the same content alike.
 */
using Qor.Localization;

namespace Tumbolino.Framework.Tests.Localization;

public class LocalizationTextTests
{
    /// <summary>
    /// The entries cover two special cases: "hint" has no text attribute, and "play_btn" occurs
    /// twice with different texts.
    /// </summary>
    private const string Xml = """
        <?xml version="1.0" encoding="utf-8"?>
        <LocalizationText>
          <data>
            <String key="play_btn" text="Play" />
            <String key="hint" />
            <String key="play_btn" text="Second" />
          </data>
        </LocalizationText>
        """;

    /// <summary>
    /// The assertion stops a test here when the content is refused, which is why callers may treat
    /// the nullable result as present.
    /// </summary>
    private static LocalizationText? Parse(string? content, TextFormat format)
    {
        LocalizationText? table = null;
        Assert.True(LocalizationText.TryParse(content, format, ref table, "English"));
        return table;
    }

    [GameTheory]
    [InlineData(TextFormat.JsonSingleRoot)]
    [InlineData(TextFormat.JsonSeveralRoot)]
    public void Json_tables_keep_file_order_and_ignore_what_they_do_not_know(TextFormat format)
    {
        using var game = new TestGame().Start();
        var table = Parse("""
            { "version": 3, "data": [
              { "key": "play_btn", "text": "Play", "note": "main menu" },
              { "key": "hint" },
              { "key": "play_btn", "text": "Second" } ] }
            """, format)!;

        // The first of two equal keys wins, giving "Play". "hint" exists without a text, so it
        // gives null and not the default. "Play_btn" differs in case, matches nothing and gives
        // the default.
        Assert.Equal(("Play", null, "Default"), (table["play_btn", ""], table["hint", "Default"], table["Play_btn", "Default"]));
        // The repeated key is kept in the data, so the count is 3, not 2.
        Assert.Equal(3, table.data!.Length);
        Assert.Empty(game.Errors);
    }

    [GameTheory]
    [InlineData(TextFormat.XmlSingleRoot)]
    [InlineData(TextFormat.XmlSeveralRoot)]
    public void Xml_tables_carry_their_entries_in_attributes_and_a_missing_text_is_null(TextFormat format)
    {
        using var game = new TestGame().Start();
        var table = Parse(Xml, format)!;

        Assert.Equal(("Play", null), (table["play_btn", ""], table["hint", "Default"]));
        // An empty default does not count as one, so an unknown key gives the marker and logs the
        // error checked below.
        Assert.Equal(LocalizationText.empty, table["PLAY_BTN", ""]);
        Assert.Equal("LocalizationManager: Text with key 'PLAY_BTN'  does not exist .", Assert.Single(game.Errors));
    }

    /// <summary>
    /// No data, null data, a null entry and an empty data element must all parse as tables in which
    /// nothing is found.
    /// </summary>
    [GameTheory]
    [InlineData(TextFormat.JsonSingleRoot, "{}")]
    [InlineData(TextFormat.JsonSingleRoot, """{ "data": null }""")]
    [InlineData(TextFormat.JsonSingleRoot, """{ "data": [ null ] }""")]
    [InlineData(TextFormat.XmlSingleRoot, "<LocalizationText />")]
    [InlineData(TextFormat.XmlSingleRoot, "<LocalizationText><data /></LocalizationText>")]
    public void A_table_without_entries_is_empty_and_safe_to_read(TextFormat format, string content)
    {
        using var game = new TestGame().Start();
        var table = Parse(content, format)!;

        Assert.Equal("Default", table["play_btn", "Default"]);
        // A null default is treated like an empty one and gives the marker.
        Assert.Equal(LocalizationText.empty, table["play_btn", null]);
    }

    /// <summary>
    /// The rows fail for different reasons: empty or broken content, JSON that is no object, a
    /// number where the key must be a string, the other family's syntax, a wrong root element, a
    /// document type declaration, and two formats that have no parser.
    /// </summary>
    [GameTheory]
    [InlineData(TextFormat.JsonSingleRoot, "")]
    [InlineData(TextFormat.JsonSingleRoot, "null")]
    [InlineData(TextFormat.JsonSingleRoot, "[1, 2]")]
    [InlineData(TextFormat.JsonSingleRoot, """{ "data": [ { "key": 5 } ] }""")]
    [InlineData(TextFormat.JsonSingleRoot, "\u0089PNG garbage")]
    [InlineData(TextFormat.JsonSingleRoot, "<LocalizationText />")]
    [InlineData(TextFormat.XmlSingleRoot, "")]
    [InlineData(TextFormat.XmlSingleRoot, "{ \"data\": [] }")]
    [InlineData(TextFormat.XmlSingleRoot, "<Other><data /></Other>")]
    [InlineData(TextFormat.XmlSingleRoot, "<LocalizationText><data>")]
    [InlineData(TextFormat.XmlSingleRoot,
        "<!DOCTYPE LocalizationText [<!ENTITY x \"boom\">]><LocalizationText><data><String key=\"a\" text=\"&x;\" /></data></LocalizationText>")]
    [InlineData(TextFormat.none, "{ \"data\": [] }")]
    [InlineData(TextFormat.Obsolete, "{ \"data\": [] }")]
    public void Content_that_is_no_table_of_the_format_fails_with_no_result(TextFormat format, string content)
    {
        using var game = new TestGame().Start();
        // Starting from an existing table shows that a failure clears the reference instead of
        // leaving the old table in it.
        LocalizationText? table = new();

        Assert.False(LocalizationText.TryParse(content, format, ref table, "English"));
        Assert.Null(table);
        // Failure is told by the return value alone; nothing is logged here.
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void The_file_extension_follows_the_format_family()
    {
        // The formats none and Obsolete have no extension and give an empty string.
        Assert.Equal(
            [".json", ".json", ".xml", ".xml", "", ""],
            new[] { TextFormat.JsonSingleRoot, TextFormat.JsonSeveralRoot, TextFormat.XmlSingleRoot, TextFormat.XmlSeveralRoot,
                TextFormat.none, TextFormat.Obsolete }.Select(Qor.LocalizationManager.FileExtension));
    }
}
