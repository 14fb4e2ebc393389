using Custom;

namespace Tumbolino.Game.Tests;

internal sealed partial class LevelRider
{
    // A young child taps at a steady rhythm of about half a second, whatever the speed and whatever comes: each seed
    // keeps its own beat within this spread.
    private const float ChildBeat = 0.5f;
    private const float ChildBeatSpread = 0.05f;

    // It swipes once for each planned jump, somewhere between this early and this late, drawn afresh at each attempt,
    // and forgets about one jump in so many.
    private const float ChildEarliest = 0.3f;
    private const float ChildLatest = 0.2f;
    private const int ChildForgetsOneIn = 6;

    // A jump is for the surface the child is riding: none of the ground's jumps while on a platform high above it, and
    // none of a platform's while on the ground below it.
    private const float ChildSeesAbove = 5;

    /// <summary>How often the child forgot a jump in the last ride, and the recipe lines where it crashed or fell.</summary>
    public (int Forgotten, List<int> Lost) ChildTally { get; private set; } = (0, []);

    /// <summary>
    /// Rides as a young child would, drawn from a seed: taps about every half second, swipes once for each planned jump
    /// somewhat early or late, now and then forgets one, and goes on from the checkpoint after every crash until the run
    /// ends at the finish or with the last life. Returns whether the finish was reached.
    /// </summary>
    public bool RideAsChild(int seed)
    {
        var random = new Dice(seed);
        var beat = (int)MathF.Round((ChildBeat + (random.Unit() * 2 - 1) * ChildBeatSpread) * Time.FramesPerSecond);
        var marks = Marks();
        var (next, drawn, forgets, shift) = (0, -1, false, 0f);
        var (forgotten, lost, waiting) = (0, new List<int>(), false);
        void Crashed(SlotItem item)
        {
            if (item.Slot_Type == SlotType.Barrier)
                lost.Add(LineAt(Body.Position.X));
        }
        void Fell() => lost.Add(LineAt(Body.Position.X));
        PlayerController.OnCollectItem += Crashed;
        PlayerController.OnFall += Fell;
        var (frame, tapAt) = (0, 0);
        var frames = TimeLimit() * Time.FramesPerSecond;
        while (frame < frames && Failed is null)
        {
            var (x, y, speed) = (Body.Position.X, Body.Position.Y, Skater.CurrentVelocity);

            // Placed at a checkpoint, at the start or after a crash: the jumps behind it are done with, and the next one
            // is to be tried afresh. The body may reach its place a step after the skater is placed, so the next jump is
            // looked for as long as the skater waits.
            if (Skater.IsAtCheckpoint())
            {
                next = marks.FindIndex(mark => mark.X > x);
                next = next < 0 ? marks.Count : next;
                drawn = waiting ? drawn : -1;
            }
            waiting = Skater.IsAtCheckpoint();
            if (next < marks.Count && drawn != next)
            {
                (drawn, forgets) = (next, random.Below(ChildForgetsOneIn) == 0);
                shift = -ChildEarliest + random.Unit() * (ChildEarliest + ChildLatest);
            }

            if (next < marks.Count && !waiting && x + speed * (JumpLatencyFrames / (float)Time.FramesPerSecond - shift) >= marks[next].X)
            {
                var mark = marks[next++];
                var seen = y - mark.Y > -SurfaceReach && y - mark.Y < ChildSeesAbove;
                if (forgets && seen)
                {
                    forgotten++;
                    _events.Add($"forgot the jump of line {mark.Jump.Line}");
                }
                else if (seen)
                {
                    Swipe();
                    frame += SwipeFrames + 2;
                    continue;
                }
            }
            if (frame >= tapAt)
            {
                Push();
                (frame, tapAt) = (frame + 2, frame + beat);
                continue;
            }
            Game.Step();
            frame++;
        }
        PlayerController.OnCollectItem -= Crashed;
        PlayerController.OnFall -= Fell;
        ChildTally = (forgotten, lost);
        return Failed == false;
    }

    private int LineAt(float x)
    {
        var cells = LevelManager.Instance!.GrCntr!.Ground_cells;
        return Plan.LineOf(cells.FindIndex(found => x >= found.Left_joint.X && x < found.Right_joint.X));
    }

    /// <summary>Starts the level again from its start, as the results' restart button does, for another ride.</summary>
    public void Restart()
    {
        PlaygroundController.Instance!.Restart();
        _screens.Settle();
        Failed = null;
        _events.Clear();
        _hit.Clear();
    }

    /// <summary>
    /// The child's own dice: a splitting mix of the seed, so that neighbouring seeds give unrelated children (the
    /// library's seeded generator starts out alike for seeds that are close).
    /// </summary>
    private struct Dice(int seed)
    {
        private ulong _state = (ulong)seed;

        public float Unit() => (Next() >> 40) / (float)(1UL << 24);

        public int Below(int count) => (int)((Next() >> 33) % (ulong)count);

        private ulong Next()
        {
            var z = _state += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }
    }
}
