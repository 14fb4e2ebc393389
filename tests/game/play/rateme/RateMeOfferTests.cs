/*
 * Follows the rating offer through scene changes. Each test starts a RateMeFixture, mostly in the
 * listed scene, and leaves for the Workshop; the loader then either goes there or stops at the
 * rating scene with the Workshop suspended. Tapping stars and the rate button, or the close
 * button, ends the detour. Stored gives the counts of good ratings, poor ratings and closings, in
 * that order, and shows how the visit was recorded.
 */
using Qor;
using Qor.SceneManagement;
using RateMePlugin;
using static Tumbolino.Game.Tests.RateMeFixture;

namespace Tumbolino.Game.Tests;

/// <summary>The detour through the rating scene, and what happens without one.</summary>
public class RateMeOfferTests
{
    [GameFact]
    public void Leaving_a_listed_scene_detours_through_the_rating_scene_and_a_poor_rating_resumes_the_scene_asked_for()
    {
        using var fixture = new RateMeFixture().Start();
        fixture.GoTo(Workshop);

        Assert.True(SceneLoaderBase.IsSceneActive(RateMeOffer.offer_scene));
        // The Workshop is remembered while the rating scene shows, which is how the change can
        // resume after the answer.
        Assert.Equal(Workshop, SceneLoaderBase.GetSuspendedSceneName());
        Assert.Equal(RateMeModule.DialogState.ShowOnScene, RateMeModule.is_shown);
        Assert.True(AudioController.IsSoundPlaying("rateme_English", StreamGroup.VOICE));
        Assert.Equal("Do you like Tumbolino? Tap the stars to rate it!", Stage.Find<TextScript>()!.txt!.Text);

        // Two stars count as a poor rating: the second count rises to 1 and no store link is
        // opened.
        fixture.TapStar(2);
        fixture.TapRate();
        fixture.Settle();

        Assert.True(SceneLoaderBase.IsSceneActive(Workshop));
        Assert.Equal((0, 1, 0), Stored());
        Assert.Empty(fixture.Links);
        Assert.False(RateMeModule.IsVisible());
        Assert.False(AudioController.IsSoundPlaying("rateme_English", StreamGroup.VOICE));
    }

    [GameFact]
    public void The_rate_button_sleeps_until_a_star_is_touched_and_the_stars_light_up_to_the_touched_one()
    {
        using var fixture = new RateMeFixture().Start();
        fixture.GoTo(Workshop);

        fixture.TapRate();
        // Half a second gives a scene change time to show, had the early tap started one.
        fixture.Game.Run(0.5f);
        Assert.True(SceneLoaderBase.IsSceneActive(RateMeOffer.offer_scene));
        Assert.Equal((0, 0, 0), Stored());

        // Touching star 3 lights 1 to 3, leaves 4 and 5 dim and wakes the rate button.
        fixture.TapStar(3);
        var alphas = Enumerable.Range(1, 5).Select(number => fixture.Star(number).img!.Color.A).ToArray();
        Assert.Equal([1, 1, 1, StarScript.DimAlpha, StarScript.DimAlpha], alphas);
        Assert.True(Stage.Find<RateButtonScript>()!.btn!.Interactable);
    }

    [GameFact]
    public void The_offer_waits_its_interval_after_its_scene_was_left_and_stops_for_good_after_two_poor_ratings()
    {
        using var fixture = new RateMeFixture().Start();
        fixture.GoTo(Workshop);
        fixture.TapStar(1);
        fixture.TapRate();
        fixture.Settle();

        // The offer needs its listed scene to be left, so each new try goes back there first. This
        // one comes before the interval has passed and must go straight through.
        fixture.GoTo(AdsDemo);
        fixture.GoTo(Workshop);
        Assert.True(SceneLoaderBase.IsSceneActive(Workshop), "asked again within the offer's interval");

        fixture.Game.Run(SceneOfferBase.default_interval);
        fixture.GoTo(AdsDemo);
        fixture.GoTo(Workshop);
        Assert.True(SceneLoaderBase.IsSceneActive(RateMeOffer.offer_scene));
        fixture.TapStar(2);
        fixture.TapRate();
        fixture.Settle();

        // The full interval passes again, so waiting time can't explain why the last try isn't
        // interrupted; the two poor ratings must.
        fixture.Game.Run(SceneOfferBase.default_interval);
        fixture.GoTo(AdsDemo);
        fixture.GoTo(Workshop);
        Assert.True(SceneLoaderBase.IsSceneActive(Workshop), "asked again after two poor ratings");
        Assert.Equal((0, 2, 0), Stored());
    }

    [GameTheory]
    [InlineData(Platform.LinuxPlayer, true)]
    [InlineData(Platform.WindowsPlayer, true)]
    [InlineData(Platform.IPhone, true)]
    [InlineData(Platform.Android, false)]
    [InlineData(Platform.LinuxEditor, false)]
    public void The_offer_is_empty_where_there_is_no_store_to_rate_in_and_as_shipped_everywhere(Platform platform, bool empty)
    {
        using var fixture = new RateMeFixture(platform).Start();

        Assert.Equal(empty, fixture.Offer.IsEmpty());
        // A new offer lists no scenes, which makes it empty on every platform here, even those
        // with a store.
        Assert.True(new RateMeOffer().IsEmpty());
        // FindOffer passes over an empty offer and gives null, although the fixture has registered
        // it.
        Assert.Same(empty ? null : fixture.Offer, SceneLoaderBase.FindOffer<RateMeOffer>());
        // Even when forced, the dialogue refuses to show where there is no store.
        Assert.Equal(!empty, RateMeModule.ShowDialogue(true, forse: true));
    }

    [GameFact]
    public void Offline_the_offer_lets_the_change_go_on()
    {
        using var fixture = new RateMeFixture().Start();
        // The listed scene is still being left, so the lost network alone makes the difference
        // from the detour.
        fixture.Game.Host.Http.IsNetworkReachable = false;
        fixture.GoTo(Workshop);

        Assert.True(SceneLoaderBase.IsSceneActive(Workshop));
        Assert.False(RateMeModule.IsVisible());
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entered_directly_the_rating_scene_closes_into_the_first_scene(bool rate)
    {
        // Starting in the rating scene leaves no suspended scene to resume, so both ways out must
        // lead to the game's first scene.
        using var fixture = new RateMeFixture().Start(RateMeOffer.offer_scene);
        if (rate)
        {
            fixture.TapStar(1);
            fixture.TapRate();
        }
        else
        {
            fixture.TapClose();
        }

        fixture.Settle();
        Assert.True(SceneLoaderBase.IsSceneActive(GameScene.Name));
        // One star is stored as a poor rating, while the close button raises the third count
        // instead.
        Assert.Equal(rate ? (0, 1, 0) : (0, 0, 1), Stored());
    }
}
