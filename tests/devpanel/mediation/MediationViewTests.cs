/*
 * Drives the mediation part of the hidden window against a FakeAds back end and checks its header,
 * its visible views and the text of its rows. The tests that open a window first start the
 * application, then replace AdsInterop.manager, and open the window last, so that it is built on
 * the replacement. After that a change reaches the window by a status report, by the timed
 * refresh, or by a direct call to one of its methods. The theory needs no game, as it calls the
 * static GetStatusInfo alone.
 */
using Qor.ADS;
using static Tumbolino.DevPanel.Tests.PanelWindow;
using Window = Qor.HiddenInformation.HiddenWindow;

namespace Tumbolino.DevPanel.Tests;

/// <summary>The mediation part of the window: one ad type's networks at a time, with their live states.</summary>
public class MediationViewTests
{
    private static string Header => Stage.Find("AdsHeader")!.Children[1].Require<Label>().Text;

    /// <summary>
    /// A view paged out of sight stays in mediationViews with its container inactive, so being in
    /// the dictionary does not mean being shown.
    /// </summary>
    private static List<AdType> Visible(Window window) =>
        [.. window.mediationViews.Where(view => view.Value.container.ActiveInHierarchy).Select(view => view.Key)];

    /// <summary>
    /// The row counts from zero while the line's own number counts from one: row 1 reads "2.
    /// unity".
    /// </summary>
    private static string Line(Window window, AdType type, int row) => window.mediationViews[type].elements[row].Text;

    /// <summary>
    /// Just two types have networks, so Right goes from Interstitial to Rewarded and then wraps to
    /// Interstitial, and Left from there wraps back to Rewarded. Types without networks are no
    /// stops on the way.
    /// </summary>
    [GameFact]
    public void Paging_goes_through_the_types_with_networks_and_wraps_at_both_ends()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        ads.Serve(AdType.Interstitial, "admob", "unity");
        ads.Serve(AdType.Rewarded, "admob");
        var window = Open(game);
        Assert.Equal("Interstitial Ad", Header);
        Assert.Equal([AdType.Interstitial], Visible(window));
        Assert.Equal(2, window.mediationViews[AdType.Interstitial].container.Children.Count);

