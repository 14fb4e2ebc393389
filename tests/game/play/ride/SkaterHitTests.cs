/*
 * Checks what a barrier, a finish, a fall zone and a spring do to a skater that runs into them.
 * Ride takes a callback that places the obstacles while the scene is built, after the skater
 * exists but before Init puts it at the checkpoint. A test then pushes once and runs until Stop()
 * or a kinematic body shows the hit, and looks at the events, the skater and the obstacle. Event
 * handlers are attached at chosen moments, because what they count depends on when they start
 * listening.
 */
using Custom;

namespace Tumbolino.Game.Tests;

public class SkaterHitTests
{
    /// <summary>
    /// Half a unit wide and two high: an item at x = 6 is touched from 5.75 to 6.25, from the
    /// ground up to 2.
    /// </summary>
    private static readonly Vector2 ItemSize = new(0.5f, 2);

    private static (TestGame Game, PlayerController Skater) Ride(Action? build = null, float length = 200)
    {
        var game = new TestGame(RideFixture.App(RideFixture.Flat(length), _ => build?.Invoke())).Start(RideFixture.Scene);
        var skater = RideFixture.Skater;
        skater.Init(-1);
        game.Step(5);
        return (game, skater);
    }

    [GameFact]
    public void A_barrier_crashes_the_skater_and_is_collected_after_the_stop_and_nothing_later_is()
    {
        // Filled by the callback when the scene starts, so it is set by the time Ride returns.
        SlotItem? star = null;
        var (game, skater) = Ride(() =>
        {
            RideFixture.Item(new SlotItem { Slot_Type = SlotType.Barrier }, new Vector2(6, 0), ItemSize);
            // Its area begins at 6.35, only 0.1 behind the barrier's, so a skater that still
            // collected things after the crash would be likely to take it.
            star = RideFixture.Item(new SlotItem { Slot_Type = SlotType.Star }, new Vector2(6.6f, 0), ItemSize);
        });
        using var _ = game;
        var collected = new List<(SlotType Kind, bool Stopped)>();
        // Stop() is read inside the handler, which proves the order: the skater has already
        // stopped when the barrier is reported as collected.
        PlayerController.OnCollectItem += item => collected.Add((item.Slot_Type, skater.Stop()));
        var reports = 0;

        skater.Move();
        game.RunUntil(() => skater.Stop(), limit: 3);
        // Attached only after the crash, since the ride up to it may report positions; from here
        // on none may come.
        PlayerController.OnPositionChange += (_, _) => reports++;
        game.Run(2);

        Assert.Equal([(SlotType.Barrier, true)], collected);
        Assert.True(star!.IsActive());
        Assert.Equal(0, reports);
        Assert.True(skater.skeleton_ragdoll!.IsActive);
        Assert.Equal("WalkClosenEyes", skater.CurrentAnimation);
        Assert.False(skater.WheelsShown);
        Assert.All(skater.Motors, motor => Assert.True(motor.UseMotor));
        Assert.Equal(-1, skater.CheckDistanseToGround());
    }

    [GameFact]
    public void The_finish_stops_the_skater_in_its_finish_pose()
    {
        var (game, skater) = Ride(() => RideFixture.Item(new SlotItem { Slot_Type = SlotType.Finish }, new Vector2(4, 0), ItemSize));
        using var _ = game;
        var collected = new List<SlotType>();
        PlayerController.OnCollectItem += item => collected.Add(item.Slot_Type);

        skater.Move();
        game.RunUntil(() => skater.Stop(), limit: 3);
        Assert.Equal([SlotType.Finish], collected);
        // The finish has two poses: End right at the stop, and End2 once it has had time to play.
        Assert.Equal("End", skater.CurrentAnimation);
        game.Run(3);
        Assert.Equal("End2", skater.CurrentAnimation);
        // Unlike a crash, the finish leaves the ragdoll off.
        Assert.False(skater.skeleton_ragdoll!.IsActive);
        Assert.False(skater.CanCollectItems());
    }

    [GameFact]
    public void A_fall_zone_lets_the_skater_through_and_tells_of_the_fall_once()
    {
        HitTrigger? zone = null;
        // The zone starts as a solid collider, not a trigger, so the skater really bumps into it.
        var (game, skater) = Ride(() => zone = RideFixture.FallZone(new Vector2(5, 0), new Vector2(0.3f, 1)));
        using var _ = game;
        var falls = 0;
        PlayerController.OnFall += () => falls++;

        skater.Move();
        game.RunUntil(() => skater.Stop(), limit: 3);
        game.Run(2);
        Assert.Equal(1, falls);
        // The hit switches the zone off and turns its collider into a trigger, so the skater is
        // not held up; two more seconds bring no second fall.
        Assert.False(zone!.Active);
        Assert.True(zone.Owner.Require<Collider>().IsTrigger);
    }

