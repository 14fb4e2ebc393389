/*
 * Checks which text and voice the rating dialogue picks for a language. Most tests replace the
 * packed text resource with one full of odd entries and store the language before the game starts,
 * then ask RateMeModule for the result. The last one uses the shipped texts and changes the
 * language while the dialogue is open.
 */
using Qor;
using RateMePlugin;
using Language = Languages.Language;

namespace Tumbolino.Game.Tests;

/// <summary>The dialogue's texts and voices by language, from a packed text of the test's own.</summary>
public class RateMeTextTests
{
    /// <summary>
    /// Entries end in any of the three line endings, and the first colon parts the name from the
    /// text, so the Russian text keeps its own colon. The entries without a colon, with an empty
    /// name, an unknown name, a lower-case name or a number must all be dropped.
    /// </summary>
    private const string Texts =
        "English:Rate us\r\nRussian:Оцените нас: пожалуйста\rGerman\n:Nobody\nKlingon:Qapla\nenglish:lower case\n 10:number\nFrench:Notez-nous";

    private static RateMeFixture Start(Language current)
    {
        // Both the text resource and the language preference have to be in place before Start.
        var fixture = new RateMeFixture(change: app => app.Resources[RateMeModule.text_resource] = () => Texts);
        Preferences.SetInt(Languages.settings_lang_pref, (int)current);
        fixture.Start();
        return fixture;
    }

    /// <summary>
    /// German stands in the packed text without a colon and Spanish is missing altogether, and both
    /// end in English. Ukrainian and Belarusian take the Russian text.
    /// </summary>
    [GameTheory]
    [InlineData(Language.English, "Rate us")]
    [InlineData(Language.Russian, "Оцените нас: пожалуйста")]
    [InlineData(Language.French, "Notez-nous")]
    [InlineData(Language.Ukrainian, "Оцените нас: пожалуйста")]
    [InlineData(Language.Belarusian, "Оцените нас: пожалуйста")]
    [InlineData(Language.German, "Rate us")]
    [InlineData(Language.Spanish, "Rate us")]
    public void A_language_without_a_text_falls_back_to_russian_for_its_neighbours_and_else_to_english(Language current, string text)
    {
        using var fixture = Start(current);

        Assert.Equal(text, RateMeModule.GetLocalisedText());
        // The keys are sorted by enum value, so the expected order is that of the enum and not
        // that of the packed text.
        Assert.Equal([Language.English, Language.French, Language.Russian], RateMeModule.localised_data.Keys.Order());
    }

    [GameFact]
    public void Every_language_hears_the_english_voice_when_it_has_none_of_its_own()
    {
        using var fixture = Start(Language.Russian);

        Assert.Equal("rateme_English", RateMeModule.GetLocalisedAudio()?.Name);
        // The Russian entry keeps its null audio, so the English voice is found at look-up and not
        // copied into the entry.
        Assert.Null(RateMeModule.localised_data[Language.Russian].audio);
    }

    [GameFact]
    public void The_shipped_texts_are_english_and_russian_and_the_dialogue_follows_a_change_of_language()
    {
        using var fixture = new RateMeFixture().Start(RateMeOffer.offer_scene);
        // The label is fetched once and read again after the change, which proves that the open
        // dialogue updates its text in place within a frame.
        var label = Stage.Find<TextScript>()!.txt!;
        Assert.Equal("Do you like Tumbolino? Tap the stars to rate it!", label.Text);

        Languages.SetLanguage(Language.Russian);
        fixture.Game.Step();
        Assert.Equal("Вам нравится Тумболино? Оцените игру звёздами!", label.Text);
    }
}
