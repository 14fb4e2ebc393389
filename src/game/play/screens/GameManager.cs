using Qor;
using Qor.ADS;
using Qor.Audio;

/// <summary>
/// The screen state machine of the game scene. It owns the screens, switches between them behind a black fade with an
/// interstitial between, keeps the small banner where it is allowed, holds the pause, and drives every frame: the small
/// transitions, touch dispatch, the back key and the current screen's per-frame handler.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>Room that the tween library makes for the menus' tweens.</summary>
    private const int TweenCapacity = 200;
    private const int SequenceCapacity = 10;

    public static GameManager? Instance;

    /// <summary>The player paused the game.</summary>
    public bool gPaused;

    /// <summary>A screen switch is running.</summary>
    public bool gLoading;

    public Scenes gSceneName = Scenes.None;

    /// <summary>The current screen's handlers; before the first switch an empty reference.</summary>
    public SceneReference gLayout = SceneReference.Empty;

    /// <summary>The full-screen black sprite behind which screens switch; other screens borrow it for their own fades.</summary>
    public SpriteRenderer? fadeScreen;

    /// <summary>Seconds of each half of a switch.</summary>
    public float fadeTime = 0.5f;

    /// <summary>The screens on which the small banner is hidden.</summary>
    public readonly List<Scenes> not_allowed_small_banner = [Scenes.Menu];

    /// <summary>The screens after which no interstitial is asked for.</summary>
    public readonly List<Scenes> not_allowed_interstitial = [];

    public bool interstitial_closed;

    private readonly Dictionary<Scenes, SceneReference> tLayouts = [];

    /// <summary>Whether the system has paused the application.</summary>
    private bool _systemPaused;

    /// <summary>A member of an enumeration, drawn uniformly.</summary>
    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Rng.Range(0, values.Length)];
    }

    /// <summary>Pauses or resumes the game: the time scale and the sounds follow.</summary>
    public void Pause(bool pause)
    {
        gPaused = pause;
        Log.Info(pause ? "Paused" : "Resumed");
        Time.Scale = pause || _systemPaused ? 0 : 1;
        AudioControllerBase.Pause(pause);
    }

    /// <summary>Saves the stored preferences and ends the application.</summary>
    public void ExitGame()
    {
        Preferences.Save();
        App.Quit();
    }

    /// <summary>Does nothing; kept for the buttons that name it.</summary>
    public void LayoutBack()
    {
    }

    protected override void OnCreate()
    {
        Instance = this;
        LeaderBoardController.Init();
    }

    protected override void OnEnable()
    {
        AdsManager.OnInterstitialClosed += OnInterstitialClosed;
        PauseManager.OnPause += HoldPlayersPause;
    }

    protected override void OnDisable()
    {
        AdsManager.OnInterstitialClosed -= OnInterstitialClosed;
        PauseManager.OnPause -= HoldPlayersPause;
    }

    // By the first update every screen handler has published itself.
    protected override void OnStart()
    {
        Init();
        LayoutTransition(Scenes.Menu);
        AnalyticsManager.LogEvent(AnalyticsEvents.StartApplication, "");
    }

    protected override void OnUpdate()
    {
        GTransitions.Update();
        if (gPaused && Time.Scale > 0)
            Time.Scale = 0;
        if (gLoading)
            return;
        InputManager.Instance?.Process();
        // A board open over the screen takes the back key first; the screen hears only a press that none took.
        if (Input.WasPressed(Key.Escape) && BackStack.TakeForScreen())
            gLayout.OnEsc?.Invoke();
        gLayout.Process?.Invoke();
    }

    protected override void OnApplicationPause(bool paused)
    {
        _systemPaused = paused;
        Time.Scale = paused || gPaused ? 0 : 1;
    }

    // The framework's resume, after an ad or the window's return, lifts the time scale; the player's own pause must hold
    // even through that frame, or its physics step would move the skater.
    private void HoldPlayersPause(bool paused)
    {
        if (!paused && gPaused)
            Time.Scale = 0;
    }

    protected override void OnApplicationQuit()
    {
        Preferences.Save();
        LeaderBoardController.Release();
        AnalyticsManager.LogEvent(AnalyticsEvents.CloseApplication, "");
    }

    private void Init()
    {
        GTransitions.Init();
        Tweens.Reserve(TweenCapacity, SequenceCapacity);
        tLayouts.Clear();
        Register(Scenes.Menu, MenuController.Instance);
        Register(Scenes.Playground, PlaygroundController.Instance);
        Register(Scenes.Splash, SplashController.Instance);
        Register(Scenes.LevelMenu, LevelSelectMenu.Instance);
        foreach (var layout in tLayouts.Values)
            layout.reference?.Active = false;
        fadeScreen?.Owner.Active = true;
        (gSceneName, gLayout) = (Scenes.None, SceneReference.Empty);
        InputManager.Instance?.Init();
    }

    private void Register(Scenes screen, BaseController? handler)
    {
        if (handler is not null)
            tLayouts[screen] = SceneReference.Of(handler);
    }

    private void OnInterstitialClosed() => interstitial_closed = true;
}
