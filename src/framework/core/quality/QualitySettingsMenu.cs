namespace Qor;

/// <summary>
/// Brings back the graphics quality that the player chose in an earlier run, and a settings widget that steps through
/// the levels: a name, a bar filled to the level, and buttons up and down. The chosen level applies when the widget goes.
/// </summary>
public class QualitySettingsMenu : Component
{
    /// <summary>The stored preference with the chosen level's index.</summary>
    public const string settingLevelPref = "QualitySettingsLevel";

    public Label? levelName;

    /// <summary>A bar whose right anchor stands at the level's share of the highest.</summary>
    public UiRect? fillProgress;

    public PointerClickHandler? increaseLevel;
    public PointerClickHandler? decreaseLevel;

    /// <summary>The index of the highest level.</summary>
    protected int levelCount;

    /// <summary>The level that the widget shows and that applies when it goes.</summary>
    public int targetLevel { get; private set; }

    /// <summary>At start-up: returns to the stored level.</summary>
    [AwakeStatic]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(QualitySettingsMenu));
        var stored = Preferences.GetInt(settingLevelPref, Quality.Level);
        if (stored != Quality.Level)
            Quality.Level = stored;
    }

    /// <summary>Shows a level and stores it as the choice; it is written to disk with the next save.</summary>
    public void SetLevel(int level)
    {
        targetLevel = level;

        // With one level only there is nothing to share out, and the bar stands full.
        var share = levelCount > 0 ? (float)level / levelCount : 1;
        fillProgress?.AnchorMax = new Vector2(share, 1);
        levelName?.Text = GetLevelName(level);
        Preferences.SetInt(settingLevelPref, level);
    }

    public void IncreaseLevel(PointerEvent pointer)
    {
        if (targetLevel < levelCount)
            SetLevel(targetLevel + 1);
    }

    public void DecreseLevel(PointerEvent pointer)
    {
        if (targetLevel > 0)
            SetLevel(targetLevel - 1);
    }

    /// <summary>The name shown for a level: by default the engine's.</summary>
    public virtual string GetLevelName(int level) => Quality.Names[Math.Clamp(level, 0, Quality.Names.Count - 1)];

    protected override void OnCreate()
    {
        levelCount = Quality.Names.Count - 1;
        if (increaseLevel != null)
            increaseLevel.click += IncreaseLevel;
        if (decreaseLevel != null)
            decreaseLevel.click += DecreseLevel;
    }

    protected override void OnEnable() => SetLevel(Quality.Level);

    protected override void OnDisable() => Quality.Level = targetLevel;
}
