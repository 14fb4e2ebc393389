/*
 * Checks the sign-in state kept by the static LeaderBoardController and the components that follow
 * its OnSignedIn event. The tests build those components by hand in a bare TestGame, then raise
 * the event or call OnAuth and look at what changed. The last test reads only the achievement
 * table and needs no running game.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class LeaderBoardControllerTests
{
    [GameFact]
    public void Nobody_is_signed_in_so_the_buttons_stay_disabled_until_a_sign_in_is_told()
    {
        using var game = new TestGame().Start();
        var button = new SceneObject("leaderboard").Add(new LeaderboardButton { button_type = LeaderboardButton.GPGS_Type.Achievement });
        var cross = new SceneObject("cross");
        new SceneObject("sign in").Add(new LeaderboardAuth { cross_item = cross });

        Assert.False(LeaderBoardController.IsLoggedIn());
        Assert.False(button.Interactable);
        Assert.False(cross.Active);

        // The event is raised by hand in place of a sign-in, and both listeners must have reacted
        // when the call returns, as no frame is run.
        LeaderBoardController.OnSignedIn?.Invoke(true);
        Assert.True(button.Interactable);
        Assert.True(cross.Active);

        // A disabled button stops following the event: it is told false but stays interactable.
        button.Enabled = false;
        LeaderBoardController.OnSignedIn?.Invoke(false);
        Assert.True(button.Interactable);
    }

    [GameFact]
    public void A_sign_in_is_remembered_and_the_prompt_stays_away_afterwards()
    {
        using var game = new TestGame().Start();
        var prompt = new SceneObject("prompt").Add<SocialAuthPrompt>();
        Assert.True(prompt.Owner.Active);
        var signedIn = new List<bool>();
        LeaderBoardController.OnSignedIn += signedIn.Add;

        LeaderBoardController.OnAuth();
        game.Step();

        Assert.Equal([true], signedIn);
        Assert.True(LeaderBoardController.auto_auth);
        Assert.Equal(1, Preferences.GetInt(LeaderBoardController.AUTO_AUTH_PARAM));
        // The first prompt was active when added; one added after the sign-in must hide itself.
        Assert.False(new SceneObject("prompt again").Add<SocialAuthPrompt>().Owner.Active);
    }

    [GameFact]
    public void Answering_the_prompt_hides_it()
    {
        using var game = new TestGame().Start();
        var prompt = new SceneObject("prompt").Add<SocialAuthPrompt>();

        prompt.Dismiss();

        Assert.False(prompt.Owner.Active);
    }

    [Fact]
    public void Every_achievement_has_a_tier_for_each_step_count_and_names_its_highest()
    {
        foreach (var achievement in Enum.GetValues<AchievementTypes>())
        {
            var tiers = LeaderBoardController.AchievementsProperties[achievement];
            // Tiers pair with step counts by position, so adding a step needs an identifier in
            // every achievement.
            Assert.Equal(SkateboardGooglePlay.achievement_steps.Length, tiers.ID.Count);
            Assert.Equal(tiers.ID[^1], tiers.GetMaxID());
        }
        // An empty list has no last entry to index, and GetMaxID must not throw on it.
        Assert.Equal("", new LeaderBoardController.AchievementType([]).GetMaxID());
    }
}
