/*
 * Drives the ads test screen through its scene objects and compares its rows with the state
 * AdsManager reports. Open builds the screen around a hidden row template, and Rows collects the
 * visible rows after the game has stepped. The tests cover when rows appear, how entries of one
 * network share a row, and when a row's button can be pressed.
 */
using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.TestScreen;

/// <summary>The ads test screen: a row per network and type, its live state, and a button that shows that network's ad.</summary>
public class MediationTestScreenTests
{
    [GameFact]
    public void A_screen_opened_before_the_order_exists_fills_its_rows_once_it_does_and_prepares_every_network_meanwhile()
    {
        using var game = new TestGame(App(), Platform.LinuxEditor).Start();
        var screen = Open();
        game.Step();
        Assert.Empty(Rows());
        // The mode is on while the screen is open, even with no rows yet, and goes off by the step
        // after the screen is destroyed.
        Assert.True(AdsSettings.forcePrepareAllNetworksMode);

        game.Run(2.5f);
        Assert.Equal(["Dummy | Small", "Dummy | Interstitial", "Dummy | Rewarded"], Rows().Select(row => row.label!.Text));

        screen.Owner.Destroy();
        game.Step();
        Assert.False(AdsSettings.forcePrepareAllNetworksMode);
    }

    [GameFact]
    public void Two_entries_of_one_network_make_one_row_whose_button_turns_on_when_either_has_an_ad()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1", "a"), Entry("Dummy1", "b"), Entry("Dummy2")));
        // The long delay keeps the networks from loading by themselves, so the states below change
        // only through the OnAdLoaded call made by hand.
        foreach (var provider in Stage.FindAll<DummyProvider>())
            provider.request_delay = 1000;
        Open();
        game.Step(2);

        var rows = Rows().Where(row => row.type == AdType.Interstitial).ToList();
        // Three entries give two interstitial rows, since both Dummy1 entries share the first.
        Assert.Equal(["Dummy1", "Dummy2"], rows.Select(row => row.network));
        var row = rows[0];
        Assert.False(row.show!.Interactable);
        Assert.StartsWith("Loading | ", row.error!.Text, StringComparison.Ordinal);

        // The second entry of the network loads: the row shows that one, and can show its ad.
        var second = (AdAgent)AdsManager.GetAdStatus(AdType.Interstitial)[1]!;
        // Index 1 is the second Dummy1 entry. Once it reports its ad, the row takes over its state
        // and its identifier as target, although the first entry is still loading. The Dummy2 row
        // stays off.
        second.OnAdLoaded();
        game.Step(2);
        Assert.True(row.show.Interactable);
        Assert.Equal("Idle | Works correctly", row.error.Text);
        Assert.Equal(second.GetIdentifier(), row.target);
        Assert.False(rows[1].show!.Interactable);
    }

    [GameFact]
    public void The_rows_button_shows_its_networks_ad_and_stays_off_until_another_is_cached()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1"), Entry("Dummy2")));
        Open();
        game.Run(1);
        var row = Rows().Single(row => row.type == AdType.Interstitial && row.network == "Dummy2");
        Assert.True(row.show!.Interactable);
        int shown = 0;
        AdsManager.OnInterstitialShown += () => shown++;

        row.show.Click();
        // The ad is shown inside the click, with no step between, and the button is off straight
        // away. Dummy1 comes first in the order, so the last active ad being Dummy2 proves that
        // the row picked its own network.
        Assert.Equal(1, shown);
        Assert.False(row.show.Interactable);
        Assert.Equal("Dummy2", AdsManager.GetInfoLastActiveAd(AdType.Interstitial));
        game.Step();
        game.Tap(Screen.Size / 2);
        game.RunUntil(() => row.show.Interactable, limit: 3);
    }

    /// <summary>The screen's list, with a row template of two texts and a button.</summary>
    private static ParentMediationTest Open()
    {
        var template = Template.Create("Row");
        // An inactive template is left out by Rows, which keeps only rows active in the hierarchy;
        // otherwise it would be counted as a network.
        template.Active = false;
        var label = new SceneObject("Label", template).Add(new Label());
        var error = new SceneObject("Error", template).Add(new Label());
        var show = new SceneObject("Show", template).Add(new Button());
        var element = template.Add(new ElementMediationTest { label = label, error = error, show = show });

        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas { Mode = CanvasMode.ScreenOverlay });
        return new SceneObject("Networks", canvas).Add(new ParentMediationTest { element = element });
    }

    private static List<ElementMediationTest> Rows() => [.. Stage.FindAll<ElementMediationTest>().Where(row => row.Owner.ActiveInHierarchy)];
}
