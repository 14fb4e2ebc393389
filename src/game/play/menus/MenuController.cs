using Qor.Audio;

/// <summary>
/// The main menu: the title, the title character, a settings panel that rises from the bottom and an exit dialogue that
/// drops in over a dimmed screen.
/// </summary>
public sealed class MenuController : BaseController
{
    /// <summary>Seconds that the settings panel takes to rise or sink.</summary>
    public const float MenuMoveTime = 0.5f;

    /// <summary>Seconds that the dimming takes to clear when the exit dialogue closes.</summary>
    public const float UndimTime = 0.1f;

    /// <summary>How dark the screen grows behind the exit dialogue.</summary>
    public const float DimAlpha = 0.5f;

    /// <summary>Where the menu camera stands.</summary>
    public static readonly Vector3 CameraPlace = new(0, 0, -10);

    public static MenuController? Instance;

    /// <summary>The local height that the settings panel rises to when shown.</summary>
    public float MenuShift = 6;

    /// <summary>Seconds that the exit dialogue takes to move.</summary>
    public float DialogueDelay = 0.3f;

    /// <summary>Seconds of the dimming when the exit dialogue opens.</summary>
    public float FadeDelay = 3;

    /// <summary>The world height at which the exit dialogue waits off screen.</summary>
    public float dialogueHiddenPos = 10;
    public string TransitionAnim = "2Start";
    public string LoopedAnim = "Start2";
    public Ease EasingType = Ease.OutBack;

    /// <summary>The title character's skeleton, when the scene has one.</summary>
    public SkeletonAnimation? Intro;
    public SceneObject? SettingsMenu;
    public SceneObject? ExitDialogue;

    public bool first_start;
    public bool menuShown;
    public bool exitShown;
    public bool isMoving;
    public float alpha;
    public float t;

    /// <summary>The menus' tune, which the sound system plays on its music group.</summary>
    public AudioClip? MenuBackground;

    /// <summary>A source of the scene's own; the menus' tune plays on the sound system's music group instead.</summary>
    public AudioSource? MenuMusic;

    public override void Init()
    {
        if (Intro?.AnimationState is { } tracks)
        {
            if (first_start)
            {
                tracks.SetAnimation(0, TransitionAnim, loop: false);
                tracks.AddAnimation(0, LoopedAnim, loop: true);
            }
            else
            {
                tracks.SetAnimation(0, LoopedAnim, loop: true);
            }
            first_start = false;
        }
        Camera.Main?.Owner.Position = CameraPlace;
        ExitDialogue?.Position = ExitDialogue.Position with { Y = dialogueHiddenPos };
        if (menuShown)
            ShowMenu();
        PlayBackMusic();
    }

    /// <summary>Starts the menus' tune, or lets it play on when it already does.</summary>
    public void PlayBackMusic() => AudioControllerBase.PlayMusic(MenuBackground, 1, true);

    /// <summary>Back: closes the exit dialogue when it is open, else the settings panel when that is, else opens the dialogue.</summary>
    public override void OnEsc()
    {
        // The exit dialogue lies over the settings row, so it is the one that closes.
        if (menuShown && !exitShown)
            ShowMenu();
        else
            ShowExitDialogue();
    }

    /// <summary>Toggles the settings panel, unless it is moving.</summary>
    public void ShowMenu()
    {
        if (isMoving || SettingsMenu is null)
            return;
        menuShown = !menuShown;
        isMoving = true;
        SettingsMenu.TweenLocalY(menuShown ? MenuShift : 0, MenuMoveTime).Eased(Ease.OutSine).OnComplete(() => isMoving = false);
    }

    /// <summary>Toggles the exit dialogue and the dimming behind it.</summary>
    public void ShowExitDialogue()
    {
        if (ExitDialogue is null)
            return;
        var fade = GameManager.Instance?.fadeScreen;
        Tweens.Kill(ExitDialogue);
        if (fade is not null)
            Tweens.Kill(fade);

        exitShown = !exitShown;
        var height = exitShown ? 0 : dialogueHiddenPos;
        (alpha, t) = exitShown ? (DimAlpha, FadeDelay) : (0f, UndimTime);
        var opening = exitShown;
        ExitDialogue.TweenY(height, DialogueDelay).Eased(EasingType).OnStart(() =>
        {
            if (fade is null)
                return;
            if (opening)
                fade.Owner.Active = true;
            fade.TweenAlpha(alpha, t).OnComplete(() =>
            {
                if (!opening)
                    fade.Owner.Active = false;
            });
        });
    }

    protected override void OnCreate()
    {
        Instance = this;
        first_start = true;
    }
}
