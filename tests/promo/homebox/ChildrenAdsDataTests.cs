/*
 * Checks how the home screen's children's ads are chosen, cached and given icons.
 * SelectChildrenAdsContent picks aliases and addresses from a PopularityData list, InitChildrenAds
 * keeps such a choice in a cache file that Load reads, and LoadContent fetches the icon of one
 * slot. The choice is tested without a game, while the cache and the icons need a started one, the
 * icons also a loopback server.
 */
using Qor.PopularNotify;
using static Tumbolino.Promo.Tests.PromoFixture;

namespace Tumbolino.Promo.Tests.HomeBox;

public class ChildrenAdsDataTests
{
    /// <summary>
    /// Offered positions count from one, so 1 means com.maker.zoo and 4 means com.maker.cars. Self
    /// is an ordinary entry here, left out only when a row lists it as installed.
    /// </summary>
    private static readonly string[] Rating = ["com.maker.zoo", Self, "com.maker.farm", "com.maker.cars", "com.maker.sea"];

    /// <summary>
    /// In the third row positions 0 and 9 lie outside the five apps and are skipped, so 4 puts cars
    /// first with its own address, and zoo and farm follow in list order. There are three slots
    /// although count is 2: in these rows the arrays are as long as the larger of the offers and
    /// count. An address without a scheme gets https, and one with http keeps it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new string[0], 3, "com.maker.zoo|https://cdn/zoo.png,com.Qorworks.Tumbolino|,com.maker.farm|")]
    [InlineData(new[] { 1 }, new[] { Self, "com.maker.farm" }, 3, "com.maker.zoo|https://cdn/zoo.png,com.maker.cars|,com.maker.sea|")]
    [InlineData(new[] { 0, 9, 4 }, new[] { Self }, 2, "com.maker.cars|http://cdn/cars.png,com.maker.zoo|,com.maker.farm|")]
    [InlineData(new[] { 1, 3 }, new[] { "com.maker.zoo", Self, "com.maker.farm", "com.maker.cars", "com.maker.sea" }, 2, "-|,-|")]
    public void The_offered_apps_come_first_then_the_list_in_order_none_installed_or_twice(int[] offered, string[] installed, int count, string expected)
    {
        var data = new PopularityData
        {
            rating = Rating,
            adsAlias = offered,
            adsContent = offered.Select(position => position switch { 1 => "cdn/zoo.png", 4 => "http://cdn/cars.png", _ => "" }).ToArray(),
        };

        var choice = HomeChildrenAdsData.SelectChildrenAdsContent(data, installed, count);

        // A null alias shows as "-", while null content joins as nothing and so looks the same as
        // an empty address.
        var slots = choice.alias!.Zip(choice.content!, (alias, content) => (alias ?? "-") + "|" + content);
        Assert.Equal(expected, string.Join(",", slots));
        Assert.Equal(count, choice.countShow);
    }

    [Fact]
    public void Hostile_aliases_and_addresses_of_the_list_are_never_chosen()
    {
        // Position 1 is refused for its alias. Positions 3 and 4 name usable apps, so farm and sea
        // stay chosen and only their addresses are dropped. The third slot stays null, which gives
        // the trailing comma in the expected text.
        var data = new PopularityData
        {
            rating = ["../../evil", "com.maker.zoo&referrer=x", "com.maker.farm", "com.maker.sea"],
            adsAlias = [1, 3, 4],
            adsContent = ["", "file:///etc/passwd", "javascript:alert(1)"],
        };

        var choice = HomeChildrenAdsData.SelectChildrenAdsContent(data, [], 2);

        Assert.Equal("com.maker.farm,com.maker.sea,", string.Join(",", choice.alias!));
        Assert.All(choice.content!, content => Assert.True(content is "" or null, content));
    }

    /// <summary>
    /// The rows are cut-off JSON, a string where an array belongs, and a valid null that yields no
    /// object. Each must be logged as a read error and replaced.
    /// </summary>
    [GameTheory]
    [InlineData("{\"alias\":[\"com.maker.zoo\"],\"cont")]
    [InlineData("{\"alias\":\"com.maker.zoo\",\"content\":[],\"countShow\":1}")]
    [InlineData("null")]
    public void A_cached_choice_that_cannot_be_read_is_made_anew_from_the_list(string damaged)
    {
        using var game = Game(null, Platform.LinuxPlayer);
        string path = Path.Combine(App.CacheFolder, "ChildrenAds", HomeChildrenAdsData.storageFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, damaged);
        // Equal to the list's version below, so a differing version cannot be the reason for the
        // new choice.
        HomeChildrenAdsData.StorageVersion = 5;

        var list = new PopularityData { version = 5, rating = Rating, isChildrens = [3, 2, 0, 0, 0], adsAlias = [1], adsContent = [""] };
        HomeChildrenAdsData.InitChildrenAds(list, new PopularityRating());

        Assert.Equal(2, HomeChildrenAdsData.Load()!.countShow);
        Assert.Equal("com.maker.zoo", HomeChildrenAdsData.Load()!.alias![0]);
        Assert.Contains(game.Errors, line => line.StartsWith("HomeChildrenAdsData: Read cache error:", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_card_without_an_address_asks_the_server_with_a_hash_and_gets_its_icon_then_a_later_start_has_it_cached()
    {
        using var server = new LoopbackServer(_ => "");
        // Two steps: the script answers with the icon's address as plain text, then that address
        // is requested and returns the image.
        server.Answer = target => target.StartsWith("/Scr/popular_notify.php", StringComparison.Ordinal) ? server.Address + "/icons/zoo" : IconReply();
        using var game = Game(server);
        var choice = new HomeChildrenAdsData { alias = ["com.maker.zoo", ""], content = ["", ""], countShow = 2 };
        List<(string, bool)> delivered = [];

        choice.LoadContent(0, (alias, icon) => delivered.Add((alias, icon is not null)));
        // The empty alias has nothing to ask for, so its callback comes with no icon before the
        // first card's download is done.
        choice.LoadContent(1, (alias, icon) => delivered.Add((alias, icon is not null)));
        game.Run(1);
        // No frame runs after this call, so the icon must be delivered before it returns.
        choice.LoadContent(0, (alias, icon) => delivered.Add((alias + " again", icon is not null)));

        string hash = Md5("com.maker.zoo" + "0" + HomeChildrenAdsData.content_key);
        Assert.Equal($"/Scr/popular_notify.php?alias=com.maker.zoo&platform=0&hash={hash}", server.Requests[0]);
        Assert.Equal([("", false), ("com.maker.zoo", true), ("com.maker.zoo again", true)], delivered);
    }

    [GameTheory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    [InlineData("picture")]
    public void An_address_that_is_no_web_address_or_a_download_that_is_no_image_gives_no_icon(string answer)
    {
        using var server = new LoopbackServer(_ => "");
        // "picture" is a switch and not an answer: it sends the game to an address of this server
        // that returns HTML.
        server.Answer = target => target.StartsWith("/Scr/", StringComparison.Ordinal)
            ? (answer == "picture" ? server.Address + "/broken" : answer)
            : "<html>no picture</html>";
        using var game = Game(server);
        List<bool> icons = [];

        new HomeChildrenAdsData { alias = ["com.maker.zoo"], content = [""], countShow = 1 }.LoadContent(0, (_, icon) => icons.Add(icon is not null));
        game.Run(1);

        // Passes both when the callback reports no icon and when it is not called.
        Assert.DoesNotContain(true, icons);
        Assert.False(File.Exists(App.DataFolder + "/QorPromo/com.maker.zoo.png"));
    }
}
