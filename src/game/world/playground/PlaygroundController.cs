using Qor;
using Qor.ADS;

/// <summary>
/// The screen on which a level is played: it starts the run when the screen is entered, pauses and resumes it, brings the
/// skater back to the last checkpoint behind a short fade after a lost life, marks the run finished, and restarts the level
/// or goes back to the level menu. It is the one place that knows the level's skater.
/// </summary>
public partial class PlaygroundController : BaseController
{
    // Room for the tweens of a whole level: its items, popups and counters.
    private const int TweenCapacity = 3500;
    private const int SequenceCapacity = 1000;

    /// <summary>The live instance, set when it is created.</summary>
    public static PlaygroundController? Instance;

    /// <summary>A run starts at a checkpoint; -1 is the start of the level. Handlers run in the order they subscribed.</summary>
    public static SafeEvent<Action<int>>? OnLevelInit;

    /// <summary>The skater of the playground.</summary>
    public PlayerController? Player;

    /// <summary>The panel shown over the frozen level.</summary>
    public PauseScreenController? PauseScreen;

    /// <summary>The background, which every run start re-centres on the camera.</summary>
    public ParalaxBackground? ParalaxB;

    /// <summary>The top bar of the screen, which moves down below a banner.</summary>
    public SceneObject? TopUI;

    /// <summary>Shown during a checkpoint transition, so that no button can be pressed behind the fade.</summary>
    public SceneObject? ButtonLocker;

    // The music, one clip per location, and the ambient sounds of the weather; the sound system plays them.
    public AudioSource? GameMusic;
    public AudioClip[] GameBackground = [];
    public AudioClip? birds;
    public AudioClip? crickets;
    public AudioClip? rain;
    [NotCopied] public AudioClip? intro;

    /// <summary>The on-screen buttons swap sides.</summary>
    public bool SwapControls;

    public bool VibroEnabled = true;

    /// <summary>The run has ended; pause is refused from then on.</summary>
    [NotCopied] public bool Finished;

    /// <summary>A checkpoint transition runs; pause is refused meanwhile.</summary>
    [NotCopied] public bool in_transition;

    /// <summary>Input may start the music: set on every entry and every run start.</summary>
    [NotCopied] public bool move;

    /// <summary>The full-screen fade, borrowed from the screen state machine at each entry.</summary>
    [NotCopied] public SpriteRenderer? fade_screen_r;

    [NotCopied] public Tween? transition;

    /// <summary>
    /// The screen is entered: the camera stands back for a level, and the run starts from the beginning of the level,
    /// which was built when it was chosen.
    /// </summary>
    public override void Init()
    {
        if (Camera.Main is { } camera)
            PlaygroundView.Enter(camera);
        PlaceTopUI();
        fade_screen_r = GameManager.Instance?.fadeScreen;
        (in_transition, Finished) = (false, false);
        base.Init();
        Tweens.Reserve(TweenCapacity, SequenceCapacity);
        PauseScreen?.Init();
        move = true;
        InitLevel(-1);
        PlayAmbience();
        LoadMusic();
    }

    /// <summary>The screen is left, behind the black screen: the camera goes back to the menus and to their size.</summary>
    public override void Release()
    {
        if (Camera.Main is not { } camera)
            return;
        camera.Owner.Get<FollowAfterPlayer>()?.Park();
        PlaygroundView.Leave(camera);
    }

    public override void OnEsc() => PauseTrigger();

    /// <summary>Starts or resumes the run at a checkpoint, and re-centres the background.</summary>
    public void InitLevel(int checkpoint)
    {
        move = true;
        OnLevelInit?.Invoke(checkpoint);
        ParalaxB?.ResetPlans();
    }

    /// <summary>The run has ended at the finish; nothing calls it, the finish item marks it.</summary>
    public void AtFinish() => Finished = true;

    /// <summary>Does nothing: the music goes on through the end of a run.</summary>
    public void FadeMusic(bool fade)
    {
    }

    /// <summary>No life remains: the run has ended.</summary>
    public void GameOver(bool fall) => Finished = true;

    /// <summary>Leaves for the level menu, which reopens on the page the player came from.</summary>
    public void GoToMenu()
    {
        LevelSelectMenu.Instance?.LoadFromLastPage(true);
        GameManager.Instance?.LayoutTransition(GameManager.Scenes.LevelMenu);
    }

    /// <summary>Moves the top bar down by the small banner's height while ads are on.</summary>
    public void PlaceTopUI() => TopUI?.LocalPosition = AdsManager.IsAdsEnabled() ? new Vector3(0, -CalcAdHeight(), 0) : Vector3.Zero;

    /// <summary>The small banner's height in world units, as the main camera sees it; 0 while it is hidden.</summary>
    public float CalcAdHeight()
    {
        if (Camera.Main is not { } camera)
            return 0;
        var height = AdsManager.GetBannerSizeInPX().Y;
        return camera.ScreenToWorld(new Vector2(0, height)).Y - camera.ScreenToWorld(Vector2.Zero).Y;
    }

    // The banner stands at the top on this screen, above the top bar, which moves down below it.
    protected override void OnCreate()
    {
        Instance = this;
        AdsManager.RefreshSmallBanner(AdPosition.Top_Centered, AdsManager.smallBannerLifecycle?.GetSize() ?? default);
    }

    protected override void OnEnable()
    {
        SubscribeInput(true);
        PlayerController.OnCollectItem += ItemCollected;
    }

    protected override void OnDisable()
    {
        SubscribeInput(false);
        PlayerController.OnCollectItem -= ItemCollected;
    }

    protected override void OnDestroy()
    {
        StopTransition();
        EffectsController.Instance?.Release();
        AchievementsController.Instanse?.Release();
    }

    private void ItemCollected(SlotItem item)
    {
        if (item.Slot_Type == Custom.SlotType.Finish)
            Finished = true;
    }
}
