/*
 * Checks how the rating dialogue turns taps into stored counters, a store link and a return to the
 * game. Each test starts a fixture, goes to the Workshop scene or calls ShowDialogue directly,
 * taps, and runs game time by hand so that the waits can be measured. Stored() gives the counters
 * in the order good, poor, closed, and fixture.Links holds the store pages opened so far.
 */
using Qor;
using Qor.SceneManagement;
using RateMePlugin;
using static Tumbolino.Game.Tests.RateMeFixture;

namespace Tumbolino.Game.Tests;

/// <summary>Good ratings, the one-second wait, the store page, dismissals and the counters that retire the dialogue.</summary>
public class RateMeRatingTests
{
    /// <summary>
    /// The whole link is compared. Its referrer value is percent-encoded, with %3D for an equals
    /// sign and %26 for an ampersand, so that both utm fields stay inside one parameter.
    /// </summary>
    private const string StorePage = "market://details?id=com.Qorworks.Tumbolino&referrer=utm_source%3DOpenSelf%26utm_medium%3Dqor_referral";

    /// <summary>
    /// Going to the Workshop must bring up the offer scene instead, and the assertion stops a test
    /// here if it does not. The caller owns the fixture and has to dispose it.
    /// </summary>
    private static RateMeFixture InTheRatingScene()
    {
        var fixture = new RateMeFixture().Start();
        fixture.GoTo(Workshop);
        Assert.True(SceneLoaderBase.IsSceneActive(RateMeOffer.offer_scene));
        return fixture;
    }

    [GameFact]
    public void A_good_star_rates_by_itself_after_a_second_and_a_later_star_restarts_the_wait()
    {
        using var fixture = InTheRatingScene();
        fixture.TapStar(4);
        fixture.Game.Run(0.7f);
        fixture.TapStar(5);
        fixture.Game.Run(0.7f);
        // By now 1.4 seconds have passed since the first star but only 0.7 since the second, so
        // empty counters prove that the second tap restarted the wait.
        Assert.Equal((0, 0, 0), Stored());

        // This brings the time since the second star to 1.1 seconds, just past the wait.
        fixture.Game.Run(0.4f);
        Assert.Equal((1, 0, 0), Stored());
        Assert.Equal([StorePage], fixture.Links);
        fixture.Settle();
        Assert.True(SceneLoaderBase.IsSceneActive(Workshop));
    }

    [GameFact]
    public void A_poor_star_after_a_good_one_cancels_nothing_but_the_kind_of_rating()
    {
        using var fixture = InTheRatingScene();
        fixture.TapStar(5);
        fixture.TapStar(2);
        fixture.Game.Run(1.5f);

        // The good star's wait still ends in a rating, and the last star touched decides its kind.
        Assert.Equal((0, 1, 0), Stored());
        // A poor rating is counted but must not send the player to the store.
        Assert.Empty(fixture.Links);
    }

    /// <summary>
    /// Each row is a list of taps parted by spaces, made after a five-star tap. Closing after a
    /// good star counts as the good rating and not as a dismissal, so each row ends in the same
    /// counters.
    /// </summary>
    [GameTheory]
    [InlineData("rate")]
    [InlineData("close")]
    [InlineData("rate rate")]
    [InlineData("close close")]
    [InlineData("rate close")]
    public void A_rating_is_counted_once_whatever_answers_it_within_the_wait_and_the_fade(string taps)
    {
        using var fixture = InTheRatingScene();
        fixture.TapStar(5);
        foreach (var tap in taps.Split(' '))
        {
            if (tap == "rate")
                fixture.TapRate();
            else
                fixture.TapClose();
        }

        // Running past the one-second wait shows that a wait left over from the star does not
        // count a second rating after a button has already answered.
        fixture.Game.Run(1.5f);
        fixture.Settle();

        Assert.Equal((1, 0, 0), Stored());
        Assert.Equal(1, RateMeModule.positive_val);
        Assert.Equal([StorePage], fixture.Links);
        Assert.True(SceneLoaderBase.IsSceneActive(Workshop));
        Assert.DoesNotContain(fixture.Game.Errors, error => error.Contains("Scene", StringComparison.OrdinalIgnoreCase));
    }

