/*
 * Starts the shipped composition on a chosen platform and checks which identifier it goes by. The
 * iPhone test points PromoUrl at a loopback server before the start, waits until the served order
 * shows up in AdsSettings, then compares the recorded requests and the cache file with what it
 * expects. The Android test replaces no service, so it sees the settings as shipped.
 */
using Qor;
using Qor.ADS;

namespace Tumbolino.Game.Tests;

/// <summary>The game as it ships, on a pretended iPhone: it knows its store id, and asks its maker's servers by it.</summary>
public class StoreIdentityTests
{
    private const string StoreId = "6738204157";
    /// <summary>
    /// Also the expected cache content, compared character for character. Net and label joined by
    /// an underscore give the name looked up later, "QorTarget_Top".
    /// </summary>
    private const string Order =
        """{"providers":[{"net":"Dummy","label":""},{"net":"QorTarget","label":"Top"}],"Banner":[0],"Interstitial":[0,1],"Rewarded":[],"interstitial_delay":12}""";

    [GameFact]
    public void On_the_iphone_the_shipped_store_id_asks_for_the_mediation_order_and_the_promo_set_and_the_order_is_merged_and_cached()
    {
        // Only the order is served; the promo set request gets a 404, and the test checks just
        // that it was made.
        using var server = new LoopbackServer(target => target.StartsWith("/Scr/lumo.php", StringComparison.Ordinal) ? Order : Reply.Error(404));
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), Platform.IPhone);
        game.WithServices(("PromoUrl", server.Address)).Start(Qor.SceneManagement.SceneLoaderBase.zero_scene);
        game.RunUntil(() => AdsSettings.FindMediationInfo("QorTarget_Top") is not null, limit: 5);
        game.Step();

        Assert.Equal(StoreId, ConstSettings.GetApplicationAlias());
        // The hash covers alias, platform number and salt in this order; the "1" is the same
        // number as platform=1 in the query.
        var hash = Utils.Md5Sum(StoreId + "1" + ServiceSettings.Get("MediationSalt"));
        Assert.Contains($"/Scr/lumo.php?platform=1&bundle={StoreId}&hash={hash}&lang=English", server.Requests);
        Assert.Contains(server.Requests, target => target.StartsWith($"/Scr/getpromosetjson.php?bundle={StoreId}&platform=1&", StringComparison.Ordinal));
        Assert.Equal(Order, File.ReadAllText(AdsSettings.CachePath));
        Assert.DoesNotContain(game.Host.LogLines, line => line.Message.Contains("Load remote skipped", StringComparison.Ordinal));
    }

    [GameFact]
    public void Elsewhere_the_alias_is_the_games_identifier_and_the_shipped_services_name_no_address_of_the_maker()
    {
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), Platform.Android).Start(Qor.SceneManagement.SceneLoaderBase.zero_scene);

        Assert.Equal("com.Qorworks.Tumbolino", ConstSettings.GetApplicationAlias());
        // Naming the platform gives the iPhone's alias even while the game runs as Android.
        Assert.Equal(StoreId, ConstSettings.GetApplicationAlias(Platform.IPhone));
        Assert.All(["PromoUrl", "DataUrl", "StoreUrl", "AppStoreUrl", "AnalyticsUrl"], key => Assert.Equal("", ServiceSettings.Get(key)));
    }
}
