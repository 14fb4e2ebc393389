/*
 * Covers how the current language is chosen, stored, cycled and looked up by name. A stored
 * preference comes first, then the device's language, narrowed to the project's list once
 * localisation initialises. Tests set the project's languages on the fixture's settings before
 * they call what reads them, and compare the result with GetLanguage and the stored preference.
 */
using Qor;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

public class LanguagesTests
{
    /// <summary>
    /// A device language the project lacks is replaced by a related one if the project has that:
    /// Ukrainian gives Russian, and Catalan gives Spanish. Otherwise the main language is used, so
    /// Catalan without Spanish gives English, and Japanese with only German and French gives
    /// German, the first in the list. The device's name matches in any letter case, and an unknown
    /// name also ends at the main language.
    /// </summary>
    [GameTheory]
    // The device's language, the project's languages, what the first start chooses.
    [InlineData("Ukrainian", new[] { Language.English, Language.Russian }, Language.Russian)]
    [InlineData("Belarusian", new[] { Language.English, Language.Russian }, Language.Russian)]
    [InlineData("Catalan", new[] { Language.English, Language.Russian }, Language.English)]
    [InlineData("Catalan", new[] { Language.English, Language.Spanish }, Language.Spanish)]
    [InlineData("russian", new[] { Language.English, Language.Russian }, Language.Russian)]
    [InlineData("Klingon", new[] { Language.English, Language.Russian }, Language.English)]
    [InlineData("Japanese", new[] { Language.German, Language.French }, Language.German)]
    public void The_first_start_follows_the_device_and_stores_the_choice(string device, Language[] available, Language chosen)
    {
        using var world = new TextFixture();
        world.Settings.available_languages = available;
        using var game = world.Game(device).Start();

        TextFixture.Initialize();

        Assert.Equal(chosen, GetLanguage());
        Assert.Equal((int)chosen, Preferences.GetInt(settings_lang_pref));
        // The preference is already readable in memory; the file is checked only after the game
        // has stepped.
        game.Step(2);
        Assert.Contains($"\"{settings_lang_pref}\": {(int)chosen}", File.ReadAllText(Path.Combine(App.DataFolder, Preferences.FileName)));
    }

    [GameFact]
    public void A_stored_choice_wins_over_the_device_even_when_the_project_dropped_that_language()
    {
        using var world = new TextFixture();
        world.Settings.available_languages = [Language.English, Language.Russian];
        using var game = world.Game("Russian").Start();
        Preferences.SetInt(settings_lang_pref, (int)Language.German);

        // Even with checkAvailable set, the stored German is returned, although the list holds
        // only English and Russian and the device says Russian.
        Assert.Equal(Language.German, DetectLanguage(checkAvailable: true));
        TextFixture.Initialize();
        Assert.Equal(Language.German, GetLanguage());
    }

    [GameFact]
    public void Before_localisation_starts_the_language_is_detected_without_the_project_list()
    {
        using var world = new TextFixture();
        world.Settings.available_languages = [Language.English];
        using var game = world.Game("Ukrainian").Start();

        // The list holds only English, yet Ukrainian is reported, because the list is not
        // consulted before Initialize. The 0 read below shows that asking for the language stores
        // nothing.
        Assert.Equal(Language.Ukrainian, GetLanguage());
        Assert.Equal("Ukrainian", GetLanguageName());
        Assert.Equal(0, Preferences.GetInt(settings_lang_pref));
    }

    /// <summary>
    /// The step wraps from the last entry to the first, so Russian in a list of two leads back to
    /// English. In the last row German is not in the list and is returned unchanged.
    /// </summary>
    [GameTheory]
    [InlineData(new[] { Language.English, Language.Russian }, Language.Russian, Language.English)]
    [InlineData(new[] { Language.English, Language.Russian }, Language.English, Language.Russian)]
    [InlineData(new[] { Language.English, Language.Russian, Language.German }, Language.Russian, Language.German)]
    [InlineData(new[] { Language.English, Language.Russian }, Language.German, Language.German)]
    public void The_next_language_goes_round_the_list_and_stays_put_off_it(Language[] available, Language current, Language next)
    {
        using var world = new TextFixture();
        world.Settings.available_languages = available;
        using var game = world.Game().Start();
        Preferences.SetInt(settings_lang_pref, (int)current);

        Assert.Equal(next, GetNextLanguage());
    }

    [GameFact]
    public void The_main_language_is_English_unless_the_project_lacks_it()
    {
        using var world = new TextFixture();
        using var game = world.Game().Start();

        Language MainOf(params Language[] available)
        {
            world.Settings.available_languages = available;
            return GetMainLanguage();
        }

        // An empty list still gives English. Position does not matter when English is present;
        // without it the first entry is taken.
        Assert.Equal(Language.English, MainOf());
        Assert.Equal(Language.English, MainOf(Language.Russian, Language.English));
        Assert.Equal(Language.German, MainOf(Language.German, Language.French));
    }

    [GameFact]
    public void A_language_is_set_by_its_exact_member_name_only()
    {
        using var world = new TextFixture();
        using var game = world.Game().Start();
        TextFixture.Initialize();

        // The first name fails on its letter case. The second is spelt exactly but names a
        // language the fixture's project does not offer, so English stays in both cases.
        SetLanguageByName("russian");
        SetLanguageByName("German");
        Assert.Equal(Language.English, GetLanguage());

        SetLanguageByName("Russian");
        Assert.Equal(Language.Russian, GetLanguage());
    }

    [GameFact]
    public void Languages_outside_the_project_are_not_offered_and_have_no_local_copy()
    {
        using var world = new TextFixture();
        world.Settings.localized_local_storage = [Language.Russian, Language.English];
        using var game = world.Game().Start();

        Assert.Equal((true, false), (IsAvailable(Language.Russian), IsAvailable(Language.German)));
        // The index is the position in localized_local_storage, which lists Russian before English
        // here; a language that is not listed gives -1.
        Assert.Equal((1, 0, -1, -1), (IndexOfLocalStorage(Language.English), IndexOfLocalStorage(Language.Russian),
            IndexOfLocalStorage(Language.German), IndexOfLocalStorage(Language.None)));
    }
}
