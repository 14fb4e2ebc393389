/// <summary>
/// The identities by which the game would be known to an online game-services layer. The identifiers are the game's own
/// names for each achievement tier; a layer that is connected maps them onto its own.
/// </summary>
public static class SkateboardGooglePlay
{
    public const string package_name = "com.Qorworks.Tumbolino";

    /// <summary>One leaderboard per location.</summary>
    public static readonly string[] leaderboard = ["leaderboard.switzerland", "leaderboard.egypt"];

    /// <summary>The number of steps of each tier, lowest first.</summary>
    public static readonly int[] achievement_steps = [10, 20, 30];

    public static readonly string[] achievement_survival = Tiers("survival");
    public static readonly string[] achievement_star_hunter = Tiers("star_hunter");
    public static readonly string[] achievement_collector = Tiers("collector");
    public static readonly string[] achievement_born_to_fly = Tiers("born_to_fly");
    public static readonly string[] achievement_switz_completed = Tiers("switz_completed");
    public static readonly string[] achievement_egypt_completed = Tiers("egypt_completed");

    private static string[] Tiers(string name)
    {
        var tiers = new string[achievement_steps.Length];
        for (var i = 0; i < tiers.Length; i++)
            tiers[i] = $"achievement.{name}.{Invariant.Text(achievement_steps[i])}";
        return tiers;
    }
}
