using Custom;

/// <summary>The run tracker: counts one run of a level. So far only what the level catalogue calls.</summary>
public class AchievementsController : Component
{
    /// <summary>The live instance, set when it is created and never cleared.</summary>
    public static AchievementsController? Instanse;

    /// <summary>Starts counting a run of a level; <paramref name="restore"/> when it resumes at a checkpoint.</summary>
    public void Init(List<SlotContentStruct> slotContent, int level, bool restore)
    {
    }

    /// <summary>Advances an achievement's counter.</summary>
    public void ProcessAchievement(AchievementTypes achievement, int increment)
    {
    }

    protected override void OnCreate() => Instanse = this;
}
