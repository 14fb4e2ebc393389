/*
 * Opens WarningPanel instances in a running TestGame and follows them through opening, tapping,
 * progress display and closing. The static Show methods return the panel under test, Step and Run
 * move time on, and taps go to the screen centre of a part. WarningPanel keeps the current panel
 * in the static agent, so each test starts its own game and disposes it. Each test that taps runs
 * 0.5 seconds first, because the board starts small and needs that time to reach full size.
 * Closing also takes time: the panel stops being current at once but is destroyed only later.
 */
using Qor;

namespace Tumbolino.Game.Tests;

public class WarningPanelTests
{
    /// <summary>
    /// A screen point outside the board, so a tap here lands on the dim.
    /// </summary>
    private static readonly Vector2 Corner = new(20, 20);

    /// <summary>
    /// The template goes into the definition before the TestGame is built from it. Passing false
    /// leaves it out, which is how the bare panel is reached. The caller disposes the returned
    /// game.
    /// </summary>
    private static TestGame Start(bool withTemplate = true)
    {
        var app = new AppDefinition();
        if (withTemplate)
            app.Resources[WarningPanel.TemplateName] = WarningPanelTemplate.Create;
        return new TestGame(app).Start();
    }

    /// <summary>
    /// The centre is read at the moment of the call, so ask for it only after the opening animation
    /// has settled.
    /// </summary>
    private static Vector2 CentreOf(Component part) => part.Owner.Get<UiRect>()!.ScreenRect.Center;

    /// <summary>
    /// IsLive is tested first so that Owner is not asked about a destroyed panel. A panel that
    /// waits behind another can be live and still inactive, so both tests are needed.
    /// </summary>
    private static bool OnScreen(WarningPanel panel) => panel.IsLive && panel.Owner.ActiveInHierarchy;

    [GameFact]
    public void A_second_panel_becomes_current_and_the_first_comes_back_once_the_second_has_gone()
    {
        using var game = Start();
        var first = WarningPanel.Show("first");
        var second = WarningPanel.Show("second");
        game.Step();

        Assert.Same(second, WarningPanel.agent);
        Assert.True(OnScreen(second));
        Assert.False(OnScreen(first));

        // HideMessage gives up the current place at once, but the first panel is checked only
        // after 0.6 seconds, when the closing panel has been destroyed.
        second.HideMessage();
        Assert.False(WarningPanel.IsShown());
        game.Run(0.6f);

        Assert.True(second.IsDestroyed);
        Assert.True(OnScreen(first));
        Assert.Same(first, WarningPanel.agent);
        Assert.Equal("first", first.warning_text!.Text);
    }

    [GameFact]
    public void Panels_outside_the_ordered_views_stay_up_together_and_closing_the_current_leaves_none_current()
    {
        using var game = Start();
        // With externalLink false the second panel does not hide this one, and closing the second
        // does not make this one current again.
        var first = WarningPanel.Show("first", externalLink: false);
        var second = WarningPanel.Show("second", externalLink: false);
        second.HideMessage();
        game.Run(0.6f);

        Assert.True(OnScreen(first));
        Assert.True(second.IsDestroyed);
        Assert.False(WarningPanel.IsShown());
    }

    [GameFact]
    public void Try_later_returns_the_current_panel_untouched_and_otherwise_opens_one()
    {
        using var game = Start();
        var open = WarningPanel.Show("kept");
        Assert.Same(open, WarningPanel.ShowWarningTryLater());
        Assert.Equal("kept", open.warning_text!.Text);

        // No step is run between hiding and asking again: the closing panel already no longer
        // counts as current, so a new one must be opened.
        open.HideMessage();
        var fresh = WarningPanel.ShowWarningTryLater();
        Assert.NotSame(open, fresh);
        Assert.Equal("Oh, something broken. Please try again later.", fresh.warning_text!.Text);
    }

