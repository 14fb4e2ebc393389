using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>
/// Plays a level in the whole game scene as a child would, with taps that push and upward swipes that jump: it looks a
/// little way ahead along the track, jumps the holes, barriers and prickly plants it sees coming, rides onto springs
/// and pushes whenever the skater has slowed down.
/// </summary>
internal sealed class LevelRider(ScreenFixture screens)
{
    // A swipe this much higher on the screen than it began jumps.
    private const float SwipePixels = 120;

    // The speed the rider keeps up with pushes.
    private const float CruisingSpeed = 9;

    // How long a jump keeps the skater in the air, and where in that flight the obstacle should be passed.
    private const float FlightSeconds = 0.62f;
    private const float HoleTakeOffShare = 0.35f;
    private const float BarrierTakeOffShare = 0.55f;

    // How far ahead the rider looks for the ground, and how finely.
    private const float LookAhead = 9;
    private const float ScanStep = 0.25f;
    private const float GroundBelow = 9;

    /// <summary>Seconds by which every jump comes after the moment the rider would choose.</summary>
    public float JumpShift { get; init; }

    /// <summary>Whether the rider only pushes once after each start and does nothing else.</summary>
    public bool PushOnly { get; init; }

    private static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    private PlayerController Skater => PlaygroundController.Instance!.Player!;

    /// <summary>Rides until the run ends or the time runs out; true when the results came.</summary>
    public RideResult Ride(float limit)
    {
        var ended = (Done: false, Failed: false);
        var tracker = AchievementsController.Instanse!;
        void OnEnd(bool fail, LevelInfo before, LevelInfo summary, LevelInfo after, bool newLocation) => ended = (true, fail);
        var collected = new HashSet<SlotItem>();
        void OnCollect(SlotItem item) => collected.Add(item);
        var stars = Stage.FindAll<SlotItem>().FindAll(item => item.Owner.ActiveInHierarchy && item.Slot_Type is SlotType.Star or SlotType.Trophy);
        var path = new List<Vector2>();
        LevelManager.OnLevelComplete += OnEnd;
        PlayerController.OnCollectItem += OnCollect;
        try
        {
            var pendingJump = -1f;
            var pushed = false;
            var cooldown = 0f;
            var frame = 1f / Time.FramesPerSecond;
            var lowest = float.MaxValue;
            for (var t = 0f; t < limit && !ended.Done; t += frame)
            {
                var body = Skater.PlayerR!;
                lowest = MathF.Min(lowest, body.Position.Y);
                path.Add(body.Position);
                Trace?.WriteLine(FormattableString.Invariant($"{t:0.00} {body.Position.X:0.00} {body.Position.Y:0.00} g={Skater.IsGrounded} v={Skater.CurrentVelocity:0.0} stop={Skater.Stop()} tr={PlaygroundController.Instance!.in_transition}"));
                cooldown -= frame;
                if (PlaygroundController.Instance!.in_transition || (Skater.Stop() && (pushed || cooldown > 0)))
                {
                    // A crash stops the skater and carries it back to its checkpoint, where it waits for a push.
                    pushed &= !PlaygroundController.Instance.in_transition;
                    pendingJump = -1;
                    screens.Game.Step();
                    continue;
                }
                if (Skater.Stop())
                {
                    screens.Game.Tap(Middle);
                    (pushed, cooldown) = (PushOnly, 0.5f);
                    continue;
                }
                if (PushOnly)
                {
                    screens.Game.Step();
                    continue;
                }

                if (pendingJump >= 0 && (pendingJump -= frame) <= 0)
                {
                    pendingJump = -1;
                    Swipe();
                    cooldown = 0.3f;
                    continue;
                }

                if (Skater.IsGrounded && cooldown <= 0 && pendingJump < 0 && JumpDue(body.Position))
                {
                    if (JumpShift <= 0)
                    {
                        // An early rider jumps before the moment; a late one waits for it.
                        Swipe();
                        cooldown = 0.3f;
                    }
                    else
                        pendingJump = JumpShift;
                    continue;
                }

                if (Skater.IsGrounded && cooldown <= 0 && Skater.CurrentVelocity < CruisingSpeed - 0.5f)
                {
                    screens.Game.Tap(Middle);
                    cooldown = 0.2f;
                    continue;
                }
                screens.Game.Step();
            }
            return new RideResult(ended.Done, ended.Failed, tracker.Stats, Skater.PlayerR!.Position, lowest, Missed(stars, collected, path));
        }
        finally
        {
            PlayerController.OnCollectItem -= OnCollect;
            LevelManager.OnLevelComplete -= OnEnd;
        }
    }

