/*
 * Checks that SystemLanguage.Of names a culture's language in English and drops the country, so
 * pt-BR gives Portuguese and de gives German.
 */
using System.Globalization;
using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("en-GB", "English")]
    [InlineData("de", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("", "English")]
    public void IsTheEnglishNameOfTheLanguageWithoutTheCountry(string culture, string language) =>
        Assert.Equal(language, SystemLanguage.Of(CultureInfo.GetCultureInfo(culture)));
}
