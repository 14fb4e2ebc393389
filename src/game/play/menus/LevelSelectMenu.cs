/// <summary>
/// The level menu: a scroller of locations, or the level grid of the active location, with an animated change between
/// the two. Which locations and levels are open comes from the level catalogue.
/// </summary>
public sealed class LevelSelectMenu : BaseController
{
    /// <summary>Seconds of each half of the black fade between the two scrollers.</summary>
    public const float SwitchFadeTime = 0.5f;

    /// <summary>Seconds in which the menu's own tune fades out when a level starts.</summary>
    public const float MusicFadeTime = 0.5f;

    public static LevelSelectMenu? Instance;

    /// <summary>Covers the buttons while the scrollers change.</summary>
    public SceneObject? ButtonLocker;
    public LocationMenuScroller? LocationScroller;
    public LevelMenuScroller? LevelScroller;

    public bool LocationsActive = true;
    public bool load_level_scroller;
    public bool in_transition;

    public override void Init()
    {
        MenuController.Instance?.PlayBackMusic();

        // The playground moves the camera, and the scrollers page about the middle of the view.
        Camera.Main?.Owner.Position = MenuController.CameraPlace;
        if (LevelManager.Instance is not { } catalogue)
            return;
        catalogue.LoadResources();
        catalogue.LoadLevelProgress();
        var locations = catalogue.AvailableLocations.Count;
        if (locations == 0)
        {
            Log.Warning("there are no locations");
            ShowScrollers();
            return;
        }
        if (locations < 2 || load_level_scroller)
        {
            // With one location there is nothing to choose, and its grid is the one to show.
            if (catalogue.ActiveLocation < 0)
                catalogue.ActiveLocation = 0;
            catalogue.ActiveLevel = 0;
            LocationsActive = false;
        }
        else
        {
            LocationsActive = true;
        }
        load_level_scroller = false;
        ShowScrollers();
        if (LocationsActive)
            LocationScroller?.Init();
        else
            LevelScroller?.Init();
    }

    /// <summary>Back: from the grid to the locations, from the locations to the main menu.</summary>
    public override void OnEsc()
    {
        if (in_transition)
            return;
        if (LocationsActive)
            GameManager.Instance?.LayoutTransition(GameManager.Scenes.Menu);
        else
            SwitchTo(true);
    }

    /// <summary>Changes to the locations or the grid behind a short black fade, with the buttons covered.</summary>
    public void SwitchTo(bool locations)
    {
        in_transition = true;
        var fade = GameManager.Instance?.fadeScreen;
        ButtonLocker?.Active = true;
        fade?.Owner.Active = true;
        var change = Tweens.Sequence(this);
        if (fade is not null)
            change.Then(fade.TweenAlpha(1, SwitchFadeTime));
        change.Then(() => SwitchMenu(locations));
        if (fade is not null)
            change.Then(fade.TweenAlpha(0, SwitchFadeTime));
        change.Then(() =>
        {
            fade?.Owner.Active = false;
            ButtonLocker?.Active = false;
            in_transition = false;
            Log.Info(locations ? "Level menu: locations" : "Level menu: levels");
        });
    }

    /// <summary>Shows the chosen scroller at once; the locations come back on the one last shown.</summary>
    public void SwitchMenu(bool locations)
    {
        LocationsActive = locations;
        ShowScrollers();
        if (!locations)
        {
            LevelScroller?.Init();
            return;
        }
        LocationScroller?.ShowLastPage();
        LocationScroller?.Init();
    }

    /// <summary>Makes the next entry open the grid on its last page (true), or the locations on theirs (false).</summary>
    public void LoadFromLastPage(bool level)
    {
        if (level)
        {
            load_level_scroller = true;
            LevelScroller?.ShowLastPage();
        }
        else
        {
            LocationScroller?.ShowLastPage();
        }
    }

    /// <summary>Starts the chosen level, which the catalogue has built, fading out a menu tune that the scene plays itself.</summary>
    public void PlayLevel()
    {
        if (MenuController.Instance?.MenuMusic is { } music)
            Tweens.To(() => music.Volume, volume => music.Volume = volume, 0, MusicFadeTime, music);
        GameManager.Instance?.LayoutTransition(GameManager.Scenes.Playground);
    }

    protected override void OnCreate() => Instance = this;

    private void ShowScrollers()
    {
        LocationScroller?.Owner.Active = LocationsActive;
        LevelScroller?.Owner.Active = !LocationsActive;
    }
}
