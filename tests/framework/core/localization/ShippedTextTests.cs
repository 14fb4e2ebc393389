/*
 * Checks the game's own text tables for matching keys, filled texts and drawable letters. Both
 * tests start a game first and then load a table per entry of available_languages through Shipped,
 * which reads the settings of that running game. The English table is the pattern for the others.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

public class ShippedTextTests
{
    /// <summary>
    /// A table that does not parse fails the test with its resource name, so callers get a table
    /// that is not null.
    /// </summary>
    private static LocalizationText Shipped(Language language)
    {
        var settings = QorSettings.settings;
        string name = settings.localized_text_path.BuildResource(language);
        LocalizationText? table = null;
        Assert.True(LocalizationText.TryParse(Resources.LoadText(name), settings.locale_text_format, ref table, language.ToString()), name);
        return table!;
    }

    [GameFact]
    public void Every_project_language_has_a_table_with_the_same_keys_once_each_and_a_text_for_each()
    {
        using var game = new TestGame().Start();
        var english = Shipped(Language.English).data!.Select(entry => entry!.key).ToArray();
        Assert.Distinct(english);
        Assert.Contains("play_btn", english);
        Assert.Contains("quit_dialogue", english);

        foreach (var language in available_languages)
        {
            var table = Shipped(language);
            // Equal compares in order, so the same keys in another sequence fail too; as the
            // English keys are distinct, a match also rules out duplicates here.
            Assert.Equal(english, table.data!.Select(entry => entry!.key));
            Assert.All(table.data!, entry => Assert.False(string.IsNullOrWhiteSpace(entry!.text), $"{language} {entry.key}"));
        }
    }

    [GameFact]
    public void The_shipped_texts_use_only_letters_that_the_font_draws()
    {
        using var game = new TestGame().Start();

        // The game's font covers Latin and Cyrillic.
        static bool Drawn(char c) => c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u017F' or >= '\u0400' and <= '\u04FF'
            or '\u2013' or '\u2014' or '\u2026' or '\u2019';

        foreach (var language in available_languages)
        {
            // Control characters fail as well: a line break lies below ' ' and in none of the
            // accepted ranges.
            foreach (var entry in Shipped(language).data!)
                Assert.True(entry!.text!.All(Drawn), $"{language} {entry.key}: {entry.text}");
        }
    }
}
