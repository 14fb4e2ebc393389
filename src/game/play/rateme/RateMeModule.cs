using Qor;
using Qor.ADS;
using Qor.Audio;

namespace RateMePlugin;

/// <summary>
/// The star-rating dialogue: its text and voice in the player's language, the stored counters that retire it after one
/// good rating, two poor ones or three dismissals, and whether it is shown by its own scene or over the current one.
/// </summary>
public static partial class RateMeModule
{
    public const string closed_var = "RateMeModule:closed";
    public const string negative_var = "RateMeModule:negative";
    public const string positive_var = "RateMeModule:positive";

    public const int negative_limit = 2;
    public const int closed_limit = 3;

    /// <summary>The first part of a voice clip's name, before the language's.</summary>
    public const string clip_prefix = "rateme";

    /// <summary>The folder of the packed text, voices and canvas.</summary>
    public const string resource_folder = "RateMeModuleRes";

    public const string canvas_resource = resource_folder + "/RateMeCanvas";

    public static int closed_val;
    public static int negative_val;
    public static int positive_val;

    private const float DefaultInterval = 60;

    /// <summary>Seconds after a shown dialogue before one that is not forced may show again.</summary>
    public static float time_interval;

    /// <summary>Game time before which a show that is not forced is refused.</summary>
    public static float last_time;

    public static DialogState is_shown;

    /// <summary>The last star touched counts as a good rating.</summary>
    public static bool positive;

    private static PlayingSound playing_sound = PlayingSound.Empty;
    private static SceneObject? rate_me_panel;

    static RateMeModule()
    {
        time_interval = DefaultInterval;
        LoadResources();
        GetVariables();
        Subscribe();
    }

    /// <summary>How the dialogue is on screen.</summary>
    public enum DialogState
    {
        Hided = 0,
        ShowOnScene = 1,
        ShowOverlay = 2,
    }

    /// <summary>Raised when the dialogue closes, with whether the rating was good.</summary>
    public static event Action<bool>? OnCloseDialogue;

    /// <summary>Shows or hides the dialogue: by its own scene with <paramref name="load_scene"/>, else over the current one.</summary>
    public static bool ShowDialogue(bool show, bool forse = false, bool load_scene = true)
    {
        if (!IsSupportedPlatform())
            return false;
        float now = Time.Now;
        if (show && !forse && !CanShow(now))
            return false;
        if (show)
            positive = false;
        if (IsVisible())
            last_time = now + time_interval;

        if (show)
        {
            answered = false;
            is_shown = load_scene ? DialogState.ShowOnScene : DialogState.ShowOverlay;
            if (!load_scene)
                ActivatePanel(true);
            return true;
        }

        StopDelayedRating();
        if (is_shown == DialogState.ShowOverlay || (is_shown == DialogState.Hided && !load_scene))
            ActivatePanel(false);
        PlaySound(false);
        is_shown = DialogState.Hided;
        return true;
    }

    /// <summary>Online, past the pause after the last show, and not yet retired by the counters.</summary>
    public static bool CanShow(float t) => IsOnline() && last_time < t && IsValidEvaluation();

    /// <summary>No good rating yet, fewer than two poor ones and fewer than three dismissals.</summary>
    public static bool IsValidEvaluation() => positive_val < 1 && negative_val < negative_limit && closed_val < closed_limit;

    public static bool IsVisible() => is_shown != DialogState.Hided;

    public static bool IsOnline() => App.IsNetworkReachable;

    /// <summary>Plays the voice in the player's language on the voice group, or stops it.</summary>
    public static void PlaySound(bool play)
    {
        if (!play)
        {
            playing_sound.Stop();
            return;
        }

        if (GetLocalisedAudio() is { } clip)
            playing_sound = AudioController.PlaySound(clip, StreamGroup.VOICE, 1, false);
    }

    /// <summary>Shows or hides the canvas kept over the scenes; a show holds back the next interstitial.</summary>
    public static void ActivatePanel(bool show)
    {
        if (show)
            AdsManager.ResetLastInterstitialTime();
        LoadCanvas();
        if (rate_me_panel.IsAlive())
            rate_me_panel.Active = show;
    }

    /// <summary>Makes the canvas that is shown over the scenes, once.</summary>
    public static void LoadCanvas()
    {
        if (rate_me_panel.IsAlive())
            return;
        if (Resources.Load<SceneObject>(canvas_resource) is not { } template)
        {
            Log.Error("RateMeModule: the resources " + resource_folder + " lack RateMeCanvas");
            return;
        }

        template.Active = false;
        rate_me_panel = Template.Copy(template);
        rate_me_panel.KeepAcrossScenes();
    }

    /// <summary>Reads the three stored counters.</summary>
    public static void GetVariables()
    {
        closed_val = Preferences.GetInt(closed_var);
        negative_val = Preferences.GetInt(negative_var);
        positive_val = Preferences.GetInt(positive_var);
    }

    /// <summary>Stores a counter and saves the preferences on the next frame.</summary>
    public static void SetVal(string var, int val)
    {
        Preferences.SetInt(var, val);
        NextFrameCall.SavePrefs();
    }

    /// <summary>Listens to the stars, the rate button and the close button of every canvas.</summary>
    public static void Subscribe()
    {
        Unsubscribe();
        StarScript.OnStarClicked += OnStarClicked;
        RateButtonScript.OnRateClicked += OnRateClicked;
        CloseButton.OnClose += OnClosed;
    }

    public static void Unsubscribe()
    {
        StarScript.OnStarClicked -= OnStarClicked;
        RateButtonScript.OnRateClicked -= OnRateClicked;
        CloseButton.OnClose -= OnClosed;
    }

    public static void SetInterval(float delay) => time_interval = delay;

    public static void SetIntervalNotScene(float delay) => time_interval = delay;

    /// <summary>Whether the platform has the store to rate in: Android, and the editor for a look.</summary>
    public static bool IsSupportedPlatform() => App.Platform == Platform.Android || App.IsEditor;
}
