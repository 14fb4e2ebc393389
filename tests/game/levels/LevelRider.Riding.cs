namespace Tumbolino.Game.Tests;

internal sealed partial class LevelRider
{
    // A ride may take as long as the track at the slowest speed, with time for every life to be lost on the way.
    private const float SlowestSpeed = 4;
    private const float TimePerLife = 5;
    private const float SpareTime = 10;

    // A planned jump that the skater is this far past without having taken it is given up; a jump that took has the
    // board rising faster than this.
    private const float GivenUpPast = 1;
    private const float TookOff = 5;

    // A jump that lands again this soon after its take-off did not clear anything.
    private const float RetryWithin = 2;

    /// <summary>
    /// Rides by the plan, every jump shifted by some seconds (earlier when negative), until the run ends at the finish,
    /// a life is lost, or the time runs out.
    /// </summary>
    public void RidePlanned(float shift = 0)
    {
        var marks = Marks();
        var (lives, playground) = (Stats.Life, PlaygroundController.Instance!);

        // A run resumed at a checkpoint leaves the jumps behind it.
        var next = marks.FindIndex(mark => mark.X > Body.Position.X);
        next = next < 0 ? marks.Count : next;
        var retry = float.NegativeInfinity;
        var frames = TimeLimit() * Time.FramesPerSecond;
        for (var frame = 0; frame < frames && Failed is null && Stats.Life == lives; frame++)
        {
            var (x, y, speed) = (Body.Position.X, Body.Position.Y, Skater.CurrentVelocity);
            var lead = speed * (JumpLatencyFrames / (float)Time.FramesPerSecond - shift);
            if (Skater.IsAtCheckpoint())
            {
                if (!playground.in_transition)
                    Push();
                else
                    Game.Step();
                continue;
            }
            if (next < marks.Count && x + lead >= marks[next].X)
            {
                var mark = marks[next];
                if (Skater.IsGrounded && MathF.Abs(y - mark.Y) <= SurfaceReach)
                {
                    Swipe();
                    if (Body.Velocity.Y > TookOff)
                        (next, retry) = (next + 1, mark.X + RetryWithin);
                    continue;
                }
                if (x > mark.X + GivenUpPast)
                {
                    next++;
                    _events.Add($"could not take the jump of line {mark.Jump.Line}: {(Skater.IsGrounded ? "not on its surface" : "in the air")}");
                }
            }
            // A jump that sank back at once, the board held down at its nose, is swiped again as a player would.
            if (x < retry && Skater.IsGrounded && Body.Velocity.Y < TookOff && y - marks[next - 1].Y < SurfaceReach)
            {
                retry = float.NegativeInfinity;
                _events.Add($"swiped again at x {x:0.0}: the jump of line {marks[next - 1].Jump.Line} sank back");
                Swipe();
                continue;
            }
            var clear = next >= marks.Count || marks[next].X - x > lead + speed * PushClearance;
            if (Skater.IsGrounded && speed < PushBelow && clear && !Skater.Stop())
                Push();
            else
                Game.Step();
        }
    }

    /// <summary>Pushes once at every start and resume and does nothing else, until the results are handed over or the time runs out.</summary>
    public void RideIdle()
    {
        var playground = PlaygroundController.Instance!;
        var frames = TimeLimit() * Time.FramesPerSecond;
        for (var frame = 0; frame < frames && Failed is null; frame++)
        {
            if (Skater.IsAtCheckpoint() && !playground.in_transition)
                Push();
            else
                Game.Step();
        }
    }

    private float TimeLimit()
    {
        var catalogue = LevelManager.Instance!;
        var length = catalogue.GetCheckpointPos(catalogue.CurrentLevel.Checkpoints!.Count - 1).X - catalogue.GetCheckpointPos(0).X;
        return length / SlowestSpeed + AchievementsController.MaxLifes * TimePerLife + SpareTime;
    }

    // The planned jumps in world places, in track order: x where the board should leave the surface, and its height there.
    private List<(float X, float Y, PlannedJump Jump)> Marks()
    {
        var catalogue = LevelManager.Instance!;
        var ground = catalogue.GrCntr!;
        var marks = new List<(float, float, PlannedJump)>();
        foreach (var jump in Plan.Jumps)
        {
            var cells = jump.Platform < 0 ? ground.Ground_cells : ground.Platform_Controller!.Platforms[jump.Platform].Cells;
            if (jump.Cell >= cells.Count)
                throw new InvalidOperationException($"{Plan.Recipe}:{jump.Line}: the level has no such cell");
            var (left, right) = (cells[jump.Cell].Left_joint.XY, cells[jump.Cell].Right_joint.XY);
            var share = right.X > left.X ? jump.Along / (right.X - left.X) : 0;
            marks.Add((left.X + jump.Along, left.Y + (right.Y - left.Y) * Math.Clamp(share, 0, 1), jump));
        }
        marks.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return marks;
    }
}
