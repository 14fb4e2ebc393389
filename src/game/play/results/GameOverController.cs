using Custom;
using Qor;

/// <summary>
/// The results panel of the playground. When a run has ended and its summary is merged into the progress, it slides in
/// over the darkened level and plays the summary as one sequence: the headline, the score counting up, the best score
/// counting to its new value, the buttons, and the badges earned. It hides itself whenever a run starts or resumes.
/// </summary>
public partial class GameOverController : Component
{
    // Where the table and the buttons wait, and where they slide to: lower while ads may show a banner above them.
    private static readonly Vector3 Parking = new(0, -12, 0);
    private const float move_shift = -1.25f;
    private const float MoveShiftWithoutAds = -0.5f;

    // The buttons' places along their row, with and without the next level's button.
    private const float RestartWithNext = -2;
    private const float MenuWithNext = 0;
    private const float RestartAlone = -1;
    private const float MenuAlone = 1;

    // The texts by key, and the texts for a language without them.
    public const string NewLocationKey = "results_new_world";
    public const string FailKey = "results_fail";
    public const string WellDoneKey = "results_well_done";
    public const string PrefixKey = "level_prefix";
    private const string S_NewLoc = "New world available";
    private const string S_Fail = "Fail";
    private const string S_WellDone = "Well done";
    private const string prefix = "Level ";
    private const string seperator = " / ";

    // The headline's colours, and the best score's with the colour it glows towards when it was beaten.
    public Color C_Fail = new(0.85f, 0.25f, 0.3f);
    public Color C_WellDone = new(0.2f, 0.6f, 0.25f);
    public Color C_Best1 = Color.White;
    public Color C_Best2 = new(1, 0.8f, 0.2f);

    public Label? LevelL;

    /// <summary>The headline.</summary>
    public Label? Label;

    public Label? ScoreL;
    public Label? BestScoreL;

    // The badges: every star, every trophy, and no life lost.
    public SceneObject? AllStars;
    public SceneObject? AllTrophies;
    public SceneObject? NoSlams;

    /// <summary>The panel's body, which slides up with the summary.</summary>
    public SceneObject? Table;

    /// <summary>The row of buttons, shown and slid up once the numbers are in.</summary>
    public SceneObject? Buttons;

    public SceneObject? Restart;
    public SceneObject? Menu;
    public SceneObject? NextLevelButton;

    public Ease TableEffect = Ease.OutBack;
    public Ease AchievementEffect = Ease.OutBack;
    public Ease ButtonsEffect = Ease.OutBack;

    /// <summary>The darkening image behind the panel.</summary>
    public SpriteRenderer? Fader;

    /// <summary>The whole panel.</summary>
    public SceneObject? Group;

    // Played by the sound system when the results show.
    public AudioClip? Victory;
    public AudioClip? Failure;

    /// <summary>The summary's sequence, and whether it runs.</summary>
    [NotCopied] public Sequence? Results;

    [NotCopied] public bool isInTween;

    /// <summary>Whether the best score glows, having been beaten.</summary>
    [NotCopied] public bool newBestScore;

    [NotCopied] private Tween? _glow;

    /// <summary>Hides the panel, dropping a sequence or glow still running; the labels keep what they showed.</summary>
    public void Release()
    {
        if (Results is { IsDone: false })
            Results.Kill();
        Results = null;
        isInTween = false;
        if (newBestScore)
        {
            _glow?.Kill();
            newBestScore = false;
        }
        _glow = null;
        Fader?.Alpha = 0;
        Group?.Active = false;
    }

    protected override void OnEnable()
    {
        LevelManager.OnLevelComplete += ShowResults;
        PlaygroundController.OnLevelInit += ReleaseAtRunStart;
    }

    /// <summary>The playground is left: the panel goes too, so that no endless glow runs on behind the other screens.</summary>
    protected override void OnDisable()
    {
        LevelManager.OnLevelComplete -= ShowResults;
        PlaygroundController.OnLevelInit -= ReleaseAtRunStart;
        Release();
    }

    private void ReleaseAtRunStart(int checkpoint) => Release();

    /// <summary>"Level 3 / 1" for the third level of the first location, from zero-based indexes.</summary>
    public static string LevelLabel(int level, int location) =>
        LocalizationManager.GetString(PrefixKey, prefix) + Invariant.Text(level + 1) + seperator + Invariant.Text(location + 1);

    private static string Headline(bool fail) =>
        fail ? LocalizationManager.GetString(FailKey, S_Fail) : LocalizationManager.GetString(WellDoneKey, S_WellDone);

    private static string NewLocationHeadline => LocalizationManager.GetString(NewLocationKey, S_NewLoc);
}
