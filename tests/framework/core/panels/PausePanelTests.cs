/*
 * Checks that a PausePanel follows PauseManager and steers it in turn. Setting the pause shows the
 * panel; a tap beside it, the escape key or disabling the panel changes the pause. Started gives
 * each test a running game with one scene, and most of them then place a panel and step a frame.
 * Pauses from an advertisement or from the system are covered as special cases.
 */
using Qor;
using Qor.ADS;
using Qor.SceneManagement;
using static Tumbolino.Framework.Tests.Panels.DialogueFixture;

namespace Tumbolino.Framework.Tests.Panels;

public class PausePanelTests
{
    [GameFact]
    public void Pausing_shows_it_a_tap_beside_it_resumes_and_escape_toggles_the_pause()
    {
        using var game = Started();
        var panel = Place(new PausePanel());
        game.Step();
        Assert.False(Visible(panel));

        PauseManager.SetPause(true);
        Assert.True(Visible(panel));
        // The opening has to finish first, because the blocker ignores taps until then.
        game.Run(0.3f);
        Assert.Equal(1, Scale(panel), 4);
        game.Tap(Beside);
        Assert.False(PauseManager.IsPaused());
        game.Run(0.3f);
        Assert.False(Visible(panel));

        game.Press(Key.Escape);
        Assert.True(PauseManager.IsPaused() && panel.IsShown);
        game.Press(Key.Escape);
        // Asserts that both are false: neither paused nor shown.
        Assert.False(PauseManager.IsPaused() || panel.IsShown);
    }

    [GameFact]
    public void It_stays_hidden_while_an_interstitial_pauses_the_game()
    {
        using var game = Started();
        var panel = Place(new PausePanel());
        game.Step();
        AdsInterop.manager = new AcceptingAdsBackEnd();

        AdsInterop.ShowAd(AdType.Interstitial);
        // Here the game is paused with the panel hidden, so IsShown cannot stand in for IsPaused.
        Assert.True(PauseManager.IsPaused());
        Assert.False(panel.IsShown);
        AdsInterop.InterstitialClosed();
        Assert.False(PauseManager.IsPaused() || panel.IsShown);
    }

    [GameFact]
    public void Taking_the_panel_away_resumes_and_one_made_during_a_pause_shows_it()
    {
        using var game = Started();
        // Paused before the panel exists, so the panel has to look up the state when it starts
        // instead of waiting for a change.
        PauseManager.SetPause(true);
        var panel = Place(new PausePanel());
        game.Step();
        Assert.True(panel.IsShown);

        panel.Enabled = false;
        Assert.False(PauseManager.IsPaused());
        // The key reaches the pause through the panel, so with the panel disabled it does nothing.
        game.Press(Key.Escape);
        Assert.False(PauseManager.IsPaused());
    }

    [GameTheory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_system_pausing_the_application_pauses_the_game_only_when_the_panel_heeds_it(bool ignore, bool pauses)
    {
        using var game = Started();
        var panel = Place(new PausePanel());
        panel.IgnoreApplicationPause(ignore);
        game.Step();
        // A full round of pausing ends with the game running, so a pause found at the end stems
        // from the calls below.
        PauseManager.SetPause(true);
        PauseManager.SetPause(false);

        FrameLoop.SetPaused(true);
        // The application returns, but the game must stay paused when the panel heeds the system,
        // so the player resumes it.
        FrameLoop.SetPaused(false);

        Assert.Equal(pauses, PauseManager.IsPaused());
    }

    [GameFact]
    public void With_the_sleepless_offer_the_screen_may_dim_while_paused_and_stays_awake_in_its_scenes_while_running()
    {
        using var game = Started();
        // The offer names "menu", the only scene that Started defines, and is added before the
        // panel is placed.
        SceneLoaderBase.AddOffer(new Sleepless("menu"));
        var panel = Place(new PausePanel());
        game.Step();
        // The expected timeout is -1 while the game runs in that scene and 60 while it is paused.
        Assert.Equal(-1, Screen.SleepTimeout);

        PauseManager.SetPause(true);
        Assert.Equal(60, Screen.SleepTimeout);
        PauseManager.SetPause(false);
        Assert.Equal(-1, Screen.SleepTimeout);
    }

    /// <summary>
    /// The assembly of PauseManager is listed with the application, and "menu" is an empty scene.
    /// </summary>
    private static TestGame Started() =>
        new TestGame(new AppDefinition { Assemblies = { typeof(PauseManager).Assembly }, Scenes = { ["menu"] = () => { } } }).Start();

    private sealed class Sleepless(params string[] scenes) : SleeplessSceneBaseOffer
    {
        public override ICollection<string> ScenesList() => scenes;
    }
}
