/*
 * Drives a skater on flat ground through Move and Jump, and checks its speed, events, animation
 * and body as the game is stepped. Each test begins with Ride, which builds the scene, leaves the
 * skater waiting at a checkpoint and hands back a game that the test disposes of. Where an exact
 * number is compared, the count of frames stepped since the input is part of the expectation,
 * because the speed wears off a little in each frame.
 */
namespace Tumbolino.Game.Tests;

public class SkaterControlTests
{
    /// <summary>
    /// Speed lost in one frame: 1000 frames take 14 down to 12.8.
    /// </summary>
    private const float Deceleration = 0.0012f;

    /// <summary>
    /// The ground ends at x = length, so a long test must ask for enough of it; the 9400 frames of
    /// the wear-off test are why that one passes 1600.
    /// </summary>
    private static (TestGame Game, PlayerController Skater) Ride(float length = 300)
    {
        var game = new TestGame(RideFixture.App(RideFixture.Flat(length))).Start(RideFixture.Scene);
        var skater = RideFixture.Skater;
        skater.Init(-1);
        game.Step(5);
        return (game, skater);
    }

    [GameFact]
    public void Three_pushes_from_a_checkpoint_reach_the_cap_and_the_speed_then_wears_off_per_frame_to_the_floor()
    {
        var (game, skater) = Ride(length: 1600);
        using var _ = game;
        skater.Move();
        game.Step();
        skater.Move();
        game.Step();
        skater.Move();
        game.Step();
        Assert.Equal(14, skater.CurrentVelocity);
        // CurrentVelocity is the controller's own number; this checks that the physics body really
        // moves at it.
        Assert.Equal(14, skater.PlayerR!.Velocity.X, 3);

        game.Step(1000);
        Assert.Equal(14 - 1000 * Deceleration, skater.CurrentVelocity, 3);

        // (14 - 4) / 0.0012 frames bring it down to the floor, where it stays.
        game.Step(8400);
        // The floor is due after about 8333 frames and 9400 have run, so the exact 4 holds only if
        // the speed is clamped there.
        Assert.Equal(4, skater.CurrentVelocity);
        Assert.Equal(4, skater.PlayerR.Velocity.X, 2);
        // Worn down to the floor is not stopped: the skater keeps rolling without input.
        Assert.False(skater.Stop());
    }

    [GameFact]
    public void A_jump_off_a_checkpoint_starts_at_ten_and_leaves_the_rider_standing_until_the_start_event()
    {
        var (game, skater) = Ride();
        using var _ = game;
        var jumps = 0;
        PlayerController.OnJump += () => jumps++;

        skater.Jump();
        game.Step();
        // One frame has passed since the jump, so one loss is already taken: 10 becomes 9.9988.
        Assert.Equal(10 - Deceleration, skater.CurrentVelocity, 4);
        Assert.False(skater.IsAtCheckpoint());
        Assert.Equal(1, jumps);

        // Take-off is awaited before landing, since a wait for the ground alone would be met at
        // once by a skater that has not left it yet.
        game.RunUntil(() => !skater.IsGrounded);
        game.RunUntil(() => skater.IsGrounded, limit: 3);
        game.Run(2);
        Assert.False(skater.IsMoving);
    }

    [GameFact]
    public void A_push_from_a_checkpoint_plays_the_start_whose_event_shows_the_wheels_and_sets_the_skater_rolling()
    {
        var (game, skater) = Ride();
        using var _ = game;
        Assert.False(skater.WheelsShown);
        Assert.Equal("Start3", skater.CurrentAnimation);

        skater.Move();
        game.Step();
        Assert.Equal("Start", skater.CurrentAnimation);
        game.RunUntil(() => skater.IsMoving, limit: 3);
        Assert.True(skater.WheelsShown);
        game.RunUntil(() => skater.CurrentAnimation == "Walk", limit: 3);
    }

    [GameFact]
    public void In_the_air_a_push_does_nothing_and_a_jump_only_shows_the_wheels()
    {
        var (game, skater) = Ride();
        using var _ = game;
        skater.Move();
        game.Run(1);
        var (moves, jumps) = (0, 0);
        // Subscribed after the opening push, so that push is not counted and moves can stay at 0.
        PlayerController.OnMove += () => moves++;
        PlayerController.OnJump += () => jumps++;

        skater.Jump();
        game.Step(8);
        Assert.False(skater.IsGrounded);
        // The jump from the ground hides the wheels, so seeing them below must come from the
        // second jump.
        Assert.False(skater.WheelsShown);
        var (speed, velocity) = (skater.CurrentVelocity, skater.PlayerR!.Velocity);

        // No frame is stepped between these calls and the checks, so gravity and wear cannot blur
        // the exact comparisons.
        skater.Move();
        skater.Jump();
        Assert.Equal(speed, skater.CurrentVelocity);
        Assert.Equal(velocity, skater.PlayerR.Velocity);
        Assert.True(skater.WheelsShown);
        // The jump event is raised for the jump in the air as well, though it changes no speed;
        // hence two.
        Assert.Equal((0, 2), (moves, jumps));
    }

    [GameFact]
    public void A_jump_from_the_ground_rises_four_to_five_units()
    {
        var (game, skater) = Ride();
        using var _ = game;
        skater.Move();
        game.Run(1);
        var ground = skater.PlayerR!.Position.Y;
        var peak = ground;

        skater.Jump();
        game.RunUntil(() => !skater.IsGrounded, limit: 0.5f);
        // The height is sampled in each frame until landing, as the peak is not reported anywhere
        // in the test's reach.
        while (!skater.IsGrounded)
        {
            peak = MathF.Max(peak, skater.PlayerR.Position.Y);
            game.Step();
        }
        Assert.InRange(peak - ground, 4, 5);
    }

    [GameFact]
    public void The_first_input_from_a_checkpoint_turns_the_waiting_body_into_a_riding_one()
    {
        var (game, skater) = Ride();
        using var _ = game;
        var body = skater.PlayerR!;
        // Waiting at a checkpoint means a kinematic body and a true Stop(), so Stop() alone does
        // not tell a crash from a wait.
        Assert.True(body.IsKinematic);
        Assert.True(skater.Stop());
        var start = body.Position;
        game.Run(1);
        Assert.Equal(start, body.Position);

        skater.Move();
        game.Run(1);
        Assert.False(body.IsKinematic);
        Assert.False(skater.Stop());
        Assert.InRange(body.Position.X - start.X, 4, 5.5f);
    }
}
