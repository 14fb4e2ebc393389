/*
 * Follows the manager from before its start through lookups, language changes and missing tables.
 * Each fixture packs its tables and adjusts its settings first, then starts the game, and
 * TextFixture.Initialize brings localisation up. SetLanguage then loads the new table, stores the
 * choice and tells the listeners. Two values can differ and are checked apart: the language
 * chosen, and loaded_text_lang, the language whose texts are shown.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// The double space is part of the logged line, and the comparison is exact.
    /// </summary>
    private const string Missing = "LocalizationManager: Text with key 'nope'  does not exist .";

    private static TextFixture Tables() => new TextFixture()
        .Pack(Language.English, TextFixture.Table(("play_btn", "Play"), ("title", "Tumbolino")))
        .Pack(Language.Russian, TextFixture.Table(("play_btn", "Играть")));

    [GameFact]
    public void Before_it_starts_there_are_no_texts_and_no_sounds()
    {
        using var world = Tables();
        using var game = world.Game().Start();

        Assert.Equal(LocalizationText.empty, LocalizationManager.GetString("play_btn"));
        Assert.Equal("Start", LocalizationManager.GetString("play_btn", "Start"));
        Assert.Null(LocalizationManager.GetSound("click"));
        // Three lookups leave two errors: the one with a default value returns "Start" and logs
        // nothing.
        Assert.Equal(
            [
                "LocalizationManager: Impossible to get a string [play_btn]. LocalizationText is empty now!",
                "LocalizationManager: storage is not initialized!",
            ],
            game.Errors);
    }

    [GameFact]
    public void A_project_without_text_files_loads_none_and_says_so_on_a_lookup()
    {
        using var world = Tables();
        // The format has to be set before Initialize, which otherwise would load the packed
        // English table.
        world.Settings.locale_text_format = TextFormat.none;
        using var game = world.Game().Start();
        TextFixture.Initialize();

        Assert.Null(LocalizationManager.localization_text);
        Assert.Equal(LocalizationText.empty, LocalizationManager.GetString("play_btn"));
        Assert.Equal(
            "LocalizationManager: Localization Text format is not selected! You can select format in Window/QorSettings/Resource. "
                + "Impossible to get a string [play_btn].",
            Assert.Single(game.Errors));
    }

    [GameFact]
    public void The_current_tables_texts_come_by_exact_key_and_a_missing_one_shows_the_marker_or_the_default()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();

        Assert.Equal(Language.English, LocalizationManager.loaded_text_lang);
        // The second lookup passes a default, but the key exists, so the table's text wins over
        // "x".
        Assert.Equal(("Play", "Tumbolino"), (LocalizationManager.GetString("play_btn"), LocalizationManager.GetString("title", "x")));
        Assert.Empty(game.Errors);

        // A default that is not empty is returned without an error, since the caller has said what
        // to show.
        Assert.Equal("Fallback", LocalizationManager.GetString("nope", "Fallback"));
        Assert.Empty(game.Errors);
        Assert.Equal(LocalizationText.empty, LocalizationManager.GetString("nope"));
        // An empty default counts as none, so the marker comes back and an error is logged. The
        // upper case key also shows that keys are compared by exact case.
        Assert.Equal(LocalizationText.empty, LocalizationManager.GetString("PLAY_BTN", ""));
        Assert.Equal([Missing, "LocalizationManager: Text with key 'PLAY_BTN'  does not exist ."], game.Errors);
    }

    [GameFact]
    public void A_change_shows_at_once_is_announced_once_after_it_is_stored_and_is_remembered()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();
        var heard = new List<(Language Language, int Stored, string Text)>();
        // The listener reads the preference and a text during the call, so each entry shows what
        // was already in place when the change was announced. The stored 30 is the number of
        // Language.Russian.
        Languages.OnLangChange += language =>
            heard.Add((language, Preferences.GetInt(settings_lang_pref), LocalizationManager.GetString("play_btn", "")));

        SetLanguage(Language.Russian);

        // Packed texts arrive within the change, so even the listeners see the new table.
        Assert.Equal([(Language.Russian, 30, "Играть")], heard);
        Assert.Equal((Language.Russian, Language.Russian), (GetLanguage(), LocalizationManager.loaded_text_lang));

        // Choosing the language that is already current announces nothing, so the list still holds
        // one entry.
        SetLanguage(Language.Russian);
        Assert.Single(heard);

        game.Step(2);
        Assert.Contains($"\"{settings_lang_pref}\": 30", File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)));
    }

    [GameFact]
    public void A_language_outside_the_project_is_refused_and_changes_nothing()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();
        int heard = 0;
        LocalizationManager.OnLanguageLoaded += _ => heard++;

        SetLanguage(Language.German);

        // The refusal comes before any effect: no listener is called, and both the language and
        // the loaded table remain English.
        Assert.Equal((0, Language.English, "Play"), (heard, GetLanguage(), LocalizationManager.GetString("play_btn")));
        Assert.Equal("LocalizationManager: Language are not available for project German", Assert.Single(game.Errors));
    }

    [GameFact]
    public void A_language_without_texts_keeps_its_choice_and_shows_the_main_languages_texts()
    {
        using var world = new TextFixture().Pack(Language.English, TextFixture.Table(("play_btn", "Play")));
        // The device makes the first start choose Russian, which the project offers, but only an
        // English table is packed. The choice is stored as Russian while the texts fall back to
        // English, and this is reported as a message, not as an error.
        using var game = world.Game("Russian").Start();
        TextFixture.Initialize();

        Assert.Equal((Language.Russian, 30), (GetLanguage(), Preferences.GetInt(settings_lang_pref)));
        Assert.Equal((Language.English, "Play"), (LocalizationManager.loaded_text_lang, LocalizationManager.GetString("play_btn")));
        Assert.Contains("LocalizationManager: Text file for Russian not found !", game.Messages);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void With_no_table_at_all_lookups_give_the_marker_or_the_default()
    {
        using var world = new TextFixture();
        using var game = world.Game("Russian").Start();
        TextFixture.Initialize();

        // The order shows the search: the chosen language's file first, then the main language's.
        // With neither found, lookups behave as for a missing key.
        Assert.Equal(
            ["LocalizationManager: Text file for Russian not found !", "LocalizationManager: Text file for English not found !"],
            game.Messages.Where(line => line.Contains("not found", StringComparison.Ordinal)));
        Assert.Equal(("Start", LocalizationText.empty), (LocalizationManager.GetString("play_btn", "Start"), LocalizationManager.GetString("play_btn")));
    }

    [GameFact]
    public void A_listener_that_throws_is_dropped_and_the_others_still_hear_the_change()
    {
        using var world = Tables();
        using var game = world.Game().Start();
        TextFixture.Initialize();
        var heard = new List<Language>();
        // The throwing listener is added first, so the second one hears the change only if the
        // exception does not end the round.
        LocalizationManager.OnLanguageLoaded += _ => throw new InvalidOperationException("broken listener");
        LocalizationManager.OnLanguageLoaded += heard.Add;

        SetLanguage(Language.Russian);
        SetLanguage(Language.English);

        Assert.Equal([Language.Russian, Language.English], heard);
        // Two listeners were added and one is left: the throwing one was removed, while the other
        // heard both changes.
        Assert.Equal(1, LocalizationStorage.OnLanguageLoaded.Count);
    }
}
