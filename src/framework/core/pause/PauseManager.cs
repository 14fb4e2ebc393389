using System.Collections;
using Qor.ADS;

namespace Qor;

/// <summary>The game's one pause: the user's own, which only the user ends, or one for an ad or the background.</summary>
public static class PauseManager
{
    private static SafeEvent<Action<bool>> pauseEvent = new();
    private static bool paused;
    private static bool game_paused;

    /// <summary>The game was paused (true) or resumed.</summary>
    public static event Action<bool> OnPause
    {
        add => pauseEvent += value;
        remove => pauseEvent -= value;
    }

    public static bool IsPaused() => paused;

    /// <summary>Pauses or resumes for the user.</summary>
    public static void TogglePause() => SetPause(!paused);

    /// <summary>Pauses or resumes; with <paramref name="save_state"/> it is the user's doing.</summary>
    public static void SetPause(bool pause, bool save_state = true)
    {
        if (paused == pause)
            return;

        paused = pause;
        if (save_state)
            game_paused = pause;
        Time.Scale = pause ? 0 : 1;
        if (pause)
            CoroutineHandler.Start(UpdateTimeScale());
        pauseEvent.Invoke(pause);
    }

    /// <summary>At start-up: makes ads and the background pause the game.</summary>
    [AwakeStatic]
    public static void Subscribe()
    {
        AwakeStatic.Done(typeof(PauseManager));
        AdsInterop.OnInterstitialShown += AdShown;
        AdsInterop.OnRewardedShown += AdShown;
        AdsInterop.OnInterstitialClosed += AdClosed;
        AdsInterop.OnRewardedClosed += AdClosed;
        ApplicationEventAgent.OnPause += ApplicationPaused;
    }

    private static void AdShown() => SetSystemPause(true);

    private static void AdClosed() => SetSystemPause(false);

    private static void ApplicationPaused(bool pause)
    {
        if (!AdsInterop.interstitial_shown && !AdsInterop.rewarded_shown)
            SetSystemPause(pause);
    }

    private static void SetSystemPause(bool pause)
    {
        if (!game_paused)
            SetPause(pause, save_state: false);
    }

    // A physics step during a pause means that somebody else has set the time scale.
    private static IEnumerator UpdateTimeScale()
    {
        while (paused)
        {
            Time.Scale = 0;
            yield return WaitFor.PhysicsStep;
        }
    }
}
