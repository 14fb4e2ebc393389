/*
 * Checks the drawn layout of the main menu, the location pages, the level tiles and the
 * playground's controls with its pause board, each on the shapes listed in Layout.Shapes. A test
 * brings a fresh ScreenFixture to the screen in question, lets the movement end, then hands the
 * areas of named objects to the Layout helpers. Those compare areas in world units, except for the
 * pause board, which is measured in screen pixels. Saved progress and preferences must be written
 * before the fixture starts.
 */
using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>What each screen draws, on each screen shape: nothing off the screen, nothing over something else.</summary>
public class ScreenLayoutTests
{
    private static LevelSelectMenu LevelMenu => LevelSelectMenu.Instance!;

    /// <summary>
    /// Starts the game itself, so the caller passes a fixture that has not been started and does
    /// any preparation of files or preferences beforehand.
    /// </summary>
    private static ScreenFixture OnLocations(ScreenFixture screens)
    {
        screens.Start();
        screens.Press(screens.Find("LevelSelect"));
        return screens;
    }

    [GameTheory]
    [MemberData(nameof(Layout.Shapes), MemberType = typeof(Layout))]
    public void The_main_menus_title_fox_buttons_and_switches_lie_on_the_screen_and_apart(int width, int height)
    {
        using var screens = new ScreenFixture(width, height);
        screens.Start();
        var menu = MenuController.Instance!;
        menu.ShowMenu();
        screens.Settle();
        // Settle watches only the switch and the tweens, so movement of any other kind gets two
        // and a half more seconds before the measuring.
        screens.Game.Run(2.5f);

        var screen = menu.self!;
        Assert.True(menu.Intro!.IsValid);
        Assert.InRange(Layout.Drawn(menu.Intro.Owner).Height, 2, 5);
        string[] parts = ["ui/logo", "TitleCharacter", "LevelSelect", "Exit", "Settings", "Vibro", "SwapControls", "LeaderBoard", "Achievements"];
        Layout.InViewAndApart([.. parts.Select(name => Layout.Part(screen, name))]);
    }

    [GameTheory]
    [MemberData(nameof(Layout.Shapes), MemberType = typeof(Layout))]
    public void A_locked_locations_lock_sits_on_its_picture_and_no_page_runs_under_the_back_button(int width, int height)
    {
        using var screens = OnLocations(new ScreenFixture(width, height));
        var scroller = LevelMenu.LocationScroller!;
        // The fixture writes two locations by default, so index 1 is the second one, expected to
        // be locked on fresh progress.
        var locked = scroller.LocationsPages[1];
        Assert.True(locked.Lock!.Active);
        var picture = Layout.Drawn(locked.SR!.Owner);
        Layout.Inside(Layout.Drawn(locked.Lock.Find("ui/levels/lock")!), picture, "the lock");
        var shade = Layout.Drawn(locked.Lock.Find("Shade")!);
        // Only the size is compared here: the shade must be exactly as large as the picture that
        // it darkens.
        Assert.Equal((picture.Width, picture.Height), (shade.Width, shade.Height));

        // Whichever page is in view, the neighbour that peeps in keeps clear of the back button.
        var back = Layout.Part(LevelMenu.self!, "EscButton");
        for (var page = 0; page < scroller.LocationsPages.Count; page++)
        {
            scroller.active_page = page;
            // No frame runs between the slide and the measuring, so the pages must be in place
            // when the call returns.
            scroller.SlideToPage(page);
            foreach (var location in scroller.LocationsPages)
            {
                foreach (var part in Layout.Parts(location.Owner))
                    Layout.Apart(part, back);
            }
            Layout.Inside(Layout.Drawn(scroller.LocationsPages[page].Title!.Owner), Camera.Main!.View, "the title in view");
        }
    }

    [GameTheory]
    [MemberData(nameof(Layout.Shapes), MemberType = typeof(Layout))]
    public void A_tiles_number_score_and_badges_lie_apart_and_the_new_page_hint_clear_of_the_tiles(int width, int height)
    {
        using var screens = new ScreenFixture(width, height);
        // One finished level with five-digit values makes the score text long, which is the hard
        // case for the space between number, score and badges.
        File.WriteAllText(screens.ProgressPath, Json.Write(new List<List<LevelInfo>>
        {
            new() { new LevelInfo(0, 99999, 99999, true, true, true) },
        }));
        Preferences.SetInt("NewPage", 1);
        Preferences.SetInt("NewLoc", 0);
        OnLocations(screens);
        screens.Tap(LevelMenu.LocationScroller!.LocationsPages[0].Owner);
        // A tap and a fixed two seconds stand in for Press, whose Settle waits for tweens to end,
        // because the hint is expected to be tweened below.
        screens.Game.Run(2);

        var grid = LevelMenu.LevelScroller!;
        var tile = grid.GetPage(0)!;
        var (number, score) = (Layout.Part(tile.Label!.Owner), Layout.Part(tile.Score!.Owner));
        Assert.Equal("99999", tile.Score.Text);
        Layout.Apart(number, score);
        var tileArea = Layout.Drawn(tile.Owner);
        foreach (var socket in tile.Owner.Children.Where(child => child.Name == "ui/badge/socket"))
        {
            Layout.Apart(score, Layout.Part(socket));
            Layout.Inside(Layout.Drawn(socket), tileArea, "a badge");
        }
        Layout.Inside(score.Area, tileArea, "the score");
        Layout.Inside(number.Area, tileArea, "the number");

        Assert.True(grid.indicator_tweened);
        var hint = Layout.Part(grid.NewLvlIndicator!.Owner);
        List<(string, Rect)> parts = [hint, .. grid.Counter!.pages.Select(marker => Layout.Part(marker.Owner))];
        // Tiles enter as whole areas, so their own numbers and badges do not count as overlaps
        // while the hint and the page markers must clear them.
        parts.AddRange(grid.Level_Group[0].LevelPages.Select(page => ($"tile {page.Label!.Text}", Layout.Drawn(page.Owner))));
        Layout.InViewAndApart(parts);
    }

    [GameTheory]
    [MemberData(nameof(Layout.Shapes), MemberType = typeof(Layout))]
    public void The_pause_panel_and_the_game_buttons_of_both_arrangements_lie_on_the_screen_and_apart(int width, int height)
    {
        using var screens = new ScreenFixture(width, height);
        screens.Start();
        LevelManager.Instance!.LoadLevel(0, 0);
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        var controls = PlaygroundController.Instance!.self!.Find("Controls")!;
        foreach (var arrangement in new[] { "Normal", "Swapped" })
        {
            var buttons = controls.Find(arrangement)!.Children.Select(Layout.Part).ToList();
            // Each arrangement is checked by itself with the pause button, so a button of one may
            // lie where the other has its own.
            Layout.InViewAndApart([.. buttons, Layout.Part(controls, "Pause")]);
        }

        screens.Press(screens.Find("Pause"));
        var board = PlaygroundController.Instance.PauseScreen!.Group!.Find("Board")!;
        // A UiRect gives its area in screen pixels, hence the limit of (0, 0) to width by height
        // instead of the camera's view.
        var boardArea = board.Require<UiRect>().ScreenRect;
        Layout.Inside(boardArea, new Rect(0, 0, width, height), "the pause board");
        foreach (var part in board.Children)
            Layout.Inside(part.Require<UiRect>().ScreenRect, boardArea, part.Name);
    }
}
