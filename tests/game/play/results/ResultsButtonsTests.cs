/*
 * Checks what the player can do once a run has ended: the buttons of the results panel, where they
 * stand, and how the panel shields the playground. Finish reports a result to LevelManager and
 * lets the summary play out before a button is pressed. Tests that act during the summary skip
 * Finish and run only part of the time. The outcome is read from the current scene, the active
 * level and the panel's own state.
 */
using Custom;
using Qor.ADS;
using static Tumbolino.Game.Tests.ResultsFixture;

namespace Tumbolino.Game.Tests;

public class ResultsButtonsTests
{
    /// <summary>Ends a run through the catalogue, as the tracker does, and lets the summary play.</summary>
    private static GameOverController Finish(ScreenFixture screens, int score, bool fail = false)
    {
        // LevelInfo takes trophies, no slams and stars in that order, unlike Record, so the one
        // true flag here earns the no slams badge. The level is the active one, so the helper also
        // works after a move to the next level.
        LevelManager.Instance!.UpdateLevelProgress(new LevelInfo(LevelManager.Instance.ActiveLevel, score, score, false, true, false), fail);
        screens.Game.Run(Played);
        return Panel;
    }

    private static float X(SceneObject? button) => button!.LocalPosition.X;

    /// <summary>
    /// The location has two levels. The first has a next one, so restart stands at -2 and menu at
    /// 0. On the last one the two remaining buttons move to -1 and 1, evenly about the middle.
    /// </summary>
    [GameTheory]
    [InlineData(0, true, -2f, 0f)]
    [InlineData(1, false, -1f, 1f)]
    public void The_next_level_button_shows_only_when_there_is_a_next_level_and_the_others_centre_without_it(
        int level, bool hasNext, float restartX, float menuX)
    {
        using var screens = Play(level);
        var panel = Finish(screens, 700);
        Assert.Equal(hasNext, panel.NextLevelButton!.ActiveInHierarchy);
        Assert.Equal((restartX, menuX), (X(panel.Restart), X(panel.Menu)));
        // The first number counts levels from one. The second stays 1 although the location has
        // two levels, so it is not the number of levels.
        Assert.Equal($"Level {level + 1} / 1", panel.LevelL!.Text);
        Assert.Equal("700", panel.ScoreL!.Text);
        Assert.Equal(1, panel.NoSlams!.LocalScale.X);
    }

    [GameFact]
    public void Again_plays_the_level_from_its_start_and_hides_the_panel()
    {
        using var screens = Play();
        var panel = Finish(screens, 700);
        screens.Press(panel.Restart!);

        Assert.Equal(GameManager.Scenes.Playground, screens.Manager.gSceneName);
        Assert.Equal(0, LevelManager.Instance!.ActiveLevel);
        Assert.False(panel.Group!.ActiveInHierarchy);
        Assert.Equal(0, panel.Fader!.Alpha);
        Assert.Equal(5, AchievementsController.Instanse!.Stats.Life);
    }

    [GameFact]
    public void Next_plays_the_following_level_and_the_menu_button_goes_back_to_the_level_menu()
    {
        using var screens = Play();
        var panel = Finish(screens, 700);
        screens.Press(panel.NextLevelButton!);
        Assert.Equal(GameManager.Scenes.Playground, screens.Manager.gSceneName);
        Assert.Equal(1, LevelManager.Instance!.ActiveLevel);
        Assert.False(panel.Group!.ActiveInHierarchy);

        // This ends the second level, which Next has just made active.
        Finish(screens, 300, fail: true);
        Assert.Equal("Fail", panel.Label!.Text);
        screens.Press(panel.Menu!);
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
        Assert.False(panel.newBestScore);
    }

    [GameFact]
    public void Next_goes_back_to_the_level_menu_when_the_following_level_is_refused()
    {
        using var screens = new ScreenFixture(locations: [("Switzerland", 2)]);
        // The broken second level must be written before the start, so this test builds its own
        // fixture instead of calling Play. The panel still offers Next, and the refusal comes only
        // when the level is loaded.
        screens.WriteLevel("Switzerland", 1, LevelFixture.WithoutStart(1));
        screens.Start();
        Assert.True(LevelManager.Instance!.LoadLevel(0, 0));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();

        screens.Press(Finish(screens, 700).NextLevelButton!);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
        // The refused load must leave the first level active.
        Assert.Equal(0, LevelManager.Instance.ActiveLevel);
    }

    [GameFact]
    public void While_the_summary_plays_the_panel_keeps_touches_off_the_playground()
    {
        using var screens = Play();
        var pushes = 0;
        TapController.OnAcceleratePressed += () => pushes++;
        // The result is reported without running the summary, because the taps below have to fall
        // while it plays.
        LevelManager.Instance!.UpdateLevelProgress(new LevelInfo(0, 700, 700, false, false, false), false);
        // One tap goes to the middle of the playground and one to the pause button, and neither
        // may get through the panel.
        screens.Game.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        screens.Tap(screens.Find("Pause"));
        Assert.Equal(0, pushes);
        Assert.False(screens.Manager.gPaused);
    }

    [GameFact]
    public void Restarting_while_the_summary_plays_stops_it_and_the_score_keeps_what_it_showed()
    {
        using var screens = Play();
        var panel = Panel;
        panel.ShowResults(false, default, Record(5000, 5000), Record(5000, 5000), false);
        // This stops 0.3 seconds after the slide starts, with the count towards 5000 still under
        // way.
        screens.Game.Run(SlideStart + 0.3f);

        // The count goes on behind the fade until the run starts again, and stops there.
        PlaygroundController.Instance!.Restart();
        screens.Settle();
        Assert.False(panel.Group!.ActiveInHierarchy);
        Assert.True(panel.Results is null or { IsDone: true });
        Assert.False(panel.isInTween);
        var shown = panel.ScoreL!.Text;
        // A value strictly between the ends shows that the count was cut off, neither reset nor
        // completed.
        Assert.InRange(Invariant.IntOrZero(shown), 1, 4999);
        // The time of a whole summary passes again, in which a count still running would have
        // reached 5000.
        screens.Game.Run(Played);
        Assert.Equal(shown, panel.ScoreL.Text);
    }

    /// <summary>
    /// With rewarded ads alone there is no banner to make room for and the panel rests at -0.5.
    /// With every type enabled it rests at -1.25.
    /// </summary>
    [GameTheory]
    [InlineData(AdTypeFlags.Rewarded, -0.5f)]
    [InlineData(AdTypeFlags.Everything, -1.25f)]
    public void With_ads_the_panel_stops_lower_to_leave_room_for_a_banner(AdTypeFlags ads, float height)
    {
        using var screens = Play();
        // The types are set after the game has started and before the panel is shown, so that they
        // replace whatever the start left enabled.
        AdsInterop.EnableAdTypes(ads);
        var panel = Panel;
        panel.ShowResults(false, default, Record(10, 10), Record(10, 10), false);
        screens.Game.Run(Played);
        Assert.Equal((height, height), (panel.Table!.LocalPosition.Y, panel.Buttons!.LocalPosition.Y));
    }
}
