/*
 * Asks for rewarded ads on the Dummy network and counts, with one Outcome per request, how often
 * its reward and fail callbacks run. Each test gets a running game from Paced, NothingServes or a
 * build of its own, makes the request, clicks the ad if one is on screen, then lets time pass so
 * that a late or repeated callback would show in the counts. A plain request that is refused runs
 * neither callback and is answered by its return value and a closed event; the interstitial
 * fallback does run the fail callback.
 */
using Qor;
using Qor.ADS;
using static Tumbolino.Ads.Tests.AdsFixture;
using static Tumbolino.Ads.Tests.Facade.PacingTests;

namespace Tumbolino.Ads.Tests.Facade;

/// <summary>Whatever happens to a rewarded request, exactly one of its two callbacks runs, once.</summary>
public class RewardOutcomeTests
{
    // The reference rewarded ad: its upper half closes it early, its lower half watches it to the end.
    private static Vector2 CloseEarly => new(Screen.Width / 2f, Screen.Height * 0.75f);

    private static Vector2 WatchToTheEnd => new(Screen.Width / 2f, Screen.Height * 0.25f);

    /// <summary>
    /// Watched, the tap lands at a quarter of the height and the counts end at (1, 0); closed
    /// early, it lands at three quarters and they end at (0, 1). Either way a single closed event
    /// follows.
    /// </summary>
    [GameTheory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_rewarded_ad_watched_or_closed_early_runs_one_callback_once(bool watched, int rewards, int fails)
    {
        using var game = Paced(30);
        using var closings = new Closings();
        var outcome = new Outcome();
        Assert.True(AdsManager.TryShowRewardedVideoAd(outcome.Reward, outcome.Fail));

        Click(game, watched ? WatchToTheEnd : CloseEarly);
        game.Run(2);
        Assert.Equal((rewards, fails), (outcome.Rewards, outcome.Fails));
        Assert.Equal(1, closings.Rewardeds);
    }

    [GameFact]
    public void Two_requests_over_one_ad_on_screen_each_get_their_reward_once()
    {
        using var game = Paced(30);
        var (first, second) = (new Outcome(), new Outcome());
        Assert.True(AdsManager.TryShowRewardedVideoAd(first.Reward, first.Fail));
        Assert.True(AdsManager.TryShowRewardedVideoAd(second.Reward, second.Fail));
        // The same pair goes in a second time. Delegates made from one object and method compare
        // equal, and the request is accepted again, yet the count below ends at 1 and not 2.
        Assert.True(AdsManager.TryShowRewardedVideoAd(second.Reward, second.Fail));

        Click(game, WatchToTheEnd);
        game.Run(2);
        Assert.Equal((1, 0), (first.Rewards, first.Fails));
        Assert.Equal((1, 0), (second.Rewards, second.Fails));

        // A later request has callbacks of its own: the earlier ones are not called again.
        game.RunUntil(AdsManager.IsRewardedReady, limit: 5);
        var third = new Outcome();
        Assert.True(AdsManager.TryShowRewardedVideoAd(third.Reward, third.Fail));
        Click(game, CloseEarly);
        game.Run(2);
        Assert.Equal((0, 1), (third.Rewards, third.Fails));
        Assert.Equal((1, 0), (first.Rewards, first.Fails));
    }

    [GameFact]
    public void A_refused_rewarded_request_calls_neither_callback_and_closes_once_next_frame()
    {
        using var game = NothingServes();
        using var closings = new Closings();
        var outcome = new Outcome();

        Assert.False(AdsManager.TryShowRewardedVideoAd(outcome.Reward, outcome.Fail));
        // The refusal is known at once from the return value, while the closed event is not raised
        // inside the call: the count is 0 here and 1 after a single step.
        Assert.Equal(0, closings.Rewardeds);
        game.Step();
        Assert.Equal(1, closings.Rewardeds);
        game.Run(2);
        Assert.Equal((0, 0, 1), (outcome.Rewards, outcome.Fails, closings.Rewardeds));
    }

    [GameFact]
    public void With_every_type_switched_off_the_reward_is_granted_without_an_ad_next_frame()
    {
        using var game = Paced(30);
        using var closings = new Closings();
        // Paced waits until both kinds of ad are ready, so the types are switched off only after
        // it has returned.
        AdsInterop.EnableAdTypes(AdTypeFlags.None);
        var outcome = new Outcome();
        int completions = 0;
        AdsManager.OnRewardedComplete += () => completions++;

        // With successOnDisabled the call returns true although no ad will be shown. The reward is
        // not given inside the call, so the count is still 0 on the next line.
        Assert.True(AdsManager.TryShowRewardedVideoAd(outcome.Reward, outcome.Fail, successOnDisabled: true));
        Assert.Equal(0, outcome.Rewards);
        game.Step(3);
        Assert.Equal((1, 0, 1, 1), (outcome.Rewards, outcome.Fails, completions, closings.Rewardeds));
        Assert.False(AdsInterop.rewarded_shown);
    }

    [GameFact]
    public void Without_a_rewarded_ad_the_interstitial_stands_in_and_its_closing_gives_the_reward()
    {
        using var game = Started(Platform.LinuxPlayer);
        var order = Order(Entry("Dummy"));
        // The list is emptied before Build receives the order, which leaves the interstitial as
        // the one ad the fallback can show.
        order.Rewarded = [];
        Build(order);
        game.RunUntil(AdsManager.IsInterstitialReady, limit: 3);
        var outcome = new Outcome();

        Assert.True(AdsManager.ShowRewardedElseInterAd(outcome.Reward, outcome.Fail));
        Assert.True(AdsInterop.interstitial_shown);
        CloseTheAd(game);
        game.Run(1);
        Assert.Equal((1, 0), (outcome.Rewards, outcome.Fails));
    }

    [GameFact]
    public void With_neither_ad_ready_the_fallback_fails_at_once_and_both_closed_events_follow_next_frame()
    {
        using var game = NothingServes();
        using var closings = new Closings();
        var outcome = new Outcome();

        Assert.False(AdsManager.ShowRewardedElseInterAd(outcome.Reward, outcome.Fail));
        // Here the fail callback runs inside the call, unlike the plain refused request, and only
        // the closed events wait for the next frame.
        Assert.Equal((0, 1), (outcome.Rewards, outcome.Fails));
        game.Step();
        Assert.Equal((1, 1), (closings.Interstitials, closings.Rewardeds));
        game.Run(2);
        Assert.Equal((0, 1), (outcome.Rewards, outcome.Fails));
        Assert.Equal((1, 1), (closings.Interstitials, closings.Rewardeds));
    }

    /// <summary>A network that answers every load with no fill.</summary>
    private static TestGame NothingServes()
    {
        var game = Started(Platform.LinuxPlayer);
        Build(Order(Entry("Dummy")));
        // The value 1 makes every load fail, and the two seconds let the loads be refused before a
        // test makes its request.
        Provider.fail_percent = 1;
        game.Run(2);
        return game;
    }

    private static void Click(TestGame game, Vector2 point)
    {
        // One frame passes between the request and the tap, so the ad has been through a step
        // before it is clicked.
        game.Step();
        game.Tap(point);
    }

    /// <summary>
    /// Counts calls instead of setting flags, so a callback that runs twice gives 2 and fails the
    /// comparison.
    /// </summary>
    private sealed class Outcome
    {
        public int Rewards { get; private set; }

        public int Fails { get; private set; }

        public void Reward() => Rewards++;

        public void Fail() => Fails++;
    }
}
