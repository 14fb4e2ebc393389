/*
 * Follows the interstitial order of an iPhone build from its three sources, the cache file, the
 * server's answer and the packed record, to AdsManager.GetAdOrder. Begin sets up the store id, the
 * server address and, if given, a cache with its time stamp, then starts the game. The tests run
 * until the order has entries and tell the source by their number: the packed order has two, the
 * downloaded one three after merging. The server's request list shows whether and how often it was
 * asked.
 */
using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Settings;

/// <summary>The iOS order, downloaded from a real server on loopback, cached for an hour and merged with the packed one.</summary>
public class RemoteOrderTests
{
    private const string Alias = "987654321";
    /// <summary>
    /// The numbers in the type lists are indexes into providers. The entries carry no settings and
    /// the record no children_tagged, so the merge has gaps to fill from the packed record.
    /// </summary>
    private const string Downloaded =
        """{"providers":[{"net":"Dummy","label":""},{"net":"QorTarget","label":"Top"}],"Banner":[0],"Interstitial":[0,1],"Rewarded":[],"interstitial_delay":12}""";

    private static readonly (string, string) StoreId = ("IdentifierIOS", $$"""{"bundle":"com.Qorworks.Tumbolino","id":"{{Alias}}"}""");

    [GameFact]
    public void The_order_is_asked_for_with_its_hash_merged_with_the_packed_one_and_cached()
    {
        using var server = new LoopbackServer(_ => Downloaded);
        using var game = Begin(server);
        game.RunUntil(() => AdsManager.GetAdOrder(AdType.Interstitial).Count > 0, limit: 3);

        var request = Assert.Single(server.Requests);
        // The hash covers the store id, the platform number and the salt, joined in that order.
        // The same 1 is sent as platform in the address below.
        var hash = Utils.Md5Sum(Alias + "1" + ServiceSettings.Get("MediationSalt"));
        Assert.Equal($"/Scr/lumo.php?platform=1&bundle={Alias}&hash={hash}&lang=English", request);
        Assert.Matches("^[0-9a-f]{32}$", hash);

        // The packed iOS record lists the test network with the settings "DEMO", which the downloaded entry takes; the
        // maker's own network brings its endless fallback; an unset value comes from the packed record.
        var settings = AdsSettings.settings!;
        Assert.Equal("DEMO", settings.providers![0]!.settings);
        // Two providers were downloaded, at indexes 0 and 1. The added fallback becomes number 2
        // and is appended to the downloaded [0, 1].
        Assert.Equal([0, 1, 2], settings.Interstitial);
        Assert.Equal("QorTarget_Endless", settings.providers[2]!.identifier);
        Assert.Equal(12, settings.interstitial_delay);
        Assert.Equal(1, settings.children_tagged);
        // The merged order is in force before the file is checked, so one more step is given for
        // the cache to be written.
        game.Step();
        Assert.Equal(Downloaded, File.ReadAllText(AdsSettings.CachePath));
    }

    /// <summary>
    /// At 59 minutes the cache is used and the server is not asked. At 61 minutes it is asked once
    /// and answers with an error, yet the order still has three entries, so the old cache serves
    /// rather than the packed order.
    /// </summary>
    [GameTheory]
    [InlineData(59, 0)]
    [InlineData(61, 1)]
    public void A_cache_younger_than_an_hour_is_used_without_asking(int minutes, int requests)
    {
        using var server = new LoopbackServer(_ => Reply.Error(500));
        using var game = Begin(server, cache: Downloaded, age: TimeSpan.FromMinutes(minutes));
        game.RunUntil(() => AdsManager.GetAdOrder(AdType.Interstitial).Count > 0, limit: 3);

        Assert.Equal(requests, server.Requests.Count);
        Assert.Equal(3, AdsManager.GetAdOrder(AdType.Interstitial).Count);
        // This runs past the five minutes after which a failed download is retried when there is
        // no cache. The count stays the same, so no retry follows once a cache has served.
        game.Run(310);
        Assert.Equal(requests, server.Requests.Count);
    }

