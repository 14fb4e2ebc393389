namespace Tumbolino.Engine;

/// <summary>
/// Plays the clips of an <see cref="AnimatorController"/> on the objects below its own, moving between states on named
/// triggers and at the ends of clips. A trigger stays set until a transition takes it.
/// </summary>
public sealed partial class Animator : Component
{
    [NotCopied] private readonly HashSet<string> _triggers = [];
    [NotCopied] private AnimatorState? _state;
    [NotCopied] private float _time;
    [NotCopied] private Target[] _targets = [];
    [NotCopied] private double? _asleepSince;

    public AnimatorController? Controller { get; set; }

    /// <summary>Whether it runs on unscaled time, and so goes on while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>How fast clips play; 1 is normal.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>
    /// How far outside the main camera's view, in world units, the object may be and still be posed every frame; beyond
    /// that its clips keep time and fire their events, but its objects are left as they are until it comes near again.
    /// Negative, the default, poses it wherever it is: for animations that more than the picture depends on. One that loops
    /// a clip without events, and has no transitions, sleeps out of the frame's updates while far along x from the view,
    /// and on waking catches up the time it slept.
    /// </summary>
    public float PoseOnlyWithin { get; set; } = -1;

    /// <summary>The state now playing; null before the first update.</summary>
    public string? CurrentState => _state?.Name;

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime => _time;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Goes to a state at once and shows its first moment; false when the controller has none of that name.</summary>
    public bool Play(string state)
    {
        if (Controller?.Find(state) is not { } target)
            return false;
        Enter(target);
        Advance(0);
        if (_asleepSince is not null)
        {
            // The new state may not sleep; it counts its time from now.
            _asleepSince = Clock;
            Dormancy.WakeSoon(this);
        }
        return true;
    }

    private double Clock => UnscaledTime ? Time.ExactUnscaled : Time.Exact;

    protected override void OnUpdate()
    {
        var delta = _asleepSince is { } since ? (float)(Clock - since) : UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        _asleepSince = null;
        Advance(delta * Speed);
        if (MaySleep() && Dormancy.TrySleep(this, Owner.Position.X, PoseOnlyWithin))
            _asleepSince = Clock;
    }

    protected override void OnDisable() => _asleepSince = null;

    /// <summary>Whether skipping its updates and catching up later would show the same: a looping clip, nothing more.</summary>
    private bool MaySleep() =>
        PoseOnlyWithin >= 0 && _state is { Loop: true } state && Controller!.Transitions.Count == 0 && (state.Clip is null || state.Clip.Events.Count == 0);

    private void Advance(float delta)
    {
        if (Controller is null)
            return;
        if (_state is null && Controller.DefaultState is { } first)
            Enter(first);
        if (TakeTransition() is { } next)
            Enter(next);
        if (_state is null)
            return;

        var before = _time;
        _time += delta;
        // A clip that has played to its end moves on in the same frame, with the rest of the frame's time.
        if (_state.Length > 0 && !_state.Loop && _time >= _state.Length && EndTransition() is { } following)
        {
            var overshoot = _time - _state.Length;
            SampleIfSeen();
            FireEvents(before, _time);
            Enter(following);
            (before, _time) = (0, overshoot);
        }
        SampleIfSeen();
        FireEvents(before, _time);
    }

    private void SampleIfSeen()
    {
        if (PoseOnlyWithin < 0 || Camera.Main is not { } camera)
        {
            Sample();
            return;
        }
        var view = camera.View;
        var at = Owner.Position.XY;
        if (at.X >= view.X - PoseOnlyWithin && at.X <= view.Right + PoseOnlyWithin && at.Y >= view.Y - PoseOnlyWithin && at.Y <= view.Top + PoseOnlyWithin)
            Sample();
    }

    private AnimatorState? TakeTransition()
    {
        foreach (var transition in Controller!.Transitions)
        {
            if (transition.Trigger is { } trigger && (transition.From is null || transition.From == _state) && _triggers.Remove(trigger))
                return transition.To;
        }
        return null;
    }

    private AnimatorState? EndTransition()
    {
        foreach (var transition in Controller!.Transitions)
        {
            if (transition.Trigger is null && transition.From == _state)
                return transition.To;
        }
        return null;
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _time = 0;
        _targets = Resolve(state.Clip);
    }
}