    [GameTheory]
    [InlineData(20, 6)]
    [InlineData(16, -1.5f)]
    public void A_spring_throws_the_skater_onto_its_platform_where_it_rides_on(float distance, float height)
    {
        // CustomTarget is relative to the spring at x = 4: a distance of 20 and height of 6 give
        // the point (24, 6). The platform starts three units before it, at 21, and ends at 51.
        var target = new Vector2(4 + distance, height);
        var (game, skater) = Ride(() =>
        {
            RideFixture.Item(new SlotItemSpring { Slot_Type = SlotType.Spring, CustomTarget = new Vector2(distance, height) }, new Vector2(4, 0), ItemSize);
            RideFixture.Platform(target - new Vector2(3, 0), 30);
        }, length: 8);
        // The ground ends at x = 8, so only a landing on the platform lets the skater ride on.
        using var _ = game;
        var body = skater.PlayerR!;

        skater.Move();
        // The body is kinematic for as long as the spring carries it, which marks both the start
        // and the end of the flight.
        game.RunUntil(() => body.IsKinematic, limit: 3);
        game.Step();
        // Rules out a jump straight to the target within a single frame.
        Assert.True(body.Position.X < target.X - 2, "the flight takes some time");
        game.RunUntil(() => !body.IsKinematic, limit: 2);
        game.Run(2);

        Assert.True(skater.IsGrounded);
        Assert.False(skater.Stop());
        Assert.InRange(body.Position.Y, height - 0.1f, height + 0.3f);
        Assert.InRange(body.Position.X, target.X, target.X + 27);
    }

    [GameTheory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(-1.5f)]
    public void A_spring_flight_lasts_by_the_height_it_gains(float height)
    {
        var (game, skater) = Ride(() =>
            RideFixture.Item(new SlotItemSpring { Slot_Type = SlotType.Spring, CustomTarget = new Vector2(20, height) }, new Vector2(4, 0), ItemSize));
        using var _ = game;
        var body = skater.PlayerR!;
        var takeOff = float.NaN;
        // The height is taken when the spring is collected, as the flight time depends on the rise
        // from there rather than from the spring's foot.
        PlayerController.OnCollectItem += _ => takeOff = skater.PlayerT!.Position.Y;

        skater.Move();
        game.RunUntil(() => body.IsKinematic, limit: 3);
        var frames = 0;
        // Gives up after one second of frames, so a flight that does not end fails the range below
        // instead of hanging the test.
        while (body.IsKinematic && frames < Time.FramesPerSecond)
        {
            game.Step();
            frames++;
        }

        var rise = height - takeOff;
        // Upward flights take 0.03 s per unit, others a fixed 0.25 s. From a take-off at height 0,
        // a target at 6 takes 0.18 s, one at 12 takes 0.36 s and one at -1.5 takes 0.25 s.
        var expected = rise > 0 ? 0.03f * rise : 0.25f;
        Assert.InRange(frames * Time.Step, expected - Time.Step, expected + 2 * Time.Step);
    }

    [GameFact]
    public void A_push_in_a_spring_flight_is_taken_and_a_new_run_ends_the_flight()
    {
        var (game, skater) = Ride(() =>
            RideFixture.Item(new SlotItemSpring { Slot_Type = SlotType.Spring, CustomTarget = new Vector2(20, 8) }, new Vector2(4, 0), ItemSize));
        using var _ = game;
        var moves = 0;
        skater.Move();
        game.RunUntil(() => skater.PlayerR!.IsKinematic, limit: 3);
        PlayerController.OnMove += () => moves++;
        var speed = skater.CurrentVelocity;

        skater.Move();
        Assert.Equal(1, moves);
        // Compared without stepping a frame, so no wear is mixed in. The full gain of 5 shows only
        // while the sum stays below the cap of 14, as it does after a single push.
        Assert.Equal(speed + 5, skater.CurrentVelocity);

        // Starts anew in mid-flight; a flight that went on would carry the body towards (24, 8)
        // instead of leaving it at the origin.
        skater.Init(-1);
        game.Run(2);
        Assert.True(skater.IsAtCheckpoint());
        Assert.Equal(Vector2.Zero, skater.PlayerR!.Position);
    }
}
