/*
 * Rides shipped levels in the whole game and checks that no frame shows a hole in the backdrop.
 * Play writes the level files, starts the game and enters a level. Ride then pushes and steps, and
 * calls AssertCovered after each frame, which compares the camera's view with the bounds of the
 * sky, the parallax tiles and the earth. A second test switches between locations and checks that
 * each brings its own plans and height range.
 */
using Custom;
using WeatherPlugin;

namespace Tumbolino.Game.Tests;

/// <summary>The sky, the parallax plans and the earth behind and under a shipped level, ridden in the whole game scene.</summary>
public class BackdropTests
{
    // Columns of the view in which the earth is looked at; off the joints of the 4-wide cells.
    private const int Columns = 23;

    // Pictures that meet within this much of one another join.
    private const float Seam = 1e-3f;

    private static ScreenFixture Play(int level, int hour = 12)
    {
        var screens = new ScreenFixture(locations: [("Switzerland", 3)]);
        screens.Game.Host.StartTime = new DateTimeOffset(2026, 6, 15, hour, 0, 0, TimeSpan.Zero);
        // Files count from 0 and shipped levels from 1, so file 0 holds Level01.json. They have to
        // be written before the start.
        for (var file = 0; file < 3; file++)
            screens.WriteLevel("Switzerland", file, ShippedLevel(file + 1));
        screens.Start();
        Assert.True(LevelManager.Instance!.LoadLevel(0, level));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        return screens;
    }

    private static LevelData ShippedLevel(int number) =>
        Json.Parse<LevelData>(File.ReadAllText(Path.Combine(Repository.Root, $"content/Levels/Switzerland/Level{number:00}.json")))!;

    /// <summary>Fails unless the sky fills the view, every plan spans it, and the earth goes on from the track to below it.</summary>
    private static void AssertCovered(string when)
    {
        // While the screens switch, the black fade alone covers the view.
        if (GameManager.Instance!.fadeScreen is { Owner.ActiveInHierarchy: true, Alpha: >= 1 })
            return;
        var view = Camera.Main!.View;
        var sky = Stage.Find<SkyController>()!.Owner.GetInChildren<SpriteRenderer>()!;
        Assert.True(sky.Enabled && Contains(sky.Bounds, view), $"the sky leaves part of the view open {when}");

        var background = PlaygroundController.Instance!.ParalaxB!;
        foreach (var plan in background.Paralaxers)
        {
            // The tiles are sorted by their left edge, so that neighbours in the array are
            // neighbours on the screen whatever order the plan keeps them in.
            var tiles = ((ParalaxPlan)plan).BacksSR.Select(tile => tile.Bounds).OrderBy(bounds => bounds.X).ToArray();
            Assert.True(tiles[0].X <= view.X && tiles[^1].Right >= view.Right, $"the plan {plan.Owner.Name} misses an edge of the view {when}");
            // Tiles may overlap or touch, but each has to begin no further right than the one
            // before it ends.
            for (var i = 1; i < tiles.Length; i++)
                Assert.True(tiles[i].X <= tiles[i - 1].Right, $"a gap in the plan {plan.Owner.Name} {when}");
        }

        var ground = LevelManager.Instance!.GrCntr!;
        // The ground is expected only between the first and the last joint of the track.
        var (start, end) = (ground.Ground_cells[0].Left_joint.X, ground.Ground_cells[^1].Right_joint.X);
        // Only sprites on the ground layer with one of these three drawing orders count as earth,
        // so other pictures there cannot hide a hole.
        var earth = ground.Owner.GetAllInChildren<SpriteRenderer>().Where(sprite => sprite.Owner.Layer == Layers.Ground
            && sprite.SortingOrder is DrawOrder.Ground or DrawOrder.Ground - 1 or DrawOrder.BehindTrack).Select(sprite => sprite.Bounds).ToList();
        for (var column = 0; column < Columns; column++)
        {
            // Each sample lies in the middle of its column. In a view 23 wide that starts at 0,
            // the first is at 0.5 and the last at 22.5.
            var x = view.X + (column + 0.5f) * view.Width / Columns;
            // Samples within half a unit of either end of the track, or beyond it, are skipped.
            if (x > start + 0.5f && x < end - 0.5f)
                Assert.True(ReachesBelow(earth, x, view.Y), $"the earth ends above the view's bottom at x {x} {when}");
        }
    }

