/*
 * Checks timed effects on scene objects by stepping a game frame by frame and comparing positions,
 * colours and callbacks with worked-out values. Start builds a game with one sprite item and a
 * Driver, whose update advances the threads that the GEffects calls set going. A test starts an
 * effect, steps the game, then reads the item and the callback names gathered in Calls. The step
 * counts rest on 60 frames a second, so a half-second effect takes 30 steps.
 */
namespace Tumbolino.Game.Tests;

public class GTransitionsTests
{
    private static readonly List<string> Calls = [];

    /// <summary>
    /// The caller owns the returned game and disposes it. The item has a sprite renderer because
    /// the fades are read from its alpha and colour.
    /// </summary>
    private static (TestGame Game, SceneObject Item) Start()
    {
        var game = new TestGame().Start();
        GTransitions.Init();
        new SceneObject("driver").Add<Driver>();
        var item = new SceneObject("item");
        item.Add<SpriteRenderer>();
        return (game, item);
    }

    [GameFact]
    public void A_thread_waits_out_its_delay_then_moves_linearly_and_ends_on_its_target()
    {
        var (game, item) = Start();
        using var _ = game;
        item.At(1, 2, 5);
        GEffects.MoveTo(item, 0.5f, 4, -1, 0.25f, () => Calls.Add("start"), () => Calls.Add("end"));

        // The 0.25 s delay is 15 frames, so nothing may have moved or called back yet.
        game.Step(15);
        Assert.Equal(new Vector3(1, 2, 5), item.Position);
        Assert.Empty(Calls);

        // Frame 16 is the first of the move's 30, and the start callback comes with it; 14 more
        // make 15, half of the way: x = 1 + 3 / 2 = 2.5 and y = 2 - 3 / 2 = 0.5.
        game.Step();
        Assert.Equal(["start"], Calls);
        game.Step(14);
        Assert.Equal(2.5f, item.Position.X, 3);
        Assert.Equal(0.5f, item.Position.Y, 3);

        game.Step(15);
        Assert.Equal(new Vector3(4, -1, 5), item.Position);
        Assert.Equal(["start", "end"], Calls);
        Assert.Empty(GTransitions.threads);
    }

    [GameFact]
    public void Turns_scales_and_fades_interpolate_from_the_values_at_the_start()
    {
        var (game, item) = Start();
        using var _ = game;
        item.LocalRotation = 10;
        // Rotate takes an angle to turn by, not one to reach: from 10 it passes 55 halfway and
        // ends at 100.
        GEffects.Rotate(item, 1, 90);
        GEffects.Scale(item, 1, 3, 0.5f);
        GEffects.Fade(item, 1, 1, 0);

        game.Step(30);
        Assert.Equal(55, item.Rotation, 3);
        Assert.Equal(2, item.LocalScale.X, 3);
        Assert.Equal(0.75f, item.LocalScale.Y, 3);
        Assert.Equal(0.5f, item.Require<SpriteRenderer>().Alpha, 3);

        game.Step(30);
        Assert.Equal((100f, new Vector2(3, 0.5f), 0f), (item.Rotation, item.LocalScale, item.Require<SpriteRenderer>().Alpha));
    }

    [GameFact]
    public void Completing_a_thread_jumps_to_its_target_and_ends_it_in_the_next_step()
    {
        var (game, item) = Start();
        using var _ = game;
        GEffects.ColorFade(item, 10, Color.Black, Color.White, onEnd: () => Calls.Add("end"));

        Assert.True(GEffects.CompleteTransition(item));
        game.Step();

        Assert.Equal(Color.White, item.Require<SpriteRenderer>().Color);
        Assert.Equal(["end"], Calls);
        Assert.False(GEffects.CompleteTransition(item));
    }

    [GameFact]
    public void Paused_threads_and_a_paused_game_stand_still()
    {
        var (game, item) = Start();
        using var _ = game;
        GEffects.Move(item, 1, 6, 0);

        Time.Scale = 0;
        game.Step(30);
        Assert.Equal(0, item.Position.X);

        Time.Scale = 1;
        GEffects.PauseTransition(item, true);
        game.Step(30);
        Assert.Equal(0, item.Position.X);

        // Neither pause may use up the move's time, so 30 running frames out of 60 give half of 6.
        GEffects.PauseTransition(item, false);
        game.Step(30);
        Assert.Equal(3, item.Position.X, 3);
    }

    [GameFact]
    public void A_thread_whose_object_is_gone_is_dropped_with_a_warning_and_no_end()
    {
        var (game, item) = Start();
        using var _ = game;
        var id = GEffects.FadeOut(item, 1, onEnd: () => Calls.Add("end"));
        item.Destroy();

        // Runs past the fade's 60 frames, so that an end callback would have shown up by now.
        game.Step(90);

        Assert.Contains($"WARNING: Transition object with id '{id}' doesn`t exist!", game.Messages);
        Assert.Empty(Calls);
        Assert.Empty(GTransitions.threads);
    }

    [GameFact]
    public void Cancelling_removes_without_an_end_and_an_end_may_start_a_new_thread()
    {
        var (game, item) = Start();
        using var _ = game;
        var first = GEffects.Move(item, 1, 1, 0, onEnd: () => Calls.Add("first"));
        Assert.True(GTransitions.Cancel(first));
        Assert.False(GTransitions.Cancel(first));

        // Both moves are offsets, hence the final (1, 1). They fill the 60 steps exactly, so the
        // one started in the end callback must not lose a frame.
        GEffects.Move(item, 0.5f, 1, 0, onEnd: () =>
        {
            Calls.Add("moved");
            GEffects.Move(item, 0.5f, 0, 1, onEnd: () => Calls.Add("lifted"));
        });
        game.Step(60);

        Assert.Equal(["moved", "lifted"], Calls);
        Assert.Equal(new Vector2(1, 1), item.Position.XY);
        Assert.False(GEffects.CancelTransition(item));
    }

    [GameFact]
    public void Showing_a_hierarchy_fades_every_sprite_and_calls_back_once()
    {
        var (game, item) = Start();
        using var _ = game;
        var child = new SceneObject("child", item);
        child.Add<SpriteRenderer>();
        // A child without a sprite renderer, which the hierarchy fade has to pass over.
        new SceneObject("bare", item);

        GEffects.ShowItem(item, 0.5f, () => Calls.Add("shown"), hierarchy: true);
        Assert.Equal(0, child.Require<SpriteRenderer>().Alpha);
        game.Step(30);

        Assert.Equal((1f, 1f), (item.Require<SpriteRenderer>().Alpha, child.Require<SpriteRenderer>().Alpha));
        Assert.Equal(["shown"], Calls);

        // With zero duration the hide and its callback take effect within the call, before any
        // step; without hierarchy the child keeps its alpha.
        GEffects.HideItem(item, 0, () => Calls.Add("hidden"));
        Assert.Equal((0f, 1f), (item.Require<SpriteRenderer>().Alpha, child.Require<SpriteRenderer>().Alpha));
        Assert.Equal(["shown", "hidden"], Calls);
    }

    private sealed class Driver : Component
    {
        /// <summary>
        /// Threads advance only through this call, once for each update of the driver.
        /// </summary>
        protected override void OnUpdate() => GTransitions.Update();
    }
}