    [GameFact]
    public void Cancel_runs_the_callers_call_before_closing_and_closing_is_subscribed_once()
    {
        using var game = Start();
        var seen = new List<bool>();
        // The call notes whether the current panel was already gone when it ran. A null call is
        // passed first, to show that it is accepted and does not get in the way of the real one.
        var panel = WarningPanel.Show("cancel me").OnCancel(null).OnCancel(() => seen.Add(WarningPanel.agent == null));
        game.Run(0.5f);

        game.Tap(CentreOf(panel.cancel_button!));

        // One entry means one call, and false means that the panel was still current during it.
        Assert.Equal([false], seen);
        Assert.True(panel.IsDisposed);
        Assert.False(panel.accept_button!.Owner.ActiveInHierarchy);
    }

    [GameFact]
    public void A_timed_close_counts_real_time_so_it_happens_during_a_pause_and_a_second_close_changes_nothing()
    {
        using var game = Start();
        var panel = WarningPanel.Show("soon");
        // With the scale at 0 game time stands still, so only a delay counted in real time can run
        // out.
        Time.Scale = 0;
        panel.HideMessage(0.5f);

        // 0.4 seconds is short of the 0.5 delay, and 0.4 + 0.2 = 0.6 is past it.
        game.Run(0.4f);
        Assert.False(panel.IsDisposed);
        game.Run(0.2f);
        Assert.True(panel.IsDisposed);

        // The panel is disposed but not yet destroyed here. Closing it again, at once or with a
        // delay, must neither log an error nor keep it alive.
        panel.HideMessage();
        panel.HideMessage(0.1f);
        game.Run(0.6f);
        Assert.True(panel.IsDestroyed);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void A_tap_on_the_dim_closes_a_please_wait_panel_and_a_tap_on_the_board_does_not()
    {
        using var game = Start();
        var panel = WarningPanel.ShowPleaseWait();
        game.Run(0.5f);
        Assert.Equal("Please wait", panel.warning_text!.Text);
        Assert.True(panel.endless_process_enabled);

        // The board is tapped first because the tap on the dim ends the panel.
        game.Tap(CentreOf(panel.panel!));
        Assert.False(panel.IsDisposed);

        game.Tap(Corner);
        Assert.True(panel.IsDisposed);
    }

    [GameFact]
    public void The_board_springs_open_on_show_and_shrinks_away_before_the_panel_goes()
    {
        using var game = Start();
        var panel = WarningPanel.Show("hello");
        var board = panel.panel!.Owner;
        // Read before any step, so this is the scale the animation starts from.
        Assert.True(board.LocalScale.X < 0.5f);

        game.Run(0.5f);
        Assert.Equal(1, board.LocalScale.X, 3);

        // Stopping game time shows that the closing animation runs on real time too.
        Time.Scale = 0;
        panel.HideMessage();
        // After 0.4 seconds the board has all but vanished while the panel still exists; by 0.6
        // seconds it is destroyed. The 0.6 second waits in the other tests rest on this.
        game.Run(0.4f);
        Assert.True(board.LocalScale.X < 0.05f);
        Assert.False(panel.IsDestroyed);
        game.Run(0.2f);
        Assert.True(panel.IsDestroyed);
    }

    [GameFact]
    public void The_busy_sign_swings_and_turns_until_a_share_replaces_it_and_hiding_ends_both()
    {
        using var game = Start();
        var panel = WarningPanel.Show("busy").SetEndlessProgress(true);
        var indicator = panel.process_indicator!;
        var fills = new HashSet<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            // Rounding to one decimal leaves at most 11 values between 0 and 1, so more than five
            // of them in 90 frames means a wide swing and not a small tremble.
            fills.Add(MathF.Round(indicator.FillAmount, 1));
        }

        Assert.True(fills.Count > 5);
        Assert.NotNull(indicator.Owner.Get<EndlessRotation>());
        Assert.NotEqual(0, indicator.Owner.LocalRotation);

        panel.SetProgress(0.3f);
        // Thirty more steps would move the fill away from 0.3 if the swing were still running.
        game.Step(30);
        Assert.Equal(0.3f, indicator.FillAmount);
        Assert.False(panel.endless_process_enabled);
        Assert.Null(indicator.Owner.Get<EndlessRotation>());

        panel.SetEndlessProgress(false).HideProgressIndicator();
        game.Step();
        Assert.False(indicator.Owner.ActiveInHierarchy);
        Assert.False(panel.endless_process_enabled);
    }

