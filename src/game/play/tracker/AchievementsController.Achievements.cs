using Custom;

public partial class AchievementsController
{
    /// <summary>
    /// Advances an achievement and posts its progress: a location's achievement counts its completed levels, every other
    /// kind keeps a counter in the stored preferences under its own name.
    /// </summary>
    public void ProcessAchievement(AchievementTypes achievement, int increment)
    {
        int progress;
        switch (achievement)
        {
            case AchievementTypes.SwitzerlandComplete:
                progress = LevelManager.Instance?.GetCompletedLevels(0) ?? 0;
                break;
            case AchievementTypes.EgyptComplete:
                progress = LevelManager.Instance?.GetCompletedLevels(1) ?? 0;
                break;
            default:
                var key = achievement.ToString();
                progress = Preferences.GetInt(key, 0) + increment;
                if (increment > 0)
                {
                    Preferences.SetInt(key, progress);
                    Preferences.Save();
                }
                break;
        }

        // A counter that was never raised has nothing to post.
        if (progress > 0)
            LeaderBoardController.PostAchievement(achievement, progress);
    }
}
