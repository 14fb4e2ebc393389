/*
 * Drives a SlidingPanel through ShowMenu and game time, and checks where the panel, its arrow and
 * its language list end up. Game sets the languages, starts the game and initialises localisation;
 * Panel then builds the objects under a canvas. Each test steps one frame after building, before
 * it calls ShowMenu. The last test builds a bare panel by hand to leave out the scroll view and
 * the arrow.
 */
using Qor;
using Qor.Localization;
using static Languages;

namespace Tumbolino.Framework.Tests.Localization;

public class SlidingPanelTests
{
    private static readonly Language[] Six =
        [Language.English, Language.Russian, Language.German, Language.French, Language.Spanish, Language.Italian];

    // A panel 200 x 100 whose scroll view holds a toggle 50 high for each language, with an arrow.
    private static SlidingPanel Panel(SceneObject canvas)
    {
        var panel = new SceneObject("Slider", canvas);
        panel.Add(new UiRect()).Anchored(Align.MiddleCenter, new Vector2(200, 100));
        var list = new SceneObject("List", panel);
        // Six toggles of 50 make a list 300 high in a panel of 100, which leaves 200 to scroll.
        list.Add(new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(0, 50 * Six.Length) });
        list.Add(new VerticalLayout { ControlChildHeight = false });
        foreach (var language in Six)
        {
            var item = new SceneObject(language.ToString(), list);
            item.Add(new UiRect { SizeDelta = new(0, 50) });
            item.Add(new Image());
            item.Add(new Toggle());
            item.Add(new LangToggle { lang = language });
        }

        panel.Add(new ScrollView { Content = list.Get<UiRect>(), Horizontal = false, Movement = ScrollMovement.Clamped });
        var arrow = new SceneObject("Arrow", panel);
        arrow.Add(new UiRect());
        return panel.Add(new SlidingPanel { Rotator = arrow, slide_direction = new Vector2(0, -1), sliderDeuration = 0.5f });
    }

    /// <summary>
    /// The language list goes into the settings before the start, the current language is chosen
    /// after it. Callers declare the world before the game, so the game is disposed first and the
    /// world's folder last.
    /// </summary>
    private static TestGame Game(TextFixture world, Language current)
    {
        world.Settings.available_languages = Six;
        var game = world.Game().Start();
        TextFixture.Initialize(current);
        return game;
    }

    [GameFact]
    public void Opening_scrolls_the_current_language_into_view_in_the_next_frame()
    {
        using var world = new TextFixture();
        using var game = Game(world, Language.French);
        var panel = Panel(new SceneObject("Canvas").Add(new Canvas()).Owner);
        game.Step();
        Assert.Equal(6, panel.children.Length);
        var scroller = panel.scroller!;
        // Starting from the top, position 1, makes the later move attributable to ShowMenu.
        scroller.VerticalNormalizedPosition = 1;

        panel.ShowMenu();
        // ShowMenu itself must not scroll yet; the position changes only with the following frame.
        Assert.Equal(1, scroller.VerticalNormalizedPosition, 3);
        game.Step();
        // French has index 3 of 0 to 5, and the top counts as 1, so the expected position is 1 -
        // 3/5 = 0.4.
        Assert.Equal(0.4f, scroller.VerticalNormalizedPosition, 3);
    }

    [GameFact]
    public void A_second_tap_turns_a_running_slide_back_from_where_it_got_to()
    {
        using var world = new TextFixture();
        using var game = Game(world, Language.English);
        var panel = Panel(new SceneObject("Canvas").Add(new Canvas()).Owner);
        game.Step();
        var slider = panel.Owner;
        Assert.Equal((Vector3.Zero, false, false), (slider.LocalPosition, panel.sliderShown, panel.isMoving));

        panel.ShowMenu();
        // Half of the 0.5 s slide: about -50 of the panel's height of 100, and about 90 of the
        // arrow's 180 degrees.
        game.Run(0.25f);
        float halfway = slider.LocalPosition.Y;
        Assert.InRange(halfway, -60, -40);
        Assert.InRange(panel.Rotator!.LocalRotation, 80, 100);

        panel.ShowMenu();
        game.Step();
        // One frame later the panel lies between the halfway point and 0, so it neither jumped nor
        // went further down.
        Assert.InRange(slider.LocalPosition.Y, halfway, 0);
        Assert.True(panel.isMoving);
        game.Run(0.55f);
        Assert.Equal((0f, 0f, false, false), (slider.LocalPosition.Y, panel.Rotator.LocalRotation, panel.sliderShown, panel.isMoving));

        panel.ShowMenu();
        game.Run(0.55f);
        // The direction (0, -1) times the height of 100 gives -100. This third tap also shows that
        // the reversed slide left the panel ready to open again.
        Assert.Equal((-100f, 180f, true, false), (slider.LocalPosition.Y, panel.Rotator.LocalRotation, panel.sliderShown, panel.isMoving));
    }

    [GameFact]
    public void A_panel_without_a_scroll_view_still_slides_and_says_it_has_no_languages()
    {
        using var world = new TextFixture();
        using var game = Game(world, Language.English);
        var panel = new SceneObject("Slider", new SceneObject("Canvas").Add(new Canvas()).Owner);
        panel.Add(new UiRect()).Anchored(Align.MiddleCenter, new Vector2(200, 100));
        var sliding = panel.Add(new SlidingPanel { slide_direction = new Vector2(1, 0) });
        game.Step();

        sliding.ShowMenu();
        game.Run(0.6f);

        Assert.Contains("Scroller is null, not language panel", game.Messages);
        // The direction (1, 0) moves the panel by its width, 200, although no scroll view was
        // found.
        Assert.Equal(200, panel.LocalPosition.X, 3);
    }
}
