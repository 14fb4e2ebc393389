using Custom;

/// <summary>
/// The run tracker: counts one run of a level (score, stars, trophies, lives), keeps a copy of the counters at each
/// checkpoint for the resume after a lost life, decides after a crash whether the run goes on, and at the end hands the
/// run's summary to the level catalogue. It also keeps the counting achievements in stored preferences.
/// </summary>
public partial class AchievementsController : Component
{
    /// <summary>A run has this many lives.</summary>
    public const int MaxLifes = 5;

    /// <summary>The live instance, set when it is created and never cleared.</summary>
    public static AchievementsController? Instanse;

    /// <summary>What each item kind and bonus adds; kinds without an entry change no counter.</summary>
    private static readonly Dictionary<string, PriceValues> ItemsPrice = new()
    {
        [nameof(SlotType.Star)] = new PriceValues(life: 0, trophy: 0, score: 200, star: 1),
        [nameof(SlotType.Trophy)] = new PriceValues(life: 0, trophy: 1, score: 1000, star: 0),
        [nameof(Bonus.Trick)] = new PriceValues(life: 0, trophy: 0, score: 300, star: 0),
        [nameof(Bonus.Slam)] = new PriceValues(life: -1, trophy: 0, score: 0, star: 0),
        [nameof(SlotType.Barrier)] = new PriceValues(life: -1, trophy: 0, score: 0, star: 0),
    };

    /// <summary>The share of a level's items of a kind needed to count as all collected.</summary>
    private static readonly Dictionary<string, float> ItemsMinCount = new()
    {
        [nameof(SlotType.Star)] = 1.0f,
        [nameof(SlotType.Trophy)] = 1.0f,
    };

    /// <summary>The level's best score, raised by the run when it does better.</summary>
    public int BestScore;

    /// <summary>The live counters, and those saved at the last checkpoint or the start.</summary>
    public LevelStats Stats = Fresh();

    public LevelStats SavedStats = Fresh();

    /// <summary>How many items of each kind the level holds.</summary>
    public List<SlotContentStruct> SlotContent = [];

    // The counters of the head-up display; the level number is optional.
    public ItemCounter? StarsCounter;
    public ItemCounter? TrophiesCounter;
    public ItemCounter? ScoreCounter;
    public ItemCounter? LifesCounter;
    public ItemCounter? LevelIndicator;

    [NotCopied] private int _level;

    /// <summary>Starts counting a run of a level; <paramref name="restore"/> when it resumes at a checkpoint.</summary>
    public void Init(List<SlotContentStruct> slotContent, int level, bool restore)
    {
        _level = level;
        if (restore)
        {
            Stats = SavedStats;
        }
        else
        {
            SlotContent = slotContent ?? [];
            BestScore = LevelManager.Instance?.GetLevelProgress(-1, -1).BestScore ?? 0;
            StarsCounter?.ResetData(Total(SlotType.Star), 0);
            TrophiesCounter?.ResetData(Total(SlotType.Trophy), 0);
            ScoreCounter?.ResetData(0, 0);
            LifesCounter?.ResetData(MaxLifes, 0);
            Stats = SavedStats = Fresh();
        }
        UpdateCounters();
        LevelIndicator?.UpdateData(_level);
    }

    /// <summary>Clears both sets of counters, when the playground goes away.</summary>
    public void Release() => Stats = SavedStats = Fresh();

    protected override void OnCreate() => Instanse = this;

    protected override void OnEnable()
    {
        PlayerController.OnCollectItem += ItemCollected;
        PlayerController.OnFall += PlayerFell;
    }

    protected override void OnDisable()
    {
        PlayerController.OnCollectItem -= ItemCollected;
        PlayerController.OnFall -= PlayerFell;
    }

    private static LevelStats Fresh() => new(score: 0, star: 0, trophy: 0, life: MaxLifes);

    /// <summary>The number of items of a kind in the level: the first entry of that kind, 0 without one.</summary>
    private int Total(SlotType kind)
    {
        foreach (var entry in SlotContent)
        {
            if (entry.item == kind)
                return entry.count;
        }
        return 0;
    }

    /// <summary>Shows the live counters on the head-up display.</summary>
    private void UpdateCounters()
    {
        ScoreCounter?.UpdateData(Stats.Score);
        StarsCounter?.UpdateData(Stats.Star);
        TrophiesCounter?.UpdateData(Stats.Trophy);
        LifesCounter?.UpdateData(Stats.Life);
    }
}
