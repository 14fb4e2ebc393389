/*
 * Checks how the game's pause state is made up from three sources: the player's own pause, the
 * frame loop being paused from outside, and an ad on screen. Each test starts a small game through
 * Started, switches the sources on and off in different orders, and reads IsPaused together with
 * Time.Scale, which is 0 while paused and 1 otherwise.
 */
using Qor;
using Qor.ADS;

namespace Tumbolino.Framework.Tests;

public class PauseManagerTests
{
    [GameFact]
    public void Minimising_pauses_and_restoring_resumes_but_never_undoes_the_players_own_pause()
    {
        using var game = Started();
        List<bool> heard = [];
        PauseManager.OnPause += heard.Add;

        FrameLoop.SetPaused(true);
        Assert.Equal((true, 0f), (PauseManager.IsPaused(), Time.Scale));
        FrameLoop.SetPaused(false);
        Assert.Equal((false, 1f), (PauseManager.IsPaused(), Time.Scale));

        PauseManager.SetPause(true);
        FrameLoop.SetPaused(true);
        FrameLoop.SetPaused(false);
        Assert.True(PauseManager.IsPaused());
        // The game is paused already, so this repeated call must raise no event. The list ends
        // with true and false from the frame loop and one true from the player.
        PauseManager.SetPause(true);

        Assert.Equal([true, false, true], heard);
    }

    [GameFact]
    public void An_interstitial_pauses_the_game_and_the_background_changes_nothing_while_it_is_on_screen()
    {
        using var game = Started();
        AdsInterop.manager = new AcceptingAdsBackEnd();

        Assert.True(AdsInterop.ShowAd(AdType.Interstitial));
        Assert.True(PauseManager.IsPaused());
        FrameLoop.SetPaused(false);
        Assert.True(PauseManager.IsPaused());

        AdsInterop.InterstitialClosed();
        Assert.Equal((false, 1f), (PauseManager.IsPaused(), Time.Scale));
    }

    [GameFact]
    public void A_user_pause_outlasts_an_ad_and_the_time_scale_stays_at_zero_whoever_sets_it()
    {
        using var game = Started();
        AdsInterop.manager = new AcceptingAdsBackEnd();
        PauseManager.SetPause(true);

        AdsInterop.ShowAd(AdType.Rewarded);
        AdsInterop.RewardedClosed();
        // Within the two steps that follow, a scale written by other code is back at 0, because
        // the player's pause still holds.
        Time.Scale = 1;
        game.Step(2);

        Assert.Equal((true, 0f), (PauseManager.IsPaused(), Time.Scale));
        PauseManager.TogglePause();
        Assert.Equal((false, 1f), (PauseManager.IsPaused(), Time.Scale));
    }

    private static TestGame Started() =>
        new TestGame(new AppDefinition { Assemblies = { typeof(PauseManager).Assembly }, Scenes = { ["menu"] = () => { } } }).Start();
}
