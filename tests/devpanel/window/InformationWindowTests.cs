/*
 * Exercises the information window without the taps and the code that lead to it: the PanelWindow
 * helpers start a game and open the window directly. Controls are pressed by caption, after Reveal
 * where a test needs them brought into view, and the outcome is read from the window's labels and
 * from static services such as AdsManager and AudioController. Ad tests call ServeFullScreenAds
 * before opening the window, and without it an ad request is refused. The last two tests check the
 * text builders with no window open.
 */
using Qor.ADS;
using Qor.PopularNotify;
using static Tumbolino.DevPanel.Tests.PanelWindow;

namespace Tumbolino.DevPanel.Tests;

/// <summary>The information window: its facts, its switches and its tests, each doing what its caption says.</summary>
public class InformationWindowTests
{
    [GameFact]
    public void The_facts_take_a_line_each_with_one_for_every_saved_notification_and_the_controls_start_below_them()
    {
        using var game = Started(Platform.Android);

        // In place of the reminders that the priority list schedules at start-up.
        File.Delete(Path.Combine(Tumbolino.Engine.App.DataFolder, "android", Tumbolino.Android.NotificationPlugin.StoreFile));
        // Due one, two and three hours ahead, so none of them falls due while the test runs.
        for (var i = 1; i <= 3; i++)
            new NativeNotifications.Builder("Title " + i, "Message").DelaySeconds(3600 * i).Build();

        var window = Open(game);
        var facts = window.mainContentTran.Owner.Find("Information")!.Require<Label>().Text;
        var lines = facts.Split('\n');
        // Five fixed lines at 0 to 4, then the three saved notifications from 5 on.
        Assert.Equal(8, lines.Length);
        Assert.Equal("com.Qorworks.Tumbolino: <b>2.3.4</b>", lines[0]);
        Assert.Equal($"{Tumbolino.Engine.App.EngineName} v: <b>{Tumbolino.Engine.App.EngineVersion}</b> Pendra v: <b>6.0.6</b>", lines[1]);
        Assert.StartsWith("Children:<b>", lines[2], StringComparison.Ordinal);
        Assert.Contains("|Intr sec:<b>30</b>|LoadMode:<b>", lines[2], StringComparison.Ordinal);
        Assert.StartsWith("Title 1 | Message | ", lines[5], StringComparison.Ordinal);
        // The controls hang below the top by 5 units and 30 for each line of facts: 5 + 8 * 30
        // puts them at -245, and a fourth notification would move them to -275.
        Assert.Equal(-(5 + 8 * 30), window.mainContentTran.Owner.Find("Vertical")!.Require<UiRect>().AnchoredPosition.Y);
    }

    [GameFact]
    public void The_switches_mute_the_music_for_this_run_turn_the_ads_debug_on_and_unlock_the_progress()
    {
        using var game = Started();
        Open(game);
        var music = AudioController.GetGroup(StreamGroup.MUSIC);
        Assert.True(ToggleOf("Enable Music").IsOn);

        // The switch starts on, so the first tap mutes and the second brings the music back.
        game.TapText("Enable Music");
        Assert.True(music.IsMuted());
        game.TapText("Enable Music");
        Assert.False(music.IsMuted());

        game.TapText("Debug Ads");
        Assert.True(AdsSettings.IsNativeDebugEnabled());
        game.TapText("Unlock progress");
        Assert.True(QorSettings.isUnlockedProgress);
        game.TapText("Unlock progress");
        Assert.False(QorSettings.isUnlockedProgress);
    }

    [GameFact]
    public void The_time_helper_goes_onto_the_service_host_so_that_it_outlives_the_panel_and_comes_off_again()
    {
        using var game = Started();
        Open(game);
        game.TapText("Time Helper");
        var helper = Assert.Single(Stage.FindAll<HiddenInformation.TimeHelper>());
        // Being on the host and not on the window's canvas is what lets the helper survive the
        // Destroy below.
        Assert.Equal(ServiceContainer.Host, helper.Owner);

        // A window opened later finds it, and turns it off.
        Stage.Find(HiddenInformation.HiddenWindow.CanvasName)!.Destroy();
        game.Step();
        Open(game);
        // The new window has to take the switch's state from the helper that is already there;
        // starting at off, its first tap would not remove it.
        Assert.True(ToggleOf("Time Helper").IsOn);
        game.TapText("Time Helper");
        game.Step();
        Assert.Empty(Stage.FindAll<HiddenInformation.TimeHelper>());
    }