    [GameFact]
    public void Closing_without_a_good_star_is_a_dismissal_and_three_retire_the_dialogue()
    {
        using var fixture = new RateMeFixture().Start();
        for (var round = 1; round <= 3; round++)
        {
            fixture.GoTo(Workshop);
            Assert.True(SceneLoaderBase.IsSceneActive(RateMeOffer.offer_scene), $"round {round}");
            fixture.TapClose();
            // The second tap in the same round must add nothing, as the closed counter has to
            // equal the round number.
            fixture.TapClose();
            fixture.Settle();
            Assert.Equal((0, 0, round), Stored());
            // The offer comes back only after its interval, and leaving for another scene makes
            // the next visit to the Workshop a fresh entry.
            fixture.Game.Run(SceneOfferBase.default_interval);
            fixture.GoTo(AdsDemo);
        }

        // With three dismissals stored, the fourth visit stays in the Workshop although the
        // interval has passed.
        fixture.GoTo(Workshop);
        Assert.True(SceneLoaderBase.IsSceneActive(Workshop));
        Assert.Empty(fixture.Links);
    }

    /// <summary>
    /// One good rating, two poor ones or three dismissals each end the asking. One poor rating with
    /// two dismissals stays below both limits, so the dialogue still asks.
    /// </summary>
    [GameTheory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(0, 1, 2, true)]
    [InlineData(0, 2, 0, false)]
    [InlineData(0, 0, 3, false)]
    public void Stored_counters_decide_whether_the_dialogue_may_still_ask(int positive, int negative, int closed, bool asks)
    {
        using var fixture = new RateMeFixture();
        // The counters are written before the start, so the game comes up with them already
        // stored.
        Preferences.SetInt(RateMeModule.positive_var, positive);
        Preferences.SetInt(RateMeModule.negative_var, negative);
        Preferences.SetInt(RateMeModule.closed_var, closed);
        fixture.Start();

        Assert.Equal(asks, RateMeModule.IsValidEvaluation());
        Assert.Equal(asks, RateMeModule.ShowDialogue(true, forse: false, load_scene: false));
        Assert.True(RateMeModule.ShowDialogue(true, forse: true, load_scene: false), "a forced show ignores the counters");
    }

    [GameFact]
    public void Over_a_scene_the_dialogue_holds_back_interstitials_waits_its_interval_after_it_closed_and_outlives_the_scene()
    {
        using var fixture = new RateMeFixture().Start(Workshop);
        RateMeModule.SetIntervalNotScene(10);
        // The delay between interstitials is marked as over first, so when it is found running
        // again after the show, the dialogue must have restarted it.
        Qor.ADS.AdsManager.SetInterDelayDone();
        Assert.True(RateMeModule.ShowDialogue(true, forse: false, load_scene: false));
        Assert.False(Qor.ADS.AdsManager.IsInterDelayPassed(), "an interstitial may follow the dialogue at once");
        // The canvas is kept from here on, so that the later checks look at this same object after
        // the scene change, the closing and the second show.
        var canvas = Stage.Find<PanelScript>()!.Owner.Parent!;
        Assert.Equal(RateMeModule.DialogState.ShowOverlay, RateMeModule.is_shown);

        fixture.GoTo(AdsDemo);
        Assert.True(canvas.IsAlive() && canvas.ActiveInHierarchy);

        fixture.TapClose();
        Assert.False(canvas.Active);
        Assert.Equal((0, 0, 1), Stored());
        // One dismissal is below the limit of three, so this refusal comes from the ten-second
        // interval, and 10.5 seconds later the same call succeeds.
        Assert.False(RateMeModule.ShowDialogue(true, forse: false, load_scene: false));
        fixture.Game.Run(10.5f);
        Assert.True(RateMeModule.ShowDialogue(true, forse: false, load_scene: false));
        Assert.True(canvas.Active);
    }
}
