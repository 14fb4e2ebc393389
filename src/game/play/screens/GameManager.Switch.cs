using System.Collections;
using Qor;
using Qor.ADS;
using Qor.Audio;

public sealed partial class GameManager
{
    // The canvases whose touches were switched off by the input lock, to be switched on again by the unlock.
    private readonly List<Canvas> es = [];
    private Routine? _fade;

    /// <summary>
    /// Switches to a screen: the first switch enters at once; later ones fade to black, release the old screen, wait for
    /// the interstitial to close, enter the new screen and fade back in, with input locked throughout.
    /// </summary>
    public void LayoutTransition(Scenes to)
    {
        if (!tLayouts.TryGetValue(to, out var layout))
        {
            Log.Error($"GameManager: no screen is registered for {to}");
            return;
        }

        // A second switch would run two fades over one another and release a screen that was never entered.
        if (gLoading)
        {
            Log.Warning($"GameManager: the switch to {to} is refused while the switch to {gSceneName} runs");
            return;
        }

        AdsManager.HideSmallBanner();
        gLoading = true;
        var (from, left) = (gSceneName, gLayout);
        (gSceneName, gLayout) = (to, layout);
        if (from == Scenes.None)
        {
            Enter();
            return;
        }

        EnableInput(false);
        SceneTransition(false, () => LeaveInBlack(from, left));
    }

    /// <summary>Fades the black sprite in (closing) or out (opening) over <see cref="fadeTime"/> of real time, then calls back.</summary>
    public void SceneTransition(bool open, Action? callback)
    {
        if (fadeScreen is null)
        {
            callback?.Invoke();
            return;
        }
        if (!open)
            fadeScreen.Owner.Active = true;
        StopRoutine(_fade);
        _fade = StartRoutine(Fade(fadeScreen, open ? 0 : 1, open, callback));
    }

    private IEnumerator Fade(SpriteRenderer sprite, float target, bool open, Action? callback)
    {
        var direction = sprite.Alpha > target ? -1 : 1;
        while (sprite.Alpha != target)
        {
            var step = Time.UnscaledDelta / MathF.Max(fadeTime, Time.UnscaledDelta) * direction;
            sprite.Alpha = direction > 0 ? MathF.Min(sprite.Alpha + step, target) : MathF.Max(sprite.Alpha + step, target);
            yield return null;
        }
        if (open)
            sprite.Owner.Active = false;
        callback?.Invoke();
    }

    private void LeaveInBlack(Scenes from, SceneReference left)
    {
        left.Release?.Invoke();
        left.reference?.Active = false;
        InputManager.Instance?.Release();
        AudioControllerBase.Release(false);
        App.CollectGarbage();

        interstitial_closed = false;
        if (not_allowed_interstitial.Contains(from))
            interstitial_closed = true;
        else
            ManagerGoogle.ShowFullscreenBanner(false, false);
        StartRoutine(EnterWhenInterstitialClosed());
    }

    private IEnumerator EnterWhenInterstitialClosed()
    {
        yield return WaitFor.Until(() => interstitial_closed);
        Enter();
    }

    private void Enter()
    {
        gLayout.reference?.Active = true;
        gLayout.Init?.Invoke();

        // The one line that tells a reader of the log which screen the player is on.
        Log.Info($"Screen: {gSceneName}");
        AnalyticsManager.LogEvent(AnalyticsEvents.LogScreen, gSceneName.ToString());
        SceneTransition(true, AfterFadeIn);
    }

    private void AfterFadeIn()
    {
        gLoading = false;
        EnableInput(true);
        if (not_allowed_small_banner.Contains(gSceneName))
            AdsManager.HideSmallBanner();
        else
            AdsManager.ShowSmallBanner(AdPosition.Undefined);
    }

    /// <summary>Locks or unlocks the touch dispatcher and the touches of the scene's canvases.</summary>
    private void EnableInput(bool enable)
    {
        InputManager.Instance?.LockListener(!enable);
        if (enable)
        {
            foreach (var canvas in es)
                canvas.ReceivesPointer = true;
            es.Clear();
            return;
        }
        foreach (var canvas in Stage.FindAll<Canvas>())
        {
            if (canvas.Owner.Scene == Owner.Scene && canvas.ReceivesPointer)
            {
                canvas.ReceivesPointer = false;
                es.Add(canvas);
            }
        }
    }
}
