using Qor;

/// <summary>
/// The simple rating dialogue of a scene: it asks until the player has gone to rate from it once, and its buttons lead to
/// the store page of the package set on it.
/// </summary>
public sealed class RateMeDialog : Component
{
    public const string ask_key = "need_ask";

    private const string StoreLink = "market://details?id=";

    /// <summary>The dialogue's object.</summary>
    public SceneObject? dialog;

    /// <summary>The application's package in the store.</summary>
    public string package_name = "";

    public bool enable;
    public bool need_ask;

    public static RateMeDialog? Instance { get; private set; }

    /// <summary>Hides the dialogue and reads whether to ask; the first run stores that it asks.</summary>
    public void Init()
    {
        EnableDialog(false);
        if (!Preferences.Has(ask_key))
        {
            Preferences.SetInt(ask_key, 1);
            NextFrameCall.SavePrefs();
            need_ask = true;
        }
        else
        {
            need_ask = Preferences.GetInt(ask_key) == 1;
        }
    }

    /// <summary>Whether the dialogue is shown.</summary>
    public bool IsEnabled() => enable;

    public void EnableDialog(bool enable)
    {
        this.enable = enable;
        dialog?.Active = enable;
    }

    /// <summary>Shows the dialogue, unless the player has already gone to rate from it.</summary>
    public void AskRate()
    {
        if (need_ask)
            EnableDialog(true);
    }

    public void RateLater() => EnableDialog(false);

    /// <summary>Goes to rate and stops asking.</summary>
    public void RateNow()
    {
        need_ask = false;
        Preferences.SetInt(ask_key, 0);
        NextFrameCall.SavePrefs();
        GoToRate();
    }

    /// <summary>Goes to rate; whether it asks again stays as it was.</summary>
    public void GoToRate()
    {
        App.OpenLink(StoreLink + package_name);
        EnableDialog(false);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Init();
}
