using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>
/// Rides the current level to its finish by keys, knowing nothing of the level beforehand. It pushes at a steady beat,
/// which keeps the skater near its top speed, and learns the jumps from its crashes: after a crash the run resumes at
/// the last checkpoint, and the items hit since then mark the way, so the next attempt jumps a little before the place
/// of the crash, timed from the last item hit early enough. A jump that fails is tried again with another lead.
/// </summary>
public sealed class KeyRider(GameWindow game)
{
    private const string PushKey = "Right";
    private const string JumpKey = "space";
    private static readonly TimeSpan PushBeat = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    /// <summary>How long before the crash's moment a jump starts, one lead a try, the likeliest first.</summary>
    private static readonly double[] Leads = [0.2, 0.3, 0.13, 0.25, 0.35];

    /// <summary>A crash this soon after a planned jump is that jump's failure.</summary>
    private const double JumpBlame = 1.5;

    /// <summary>A crash waits, then fades out, places the skater at the checkpoint and fades in: about this long.</summary>
    private const double ResumeGap = 2.5;

    /// <summary>A level has five lives: the fifth crash ends the run.</summary>
    private const int Lives = 5;

    private static readonly TimeSpan RideLimit = TimeSpan.FromMinutes(3);

    private readonly Dictionary<int, List<Plan>> _plans = [];
    private readonly List<double> _hits = [];
    private readonly List<(double At, Plan Plan)> _pending = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _section;
    private double _sectionStart;
    private (double At, Plan? Plan) _lastJump = (double.NegativeInfinity, null);

    /// <summary>The crashes and falls of the ride.</summary>
    public int Crashes { get; private set; }

    /// <summary>A jump, timed from the item hit of that index in its section, or from the section's start at -1.</summary>
    private sealed class Plan(int hit, double delay)
    {
        public int Hit { get; set; } = hit;
        public double Delay { get; set; } = delay;
        public int Tries { get; set; } = 1;
    }

    /// <summary>Rides until the finish is hit; fails when the lives run out or the ride takes far too long.</summary>
    public void RideToFinish()
    {
        var seen = game.LogLines().Length;
        var lastPush = double.NegativeInfinity;
        _sectionStart = Now;
        while (_clock.Elapsed < RideLimit)
        {
            var lines = game.LogLines();
            for (; seen < lines.Length; seen++)
            {
                if (Read(lines[seen]))
                    return;
            }
            Assert.True(Crashes < Lives, $"the ride crashed {Crashes} times\n{game.Log}");
            Assert.False(game.Process.HasExited, $"the game ended during the ride\n{game.Log}");

            if (TakeDueJump())
                game.Key(JumpKey);
            else if (Now - lastPush >= PushBeat.TotalSeconds)
            {
                game.Key(PushKey);
                lastPush = Now;
            }
            Thread.Sleep(Poll);
        }
        Assert.Fail($"The finish was not reached within {RideLimit.TotalMinutes} minutes\n{game.Log}");
    }

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Takes in one line of the log; true at the finish.</summary>
    private bool Read(string line)
    {
        if (line.EndsWith("OnHitItem Finish", StringComparison.Ordinal))
            return true;
        if (line.EndsWith("OnHitItem Barrier", StringComparison.Ordinal) || line.Contains("OnFallDown ", StringComparison.Ordinal))
            Crashed();
        else if (line.EndsWith("OnHitItem CheckPoint", StringComparison.Ordinal))
            StartSection(_section + 1, Now);
        else if (line.Contains("OnHitItem ", StringComparison.Ordinal))
            Hit();
        return false;
    }

    private void Hit()
    {
        _hits.Add(Now);
        foreach (var plan in _plans.GetValueOrDefault(_section, []))
        {
            if (plan.Hit == _hits.Count - 1)
                _pending.Add((Now + plan.Delay, plan));
        }
    }

    /// <summary>Learns from a crash, and waits for the run to resume at the same section's start.</summary>
    private void Crashed()
    {
        Crashes++;
        var now = Now;
        var plans = _plans.TryGetValue(_section, out var known) ? known : _plans[_section] = [];
        if (_lastJump.Plan is { } blamed && now - _lastJump.At < JumpBlame && blamed.Tries < Leads.Length)
        {
            (blamed.Hit, blamed.Delay) = Anchor(now, Leads[blamed.Tries]);
            blamed.Tries++;
        }
        else
        {
            var (hit, delay) = Anchor(now, Leads[0]);
            plans.Add(new Plan(hit, delay));
        }
        StartSection(_section, now + ResumeGap);
    }

    /// <summary>The latest item hit at least the lead before the crash, and the wait after it; the section's start without one.</summary>
    private (int Hit, double Delay) Anchor(double crash, double lead)
    {
        for (var hit = _hits.Count - 1; hit >= 0; hit--)
        {
            if (crash - _hits[hit] >= lead)
                return (hit, crash - _hits[hit] - lead);
        }
        return (-1, Math.Max(0, crash - _sectionStart - lead));
    }

    private void StartSection(int section, double start)
    {
        (_section, _sectionStart) = (section, start);
        _hits.Clear();
        _pending.Clear();
        foreach (var plan in _plans.GetValueOrDefault(section, []))
        {
            if (plan.Hit < 0)
                _pending.Add((start + plan.Delay, plan));
        }
    }

    private bool TakeDueJump()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].At <= Now)
            {
                _lastJump = (Now, _pending[i].Plan);
                _pending.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}
