using Qor;
using Qor.ADS;
using Tumbolino.Ads.Tests.Core;
using static Tumbolino.Ads.Tests.AdsFixture;

namespace Tumbolino.Ads.Tests.Facade;

/// <summary>Whatever a network does, a screen switch that asks for an interstitial gets its closed event and time runs again.</summary>
public class ClosedEventTests
{
    public static TheoryData<string> Networks => ["Dummy", "NoFill", .. Enum.GetNames<Script>(), "Android"];

    [GameTheory]
    [MemberData(nameof(Networks))]
    public void Every_interstitial_request_ends_in_one_closed_event(string network)
    {
        using var game = Begin(network);
        game.ExpectsExceptions = network.StartsWith("Throws", StringComparison.Ordinal);
        using var closings = new Closings();
        int shows = 0;
        AdsManager.OnInterstitialShown += () => shows++;

        // At once, while networks are still being set up; then once requests have had time to answer or time out.
        SwitchScreens(game, closings);
        game.Run(3);
        SwitchScreens(game, closings);
        game.Run(7);
        if (network == nameof(Script.SilentSetUp))
            ScriptedProvider.Of(Script.SilentSetUp).AnswerLate();
        game.Run(3);
        SwitchScreens(game, closings);

        game.Run(1);
        Assert.Equal(3, closings.Interstitials);
        Assert.Equal(1, Time.Scale);
        Assert.False(AdsInterop.interstitial_shown);

        // Those that serve have had their ad on screen by the last switch; the others never had one.
        bool serves = network is "Dummy" or "Android" or nameof(Script.Serves) or nameof(Script.SilentSetUp);
        Assert.Equal(serves, shows > 0);
    }

    [GameFact]
    public void A_network_that_never_answers_its_set_up_times_out_after_five_seconds_and_a_late_answer_still_serves()
    {
        using var game = Begin(nameof(Script.SilentSetUp));
        game.Run(4.9f);
        Assert.Equal(AdStatus.Loading, MediationManager.FindProvider(nameof(Script.SilentSetUp))!.state);
        game.Run(0.2f);
        Assert.Equal(AdStatus.Timeout, MediationManager.FindProvider(nameof(Script.SilentSetUp))!.state);
        Assert.False(AdsManager.IsInterstitialReady());

        ScriptedProvider.Of(Script.SilentSetUp).AnswerLate();
        game.Step(4);
        Assert.True(AdsManager.IsInterstitialReady());
    }

    private static TestGame Begin(string network)
    {
        if (network == "Android")
        {
            var android = Started(Platform.Android);
            AdsSettings.settings!.interstitial_delay = 0;
            return android;
        }

        var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry(network == "NoFill" ? "Dummy" : network)));
        if (network == "NoFill")
            Provider.fail_percent = 1;
        return game;
    }

    // What the screen switch does: time stops, an interstitial is asked for, and the switch waits for its closed event.
    private static void SwitchScreens(TestGame game, Closings closings)
    {
        int before = closings.Interstitials;
        Time.Scale = 0;
        void Resume() => Time.Scale = 1;
        AdsManager.OnInterstitialClosed += Resume;
        bool shown = ManagerGoogle.ShowInterstitial(false, false);
        game.Step(2);
        if (shown && AdsInterop.interstitial_shown)
            game.Tap(Screen.Size / 2);
        game.RunUntil(() => closings.Interstitials > before, limit: 1);
        AdsManager.OnInterstitialClosed -= Resume;
        game.Step(3);
        Assert.Equal(before + 1, closings.Interstitials);
        Assert.Equal(1, Time.Scale);
    }
}