    private static bool Contains(Rect outer, Rect inner) => outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Top >= inner.Top;

    /// <summary>Whether the pictures across a column join into one run, down from the topmost to below a height.</summary>
    private static bool ReachesBelow(List<Rect> pictures, float x, float bottom)
    {
        // With the tops in falling order one pass is enough: once a picture starts below a gap,
        // all later ones do too and cannot close it.
        var spans = pictures.Where(rect => rect.X <= x && rect.Right >= x).OrderByDescending(rect => rect.Top).ToList();
        if (spans.Count == 0)
            return false;
        // This is the lowest point joined to the top so far. With pictures from 5 down to 2 and
        // from 2 down to -1 it goes from 2 to -1 and passes for a bottom of 0. If the second
        // started at 1.5 it would stay at 2 and fail.
        var reached = spans[0].Y;
        foreach (var span in spans.Skip(1))
        {
            // The minimum keeps a short picture that lies within a taller one from raising the
            // point already reached.
            if (span.Top >= reached - Seam)
                reached = MathF.Min(reached, span.Y);
        }
        return reached <= bottom;
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_backdrop_covers_the_view_at_every_frame_of_a_ride_and_after_a_resume_and_a_restart(int level)
    {
        using var screens = Play(level);
        var playground = PlaygroundController.Instance!;
        var game = screens.Game;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        void Ride(string what, int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // A push begins every 40 frames and is let go two frames later. Each ride counts
                // from 0 again, and no ride length used here ends with the finger down.
                if (frame % 40 == 0)
                    game.Host.Input.TouchDown(middle);
                else if (frame % 40 == 2)
                    game.Host.Input.TouchUp(middle);
                game.Step();
                AssertCovered($"{what}, frame {frame}");
            }
        }

        Ride("riding on", 900);
        playground.AtObstacle(0, false);
        Ride("after a resume", 400);
        // Nothing settles the game after the restart, so the frames of the switch are checked as
        // well, except those that the full black fade covers.
        playground.Restart();
        Ride("after a restart", 400);
        Assert.Empty(game.Errors);
    }

    [GameFact]
    public void Each_location_shows_its_own_plans_and_a_new_level_takes_its_height_range()
    {
        using var screens = new ScreenFixture(locations: [("Switzerland", 2), ("Egypt", 2)]);
        screens.Start();
        // The background is fetched once, before any level is entered, so the same object has to
        // change its plans for each location.
        var background = PlaygroundController.Instance!.ParalaxB!;
        // The first location comes round again at the end, which shows that its plans return after
        // another location's were shown.
        foreach (var (location, atlas) in new[] { (0, "switzerland"), (1, "egypt"), (0, "switzerland") })
        {
            var level = LevelManager.Instance!.LoadLevel(location, 0) ? LevelManager.Instance.CurrentLevel! : throw new InvalidOperationException();
            // The height is set between loading and entering the level. It is 4 for the first
            // location and 5 for the second, so a value left over from the level before would be
            // noticed.
            level.Max_y = 4 + location;
            screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
            screens.Settle();

            var shown = Assert.Single(background.ParalaxerGroup, group => group.Owner.Active);
            Assert.Equal(atlas, shown.Owner.Name);
            // The background must use the very list of the active group, not one left from the
            // last location.
            Assert.Same(shown.Paralaxers, background.Paralaxers);
            Assert.All(background.Paralaxers, plan => Assert.StartsWith($"{atlas}/parallax/", ((ParalaxPlan)plan).BacksSR[0].Sprite!.Name));
            Assert.Equal(4 + location, background.max_y);
            // Going back to the menu makes the next round enter the playground anew.
            PlaygroundController.Instance.GoToMenu();
            screens.Settle();
        }
    }
}
