/*
 * Checks the coroutine that holds loading back until there is a network the player allows. Each
 * test starts a small app holding little more than the warning panel and the screen fade, sets the
 * host's network with Connect and runs the wait through a Probe, which records when it ends. It
 * then answers the panel, changes the network or withdraws the condition, and steps a frame so
 * that the running wait can notice. Analytics events are collected as text to show what was logged
 * and how often.
 */
using System.Collections;
using Qor;
using Qor.SceneManagement;

namespace Tumbolino.Game.Tests;

public class NetworkWaitTests
{
    private enum Net
    {
        None,
        Mobile,
        WiFi,
    }

    [GameFact]
    public void On_mobile_data_it_recommends_wifi_and_with_the_toggle_left_on_waits_for_wifi_without_a_panel()
    {
        using var game = Start(Net.Mobile);
        // Subscribed before the wait starts, so that an event logged in its first moments is not
        // missed.
        var events = Analytics();
        var wait = Wait();
        // No frame has passed since the wait was started: it puts up the panel before its first
        // pause.
        var panel = WarningPanel.agent!;
        Assert.Equal("Recommended to use WiFi only", panel.warning_text!.Text);
        Assert.Equal(("Using WiFi only", true), (panel.toggle_text!.Text, panel.toggle!.IsOn));
        game.Run(0.5f);

        game.Tap(CentreOf(panel.accept_button!));
        game.Run(1);
        Assert.True(panel.IsDestroyed);
        Assert.False(WarningPanel.IsShown());
        Assert.True(NetworkReachabilityHandler.isUseWiFiOnly);
        // The panel has gone, but the accepted rule now shuts out mobile data, so the wait goes on
        // until Wi-Fi comes.
        Assert.False(wait.IsDone);

        Connect(game, Net.WiFi);
        game.Step();
        Assert.True(wait.IsDone);
        Assert.Equal(["Network Status=Mobile", "Network Continue=WIFI"], events);
    }

    [GameFact]
    public void Declining_wifi_only_lets_this_and_every_later_wait_go_ahead_on_mobile_data_with_the_status_logged_once()
    {
        using var game = Start(Net.Mobile);
        var events = Analytics();
        var wait = Wait();
        var panel = WarningPanel.agent!;
        game.Run(0.5f);

        game.Tap(CentreOf(panel.cancel_button!));
        game.Step();
        Assert.True(wait.IsDone);
        Assert.False(NetworkReachabilityHandler.isUseWiFiOnly);

        // This wait ends while it is being started, without a frame in between, because the
        // earlier refusal is remembered in a static flag. It adds nothing to the log either.
        var again = Wait();
        Assert.True(again.IsDone);
        Assert.False(WarningPanel.IsShown());
        Assert.Equal(["Network Status=Mobile", "Network Continue=Mobile"], events);
    }

    [GameFact]
    public void Accepting_with_the_toggle_off_goes_ahead_on_mobile_data()
    {
        using var game = Start(Net.Mobile);
        var wait = Wait();
        var panel = WarningPanel.agent!;
        game.Run(0.5f);

        // The toggle starts on, so one tap turns it off, and accepting then allows mobile data
        // just as declining does.
        game.Tap(CentreOf(panel.toggle!));
        game.Tap(CentreOf(panel.accept_button!));
        game.Step();

        Assert.True(wait.IsDone);
        Assert.False(NetworkReachabilityHandler.isUseWiFiOnly);
    }

    [GameFact]
    public void Without_a_network_it_waits_with_a_panel_only_while_a_transition_covers_the_screen()
    {
        using var game = Start(Net.None);
        var events = Analytics();
        var outside = Wait();
        Assert.False(WarningPanel.IsShown());

        // The second wait has to start inside the callback, when the transition covers the screen,
        // for the panel to appear. The variable also tells the loop below that the callback has
        // run.
        IEnumerator? covered = null;
        SceneLoaderBase.OnScreenObscured += () => covered = Started(NetworkReachabilityHandler.WaitAllowLoading());
        SceneLoaderBase.SimulateTransition(null);
        game.RunUntil(() => covered != null);
        var panel = WarningPanel.agent!;
        Assert.Equal("Waiting for network connection", panel.warning_text!.Text);
        game.Run(2);
        Assert.False(outside.IsDone);

        Connect(game, Net.WiFi);
        game.Step();
        Assert.True(outside.IsDone);
        Assert.True(panel.IsDisposed);
        // Two waits were held up and released together, yet the status and the continuation are
        // logged once each.
        Assert.Equal(["Network Status=not connected", "Network Continue=WIFI"], events);
    }

    [GameFact]
    public void A_condition_that_gives_up_ends_the_wait_without_a_network()
    {
        using var game = Start(Net.None);
        var waiting = true;
        // The condition reads the captured variable anew while the wait runs. The network stays
        // away throughout, so only its turning false can end the wait.
        var wait = new Probe(NetworkReachabilityHandler.WaitAllowLoading(() => waiting));
        game.Run(1);
        Assert.False(wait.IsDone);

        waiting = false;
        game.Step();
        Assert.True(wait.IsDone);
    }

    private static TestGame Start(Net net)
    {
        var app = new AppDefinition
        {
            Assemblies = { typeof(WarningPanel).Assembly },
            Resources =
            {
                [WarningPanel.TemplateName] = WarningPanelTemplate.Create,
                [ServiceFade.TemplateName] = FadeScreenTemplate.Create,
            },
        };
        var game = new TestGame(app, platform: Platform.Android);
        // Set before the start, so the app never runs on the host's default network.
        Connect(game, net);
        return game.Start();
    }

    /// <summary>
    /// Wi-Fi has no setting of its own: it is a reachable network that does not use mobile data.
    /// None clears both settings.
    /// </summary>
    private static void Connect(TestGame game, Net net)
    {
        game.Host.Http.IsNetworkReachable = net != Net.None;
        game.Host.Device = game.Host.Device with { UsesMobileData = net == Net.Mobile };
    }

    private static List<string> Analytics()
    {
        List<string> events = [];
        AnalyticsManager.OnLogEvent += (name, fields) =>
        {
            // Other events are ignored. A field "Network Status" with the value "Mobile" becomes
            // "Network Status=Mobile"; several fields would be joined by commas.
            if (name == nameof(AnalyticsEvents.DownloadFromServer))
                events.Add(string.Join(",", fields!.Select(field => $"{field.Key}={field.Value}")));
        };
        return events;
    }

    private static Probe Wait() => new(NetworkReachabilityHandler.WaitAllowLoading());

    /// <summary>
    /// Hands back the enumerator it has started, so a lambda can start a wait and keep it in one
    /// expression.
    /// </summary>
    private static IEnumerator Started(IEnumerator steps)
    {
        CoroutineHandler.Start(steps);
        return steps;
    }

    private static Vector2 CentreOf(Component part) => part.Owner.Get<UiRect>()!.ScreenRect.Center;

    // Runs a wait on the persistent host and tells when it has ended.
    private sealed class Probe
    {
        public Probe(IEnumerator wait) => CoroutineHandler.Start(Track(wait));

        public bool IsDone { get; private set; }

        private IEnumerator Track(IEnumerator wait)
        {
            // Resumes only after the inner wait has ended. A wait that never pauses lets this run
            // through within the constructor, so IsDone can be true as soon as the probe exists.
            yield return wait;
            IsDone = true;
        }
    }
}