        game.TapText("Right");
        Assert.Equal(("Rewarded Ad", AdType.Rewarded), (Header, window.currentAdsType));
        Assert.Equal([AdType.Rewarded], Visible(window));
        game.TapText("Right");
        Assert.Equal("Interstitial Ad", Header);
        game.TapText("Left");
        Assert.Equal("Rewarded Ad", Header);
        Assert.Equal([AdType.Rewarded], Visible(window));
    }

    /// <summary>
    /// Green stands for ready and red for not ready, but Pending and InitFailed are grey even when
    /// Ready is true. Idle adds no state name, level 0 adds no "lvl", and an empty error adds no
    /// brackets. Line breaks are cut from an error without a space in their place, hence "no
    /// fillretry later".
    /// </summary>
    [GameTheory]
    [InlineData(AdStatus.Cached, true, 0, null, "<color=#008000ff>1. admob</color>:Cached(19.2)")]
    [InlineData(AdStatus.Loading, false, 2, null, "<color=#ff0000ff>1. admob</color> lvl2:Loading(19.2)")]
    [InlineData(AdStatus.Idle, false, 0, null, "<color=#ff0000ff>1. admob</color>(19.2)")]
    [InlineData(AdStatus.Idle, true, 0, "no fill\nretry later", "<color=#008000ff>1. admob</color>(19.2)[no fillretry later]")]
    [InlineData(AdStatus.Pending, true, 0, null, "<color=#646464ff>1. admob</color>:Pending(19.2)")]
    [InlineData(AdStatus.InitFailed, false, 1, "", "<color=#646464ff>1. admob</color> lvl1:InitFailed(19.2)")]
    public void A_status_line_colours_the_network_by_readiness_and_tells_its_state_version_and_error(
        AdStatus status, bool ready, int level, string? error, string line)
    {
        var state = new FakeStatus(AdType.Interstitial, "admob") { status = status, Ready = ready, Version = "19.2", Error = error };
        // The level is read from this entry, not from the state's own Entry, which is made without
        // one.
        var entry = new MediationInfo("admob", "", "", level);
        Assert.Equal(line, Window.GetStatusInfo(state, 0, entry));
        // A network with no status yet reads as Pending in grey, without a version; index 2 gives
        // the number 3.
        Assert.Equal("<color=#646464ff>3. admob</color>:Pending", Window.GetStatusInfo(null, 2, new MediationInfo("admob")));
    }

    [GameFact]
    public void A_tap_on_a_row_switches_its_networks_ignore_mode_and_the_line_follows_the_state_event()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        var states = ads.Serve(AdType.Interstitial, "admob", "unity");
        var window = Open(game);
        var row = window.mediationViews[AdType.Interstitial].container.Children[1].Require<UiRect>();
        // The tap below goes to a point on the screen, so the row must first be scrolled into
        // view.
        Reveal(game, window, row);

        // The tap ends in ToggleIgnoreMode, which turns Idle into Ignored and reports it through
        // AdsManager; that report rewrites the line. The colour stays red because Ready is still
        // false.
        game.Tap(row.ScreenRect.Center);
        Assert.Equal(AdStatus.Ignored, states[1].status);
        Assert.Equal(AdStatus.Idle, states[0].status);
        Assert.Equal("<color=#ff0000ff>2. unity</color>:Ignored(1.0)", Line(window, AdType.Interstitial, 1));
        // The first label is the status line, so it is skipped; the second is the entry's JSON,
        // shown without the line break that FakeStatus puts into it.
        Assert.Equal(["{\"id\":\"unity\"}"], Texts(row.Owner).Skip(1));

        // Each network is flipped by itself rather than all set alike: the idle admob becomes
        // ignored and the ignored unity idle again.
        window.OnToggleAllAds();
        Assert.Equal([AdStatus.Ignored, AdStatus.Idle], states.Select(state => state.status));
    }

    [GameFact]
    public void A_rebuilt_view_shows_only_when_its_type_is_the_one_shown()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        ads.Serve(AdType.Interstitial, "admob");
        ads.Serve(AdType.Rewarded, "admob");
        var window = Open(game);

        // A network that the rewarded view has no row for: the view is built anew, out of sight.
        var newcomer = ads.Serve(AdType.Rewarded, "admob", "unity")[1];
        // Serve has replaced the type's whole list, so the report comes from a state that the
        // window has not met, and one row must become two.
        newcomer.Report(AdStatus.Loading);
        game.Step();
        Assert.Equal(2, window.mediationViews[AdType.Rewarded].elements.Count);
        Assert.Equal([AdType.Interstitial], Visible(window));
        Assert.Equal("Interstitial Ad", Header);

        // The shown type's own rebuild stays in sight.
        ads.Serve(AdType.Interstitial, "admob", "vungle")[1].Report(AdStatus.Loading);
        game.Step();
        Assert.Equal([AdType.Interstitial], Visible(window));
        Assert.Equal(2, window.mediationViews[AdType.Interstitial].elements.Count);

        game.TapText("Right");
        Assert.Equal([AdType.Rewarded], Visible(window));
        Assert.Equal("<color=#ff0000ff>2. unity</color>:Loading(1.0)", Line(window, AdType.Rewarded, 1));
    }

    /// <summary>
    /// Drop reports nothing to the window, so each loss is followed by a direct
    /// CreateMediationView. Losing the shown Small leads to Rewarded, the last type left, and not
    /// to Interstitial, the next one. Losing a hidden type leaves the header alone, and losing the
    /// last one sets the current type to None.
    /// </summary>
    [GameFact]
    public void A_type_that_loses_its_networks_drops_its_view_and_the_last_one_left_is_shown_in_its_place()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        ads.Serve(AdType.Small, "admob");
        ads.Serve(AdType.Interstitial, "admob");
        ads.Serve(AdType.Rewarded, "admob");
        var window = Open(game);
        Assert.Equal("Small Ad", Header);

        ads.Drop(AdType.Small);
        window.CreateMediationView(AdType.Small);
        Assert.Equal("Rewarded Ad", Header);
        Assert.Equal([AdType.Rewarded], Visible(window));

        ads.Drop(AdType.Interstitial);
        window.CreateMediationView(AdType.Interstitial);
        Assert.Equal("Rewarded Ad", Header);

        ads.Drop(AdType.Rewarded);
        window.CreateMediationView(AdType.Rewarded);
        Assert.Equal(("Empty Mediation", AdType.None), (Header, window.currentAdsType));
        Assert.Empty(window.mediationViews);

        // A type that gains networks again is shown, there being no other.
        ads.Serve(AdType.Interstitial, "unity")[0].Report(AdStatus.Loading);
        game.Step();
        Assert.Equal("Interstitial Ad", Header);
        Assert.Equal([AdType.Interstitial], Visible(window));
    }

    [GameFact]
    public void The_refresh_every_five_seconds_rewrites_the_lines_and_stops_at_the_first_type_without_networks()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        var interstitial = ads.Serve(AdType.Interstitial, "admob");
        var window = Open(game);
        // Set without Report, so no event is raised and the timed refresh alone can bring the
        // change to the line.
        interstitial[0].status = AdStatus.Cached;
        interstitial[0].Ready = true;
        // The extra 0.1 s carries the run past the refresh. The line still shows the old state,
        // because Small comes before Interstitial, has no networks and ends the walk. The margin
        // carries over, so the second run, of one period exactly, passes the next refresh too.
        game.Run(Window.StatusRefreshSeconds + 0.1f);
        Assert.Equal("<color=#ff0000ff>1. admob</color>(1.0)", Line(window, AdType.Interstitial, 0));

        // With banners served the walk reaches the interstitials.
        ads.Serve(AdType.Small, "admob");
        game.Run(Window.StatusRefreshSeconds);
        Assert.Equal("<color=#008000ff>1. admob</color>:Cached(1.0)", Line(window, AdType.Interstitial, 0));
    }

    [GameFact]
    public void Views_that_could_not_be_built_at_first_come_with_the_next_refresh()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        var window = Open(game);
        Assert.Equal("Empty Mediation", Header);

        // Rewarded is served alone, and its view is still built: while the window has no views,
        // the empty types before it do not hold up the refresh as they do once a view exists.
        ads.Serve(AdType.Rewarded, "admob", "unity");
        game.Run(Window.StatusRefreshSeconds + 0.1f);
        Assert.Equal("Rewarded Ad", Header);
        Assert.Equal([AdType.Rewarded], Visible(window));
        // Two networks at 64 each put the bottom 128 past mediationPosition, and the content must
        // grow to that plus controllsHeigh when views arrive late.
        var bottom = window.mediationPosition + 2 * 64;
        Assert.Equal(bottom + Window.controllsHeigh, window.mainContentTran.SizeDelta.Y);
    }

    [GameFact]
    public void Enabled_switches_the_shown_type_at_the_back_end_and_the_ads_line_names_the_enabled_types()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        ads.Serve(AdType.Interstitial, "admob");
        ads.Serve(AdType.Rewarded, "admob");
        // Enables the types through AdsInterop before the window opens, so that the toggle and the
        // ads line both have a known start.
        AdsInterop.EnableAdTypes(AdTypeFlags.Everything);
        var window = Open(game);
        Assert.True(window.enabledTypeToggle!.IsOn);
        Assert.Equal("ADS: Everything", window.adsEnabledInfo!.Text);

        Reveal(game, window, "Enabled");
        game.TapText("Enabled");
        Assert.False(ads.IsEnabled(AdType.Interstitial));
        Assert.True(ads.IsEnabled(AdType.Rewarded));
        // One toggle serves all types, so paging must reload it: on for Rewarded, which was not
        // touched, and off again for Interstitial.
        game.TapText("Right");
        Assert.True(window.enabledTypeToggle.IsOn);
        game.TapText("Left");
        Assert.False(window.enabledTypeToggle.IsOn);

        // No frame is run before the check, so the line must change within this call.
        AdsInterop.EnableAdTypes(AdTypeFlags.Interstitial | AdTypeFlags.Rewarded);
        Assert.Equal("ADS: Interstitial, Rewarded", window.adsEnabledInfo.Text);
    }

    [GameFact]
    public void Without_an_ads_back_end_the_mediation_part_is_empty_and_enabled_stays_off_and_does_nothing()
    {
        using var game = Started();
        AdsInterop.manager = null;
        var window = Open(game);
        Assert.Equal("Empty Mediation", Header);
        Assert.False(window.enabledTypeToggle!.IsOn);

        // With no manager to ask, neither the taps nor the refresh may throw; the check of
        // game.Errors at the end covers all three.
        game.TapText("Enabled");
        game.TapText("Right");
        game.Run(Window.StatusRefreshSeconds + 0.1f);
        Assert.Equal("Empty Mediation", Header);
        Assert.Empty(window.mediationViews);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void A_state_change_reported_from_another_thread_reaches_the_rows_on_the_main_thread_next_frame()
    {
        using var game = Started();
        var ads = FakeAds.Install();
        var states = ads.Serve(AdType.Interstitial, "admob");
        var window = Open(game);

        // The status is set without Report, so the call from the other thread is the window's sole
        // notice of it.
        states[0].status = AdStatus.Loading;
        var platform = new Thread(() => window.OnAdStatusChanged(states[0]));
        platform.Start();
        // Join makes sure that the call has returned before the line is read. The old text then
        // proves that the change waits for the main thread, and not that the thread was slow.
        platform.Join();
        Assert.Equal("<color=#ff0000ff>1. admob</color>(1.0)", Line(window, AdType.Interstitial, 0));
        game.Step();
        Assert.Equal("<color=#ff0000ff>1. admob</color>:Loading(1.0)", Line(window, AdType.Interstitial, 0));
    }
}
