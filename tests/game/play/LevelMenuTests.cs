/*
 * Checks the level selection screen, from the pages of locations to the grid of levels and on into
 * the playground. OnLocations starts the game and opens the screen; the tests then work the two
 * scrollers, Locations and Grid, by presses, drags and the Escape key. Progress files, level files
 * and preferences are written before OnLocations, so that the game starts with them. Levels, pages
 * and locations are counted from zero in code, while tile labels count from one. After a drag the
 * tests wait for the pages to come to rest before they read the active page or position.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class LevelMenuTests
{
    /// <summary>
    /// Hands back the fixture it was given, so the caller still owns and disposes it. The scene is
    /// asserted here so that a failure to open the menu shows up before the test's own checks.
    /// </summary>
    private static ScreenFixture OnLocations(ScreenFixture screens)
    {
        screens.Start();
        screens.Press(screens.Find("LevelSelect"));
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
        return screens;
    }

    /// <summary>
    /// Looked up at each use through the live menu instance, so it can be read only once the level
    /// menu exists.
    /// </summary>
    private static LocationMenuScroller Locations => LevelSelectMenu.Instance!.LocationScroller!;

    private static LevelMenuScroller Grid => LevelSelectMenu.Instance!.LevelScroller!;

    /// <summary>Drags a scroller's area from the middle of the screen, in world units.</summary>
    private static void Drag(ScreenFixture screens, float travel, int frames = 6) =>
        screens.Game.Drag(ScreenFixture.OnScreen(new Vector2(0, 0.5f)), ScreenFixture.OnScreen(new Vector2(travel, 0.5f)), frames);

    [GameFact]
    public void The_locations_show_their_counts_and_locks_and_an_open_one_opens_its_grid()
    {
        using var screens = new ScreenFixture();
        // Only the first location gets records, two of them, so the second shows what a location
        // without progress looks like.
        File.WriteAllText(screens.ProgressPath, Json.Write(new List<List<LevelInfo>>
        {
            new() { new LevelInfo(0, 50, 50, true, true, true), new LevelInfo(1, 10, 10, false, true, true) },
        }));
        OnLocations(screens);
        var pages = Locations.LocationsPages;

        Assert.True(Locations.Owner.ActiveInHierarchy);
        Assert.False(Grid.Owner.ActiveInHierarchy);
        // Two recorded levels out of twenty give "2/20"; the location without records gives
        // "0/10".
        Assert.Equal(["2/20", "0/10"], pages.Select(page => page.Complete!.Text));
        Assert.Equal(["9%", "0%"], pages.Select(page => page.Achievements!.Text));
        // The first location is open and the second is locked.
        Assert.Equal([false, true], pages.Select(page => page.Lock!.Active));

        screens.Press(pages[0].Owner);
        Assert.False(Locations.Owner.ActiveInHierarchy);
        Assert.True(Grid.Owner.ActiveInHierarchy);
        Assert.Equal(0, LevelManager.Instance!.ActiveLocation);
    }

    /// <summary>
    /// 62.5 lies midway between 62 and 63 and goes to the even 62, while 87.5 goes to 88, also
    /// even. Rounding halves up would give 63 for the first case, and cutting off would give 87 for
    /// the second. The last case, 0.4, shows that slight progress still reads as zero.
    /// </summary>
    [GameTheory]
    [InlineData(0.625f, "62%")]
    [InlineData(0.875f, "88%")]
    [InlineData(0.004f, "0%")]
    public void Progress_shows_as_a_whole_percentage_with_halves_to_even(float progress, string expected)
    {
        using var screens = new ScreenFixture();
        OnLocations(screens);
        var page = Locations.LocationsPages[0];
        // The total comes first and the completed count second, but the text shows them the other
        // way round, as "5/8".
        page.SetInfo(8, 5, progress);
        Assert.Equal(expected, page.Achievements!.Text);
        Assert.Equal("5/8", page.Complete!.Text);
    }

    [GameFact]
    public void The_grid_shows_numbers_scores_badges_and_the_catalogues_locks_and_only_open_tiles_play()
    {
        using var screens = new ScreenFixture();
        // The first record mixes its flags so that a swapped badge would show: only the middle
        // flag is false, and only NoSlams is hidden. Its two numbers differ as well, and the tile
        // must show the second, 120.
        File.WriteAllText(screens.ProgressPath, Json.Write(new List<List<LevelInfo>>
        {
            new() { new LevelInfo(0, 50, 120, true, false, true), new LevelInfo(1, 0, 0, false, true, false) },
        }));
        OnLocations(screens);
        screens.Press(Locations.LocationsPages[0].Owner);

        Assert.Equal(2, Grid.Level_Group.Count);
        // The twenty levels are split into two pages of ten, so levels 0 to 9 are on the first and
        // 10 to 19 on the second.
        Assert.Equal([10, 10], Grid.Level_Group.Select(group => group.LevelPages.Count));
        var first = Grid.GetPage(0)!;
        Assert.Equal(("1", "120"), (first.Label!.Text, first.Score!.Text));
        Assert.Equal((true, true, false), (first.AllStars!.Active, first.AllTrophies!.Active, first.NoSlams!.Active));
        // This level has a record, but its score of 0 is left blank.
        Assert.Equal(("2", ""), (Grid.GetPage(1)!.Label!.Text, Grid.GetPage(1)!.Score!.Text));

        // The first catalogue page is open, the second not; the grid's pages are the catalogue's.
        Assert.All(Grid.Level_Group[0].LevelPages, tile => Assert.True(tile.IsActive()));
        Assert.All(Grid.Level_Group[1].LevelPages, tile => Assert.False(tile.IsActive()));
        Assert.Equal(2, Grid.Counter!.pages.Count);

        // Tiles lie in five columns and two rows inside the screen.
        var tiles = Grid.Level_Group[0].LevelPages.Select(tile => tile.Owner.Position.XY).ToList();
        Assert.Equal(5, tiles.Select(point => point.X).Distinct().Count());
        Assert.Equal(2, tiles.Select(point => point.Y).Distinct().Count());
        // Tile 4 ends the first row and tile 5 begins the second, lower one, as y grows upward.
        Assert.True(tiles[0].X < tiles[4].X && tiles[0].Y > tiles[5].Y);

        Drag(screens, -4);
        screens.Settle();
        Assert.Equal(1, Grid.active_page);
        // Level 12 is on the second page, which is locked, so the tap must leave the scene as it
        // is.
        screens.Tap(Grid.GetPage(12)!.Owner);
        screens.Settle();
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);

        // A menu tune of the scene's own fades out as the level starts.
        var music = new SceneObject("Menu music").Add(new AudioSource { Volume = 1 });
        MenuController.Instance!.MenuMusic = music;
        // Back to the first page, where level 3 can be played.
        Drag(screens, 4);
        screens.Settle();
        screens.Press(Grid.GetPage(3)!.Owner);
        Assert.Equal(GameManager.Scenes.Playground, screens.Manager.gSceneName);
        Assert.Equal(3, LevelManager.Instance!.ActiveLevel);
        Assert.Equal(0, music.Volume);
    }

    [GameFact]
    public void A_level_that_the_catalogue_refuses_keeps_the_player_in_the_menu()
    {
        using var screens = new ScreenFixture();
        // The faulty level file has to be in place before the game starts.
        screens.WriteLevel("Switzerland", 2, LevelFixture.WithoutStart(2));
        OnLocations(screens);
        screens.Press(Locations.LocationsPages[0].Owner);

        screens.Press(Grid.GetPage(2)!.Owner);
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
        // The error must name both the level and the reason, so that a broken file can be found
        // from the log.
        Assert.Contains(screens.Game.Errors, line => line.Contains("Level02") && line.Contains("no start"));

        // The neighbouring level still opens, so a refusal must not leave the menu stuck.
        screens.Press(Grid.GetPage(1)!.Owner);
        Assert.Equal(GameManager.Scenes.Playground, screens.Manager.gSceneName);
        Assert.Equal(1, LevelManager.Instance!.ActiveLevel);
    }

    [GameFact]
    public void Drags_turn_or_snap_back_and_a_flick_glides_on_before_it_snaps()
    {
        using var screens = new ScreenFixture();
        OnLocations(screens);
        var group = Locations.MenuGroup!;
        // Page n rests at minus n times this distance, so the second page puts the group at
        // -spacing.
        var spacing = Locations.margin_side;

        // A drag of 0.15 is too short to turn the page, and the group must return to exactly 0.
        Drag(screens, -0.15f);
        screens.Settle();
        Assert.Equal((0, 0f), (Locations.active_page, group.LocalPosition.X));

        Drag(screens, -1);
        screens.Settle();
        Assert.Equal((1, -spacing), (Locations.active_page, group.LocalPosition.X));
        Assert.Equal(Art.Sprite("ui/levels/marker-active"), Locations.Counter!.pages[1].Owner.Require<SpriteRenderer>().Sprite);

        // Back by a slow short drag, then a fast one: its last step, far over the flick limit, carries the pages on.
        Drag(screens, 1);
        screens.Settle();
        Assert.Equal(0, Locations.active_page);
        var input = screens.Game.Host.Input;
        // Touches are sent by hand to set the length of each frame's step: one unit from 3 to 2,
        // then six units from 2 to -4.
        input.TouchDown(ScreenFixture.OnScreen(new Vector2(3, 0.5f)));
        screens.Game.Step();
        input.TouchMove(ScreenFixture.OnScreen(new Vector2(2, 0.5f)));
        screens.Game.Step();
        input.TouchMove(ScreenFixture.OnScreen(new Vector2(-4, 0.5f)));
        screens.Game.Step();
        input.TouchUp(ScreenFixture.OnScreen(new Vector2(-4, 0.5f)));
        screens.Game.Step();
        // Checked in the frame of the lift, before the pages settle, because the slide is over
        // once they are at rest.
        Assert.True(Locations.isSliding);
        screens.Settle();
        // The strong flick still ends on the second page, the last one, and not beyond it.
        Assert.Equal((1, -spacing), (Locations.active_page, group.LocalPosition.X));
    }

    [GameFact]
    public void A_locked_location_does_nothing_when_tapped()
    {
        using var screens = new ScreenFixture();
        OnLocations(screens);
        // The locked page is brought to the front first, so that the press lands on it.
        Drag(screens, -2);
        screens.Settle();
        Assert.Equal(1, Locations.active_page);

        screens.Press(Locations.LocationsPages[1].Owner);
        Assert.True(Locations.Owner.ActiveInHierarchy);
        Assert.False(LevelSelectMenu.Instance!.in_transition);
        // The active location only has to differ from the locked one; which value it holds is left
        // open.
        Assert.NotEqual(1, LevelManager.Instance!.ActiveLocation);
    }

    [GameFact]
    public void One_location_opens_on_its_grid_and_back_still_animates_to_the_locations()
    {
        // With a single location there is nothing to choose, so the menu opens straight on the
        // grid.
        using var screens = new ScreenFixture(locations: [("Switzerland", 4)]);
        OnLocations(screens);
        Assert.True(Grid.Owner.ActiveInHierarchy);
        // A missing fourth tile turns the count into 0, so the check needs both that tile and a
        // page of exactly four.
        Assert.Equal(4, Grid.GetPage(3) is null ? 0 : Grid.Level_Group[0].LevelPages.Count);

        screens.Game.Press(Key.Escape);
        Assert.True(LevelSelectMenu.Instance!.in_transition);
        // This second press comes while the first is still animating and must be ignored;
        // otherwise it could leave the level menu altogether.
        screens.Game.Press(Key.Escape);
        screens.Settle();
        Assert.True(Locations.Owner.ActiveInHierarchy);
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
    }

    [GameFact]
    public void Coming_back_from_a_level_reopens_the_grid_on_the_page_last_shown()
    {
        using var screens = new ScreenFixture();
        // Six records open the second page. With only two, as in the grid test above, that page is
        // locked and level 14 could not be started.
        List<LevelInfo> records = [.. Enumerable.Range(0, 6).Select(level => new LevelInfo(level, 5, 5, false, false, false))];
        File.WriteAllText(screens.ProgressPath, Json.Write(new List<List<LevelInfo>> { records }));
        OnLocations(screens);
        screens.Press(Locations.LocationsPages[0].Owner);
        Drag(screens, -4);
        screens.Settle();
        screens.Press(Grid.GetPage(14)!.Owner);
        Assert.Equal(GameManager.Scenes.Playground, screens.Manager.gSceneName);

        PlaygroundController.Instance!.GoToMenu();
        screens.Settle();
        Assert.Equal(GameManager.Scenes.LevelMenu, screens.Manager.gSceneName);
        Assert.True(Grid.Owner.ActiveInHierarchy);
        // The grid must return to the second page, where level 14 is, with its group already moved
        // by one page width.
        Assert.Equal(1, Grid.active_page);
        Assert.Equal(-Grid.margin_side, Grid.MenuGroup!.LocalPosition.X);
        // The menu is laid out around the world's origin, so a camera left elsewhere would show it
        // off centre.
        Assert.Equal(Vector2.Zero, Camera.Main!.Owner.Position.XY);
    }

    [GameFact]
    public void The_new_page_hint_shows_until_the_new_page_is_seen()
    {
        using var screens = new ScreenFixture();
        // Together these say that page 1 of location 0 is new and has not been seen yet.
        Preferences.SetInt("NewPage", 1);
        Preferences.SetInt("NewLoc", 0);
        Preferences.SetInt("Viewed", -1);
        OnLocations(screens);

        // The hint pulses without end, so the menu is never at rest.
        screens.Tap(Locations.LocationsPages[0].Owner);
        // The hint's alpha changes with time, so the check for more than 0.9 depends on these run
        // lengths as well as on the hint itself.
        screens.Game.Run(1.5f);
        Assert.True(Grid.indicator_tweened);
        screens.Game.Run(0.5f);
        Assert.True(Grid.NewLvlIndicator!.Alpha > 0.9f);

        // Turning to the new page is what counts as seeing it: the hint fades, the page is stored
        // as viewed, and the mark for a new page goes back to -1.
        Drag(screens, -4);
        screens.Game.Run(1);
        Assert.False(Grid.indicator_tweened);
        Assert.Equal(0, Grid.NewLvlIndicator.Alpha);
        Assert.Equal(1, Preferences.GetInt("Viewed", -1));
        Assert.Equal(-1, Preferences.GetInt("NewPage", 0));
    }
}
