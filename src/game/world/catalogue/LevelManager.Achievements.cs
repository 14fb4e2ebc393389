/*
 * Keeps the achievement counters and leaderboards in step with the level records.
 * CheckAchievements recounts all stored records once and overwrites the counters, while
 * ReportAchievements compares a level's record before and after a run and passes on the
 * difference. Both go through Process, which does nothing while there is no AchievementsController
 * instance, and both finish with PostScores.
 */
using Custom;
using Qor;

public partial class LevelManager
{
    private const string AchievementsActualPref = "AchievementsActual";

    /// <summary>Rebuilds the achievement counters from the stored records, once for each installation.</summary>
    public void CheckAchievements()
    {
        // A missing marker reads as -1 and lets the rebuild run; the 1 stored at the end stops
        // later calls here.
        if (Preferences.GetInt(AchievementsActualPref, -1) >= 0)
            return;
        var (stars, trophies, survivals) = (0, 0, 0);
        foreach (var records in LevelProgress)
        {
            foreach (var record in records)
            {
                stars += record.AllStars ? 1 : 0;
                trophies += record.AllTrophies ? 1 : 0;
                survivals += record.NoSLams ? 1 : 0;
            }
        }
        // Totals replace the old counters, so two records with AllStars store 2 however often this
        // runs. They are stored before the controller is called with an increment of 0.
        Preferences.SetInt(nameof(AchievementTypes.StarHunter), stars);
        Preferences.SetInt(nameof(AchievementTypes.Collector), trophies);
        Preferences.SetInt(nameof(AchievementTypes.Survival), survivals);
        foreach (var achievement in RebuiltAchievements)
            Process(achievement, 0);
        PostScores();
        Preferences.SetInt(AchievementsActualPref, 1);
        NextFrameCall.SavePrefs();
    }

    private static readonly AchievementTypes[] RebuiltAchievements =
    [
        AchievementTypes.StarHunter, AchievementTypes.Collector, AchievementTypes.Survival,
        AchievementTypes.SwitzerlandComplete, AchievementTypes.EgyptComplete,
    ];

    private static void Process(AchievementTypes achievement, int increment) =>
        AchievementsController.Instanse?.ProcessAchievement(achievement, increment);

    // A flag that a run set for the first time advances its achievement; the completed-level counts are asked afresh.
    private void ReportAchievements(LevelInfo before, LevelInfo after)
    {
        // Replaying a level whose flag was already set adds nothing.
        if (!before.AllStars && after.AllStars)
            Process(AchievementTypes.StarHunter, 1);
        if (!before.AllTrophies && after.AllTrophies)
            Process(AchievementTypes.Collector, 1);
        if (!before.NoSLams && after.NoSLams)
            Process(AchievementTypes.Survival, 1);
        Process(AchievementTypes.SwitzerlandComplete, 1);
        Process(AchievementTypes.EgyptComplete, 1);
        PostScores();
    }

    private void PostScores()
    {
        // The location's index also selects its leaderboard.
        for (var location = 0; location < AvailableLocations.Count; location++)
            LeaderBoardController.PostScores(GetLocationScore(location), location);
    }
}
