/*
 * Checks that the background's picture plans scroll at their own rates, leave no gap in the view,
 * shift vertically with the camera's height in the level, and recycle tiles and their decorations.
 * The camera tests start a game from the scene built here, move the camera, step the game, then
 * read the plans' positions. The ring and decoration tests need no camera: they set up a single
 * plan, call Init, and then drive RepositionBackground by hand with chosen positions.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class ParallaxTests
{
    // The view of the default camera is 2 × 5 × 16 / 9 ≈ 17.8 units wide; a tile must be at least as wide.
    private const float TileWidth = 20;
    private const float Speed = 14;

    /// <summary>
    /// Ordered from the farthest plan to the nearest. The tests use one index for a factor and its
    /// plan in Paralaxers, and take the last entry as the nearest, so keep the order ascending.
    /// </summary>
    private static readonly float[] Factors = [0.2f, 0.5f, 0.9f];

    /// <summary>A camera, and under it the background with one group of three picture plans of three tiles each.</summary>
    private static AppDefinition Scene(Action<ParalaxBackground>? extra = null)
    {
        var app = new AppDefinition();
        app.Scenes["parallax"] = () =>
        {
            var camera = new SceneObject("Camera").Add<Camera>();
            // The background is a child of the camera, which is how the rise test reaches the
            // camera through the background's parent.
            var background = new SceneObject("Background", camera.Owner).Add<ParalaxBackground>();
            background.Cam = camera;
            var group = new SceneObject("Group", background.Owner).Add<ParalaxGroup>();
            group.Paralaxers = Array.ConvertAll(Factors, factor => Plan(group.Owner, factor));
            background.ParalaxerGroup = [group];
            // Runs last, when camera, group and plans are in place, but still while the scene is
            // being built, so a test can alter the starting state.
            extra?.Invoke(background);
        };
        return app;
    }

    private static ParalaxPlan Plan(SceneObject parent, float factor)
    {
        var plan = new SceneObject($"Plan {factor}", parent).Add<ParalaxPlan>();
        plan.secondPlanParalax = factor;
        plan.Overlap = -0.1f;
        // The rise test repeats this 3 as a literal in its expected height; change both together.
        plan.y_max_shift = 3;
        plan.BackgroundGroup = new SceneObject("Tiles", plan.Owner);
        // Both pictures have the same width, so the coverage check does not depend on which one a
        // tile shows.
        plan.Sprites = [new Sprite("hills", Texture.White, new Vector2(TileWidth, 8)), new Sprite("woods", Texture.White, new(TileWidth, 8))];
        plan.BacksSR = new SpriteRenderer[3];
        plan.BacksT = new SceneObject[3];
        // BacksT and BacksSR must match index by index. The tiles get no position here and so
        // start on one spot; spreading them out is left to the plan.
        for (var i = 0; i < 3; i++)
        {
            plan.BacksT[i] = new SceneObject($"Tile {i}", plan.BackgroundGroup);
            plan.BacksSR[i] = plan.BacksT[i].Add(new SpriteRenderer { Sprite = plan.Sprites[0] });
        }
        return plan;
    }

    private static void AssertCovered(ParalaxBackground background, Camera camera)
    {
        var view = camera.View;
        foreach (var plan in background.Paralaxers)
        {
            // Recycling moves tiles past each other, so the array order is not the order on
            // screen; sorting by left edge makes neighbours comparable. The outer tiles must then
            // reach the view's edges, and each tile must begin no later than the one before it
            // ends.
            var tiles = ((ParalaxPlan)plan).BacksSR.Select(tile => tile.Bounds).OrderBy(bounds => bounds.X).ToArray();
            Assert.True(tiles[0].X <= view.X, $"a gap left of the plan {plan.secondPlanParalax} at camera x {view.Center.X}");
            Assert.True(tiles[^1].Right >= view.Right, $"a gap right of the plan {plan.secondPlanParalax} at camera x {view.Center.X}");
            for (var i = 1; i < tiles.Length; i++)
                Assert.True(tiles[i].X <= tiles[i - 1].Right, $"a gap inside the plan {plan.secondPlanParalax}");
        }
    }

    [GameFact]
    public void The_plans_cover_the_view_at_every_step_as_the_camera_rides_on_turns_back_and_jumps_to_a_checkpoint()
    {
        using var game = new TestGame(Scene()).Start();
        var camera = Stage.Find<Camera>()!;
        var background = Stage.Find<ParalaxBackground>()!;
        game.Step();

        // Each 400 frames hold 300 to the right and 100 slowly back, so the plans meet both
        // directions several times over.
        for (var frame = 0; frame < 1200; frame++)
        {
            // Rides right, slows down, rolls back a little, and twice jumps back to an earlier checkpoint.
            var x = camera.Owner.Position.X + (frame % 400 < 300 ? Speed : -3) * Time.Step;
            if (frame is 500 or 900)
                x -= 150;
            camera.Owner.Position = new Vector3(x, MathF.Sin(frame / 50f) * 4, 0);
            game.Step();
            AssertCovered(background, camera);
            // Resets at the first frame of a backward stretch, after that frame's check; the
            // frames that follow must be covered as well.
            if (frame == 700)
                background.ResetPlans();
        }
    }

    [GameFact]
    public void A_plan_falls_behind_the_camera_by_its_factor_and_keeps_its_place_while_the_camera_stands_or_goes_back()
    {
        using var game = new TestGame(Scene()).Start();
        var camera = Stage.Find<Camera>()!.Owner;
        var background = Stage.Find<ParalaxBackground>()!;
        game.Step();
        // A plan's place relative to the camera: it stays constant while the plan moves along with
        // the camera and falls when the plan lags behind.
        float OnScreen(int plan) => background.Paralaxers[plan].BackgroundGroup!.Position.X - camera.Position.X;
        var before = Enumerable.Range(0, 3).Select(OnScreen).ToArray();

        camera.Position = new Vector3(1, 0, 0);
        game.Step();
        // The camera went 1 to the right, so the farthest plan slips back 0.2 on screen and the
        // nearest 0.9.
        for (var plan = 0; plan < 3; plan++)
            Assert.Equal(before[plan] - Factors[plan], OnScreen(plan), 4);

        var moved = Enumerable.Range(0, 3).Select(OnScreen).ToArray();
        game.Step();
        // Goes back by 3, past the starting point. The places on screen must equal those before
        // the move, so the plans travel back with the camera in full.
        camera.Position = new Vector3(-2, 0, 0);
        game.Step();
        for (var plan = 0; plan < 3; plan++)
            Assert.Equal(moved[plan], OnScreen(plan), 4);
    }

    [GameFact]
    public void The_leftmost_tile_moves_a_whole_ring_to_the_right_once_it_lies_beyond_the_left_bound()
    {
        using var game = new TestGame(new AppDefinition()).Start();
        var plan = new SceneObject("Plan").Add<ParalaxPlanBase>();
        plan.BackShift = 10;
        plan.BackgroundGroup = new SceneObject("Tiles", plan.Owner);
        plan.BacksT = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Tile {i}", plan.BackgroundGroup))];
        // The three tiles now stand at 0, 10 and 20. A tile reaches 5 to each side, half of
        // BackShift, and the left bound is the given position less 8.
        plan.Init(Vector2.Zero, halfWidth: 8);

        // The bound is 13 - 8 = 5, exactly the right edge of tile 0, and touching does not count
        // as beyond. At 13.01 the tile moves by 3 × 10 to 30, and tile 1 becomes the active one.
        plan.RepositionBackground(13);
        Assert.Equal(0, plan.BacksT[0].Position.X);
        plan.RepositionBackground(13.01f);
        Assert.Equal(30, plan.BacksT[0].Position.X);
        Assert.Equal(1, plan.ActiveBackground);
        // The bound of 92 lies past all the tiles, yet one call moves a single tile: tile 1 goes
        // from 10 to 40 while tile 2 stays at 20.
        plan.RepositionBackground(100);
        Assert.Equal(40, plan.BacksT[1].Position.X);
        Assert.Equal(20, plan.BacksT[2].Position.X);
    }

    [GameTheory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(-2, 8, 8, 0)]
    [InlineData(-2, 8, 3, 0.5)]
    [InlineData(-2, 8, -2, 1)]
    public void A_nearer_plan_rises_less_as_the_camera_nears_the_top_of_the_level(float min, float max, float cameraY, float share)
    {
        using var game = new TestGame(Scene(background =>
        {
            new SceneObject("Catalogue").Add<LevelManager>();
            background.Owner.Parent!.Position = new Vector3(0, cameraY, 0);
        })).Start();
        // The level is set after the start, so ResetPlans has to follow for the plans to be placed
        // by these bounds.
        LevelManager.Instance!.CurrentLevel = new LevelData { Min_y = min, Max_y = max };
        var background = Stage.Find<ParalaxBackground>()!;
        background.ResetPlans();

        // The nearest plan never rises; the others by up to their shift, the less the nearer the camera is to the bottom.
        var nearest = Factors[^1];
        for (var plan = 0; plan < 3; plan++)
        {
            // The share is the part of the level's height still above the camera: for bounds -2
            // and 8 and a camera at 3 it is 5 / 10. The farthest plan then rises 3 × 0.5 × (1 -
            // 0.2 / 0.9) ≈ 1.17, and the nearest 0.
            var rise = 3 * (1 - share) * (1 - Factors[plan] / nearest);
            // Equal bounds leave no height to take a share of, so the full rise is expected, about
            // 2.33 for the farthest plan, and the share from the test data is not used.
            if (min == max)
                rise = 3 * (1 - Factors[plan] / nearest);
            Assert.Equal(cameraY + rise, background.Paralaxers[plan].BackgroundGroup!.Position.Y, 4);
        }
    }

    [GameFact]
    public void A_decorated_tile_gets_fresh_objects_each_time_it_is_recycled_and_a_reserved_place_its_own()
    {
        var house = Template.Create("House");
        var tree = Template.Create("Tree");
        var chalet = Template.Create("Chalet");
        using var game = new TestGame(new AppDefinition()).Start();
        var plan = new SceneObject("Plan").Add<ParalaxPlanDecorated>();
        plan.BackShift = 20;
        plan.BackgroundGroup = new SceneObject("Tiles", plan.Owner);
        plan.BacksT = [.. Enumerable.Range(0, 2).Select(i => new SceneObject($"Tile {i}", plan.BackgroundGroup))];
        plan.BackgroundDecPos = [new([new(-5, 1), new(0, 1), new(5, 1)])];
        plan.DecPrefab = [house, tree];
        // A weight of 0 rules the house out, which makes the weighted choice predictable: free
        // places get a tree.
        plan.DecWeights = [0, 1];
        // Reserves place 2 of background 0 for the chalet, so the weights do not apply there.
        plan.DecPrefabFixed = [new(0, [new(2, [chalet])])];
        plan.Init(Vector2.Zero, halfWidth: 9);

        string Names(int tile) => string.Join(' ', plan.DecObjects[tile].Select(placed => placed.Name));
        Assert.Equal("Tree Tree Chalet", Names(0));
        Assert.Equal(new Vector3(-5, 1, 0.01f), plan.DecObjects[0][0].LocalPosition);
        var first = plan.DecObjects[0][0];

        // The bound of 31 is past tile 0's edge at 10, so the tile moves two widths to 40, and its
        // first decoration, at -5 on the tile, ends up at 35.
        plan.RepositionBackground(40);
        game.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal("Tree Tree Chalet", Names(0));
        Assert.Equal(new Vector3(35, 1, 0.01f), plan.DecObjects[0][0].Position);

        plan.Release();
        game.Step();
        Assert.Empty(plan.DecObjects);
        Assert.Empty(plan.BacksT[1].Children);
    }
}