    [GameFact]
    public void A_failed_download_serves_the_packed_order_at_once_and_a_retry_five_minutes_later_replaces_it()
    {
        using var server = new LoopbackServer(_ => Reply.Error(503));
        using var game = Begin(server);
        game.RunUntil(() => AdsManager.GetAdOrder(AdType.Interstitial).Count > 0, limit: 3);
        Assert.Equal(2, AdsManager.GetAdOrder(AdType.Interstitial).Count);
        Assert.Contains(game.Errors, line => line.StartsWith("Lumo AdsRemoteSettings load failed with error:", StringComparison.Ordinal));

        server.Answer = _ => Downloaded;
        // No second request may come within 299 seconds; two more seconds cross the 300 mark and
        // bring it. The answer was changed beforehand so that the retry succeeds.
        game.Run(299);
        Assert.Single(server.Requests);
        game.Run(2);
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(3, AdsManager.GetAdOrder(AdType.Interstitial).Count);
    }

    /// <summary>
    /// The rows are text that is not JSON, a list in place of an object, providers of the wrong
    /// type, indexes with no providers, and indexes out of range. In the last row 7 and -1 fit no
    /// entry, while 0 points at the one provider.
    /// </summary>
    [GameTheory]
    [InlineData("garbage {")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"providers":"no list"}""")]
    [InlineData("""{"Interstitial":[0]}""")]
    [InlineData("""{"providers":[{"net":"Dummy"}],"Interstitial":[7,-1,0],"Banner":[99]}""")]
    public void A_damaged_answer_or_cache_falls_back_without_a_crash(string text)
    {
        using var server = new LoopbackServer(_ => text);
        // The same text is both the fresh cache and the server's answer, so whichever of them is
        // read is damaged.
        using var game = Begin(server, cache: text, age: TimeSpan.FromMinutes(1));
        game.ExpectsExceptions = true;
        game.RunUntil(() => AdsManager.GetAdOrder(AdType.Interstitial).Count > 0, limit: 3);

        // Out-of-range indexes are dropped; an unreadable text leaves the packed order in force.
        Assert.All(AdsManager.GetAdOrder(AdType.Interstitial), entry => Assert.NotNull(entry));
        Assert.DoesNotContain(null, AdsManager.GetAdOrder(AdType.Small));
        game.Run(2);
    }

    /// <summary>
    /// The three rows are a build without the resource, a resource with an empty id, and an id that
    /// belongs to another bundle. All of them end in the same warning.
    /// </summary>
    [GameTheory]
    [InlineData("")]
    [InlineData("""{"bundle":"com.Qorworks.Tumbolino","id":""}""")]
    [InlineData("""{"bundle":"com.Qorworks.Other","id":"987654321"}""")]
    public void Without_a_store_id_for_this_game_nothing_is_asked_a_warning_names_it_and_the_packed_order_serves(string storeId)
    {
        using var server = new LoopbackServer(_ => Downloaded);
        using var game = Begin(server, storeId: storeId);
        game.RunUntil(() => AdsManager.GetAdOrder(AdType.Interstitial).Count > 0, limit: 3);

        Assert.Empty(server.Requests);
        Assert.Equal(2, AdsManager.GetAdOrder(AdType.Interstitial).Count);
        Assert.Contains(game.Host.LogLines, line => line.Level == LogLevel.Warning
            && line.Message == "Lumo Load remote skipped: no application alias for IPhone; the resource IdentifierIOS holds no store id for com.Qorworks.Tumbolino");
    }

    /// <summary>
    /// A cache needs an age: without one, reading age's value throws. The cache file and its stamp
    /// are written before Start, so start-up finds them.
    /// </summary>
    private static TestGame Begin(LoopbackServer server, string? cache = null, TimeSpan? age = null, string? storeId = null)
    {
        // No store id stands for the shipped test one, an empty one for a build that ships none, in place of the game's.
        var app = storeId switch { null => App(StoreId), "" => App(), _ => App(("IdentifierIOS", storeId)) };
        if (storeId == "")
            app.Resources["IdentifierIOS"] = () => null;
        var game = new TestGame(app, Platform.IPhone).WithServices(("PromoUrl", server.Address));
        if (cache != null)
        {
            Directory.CreateDirectory(Engine.App.CacheFolder);
            File.WriteAllText(AdsSettings.CachePath, cache);
            // The stamp is the wall clock time less the age, stored as the text of its binary
            // form. An age of 59 minutes makes the cache look written 59 minutes ago.
            Preferences.SetString(AdsSettings.time_stamp_remote_update_prefs, Invariant.Text((Time.WallNow - age!.Value).ToBinary()));
        }
        game.Start();
        return game;
    }
}
