/*
 * Checks how the entries of an order become network wrappers, and which entries are kept from
 * serving. Tests that build an order read the outcome from the wrapper, which exists even for a
 * network that failed and carries its message and state. The blocking rules are mostly asked of
 * MediationInfo directly: the remote blacklist goes by identifier, and an entry's own list goes by
 * system version.
 */
using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Core;

public class NetworkSetUpTests
{
    [GameFact]
    public void Each_network_gets_one_wrapper_and_an_entry_that_cannot_serve_says_why()
    {
        using var game = Started(Platform.LinuxPlayer);
        // A null settings object is what makes this entry unready; its network is otherwise set up
        // like the rest.
        var unready = new MediationInfo(AdNetwork.Kidoz) { settings = null };
        Build(Order(
            Entry(nameof(Script.Serves), "a"),
            Entry(nameof(Script.Serves), "b"),
            Entry(AdNetwork.Chartboost),
            unready));

        var served = MediationManager.FindProvider(nameof(Script.Serves))!;
        // ScriptedProvider.Of throws if two providers were made for the network, so this line also
        // proves that both entries share one.
        Assert.Same(ScriptedProvider.Of(Script.Serves), served.provider);
        // The shared provider is still prepared once for each entry, in order, under the network's
        // name joined to the label.
        Assert.Equal(["Serves_a", "Serves_b"], ScriptedProvider.Of(Script.Serves).Prepared);
        Assert.Equal(("mediation SDK not found", AdStatus.InitFailed), Failure(AdNetwork.Chartboost));
        Assert.Equal(("Not ready and have settings is Null", AdStatus.InitFailed), Failure(AdNetwork.Kidoz));
    }

    [GameFact]
    public void Without_a_record_the_set_up_stops_with_an_argument_error()
    {
        using var game = Started(Platform.LinuxPlayer);

        var error = Assert.Throws<ArgumentNullException>(() => MediationManager.CreateOrUpdateProviders(null!));

        Assert.Equal("Settings", error.ParamName);
        // The exception appends the parameter's name to its message, so just the beginning can be
        // compared.
        Assert.StartsWith("Lumo initialization canceled!", error.Message, StringComparison.Ordinal);
    }

    [GameFact]
    public void A_remote_blacklist_item_with_an_asterisk_blocks_every_entry_that_begins_with_it()
    {
        using var game = Started(Platform.LinuxPlayer);
        // The spaces test trimming. The item with an asterisk matches by prefix, while
        // "Vungle_top" has to match the whole identifier, so plain Vungle stays free.
        RemoteConfig.Apply(new Dictionary<string, string> { ["blacklist_ads"] = " AdMob* , Vungle_top" });

        Assert.True(new MediationInfo(AdNetwork.Admob).IsBlocked());
        Assert.True(new MediationInfo(AdNetwork.Admob, "banner", "").IsBlocked());
        Assert.True(new MediationInfo(AdNetwork.Vungle, "top", "").IsBlocked());
        Assert.False(new MediationInfo(AdNetwork.Vungle).IsBlocked());
        Assert.False(new MediationInfo(AdNetwork.Dummy).IsBlocked());

        Build(Order(new MediationInfo(AdNetwork.Admob, "banner", "")));
        Assert.Equal(("in black list Remote Setting", AdStatus.InitFailed), Failure(AdNetwork.Admob));
    }

    /// <summary>
    /// One matching item is enough to block. Both comparisons are strict, so 9.0 passes "&lt;9" and
    /// "&gt;9" alike; a bare number needs equality. Items that are no number are skipped, and a
    /// version of -1 is not blocked even by "&lt;9".
    /// </summary>
    [GameTheory]
    [InlineData("<9", 8.1f, true)]
    [InlineData("<9", 9.0f, false)]
    [InlineData(">9", 9.5f, true)]
    [InlineData(">9", 9.0f, false)]
    [InlineData("10", 10.0f, true)]
    [InlineData("10", 10.1f, false)]
    [InlineData(" 7.1 , 10 ", 7.1f, true)]
    [InlineData("<9", -1f, false)]
    [InlineData("<nine, ,x", 8.0f, false)]
    [InlineData("", 8.0f, false)]
    public void A_list_of_system_versions_blocks_an_entry_below_above_or_at_a_version(string list, float version, bool blocked)
    {
        using var game = new TestGame(App()).Start();

        Assert.Equal(blocked, new MediationInfo(AdNetwork.Dummy) { blacklist_os = list }.IsBlockedOn(version));
    }

    [GameFact]
    public void The_system_version_that_blocks_is_the_devices()
    {
        using var game = new TestGame(App(), Platform.IPhone).Start();
        // The three-part version must be read as lying between 8 and 9: "<9" then blocks and "<8"
        // does not.
        game.Host.Device = game.Host.Device with { SystemVersion = "8.1.2" };

        Assert.True(new MediationInfo(AdNetwork.Dummy) { blacklist_os = "<9" }.IsBlocked());
        Assert.False(new MediationInfo(AdNetwork.Dummy) { blacklist_os = "<8" }.IsBlocked());
    }

    /// <summary>
    /// A missing wrapper comes back as a recognisable pair, so the comparison fails with a readable
    /// difference instead of a null reference.
    /// </summary>
    private static (string?, AdStatus) Failure(string network) =>
        MediationManager.FindProvider(network) is { } wrapper ? (wrapper.error_message, wrapper.state) : ("no wrapper", AdStatus.Pending);
}
