using Qor;

public sealed partial class ButtonController
{
    private const string RateLink = "market://details?id=com.Qorworks.Tumbolino";
    private const string PublisherLink = "market://search?q=pub:";

    /// <summary>Does what the button's kind says.</summary>
    public void OnButtonPress()
    {
        if (click_sound == null)
            Log.Info("WARNING: Click sound is not attached to button '" + Owner.Name + "'");
        PlayClick();
        switch (type)
        {
            case Button.Play: PlayButton(); break;
            case Button.Settings: SettingsButton(); break;
            case Button.Pause: PauseButton(); break;
            case Button.Resume: ResumeButton(); break;
            case Button.Menu: MenuButton(); break;
            case Button.Restart: RestartButton(); break;
            case Button.LevelSelect: LevelSelect(); break;
            case Button.ExitSubmit: GameManager.Instance?.ExitGame(); break;
            case Button.ExitCancel: MenuController.Instance?.ShowExitDialogue(); break;
            case Button.EscButton: GameManager.Instance?.gLayout.OnEsc?.Invoke(); break;
            case Button.ToMenu: ToMenuButton(); break;
            case Button.NextLevel: NextLevel(); break;
            case Button.SwapControls: SwapControls(); break;
            case Button.Vibro: Toggle(Button.Vibro); break;
            case Button.MoreGames: MoreGames(); break;
            case Button.LeaderBoard: LeaderBoardController.ShowLeaderBoard(); break;
            case Button.Achievements: LeaderBoardController.ShowAchievements(); break;
            case Button.Sounds: SoundsButton(); break;
            case Button.Music: MusicButton(); break;
        }
    }

    public void PlayButton() => SwitchTo(GameManager.Scenes.Playground);

    public void SettingsButton() => MenuController.Instance?.ShowMenu();

    public void PauseButton()
    {
        PlayClick();
        PlaygroundController.Instance?.PauseTrigger();
    }

    public void ResumeButton() => PlaygroundController.Instance?.PauseTrigger();

    public void MenuButton()
    {
        PlayClick();
        SwitchTo(GameManager.Scenes.Menu);
    }

    /// <summary>Restarts the level, and only on the playground.</summary>
    public void RestartButton()
    {
        if (GameManager.Instance?.gSceneName != GameManager.Scenes.Playground)
            return;
        PlayClick();
        PlaygroundController.Instance?.Restart();
    }

    /// <summary>Leaves the level for the level menu, un-pausing first.</summary>
    public void ToMenuButton()
    {
        if (GameManager.Instance?.gPaused == true)
            PauseButton();
        else
            PlayClick();
        PlaygroundController.Instance?.GoToMenu();
    }

    public void LevelSelect() => SwitchTo(GameManager.Scenes.LevelMenu);

    /// <summary>Plays the next level; without one, or when it is refused, the catalogue has already gone back to the level menu.</summary>
    public void NextLevel()
    {
        if (LevelManager.Instance?.LoadNextLevel() != true)
            return;
        PlayClick();
        SwitchTo(GameManager.Scenes.Playground);
    }

    public void SwapControls() => Toggle(Button.SwapControls);

    /// <summary>For a UI button: a click, then the playground's flag and this switch take the stored state.</summary>
    public void VibroButton()
    {
        PlayClick();
        SetButtonState(LoadFlag(Button.Vibro));
    }

    /// <summary>Opens the publisher's page in the store, under the name that the last promo set gave.</summary>
    public void MoreGames() => App.OpenLink(PublisherLink + Uri.EscapeDataString(PromoPlugin.PromoModule.GetPublisher()));

    public void Rate() => App.OpenLink(RateLink);

    /// <summary>The sound switches belong to the sound system, which handles them itself.</summary>
    public void SoundsButton()
    {
    }

    /// <inheritdoc cref="SoundsButton"/>
    public void MusicButton()
    {
    }

    private void PlayClick()
    {
        if (click_sound != null)
            AudioController.PlaySound(click_sound, StreamGroup.FX, 1, false);
    }

    private static void SwitchTo(GameManager.Scenes screen) => GameManager.Instance?.LayoutTransition(screen);

    /// <summary>Reads a stored switch into the playground's flag, the flag's current value being the default.</summary>
    private static bool LoadFlag(Button kind)
    {
        var key = kind == Button.Vibro ? VibroEnabledKey : SwapControlsKey;
        var stored = Preferences.GetInt(key, ReadFlag(kind) ? 1 : 0) == 1;
        WriteFlag(kind, stored);
        return stored;
    }

    // Without a playground the stored value stands in for its flag.
    private static bool ReadFlag(Button kind)
    {
        var playground = PlaygroundController.Instance;
        return kind == Button.Vibro
            ? playground?.VibroEnabled ?? Preferences.GetInt(VibroEnabledKey, 1) == 1
            : playground?.SwapControls ?? Preferences.GetInt(SwapControlsKey, 0) == 1;
    }

    private static void WriteFlag(Button kind, bool value)
    {
        if (PlaygroundController.Instance is not { } playground)
            return;
        if (kind == Button.Vibro)
            playground.VibroEnabled = value;
        else
            playground.SwapControls = value;
    }

    private void Toggle(Button kind)
    {
        var value = !ReadFlag(kind);
        WriteFlag(kind, value);
        SetButtonState(value);
        Preferences.SetInt(kind == Button.Vibro ? VibroEnabledKey : SwapControlsKey, value ? 1 : 0);
        NextFrameCall.SavePrefs();

        // The switch on the screen is the one that the skater's vibration obeys.
        if (kind == Button.Vibro)
            Vibration.SetEnabled(value, save_settings: true);
    }
}