    [GameFact]
    public void Test_push_schedules_a_reminder_in_ten_seconds_that_opens_the_home_box_and_ends_the_app()
    {
        using var game = Started(Platform.Android);
        Open(game);
        // Taken before the tap, since the due time is reckoned in wall-clock time from the press;
        // the range at the end allows half a second either way around ten.
        var pressed = Time.WallUtcNow;
        game.TapText("Test Push");

        Assert.True(game.Host.QuitRequested);
        // A saved line holds title, message, due time in milliseconds and the box to open, parted
        // by " | ". It is picked by title because the store may hold other reminders, and Single
        // fails if the tap saved none or two.
        var saved = NativeNotifications.GetAllSavedNotifications()!.Split('\n').Single(line => line.StartsWith("Test Title", StringComparison.Ordinal)).Split(" | ");
        Assert.Equal(("Test Title", "Test message", "NotificationPushAds"), (saved[0], saved[1], saved[3]));
        var due = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(saved[2], System.Globalization.CultureInfo.InvariantCulture));
        Assert.InRange((due - pressed).TotalSeconds, 9.5, 10.5);
    }

    [GameFact]
    public void Ad_bot_top_moves_the_banner_to_the_other_edge_the_panel_out_of_its_way_and_the_marker_with_it()
    {
        using var game = Started();
        AdsManager.RefreshSmallBanner(AdPosition.Bottom_Left, default);
        var window = Open(game);
        var marker = window.bannerPlace!.Rect;
        Assert.True(marker.Owner.ActiveInHierarchy);
        // On the left edge, from the bottom up to 15% of the height, where the Bottom_Left banner
        // goes.
        Assert.Equal((new Vector2(0, 0), new Vector2(0, 0.15f)), (marker.AnchorMin, marker.AnchorMax));

        Reveal(game, window, "Ad Bot|Top");
        game.TapText("Ad Bot|Top");
        Assert.Equal(AdPosition.Top_Left, AdsManager.GetAdPos());
        // The panel now ends at 83% of the height and the marker starts at 85%, which leaves a gap
        // of 2% between them.
        Assert.Equal((Vector2.Zero, new Vector2(1, 0.83f)), (window.mainScrollTran.AnchorMin, window.mainScrollTran.AnchorMax));
        Assert.Equal((new Vector2(0, 0.85f), new Vector2(0, 1), new Vector2(0, 1)), (marker.AnchorMin, marker.AnchorMax, marker.Pivot));

        // Edge and column change independently: Right keeps the top, Bot|Top then keeps the right,
        // and Center keeps the bottom.
        game.TapText("Ad Right");
        Assert.Equal(AdPosition.Top_Right, AdsManager.GetAdPos());
        game.TapText("Ad Bot|Top");
        Assert.Equal(AdPosition.Bottom_Right, AdsManager.GetAdPos());
        game.TapText("Ad Center");
        Assert.Equal(AdPosition.Bottom_Centered, AdsManager.GetAdPos());
        // Both anchors share x = 0.5, so the width of 350 comes from SizeDelta alone, while the
        // height still comes from the anchors.
        Assert.Equal((new Vector2(0.5f, 0), new Vector2(0.5f, 0.15f), new Vector2(350, 0)), (marker.AnchorMin, marker.AnchorMax, marker.SizeDelta));
    }

    [GameFact]
    public void An_interstitial_test_hides_the_panel_while_the_ad_is_up_and_then_names_the_network_that_served_it()
    {
        using var game = Started();
        ServeFullScreenAds(game, "Dummy");
        var window = Open(game);
        Assert.Equal(["Last Interstitial information not found"], Texts(window.mainContentTran.Owner.Find("Last Ad Info")!));

        Reveal(game, window, "Interstitial");
        game.TapText("Interstitial");
        Assert.False(window.baseObject.ActiveInHierarchy);
        // Gives the ad a frame to come up; the tap in the middle of the screen then ends it.
        game.Step();
        game.Tap(Screen.Size / 2);
        // The panel comes back some frames after the tap, so the result is read when it is active
        // again; the wait gives up after two seconds.
        game.RunUntil(() => window.baseObject.ActiveInHierarchy, limit: 2);
        Assert.Equal(["Last Interstitial: Dummy"], Texts(window.mainContentTran.Owner.Find("Last Ad Info")!));
    }

    /// <summary>
    /// The height is a fraction of the screen counted from the bottom: on a screen 1000 high the
    /// tap at 250 earns the reward and the one at 750 gives it up.
    /// </summary>
    [GameTheory]
    [InlineData(0.25f, "Last Rewarded: Success Dummy")]
    [InlineData(0.75f, "Last Rewarded: Fail Dummy")]
    public void A_rewarded_test_writes_its_outcome_and_the_network(float height, string line)
    {
        using var game = Started();
        ServeFullScreenAds(game, "Dummy");
        var window = Open(game);
        Assert.Equal(["Last Rewarded: "], Texts(window.mainContentTran.Owner.Find("Last rewarded Info")!));

        Reveal(game, window, "Rewarded");
        game.TapText("Rewarded");
        Assert.False(window.baseObject.ActiveInHierarchy);
        game.Step();
        game.Tap(new Vector2(Screen.Width / 2f, Screen.Height * height));
        game.RunUntil(() => window.baseObject.ActiveInHierarchy, limit: 2);
        Assert.Equal([line], Texts(window.mainContentTran.Owner.Find("Last rewarded Info")!));
    }

    [GameFact]
    public void A_refused_ad_test_leaves_the_panel_up_and_its_results_as_they_were()
    {
        using var game = Started();
        // Nothing has been set up to serve ads here, so both requests below are refused.
        var window = Open(game);
        Reveal(game, window, "Interstitial");
        game.TapText("Interstitial");
        game.TapText("Rewarded");
        Assert.True(window.baseObject.ActiveInHierarchy);
        Assert.Equal(["Last Interstitial information not found"], Texts(window.mainContentTran.Owner.Find("Last Ad Info")!));
    }

    [GameFact]
    public void The_content_scrolls_by_a_drag_and_by_its_bar()
    {
        using var game = Started();
        var window = Open(game);
        var content = window.mainContentTran;
        // The normalized position is 1 at the top of the content and 0 at its end.
        Assert.True(window.mainScrollRect.VerticalNormalizedPosition > 0.99f);
        var bar = window.mainScrollTran.Owner.Find("Scroll")!.Require<Scrollbar>();
        Assert.True(bar.IsShown);

        var middle = window.mainScrollTran.ScreenRect.Center;
        // Screen Y grows upwards, so a drag of +300 pulls the content up and shows what lies
        // below; the range allows 50 either way.
        game.Drag(middle, middle + new Vector2(0, 300));
        game.Run(1);
        Assert.InRange(content.AnchoredPosition.Y, 250, 350);

        // The bar's bottom end brings the end of the content into view.
        var track = bar.Owner.Require<UiRect>().ScreenRect;
        // One unit above the track's lower edge, so that the tap still lands on the bar.
        game.Tap(new Vector2(track.Center.X, track.Y + 1));
        game.Run(1);
        Assert.Equal(0, window.mainScrollRect.VerticalNormalizedPosition, 0.01f);
        Assert.True(window.mainContentTran.Owner.Find("AdsHeader")!.Require<UiRect>().ScreenRect.Y > window.mainScrollTran.ScreenRect.Y);
    }

    [GameFact]
    public void Rate_app_opens_this_apps_store_page_and_small_banner_shows_the_banner_with_the_marker_standing_in_while_it_is_not_up()
    {
        using var game = Started(Platform.LinuxEditor);
        var window = Open(game);
        game.TapText("Rate app");
        var link = Assert.Single(game.Host.OpenedLinks);
        Assert.Equal(ConstSettings.GetApplicationMarketURL(), link.OriginalString);

        Reveal(game, window, "Small Banner");
        var lifecycle = AdsManager.smallBannerLifecycle!;
        game.TapText("Small Banner");
        Assert.True(lifecycle.ShouldVisible());
        // ShouldVisible is the wish and IsVisible whether the banner is really up. The marker is
        // the opposite of the latter, so this holds whether or not a banner has arrived yet.
        Assert.Equal(!lifecycle.IsVisible(), window.bannerPlace!.Owner.Active);
        game.TapText("Small Banner");
        Assert.False(lifecycle.ShouldVisible());
        Assert.True(window.bannerPlace.Owner.Active);
    }

    /// <summary>
    /// 1 and 7 are the ends of the range that is shown as a number; 0 and 8 lie just outside it.
    /// </summary>
    [GameTheory]
    [InlineData(0, "Not popular")]
    [InlineData(1, "1")]
    [InlineData(7, "7")]
    [InlineData(8, "Not popular")]
    public void The_rating_line_names_only_the_first_seven_places_of_the_priority_list(int position, string shown)
    {
        using var game = Started(Platform.Android);
        var state = new Tumbolino.Android.PriorityPlugin.State { lastPosition = position };
        File.WriteAllText(Path.Combine(Tumbolino.Engine.App.DataFolder, "android", Tumbolino.Android.PriorityPlugin.StateFile), Json.Write(state));

        // The state file is written after the game has started, so the text has to take the
        // position from the file as it is at this call.
        var lines = HiddenInformation.HiddenWindow.BuildInformationText().Split('\n');
        Assert.Equal("Rating:<b>" + shown + "</b>", lines[4]);
    }

    /// <summary>
    /// The dotted name of 10 characters is kept whole and the one of 24 is cut after its last dot,
    /// so the limit lies between them. A long name without a dot has nothing to cut.
    /// </summary>
    [GameTheory]
    [InlineData("", "")]
    [InlineData("Short.Name", "Short.Name")]
    [InlineData("Qor.ADS.MediationManager", "MediationManager")]
    [InlineData("NoDotsInThisLongName", "NoDotsInThisLongName")]
    public void A_class_name_loses_its_namespace_only_when_it_is_long(string name, string shown) =>
        Assert.Equal(shown, HiddenInformation.HiddenWindow.GetClassNameOnly(name));
}
