using Custom;
using Qor;

/// <summary>
/// The level catalogue of the game scene: the locations and their level files, the active level, and the player's
/// progress, from which it opens pages of levels and further locations.
/// </summary>
public partial class LevelManager : Component
{
    public const int LevelsPerPage = 10;
    public const float MinimumLevelProgressPerPage = 0.6f;
    public const float MinimumLocationProgressForNextLocation = 0.6f;
    public const string json_ext = ".json";
    public const string LocationsFile = "Locations";
    public const string ProgressFile = "LevelProgress";
    public const string PathSeparator = "/";

    /// <summary>The resource folder of the location list and of every location's level files.</summary>
    public const string LevelsFolder = "Levels";

    /// <summary>The live instance, set when it is created.</summary>
    public static LevelManager? Instance;

    /// <summary>Raised when a run ends and its summary has been merged into the progress.</summary>
    public static SafeEvent<Callback>? OnLevelComplete;

    public int ActiveLocation = -1;
    public int ActiveLevel = -1;

    /// <summary>The level last loaded; an empty one before the first.</summary>
    public LevelData CurrentLevel = new();

    public List<LocationsStruct> AvailableLocations = [];

    /// <summary>Per location, the resource names of its level files in listing order.</summary>
    public List<string[]> AvailableLevels = [];

    /// <summary>Per location, its records sorted by level.</summary>
    public List<List<LevelInfo>> LevelProgress = [];

    /// <summary>Per location with a progress list, one flag per page of levels: true when the page is open.</summary>
    public List<bool[]> LevelsAvailability = [];

    /// <summary>The flags as they were before they were last worked out.</summary>
    public List<bool[]> _LevelsAvailability = [];

    /// <summary>The fail flag, the record before the run, the run's summary, the record after it, and whether a location opened.</summary>
    public delegate void Callback(bool fail, LevelInfo summary_before, LevelInfo summary_current, LevelInfo summary_after, bool new_loc);

    /// <summary>The ground controller of the scene, while there is one.</summary>
    public GroundController? GrCntr { get; private set; }

    /// <summary>Starts a run from a checkpoint (-1 is the start): arms the ground and starts the run tracker.</summary>
    public void Init(int checkpoint)
    {
        GrCntr?.Init(checkpoint);
        AchievementsController.Instanse?.Init(CurrentLevel.SlotContent ?? [], ActiveLevel, checkpoint >= 0);
    }

    protected override void OnCreate()
    {
        Instance = this;
        LoadResources();
        LoadLevelProgress();
    }

    // The catalogue has to listen before the ground controller is created, so the scene enables it first.
    protected override void OnEnable()
    {
        PlaygroundController.OnLevelInit += Init;
        GroundController.OnCreated += TakeGround;
        GroundController.OnDestroyed += DropGround;
    }

    protected override void OnDisable()
    {
        PlaygroundController.OnLevelInit -= Init;
        GroundController.OnCreated -= TakeGround;
        GroundController.OnDestroyed -= DropGround;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void TakeGround(GroundController ground) => GrCntr = ground;

    private void DropGround(GroundController ground)
    {
        if (GrCntr == ground)
            GrCntr = null;
    }
}
