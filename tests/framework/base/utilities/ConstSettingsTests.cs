/*
 * Checks what ConstSettings derives from the app and its platform: version numbers, store links
 * and the alias under which a store knows the game. The platform handed to TestGame decides
 * between the forms, so each case builds its own game; none is started, as no frame is needed.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class ConstSettingsTests
{
    private const string Alias = "com.example.game";

    /// <summary>
    /// The digits are joined and the rest is dropped: "2.10" gives "2" and "10", so 210. Text
    /// without digits gives 1, and so does a number too large for a uint, such as 99999999999.
    /// </summary>
    [GameTheory]
    [InlineData("2.10", 210u)]
    [InlineData("1.2.3", 123u)]
    [InlineData("v1-beta4", 14u)]
    [InlineData("release", 1u)]
    [InlineData("", 1u)]
    [InlineData("99.999.999.999", 1u)]
    public void A_version_number_is_its_digits_read_together(string version, uint number)
    {
        using var game = new TestGame();

        Assert.Equal(number, ConstSettings.GetVersionNumber(version));
    }

    /// <summary>
    /// A source is needed, or the link carries no parameters at all; an empty medium or campaign is
    /// just left out. Android packs them into one referrer value, so = and &amp; inside it are
    /// written %3D and %26. The iPhone link joins them with &gt; in ct and has a shorter path
    /// without a source. Linux gets the plain market link, Windows and OSX an empty one.
    /// </summary>
    [GameTheory]
    [InlineData(Platform.Android, "S", "", "C", "market://details?id=com.example.game&referrer=utm_source%3DS%26utm_campaign%3DC")]
    [InlineData(Platform.Android, "S", "M", "", "market://details?id=com.example.game&referrer=utm_source%3DS%26utm_medium%3DM")]
    [InlineData(Platform.Android, "", "M", "C", "market://details?id=com.example.game")]
    [InlineData(Platform.IPhone, "S", "M", "C", "https://apps.example.org/app/apple-store/idcom.example.game?pt=T0K&ct=S>M>C&mt=8")]
    [InlineData(Platform.IPhone, "S", "", "", "https://apps.example.org/app/apple-store/idcom.example.game?pt=T0K&ct=S&mt=8")]
    [InlineData(Platform.IPhone, "", "M", "", "https://apps.example.org/app/idcom.example.game")]
    [InlineData(Platform.LinuxPlayer, "S", "M", "C", "market://details?id=com.example.game")]
    [InlineData(Platform.WindowsPlayer, "S", "M", "C", "")]
    [InlineData(Platform.OSXPlayer, "S", "M", "C", "")]
    public void A_store_link_carries_campaign_parameters_where_the_store_takes_them(
        Platform platform, string source, string medium, string campaign, string link)
    {
        // The iPhone links take their address and the pt value from these two services.
        using var game = new TestGame(platform: platform)
            .WithServices(("AppStoreUrl", "https://apps.example.org/"), ("AppStoreProviderToken", "T0K"));

        Assert.Equal(link, ConstSettings.GetUTMLink(Alias, source, medium, campaign));
    }

    /// <summary>
    /// One character is refused like null and empty text: an empty link and an error line, without
    /// an exception.
    /// </summary>
    [GameTheory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData(null)]
    public void An_alias_too_short_for_a_store_gives_no_link_and_an_error(string? alias)
    {
        using var game = new TestGame(platform: Platform.Android);

        Assert.Equal("", ConstSettings.GetUTMLink(alias, "S"));
        Assert.Equal(["ConstSettings: GetMarketURL( app_alias ) is empty"], game.Errors);
    }

    /// <summary>
    /// On iPhone the alias is the id from the IdentifierIOS resource, taken only if the bundle
    /// beside it equals the app's own identifier. A missing resource or another bundle gives an
    /// empty alias.
    /// </summary>
    [GameTheory]
    [InlineData(Platform.Android, null, "com.example.application")]
    [InlineData(Platform.IPhone, null, "")]
    [InlineData(Platform.IPhone, "{\"bundle\": \"com.example.application\", \"id\": \"4711\"}", "4711")]
    [InlineData(Platform.IPhone, "{\"bundle\": \"com.example.other\", \"id\": \"4711\"}", "")]
    public void The_alias_is_the_identifier_or_on_iOS_the_store_id_that_belongs_to_it(Platform platform, string? ios, string alias)
    {
        var app = new AppDefinition();
        // For null nothing is registered, so the resource is missing rather than empty.
        if (ios != null)
            app.Resources["IdentifierIOS"] = () => ios;
        using var game = new TestGame(app, platform);

        Assert.Equal(alias, ConstSettings.GetApplicationAlias());
        // A platform given as argument goes before the running one, so this holds in the iPhone
        // cases too.
        Assert.Equal("com.example.application", ConstSettings.GetApplicationAlias(Platform.Android));
    }

    [GameFact]
    public void The_own_store_link_names_the_game_as_its_source()
    {
        using var game = new TestGame(platform: Platform.Android);

        // Source and medium are fixed and there is no campaign, so the referrer has two parts.
        Assert.Equal(
            "market://details?id=com.example.application&referrer=utm_source%3DOpenSelf%26utm_medium%3Dqor_referral",
            ConstSettings.GetApplicationMarketURL());
    }
}
