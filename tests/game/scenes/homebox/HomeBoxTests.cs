/*
 * Plays the home box scene inside a whole simulated game. A test starts it with a cached choice of
 * apps, lets game time pass, taps the screen, then checks the cards, store links, music and the
 * scene that follows. The fixture supplies the start and the steps in the order the box needs: the
 * chest has to be opened before a card can be turned, and the cards turned before a tap beside
 * them leaves. A game started directly on the box goes on to the game scene, while a box entered
 * from another scene change goes on to that change's target.
 */
using Qor;
using Qor.PopularNotify;
using Qor.SceneManagement;
using static Tumbolino.Game.Tests.HomeBox.HomeBoxFixture;

namespace Tumbolino.Game.Tests.HomeBox;

public class HomeBoxTests
{
    /// <summary>
    /// Portrait is told by the device's orientation or by the screen's shape: the fourth row
    /// reports landscape on a 720 by 1280 screen and still gets one card. The fifth row is
    /// landscape in both respects, so there the reminder alone cuts three cards to one.
    /// </summary>
    [GameTheory]
    [InlineData(ScreenOrientation.LandscapeLeft, false, false, 3, 3)]
    [InlineData(ScreenOrientation.Portrait, false, false, 3, 1)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, false, false, 3, 1)]
    [InlineData(ScreenOrientation.LandscapeLeft, true, false, 3, 1)]
    [InlineData(ScreenOrientation.LandscapeRight, false, true, 3, 1)]
    [InlineData(ScreenOrientation.LandscapeLeft, false, false, 5, 5)]
    public void The_box_shows_as_many_cards_as_the_choice_says_for_distinct_apps_but_one_in_portrait_or_after_the_reminder(
        ScreenOrientation orientation, bool tall, bool reminded, int count, int cards)
    {
        // Five different apps, all with cached icons, so even the row that asks for five cards can
        // be filled without a repeat or a card hidden for want of its icon.
        string[] apps = [Farm, Zoo, Trains, Sea, Cars];
        using var game = Start(Choice(count, apps), apps, orientation, launchedByReminder: reminded, tall: tall);
        game.OpenChest();

        Assert.Equal(cards, Shown.Length);
        Assert.Equal(cards, Shown.Select(card => card.TargetAlias).Distinct().Count());
        Assert.All(Shown, card => Assert.Contains(card.TargetAlias, apps));
        // The flag is static and outlives the box, so it has to be down again by now, also in the
        // row where the reminder launched the game.
        Assert.False(HomeAdsBaseOffer.nextShowByOpenNotify);
    }

    [GameFact]
    public void A_tap_in_the_first_second_does_nothing_a_later_one_opens_the_chest_and_a_second_one_changes_nothing()
    {
        using var game = Start(Choice(2, Farm, Zoo), [Farm, Zoo]);
        game.Run(0.5f);
        game.Tap(Screen.Size / 2);
        Assert.False(Box.IsOpened);

        // 0.5 and 0.6 seconds make 1.1, just past the first second in which the chest ignores
        // taps.
        game.Run(0.6f);
        game.Tap(Screen.Size / 2);
        Assert.True(Box.IsOpened);
        Assert.Equal(HomeAdsBox.OpenChestTrigger, Box.animator!.CurrentState);

        // The second tap falls half a second into the opening. The cards must still come out, and
        // no timer for showing them may be left that would do it again.
        game.Run(0.5f);
        game.Tap(Screen.Size / 2);
        game.Run(0.8f);
        Assert.True(Panel.gamesContainer!.Active);
        Assert.Equal(HomeAdsBox.CloseChestTrigger, Box.animator.CurrentState);
        Assert.False(Box.HasTimer(Box.AfterOpenChildrenAds));
    }

    [GameFact]
    public void Empty_slots_get_no_card_and_a_card_whose_icon_never_comes_need_not_be_opened_to_leave()
    {
        // The server knows no icon for the zoo: that card hides itself. The sea's icon is not cached and cannot be fetched.
        using var server = new LoopbackServer(target => target.Contains(Uri.EscapeDataString(Zoo), StringComparison.Ordinal) ? "" : Reply.Error(500));
        // Of the five slots the null and the empty one make no element, which leaves three: farm,
        // zoo and sea. Only the farm has an icon to show, so it is the one card in Shown.
        using var game = Start(Choice(5, Farm, null, Zoo, "", Sea), [Farm], server: server);
        game.OpenChest();

        Assert.Equal(3, Panel.Elements.Count);
        Assert.Equal([Farm], Shown.Select(card => card.TargetAlias));

        // The point lies a tenth across and nine tenths up the screen, beside the cards. The
        // farm's card is still face down, so this tap must not leave the box.
        game.Tap(Screen.Size * new Vector2(0.1f, 0.9f));
        game.Run(0.5f);
        Assert.Equal(HomeBoxScene.Name, Stage.ActiveScene.Name);

        game.TurnOver(Shown[0]);
        Assert.True(Shown[0].isOpen);
        game.Tap(Screen.Size * new Vector2(0.1f, 0.9f));
        game.RunUntil(() => Stage.ActiveScene.Name == GameScene.Name, limit: 5);
    }

    [GameFact]
    public void A_turned_card_opens_its_store_page_once_a_box_and_coming_back_from_the_store_leaves_the_box()
    {
        using var game = Start(Choice(2, Farm, Zoo), [Farm, Zoo]);
        game.OpenChest();
        // Shown builds a new array on each read, so the two cards are kept here. The checks below
        // use their own aliases, as the test does not rely on which app lies first.
        var (first, second) = (Shown[0], Shown[1]);
        game.TurnOver(first);
        game.TurnOver(second);
        // The first tap on a card only turns it over; it takes another tap on the open card to
        // reach the store.
        Assert.Empty(game.Host.OpenedLinks);
        List<Dictionary<string, object?>?> promos = [];
        AnalyticsManager.OnLogEvent += (name, fields) =>
        {
            if (name == "Promo")
                promos.Add(fields);
        };

        game.Tap(first.Owner);
        // This card is open too, but the box has already sent the child to the store: one link and
        // one promo event must remain, both for the first card.
        game.Tap(second.Owner);
        game.Run(0.5f);

        Assert.Equal(
            [$"market://details?id={first.TargetAlias}&referrer=utm_source%3DChildrenBox%26utm_medium%3Dqor_referral%26utm_campaign%3Dcom.Qorworks.Tumbolino"],
            game.Host.OpenedLinks.Select(link => link.OriginalString));
        Assert.Equal(new Dictionary<string, object?> { ["ChildrenBox"] = first.TargetAlias, ["Platform"] = "Android" }, Assert.Single(promos));
        Assert.Equal(HomeBoxScene.Name, Stage.ActiveScene.Name);

        // Losing and regaining the focus plays the trip to the store and back, which is what ends
        // the box here without a tap beside the cards.
        FrameLoop.SetFocused(false);
        FrameLoop.SetFocused(true);
        game.RunUntil(() => Stage.ActiveScene.Name == GameScene.Name, limit: 5);
        Assert.DoesNotContain(game.Errors, error => !error.Contains("web address", StringComparison.Ordinal));
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_choice_without_cards_sends_the_box_on_to_the_interrupted_scene_at_once(int count)
    {
        // The farm's icon is cached, so the count alone, zero or below, is why no card appears. No
        // tap is made: the box has to move on by itself.
        using var game = Start(Choice(count, Farm), [Farm]);
        game.RunUntil(() => Stage.ActiveScene.Name == GameScene.Name, limit: 2);
    }

    [GameFact]
    public void Outside_a_children_s_app_the_chest_opens_and_the_box_goes_on_without_cards()
    {
        using var game = Start(Choice(2, Farm, Zoo), [Farm, Zoo], children: false);
        game.Run(1.1f);
        game.Tap(Screen.Size / 2);
        // Stops a tenth of a second before the opening time runs out, while the box is still the
        // current scene, to see that no cards were made.
        game.Run(HomeAdsBox.open_box_duration - 0.1f);
        Assert.Equal(HomeBoxScene.Name, SceneLoaderBase.GetCurrentSceneName());

        Assert.Empty(Panel.Elements);
        game.RunUntil(() => Stage.ActiveScene.Name == GameScene.Name, limit: 5);
    }

    [GameFact]
    public void The_box_holds_the_music_that_played_before_it_plays_its_own_tune_and_gives_the_music_back_when_it_closes()
    {
        using var game = Start(Choice(2, Farm, Zoo), [Farm, Zoo]);
        LeaveThroughTheCards(game);
        game.RunUntil(() => GameManager.Instance is { gLoading: false, gSceneName: GameManager.Scenes.Menu }, limit: 5);
        Assert.True(Music("Menu") is { IsPlaying: true });

        // The request has to come before the switch: it puts the box in the way of the next scene
        // change, whose target, the demo scene, then follows the box.
        HomeAdsOffer.ForceShowNextScene();
        SceneLoaderBase.SwitchToScene(AdsDemoScene.Name);
        game.RunUntil(() => Stage.ActiveScene.Name == HomeBoxScene.Name, limit: 5);
        game.Step(2);
        Assert.True(Music("Menu") is { IsPaused: true });
        Assert.True(Music("Music") is { IsPlaying: true, Loop: true });

        LeaveThroughTheCards(game);
        game.RunUntil(() => Stage.ActiveScene.Name == AdsDemoScene.Name, limit: 5);
        Assert.True(Music("Menu") is { IsPlaying: true, IsPaused: false });
        // Holds whether the box's source has stopped or is gone, because the lookup gives null for
        // both and null does not match the pattern.
        Assert.False(Music("Music") is { IsPlaying: true });
    }

    /// <summary>
    /// Opens the chest and turns each card that shows, since a face-down card keeps the box open,
    /// then taps beside them. The caller waits for the next scene.
    /// </summary>
    private static void LeaveThroughTheCards(TestGame game)
    {
        game.OpenChest();
        foreach (var card in Shown)
            game.TurnOver(card);
        game.Tap(Screen.Size * new Vector2(0.1f, 0.9f));
    }

    // The source that plays a clip of that name in the music group, if any.
    private static AudioSource? Music(string clip) =>
        Stage.FindAll<AudioSource>().FirstOrDefault(source => source.Clip?.Name == clip && (source.IsPlaying || source.IsPaused));
}