    /// <summary>Where each star or trophy that was left lies, beside the height at which the skater passed it.</summary>
    private static string Missed(List<SlotItem> items, HashSet<SlotItem> collected, List<Vector2> path)
    {
        var missed = new List<string>();
        foreach (var item in items)
        {
            if (collected.Contains(item))
                continue;
            var at = item.Owner.Position;
            var passed = path.FindIndex(point => point.X >= at.X);
            missed.Add(FormattableString.Invariant($"{item.Slot_Type} at ({at.X:0.0}, {at.Y:0.0}), passed at {(passed < 0 ? "-" : path[passed].Y.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))}"));
        }
        return string.Join("; ", missed);
    }

    public StreamWriter? Trace;

    private void Swipe() => SwipeNow();

    private void SwipeNow()
    {
        Trace?.WriteLine("JUMP");
        screens.Game.Drag(Middle, Middle + new Vector2(0, SwipePixels), frames: 3);
    }


    /// <summary>Whether an obstacle ahead is as far as the take-off for it, at the present speed.</summary>
    private bool JumpDue(Vector2 at)
    {
        var speed = MathF.Max(Skater.CurrentVelocity, 4);
        var reach = speed * FlightSeconds;
        var early = JumpShift < 0 ? -JumpShift * speed : 0;
        foreach (var obstacle in Obstacles(at))
        {
            var share = obstacle.Hole ? HoleTakeOffShare : BarrierTakeOffShare;
            var takeOff = obstacle.Start - at.X - share * reach;
            if (takeOff <= early + speed / Time.FramesPerSecond)
                return takeOff > -0.6f || obstacle.Hole;
        }
        return false;
    }

    private readonly record struct Obstacle(float Start, bool Hole);

    private IEnumerable<Obstacle> Obstacles(Vector2 at)
    {
        var ground = LevelManager.Instance!.GrCntr!;
        var spring = float.MaxValue;
        foreach (var item in Stage.FindAll<SlotItem>())
        {
            if (!item.Owner.ActiveInHierarchy)
                continue;
            var place = item is SlotItemMovable { body_obj: { } moving } ? moving.Position.XY : item.Owner.Position.XY;
            var ahead = place.X - at.X;
            if (ahead < -0.5f || ahead > LookAhead || MathF.Abs(place.Y - at.Y) > 2.5f)
                continue;
            if (item is SlotItemSpring)
                spring = MathF.Min(spring, place.X);
            else if (item.Slot_Type is SlotType.Barrier or SlotType.Danger)
                yield return new Obstacle(place.X - 0.6f, false);
        }

        for (var x = at.X + 0.5f; x < at.X + LookAhead; x += ScanStep)
        {
            if (!Physics.Raycast(new Vector2(x, at.Y + 2), -Vector2.UnitY, GroundBelow, LayerMask.Of(Layers.Ground), out _))
            {
                // A spring on the way carries the skater over what follows it.
                if (x > spring)
                    yield break;
                yield return new Obstacle(x, true);
                yield break;
            }
        }
        _ = ground;
    }
}

/// <summary>How a ride ended: whether the results came and as a failure, the counters, and where the skater was.</summary>
internal readonly record struct RideResult(bool Ended, bool Failed, LevelStats Stats, Vector2 Place, float Lowest, string Missed);
