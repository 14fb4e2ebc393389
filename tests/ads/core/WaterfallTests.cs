/*
 * Follows the interstitial and rewarded waterfalls through loading, time-outs, levels, showing and
 * rebuilding. A typical test starts a game, builds an order, sets the provider's delay or failure
 * rate, lets game time pass and reads the agents from AdsManager.GetAdStatus. A slot there is null
 * until its agent is made, which tells an entry not yet reached from one that is waiting. The last
 * two tests use ScriptedProvider, whose agents count their requests and disposals.
 */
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
        // Exactly one closing: the tap must not be reported twice.
        Assert.Equal(1, closings.Interstitials);
        Assert.False(AdsInterop.interstitial_shown);
        Assert.DoesNotContain(Gui.Drawn, widget => widget.Kind == "Button");
    }

    [GameFact]
    public void Two_of_three_lowest_entries_load_at_once_and_a_silent_one_times_out_after_a_quarter_interval()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1"), Entry("Dummy2"), Entry("Dummy3")));
        // Set after Build and before the first step, so that the first requests already take the
        // long delay and stay unanswered.
        Provider.request_delay = 1000;
        game.Step(2);
        // Two requests are open at once within a level, so the third entry waits its turn.
        Assert.Equal([AdStatus.Loading, AdStatus.Loading, AdStatus.Pending], States(AdType.Interstitial)[..3]);

        // Checks run every 2 s: the one after 6.25 s finds the requests out of time.
        game.Run(6);
        Assert.Equal(AdStatus.Loading, States(AdType.Interstitial)[0]);
        // The check at 6 s comes before the 6.25 s limit and leaves the entry loading; the one at
        // 8 s is the first to find it late, and 8.1 s have now passed.
        game.Run(2.1f);
        Assert.Equal(AdStatus.Timeout, States(AdType.Interstitial)[0]);
        Assert.Equal("Request timeout", AdsManager.GetAdStatus(AdType.Interstitial)[0]!.GetError());

        // A full interval later the entry is asked again.
        game.Run(26);
        Assert.Equal(AdStatus.Loading, States(AdType.Interstitial)[0]);
    }

    [GameFact]
    public void Levels_are_requested_from_the_top_and_a_cached_ad_keeps_the_levels_below_waiting()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1", lvl: 2), Entry("Dummy2", lvl: 1), Entry("Dummy3", lvl: 0)));
        Provider.request_delay = 1;
        game.Step(2);
        Assert.Equal(AdStatus.Loading, States(AdType.Rewarded)[0]);
        // Null is stronger than Pending: the lower level does not even have an agent while the top
        // one loads.
        Assert.Null(AdsManager.GetAdStatus(AdType.Rewarded)[1]);

        // The load takes one second, so several more passes run with an ad in the cache, and they
        // still leave the lower levels without agents.
        game.Run(5);
        Assert.True(AdsManager.IsRewardedReady());
        Assert.Null(AdsManager.GetAdStatus(AdType.Rewarded)[1]);
        Assert.Null(AdsManager.GetAdStatus(AdType.Rewarded)[2]);
    }

    [GameFact]
    public void A_failed_top_level_waits_in_error_and_the_next_level_is_asked_a_second_later()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1", lvl: 2), Entry("Dummy2", lvl: 1), Entry("Dummy3", lvl: 0)));
        // At this value the request fails with "No Fill", without waiting for a time-out.
        Provider.fail_percent = 1;
        game.Step(4);
        Assert.Equal(AdStatus.Error, States(AdType.Interstitial)[0]);
        Assert.Equal("No Fill", AdsManager.GetAdStatus(AdType.Interstitial)[0]!.GetError());
        // The failure does not open the next level at once; that takes a pass one second later,
        // which the 1.1 s below covers.
        Assert.Null(AdsManager.GetAdStatus(AdType.Interstitial)[1]);

        game.Run(1.1f);
        Assert.NotNull(AdsManager.GetAdStatus(AdType.Interstitial)[1]);
    }

    [GameFact]
    public void A_slow_rewarded_load_stretches_its_entrys_interval()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1")));
        Provider.request_delay = 9;
        game.Step(2);
        var agent = (AdAgent)AdsManager.GetAdStatus(AdType.Rewarded)[0]!;
        // A quarter of 37.5 s is the 9.375 s limit named below, so a load of 9 s stays inside it.
        Assert.Equal(37.5f, agent.request_interval);

        // 9 s is past the 9.375 s time-out's check, so the late answer still counts and sets the interval.
        Provider.request_delay = 0;
        // Lowered beneath the load time, so that a value of 9 or more at the end must come from
        // the measured load.
        agent.request_interval = 5;
        game.Run(10);
        Assert.True(agent.IsReady());
        Assert.True(agent.request_interval >= 9);
    }

    [GameFact]
    public void An_entry_that_requests_alone_is_refused_while_its_network_loads_another()
    {
        using var game = Started(Platform.LinuxPlayer);
        // Both entries belong to one network. Two ordinary entries of a level would load side by
        // side; the single request mode is what holds the second back.
        Build(Order(Entry("Dummy1", "a", mode: LoadingNetMode.SingleRequest), Entry("Dummy1", "b", mode: LoadingNetMode.SingleRequest)));
        Provider.request_delay = 1000;
        game.Step(2);
        // The refused entry does get an agent, which carries the reason as its error.
        var second = AdsManager.GetAdStatus(AdType.Interstitial)[1]!;
        Assert.Equal(AdStatus.Loading, States(AdType.Interstitial)[0]);
        Assert.NotEqual(AdStatus.Loading, second.status);
        Assert.Equal("Another is already processed", second.GetError());
    }

    [GameFact]
    public void Ignore_mode_takes_an_entry_out_and_puts_it_back()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1")));
        game.Step(4);
        var agent = AdsManager.GetAdStatus(AdType.Interstitial)[0]!;
        Assert.Equal(AdStatus.Idle, agent.status);

        agent.ToggleIgnoreMode();
        Assert.Equal(AdStatus.Skiped, agent.status);
        agent.ToggleIgnoreMode();
        // The entry returns to the status it had before it was taken out, without a new load in
        // between.
        Assert.Equal(AdStatus.Idle, agent.status);
    }

    [GameFact]
    public void While_an_interstitial_is_on_screen_passes_are_skipped()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy1")));
        game.Step(4);
        Assert.True(AdsManager.ShowInterstitial(true));
        AdsSettings.settings!.debugMode = true;
        // The pass is called directly, not awaited, while the ad is still on screen. A skipped
        // pass changes nothing that could be seen, so the log line serves as the evidence.
        MediationManager.GetManager(AdType.Interstitial)!.UpdateStack();
        Assert.Contains(game.Messages, line => line.EndsWith("Update stack are skipped. Already shown right now.", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_replaced_waterfall_runs_no_pass_again_so_only_the_new_one_makes_and_asks_agents()
    {
        using var game = Started(Platform.LinuxPlayer);
        // The scripted network throws on its request, and the game has to be told that exceptions
        // are expected here.
        game.ExpectsExceptions = true;
        // The top entry cannot be requested, so the first pass drops to the lower level and is to run again a second later.
        Build(Order(Entry(nameof(Script.ThrowsOnRequest), lvl: 1), Entry(nameof(Script.Serves), "kept"), Entry(nameof(Script.Serves), "dropped")));
        game.Step(2);
        // The lower level has no agents yet, so the rebuild below arrives while the first
        // waterfall's next pass is still due.
        Assert.Empty(ScriptedProvider.Of(Script.Serves).Agents);

        Build(Order(Entry(nameof(Script.ThrowsOnRequest), lvl: 1), Entry(nameof(Script.Serves), "kept")));
        // Four seconds cover the time at which the old waterfall's pass was due. Had it run, it
        // would have made agents of its own, among them some for "dropped".
        game.Run(4);

        AdBaseManager[] current = [MediationManager.GetManager(AdType.Interstitial)!, MediationManager.GetManager(AdType.Rewarded)!];
        var made = ScriptedProvider.Of(Script.Serves).Agents;
        // Comparing the whole sequence proves three things: two agents were made, interstitial
        // before rewarded, and each belongs to a manager of the new waterfall.
        Assert.Equal(current, made.Select(agent => agent.manager!));
        Assert.All(made, agent => Assert.Equal(1, agent.Requests));
        Assert.True(AdsManager.IsInterstitialReady());
    }

    [GameFact]
    public void A_rebuilt_order_disposes_the_agents_of_the_entries_it_dropped_and_keeps_the_others()
    {
        using var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry(nameof(Script.Serves), "kept"), Entry(nameof(Script.Serves), "dropped")));
        game.Run(1);
        var made = ScriptedProvider.Of(Script.Serves).Agents;
        // A snapshot of the counts, because the check below looks at how much they grow and not at
        // their totals.
        int[] before = [.. made.Select(agent => agent.Disposals)];

        Build(Order(Entry(nameof(Script.Serves), "kept")));
        game.Run(3);

        var dropped = made.Where(agent => agent.Info!.label == "dropped").ToList();
        // The dropped entry had one agent for interstitials and one for rewarded ads.
        Assert.Equal(2, dropped.Count);
        // Expects one more disposal for a dropped agent and none for a kept one, so a second
        // disposal would fail here as well.
        Assert.Equal([.. made.Select((agent, i) => before[i] + (dropped.Contains(agent) ? 1 : 0))], made.Select(agent => agent.Disposals));
        Assert.True(AdsManager.IsInterstitialReady() && AdsManager.IsRewardedReady());
        // The list is the provider's own and would have grown with new agents; an equal count
        // shows that the kept ones were reused.
        Assert.Equal(before.Length, made.Count);
    }
}
