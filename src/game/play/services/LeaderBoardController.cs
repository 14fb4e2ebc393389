using Custom;
using Qor;

/// <summary>
/// The one way to the online game services: sign-in, a leaderboard per location and achievements in tiers. No services
/// layer is connected, so the calls that would reach one do nothing and the player is never signed in.
/// </summary>
public static class LeaderBoardController
{
    /// <summary>The stored switch (1 or 0) to sign in without asking.</summary>
    public const string AUTO_AUTH_PARAM = "GPGS_AUTO_AUTH";

    /// <summary>Raised with whether the player is signed in.</summary>
    public static SafeEvent<Action<bool>>? OnSignedIn;

    public static bool auto_auth;

    /// <summary>Each achievement's tier identifiers and its progress as last reported.</summary>
    public static readonly Dictionary<AchievementTypes, AchievementType> AchievementsProperties = new()
    {
        [AchievementTypes.Survival] = new(SkateboardGooglePlay.achievement_survival),
        [AchievementTypes.Collector] = new(SkateboardGooglePlay.achievement_collector),
        [AchievementTypes.StarHunter] = new(SkateboardGooglePlay.achievement_star_hunter),
        [AchievementTypes.BornToFly] = new(SkateboardGooglePlay.achievement_born_to_fly),
        [AchievementTypes.EgyptComplete] = new(SkateboardGooglePlay.achievement_egypt_completed),
        [AchievementTypes.SwitzerlandComplete] = new(SkateboardGooglePlay.achievement_switz_completed),
    };

    public static void Init()
    {
    }

    public static void Release()
    {
    }

    public static void Auth(bool force)
    {
    }

    public static void SignOut()
    {
    }

    public static void SetAutoAuth(bool param)
    {
    }

    public static bool IsLoggedIn() => false;

    public static void ShowLeaderBoard()
    {
    }

    public static void ShowAchievements()
    {
    }

    /// <summary>Posts a location's total score to its leaderboard.</summary>
    public static void PostScores(int scores, int loc_index)
    {
    }

    public static void PostAchievement(AchievementTypes ach_type, float ach_progess)
    {
    }

    public static void PostAchievement(string id, int steps)
    {
    }

    /// <summary>Remembers whether to sign in without asking.</summary>
    public static void StoreAutoAuth(bool param)
    {
        auto_auth = param;
        Preferences.SetInt(AUTO_AUTH_PARAM, param ? 1 : 0);
        NextFrameCall.SavePrefs();
    }

    /// <summary>What follows a sign-in: sign in again next time, recount the achievements, and tell the buttons.</summary>
    public static void OnAuth()
    {
        StoreAutoAuth(true);
        LevelManager.Instance?.CheckAchievements();
        OnSignedIn?.Invoke(true);
    }

    /// <summary>One achievement: its identifiers, one per tier, lowest first, and its progress.</summary>
    public sealed class AchievementType(IEnumerable<string> ids)
    {
        public List<string> ID = [.. ids];
        public float actual_progress;

        /// <summary>The identifier of the highest tier, or the empty text when there is none.</summary>
        public string GetMaxID() => ID.Count > 0 ? ID[^1] : "";
    }
}
