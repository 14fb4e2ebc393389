/*
 * Follows a player's way into the panel with simulated taps and typed digits: taps on the title
 * raise the gesture's clicksInRow, the eighth loads the panel scene with the access window, and
 * the right code puts the information window in its place. Results are read back from static state
 * such as Stage and AdsManager. The tests that change the AccessCode setting register it before
 * they call Start.
 */
namespace Tumbolino.DevPanel.Tests;

/// <summary>The way in: eight taps on the main menu's title, then the access code in the empty panel scene.</summary>
public class AccessTests
{
    /// <summary>
    /// A canvas that is not found gives null, which fails the pattern, so a missing window and a
    /// hidden one both count as closed.
    /// </summary>
    private static bool AccessWindowIsOpen => Stage.Find(HiddenInformation.AccessWindow.CanvasName) is { ActiveInHierarchy: true };

    private static bool InformationWindowIsOpen => Stage.Find(HiddenInformation.HiddenWindow.CanvasName) is { ActiveInHierarchy: true };

    [GameFact]
    public void Seven_taps_on_the_title_do_nothing_and_the_eighth_leaves_the_game_for_the_access_window()
    {
        using var fixture = new GameFixture().Start();
        fixture.TapTitle(7);
        fixture.Game.Run(1);
        Assert.Equal(GameScene.Name, Stage.ActiveScene.Name);
        Assert.Equal(7, GameFixture.Gesture.clicksInRow);
        Assert.False(AccessWindowIsOpen);

        fixture.TapTitle();
        Assert.Equal(HiddenInformation.sceneName, Stage.ActiveScene.Name);
        fixture.Game.Run(1);
        Assert.Equal([HiddenInformation.sceneName], Stage.Loaded.Select(scene => scene.Name));
        Assert.True(AccessWindowIsOpen);
        Assert.False(InformationWindowIsOpen);
        Assert.Empty(fixture.Game.Errors);
    }

    [GameFact]
    public void The_eight_seconds_run_from_the_first_tap_in_game_time_and_a_disarmed_gesture_counts_nothing()
    {
        using var fixture = new GameFixture().Start();
        var gesture = GameFixture.Gesture;

        // The window runs out: the next tap is the first of a new count.
        fixture.TapTitle(7);
        fixture.Game.Run(8);
        Assert.Equal(0, gesture.clicksInRow);
        fixture.TapTitle();
        Assert.Equal(1, gesture.clicksInRow);
        // Lets the single tap's count lapse; otherwise the seven taps below would make eight and
        // leave the scene.
        fixture.Game.Run(8.5f);

        // A paused game holds the window open.
        fixture.TapTitle(7);
        Time.Scale = 0;
        fixture.Game.Run(20);
        Assert.Equal(7, gesture.clicksInRow);
        Time.Scale = 1;

        // Count and timers are cleared by hand, so the zero after eight more taps comes from the
        // active flag and not from a timer running out.
        gesture.clicksInRow = 0;
        gesture.CancelTimers();
        gesture.active = false;
        fixture.TapTitle(8);
        Assert.Equal(0, gesture.clicksInRow);
        Assert.Equal(GameScene.Name, Stage.ActiveScene.Name);
    }

    [GameFact]
    public void A_wrong_code_does_nothing_and_the_right_one_opens_the_information_window_in_its_place()
    {
        using var fixture = new GameFixture().Start();
        fixture.OpenAccessWindow();

        fixture.EnterCode("1234");
        fixture.Game.Run(1);
        Assert.True(AccessWindowIsOpen);
        Assert.False(InformationWindowIsOpen);
        // The field shows a mark per character, and a wrong entry stays in it, so it has to be
        // emptied before the next code is typed.
        Assert.Equal("****", Stage.Find<InputField>()!.TextComponent!.Text);

        // Digits only go in, so the blank after the right code is never typed.
        Stage.Find<InputField>()!.Text = "";
        fixture.EnterCode("7352 ");
        Assert.False(AccessWindowIsOpen);
        Assert.True(InformationWindowIsOpen);
        Assert.DoesNotContain(fixture.Game.Messages, message => message.Contains("7352", StringComparison.Ordinal));
        Assert.Empty(fixture.Game.Errors);
    }

    [GameFact]
    public void The_access_window_keeps_the_banner_off_and_the_information_window_hands_it_back_to_the_scene_rules()
    {
        using var fixture = new GameFixture().Start();
        var lifecycle = Qor.ADS.AdsManager.smallBannerLifecycle!;
        // The scene's own rules allow a banner here, so the refusal below must come from the
        // access window.
        Assert.True(lifecycle.IsVisibleOnScene(HiddenInformation.sceneName));

        fixture.OpenAccessWindow();
        Assert.False(lifecycle.IsVisible(HiddenInformation.sceneName));

        fixture.EnterCode("7352");
        Assert.True(InformationWindowIsOpen);
        Assert.True(lifecycle.IsVisible(HiddenInformation.sceneName));
    }

    /// <summary>
    /// With the setting at 0918 the shipped 7352 no longer opens anything. The entries go straight
    /// to CheckValidPassword, past the input field that would have dropped a blank.
    /// </summary>
    [GameTheory]
    [InlineData("7352", false)]
    [InlineData("7352 ", false)]
    [InlineData(" 7352", false)]
    [InlineData("", false)]
    [InlineData("0918", true)]
    public void The_code_is_compared_exactly_with_the_setting(string entered, bool opens)
    {
        using var fixture = new GameFixture();
        fixture.Game.WithServices(("AccessCode", "0918"));
        fixture.Start();
        var opened = new List<string>();
        var window = new HiddenInformation.AccessWindow(HiddenInformation.passValue, opened.Add, "game", destroyWindowOnSuccses: true);

        window.CheckValidPassword(entered);
        fixture.Game.Step();
        // The callback gets the scene name given to the constructor, so the list shows both that
        // it ran and with what.
        Assert.Equal(opens ? ["game"] : [], opened);
        Assert.Equal(!opens, window.baseObject.IsAlive());
    }

    [GameFact]
    public void An_empty_setting_means_the_shipped_code_rather_than_an_empty_one()
    {
        using var fixture = new GameFixture();
        fixture.Game.WithServices(("AccessCode", ""));
        fixture.Start();
        Assert.Equal("7352", HiddenInformation.passValue);
    }

    [GameFact]
    public void Cancel_goes_back_to_the_game_and_starts_the_pause_before_the_next_interstitial_anew()
    {
        using var fixture = new GameFixture().Start();
        fixture.OpenAccessWindow();
        Qor.ADS.AdsManager.SetInterDelayDone();
        // Without this check, the False after Cancel could mean a delay that had not passed in the
        // first place.
        Assert.True(Qor.ADS.AdsManager.IsInterDelayPassed());

        fixture.Game.TapText("Cancel");
        fixture.Settle();
        Assert.Equal([GameScene.Name], Stage.Loaded.Select(scene => scene.Name));
        Assert.False(AccessWindowIsOpen);
        Assert.False(Qor.ADS.AdsManager.IsInterDelayPassed());
        // The game scene is the one scene loaded by now, so the component found belongs to it and
        // the gesture can be used again.
        Assert.NotNull(Stage.Find<HiddenInformation>());
    }
}
