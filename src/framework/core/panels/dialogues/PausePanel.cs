using Qor.ADS;
using Qor.SceneManagement;

namespace Qor;

/// <summary>
/// The dialogue shown while the game is paused. Escape toggles the pause, a tap beside the dialogue resumes, and taking the
/// panel away resumes too. With the sleepless offer about, the screen may dim while the dialogue is up.
/// </summary>
public class PausePanel : DialoguePanel, IBackTarget
{
    /// <summary>Whether Escape pauses and resumes.</summary>
    public bool show_on_esc = true;

    /// <summary>Whether the system's pausing of the application leaves the game as it is.</summary>
    public bool ignore_application_pause = true;

    /// <summary>The sleepless offer of the scene loader, when there is one.</summary>
    protected SleeplessSceneBaseOffer? sleeplessScene;

    public void IgnoreApplicationPause(bool ignore) => ignore_application_pause = ignore;

    /// <summary>Follows the pause, except while a full-screen ad covers the game.</summary>
    public void OnPause(bool pause)
    {
        if (!AdsInterop.interstitial_shown && !AdsInterop.rewarded_shown)
            ShowPannel(pause, true);
    }

    public override void ShowPannel(bool param, bool use_tween)
    {
        base.ShowPannel(param, use_tween);
        if (param)
            BackStack.Open(this);
        else
            BackStack.Close(this);
        if (sleeplessScene == null)
            return;

        // A paused game may let the screen dim; a running one keeps it awake in the scenes that the offer lists.
        SleeplessSceneBaseOffer.SetSleepTimeout(!param && sleeplessScene.IsNotSleep(SceneLoaderBase.GetCurrentSceneName()));
    }

    protected override void OnBlockerClick() => PauseManager.SetPause(false);

    protected override void OnStart()
    {
        base.OnStart();
        sleeplessScene = SceneLoaderBase.FindOffer<SleeplessSceneBaseOffer>();

        // Being enabled showed a pause that was already on, and hiding on the first frame must not leave it without its dialogue.
        if (PauseManager.IsPaused())
            OnPause(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        if (show_on_esc)
            KeyListener.AddKey(Key.Escape, OnKey);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PauseManager.OnPause -= OnPause;
        if (PauseManager.IsPaused())
            PauseManager.SetPause(false);
        if (show_on_esc)
            KeyListener.OnKeyPressed -= OnKey;
        BackStack.Close(this);
    }

    bool IBackTarget.IsOpen => IsShown;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !ignore_application_pause)
            PauseManager.SetPause(true);
    }

    private void OnKey(Key key)
    {
        // Shown, the dialogue is a board that the key closes; hidden, the key pauses only when no other board is open.
        if (key == Key.Escape && (IsShown ? BackStack.Take(this) : BackStack.TakeForScreen()))
            PauseManager.TogglePause();
    }
}