    [GameFact]
    public void A_toggle_drops_earlier_listeners_takes_its_state_quietly_and_an_empty_label_hides_it()
    {
        using var game = Start();
        var heard = new List<string>();
        var panel = WarningPanel.Show("toggle").SetToggle("first", on => heard.Add("first " + on), def_value: true);
        // The second call replaces label, listener and state. The state goes from true to false
        // here, yet heard must stay empty, because only a tap may reach a listener.
        panel.SetToggle("second", on => heard.Add("second " + on), def_value: false);
        game.Run(0.5f);

        Assert.True(panel.TryGetToggleValue(out var value));
        Assert.False(value);
        Assert.Equal("second", panel.toggle_text!.Text);
        Assert.Empty(heard);

        // The tap turns false into true, and only the second listener hears it.
        game.Tap(CentreOf(panel.toggle!));
        Assert.Equal(["second True"], heard);

        panel.SetToggle("", null, true);
        Assert.False(panel.toggle!.Owner.ActiveInHierarchy);
    }

    [GameFact]
    public void Tapping_the_picture_works_as_accept()
    {
        using var game = Start();
        int accepted = 0;
        var panel = WarningPanel.Show("picture").SetImage(Art.Sprite("ui/icon/play")).OnAccept(() => accepted++, close_on_accept: false);
        // Setting the picture again after OnAccept must not make one tap count twice, hence the
        // expected count of 1.
        panel.SetImage(Art.Sprite("ui/icon/play"));
        game.Run(0.5f);

        game.Tap(CentreOf(panel.image!));

        Assert.Equal(1, accepted);
        Assert.False(panel.IsDisposed);
    }

    [GameFact]
    public void Without_a_template_a_bare_panel_takes_every_call_shows_nothing_and_goes_at_once()
    {
        using var game = Start(withTemplate: false);
        int calls = 0;
        // Each call in the chain must return the panel even when it has no parts to work on, or
        // the next call would fail.
        var panel = WarningPanel.Show("nothing").SetTitle("t").SetToggle("x", null, true).SetProgress(0.5f)
            .SetEndlessProgress().OnAccept(() => calls++).OnCancel(() => calls++).OnFadeClick(() => calls++);

        Assert.True(panel.IsBare);
        Assert.False(panel.TryGetToggleValue(out _));
        Assert.Contains(game.Errors, line => line.Contains("Prefab not found to path WarningPanel"));

        panel.HideMessage();
        // One step is enough here, since a bare panel has no board to shrink.
        game.Step();
        Assert.True(panel.IsDestroyed);
        Assert.False(WarningPanel.IsShown());
        Assert.Equal(0, calls);
    }

    [GameFact]
    public void The_update_panel_stays_open_on_android_and_opens_the_store_page()
    {
        // Built by hand because Start has no way to pass a platform.
        using var game = new TestGame(new AppDefinition { Resources = { [WarningPanel.TemplateName] = WarningPanelTemplate.Create } }, Platform.Android).Start();
        var panel = WarningPanel.ShowUpdateApplication();
        game.Run(0.5f);
        Assert.Equal("Update is available!", panel.tigle_text!.Text);

        game.Tap(CentreOf(panel.accept_button!));

        // Accept normally may close a panel; this one has to remain after the link is opened, and
        // the link is opened only once.
        Assert.False(panel.IsDisposed);
        Assert.Single(game.Host.OpenedLinks);
    }
}
