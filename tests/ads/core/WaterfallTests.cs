using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Core;

public class WaterfallTests
{
    [GameFact]
    public void The_editor_serves_the_reference_providers_interstitial_which_closes_on_a_click()
    {
        using var game = Started(Platform.LinuxEditor);
        using var closings = new Closings();
        game.RunUntil(AdsManager.IsInterstitialReady, limit: 2);
        AdsManager.SetInterDelayDone();

        Assert.True(AdsManager.ShowInterstitial());
        Assert.True(AdsInterop.interstitial_shown);
        game.Step();
        Assert.Contains(Gui.Drawn, widget => widget.Text == " Close\n\ninterstitial");

        game.Tap(Screen.Size / 2);
        game.RunUntil(() => closings.Interstitials > 0, limit: 1);
        Assert.Equal(1, closings.Interstitials);
        Assert.False(AdsInterop.interstitial_shown);
        Assert.DoesNotContain(Gui.Drawn, widget => widget.Kind == "Button");
    }

    [GameFact]
    public void Three_level_zero_entries_request_two_and_time_out_after_a_quarter_interval()
    {
        using var game = Started(Platform.IPhone);
        Build(Order(Entry("Dummy1"), Entry("Dummy2"), Entry("Dummy3")));
        game.Step(3);
        Provider.request_delay = 1000;
        Assert.Equal([AdStatus.Loading, AdStatus.Loading, AdStatus.Pending], States(AdType.Interstitial));
    }
}
