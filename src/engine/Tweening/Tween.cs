namespace Tumbolino.Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    BackAndForth,
}

/// <summary>A change over time. It plays from the moment it is made, reads its start value when it begins, and ends by itself.</summary>
public abstract class Tween : IPending
{
    public const int Forever = -1;

    private const double Tolerance = 1e-5;

    private Ease _ease;
    private int _passes = 1;
    private LoopMode _loopMode;
    private double _elapsed;
    private bool _begun;
    private Action? _onStart;
    private Action? _onStep;
    private Action? _onComplete;

    private protected Tween(object? target, Ease ease)
    {
        Target = target;
        _ease = ease;
        IsUnscaled = Tweens.UnscaledByDefault;
        Tweens.Add(this);
    }

    /// <summary>What <see cref="Tweens.Kill"/> knows the tween by. A tween dies with a target that is destroyed.</summary>
    public object? Target { get; private set; }

    /// <summary>Whether it completed or was killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsDone && !IsPaused;

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    internal bool IsUnscaled { get; private set; }

    internal bool RunsInPhysicsSteps { get; private set; }

    /// <summary>Whether a sequence drives it.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => _passes == Forever ? float.PositiveInfinity : Duration * _passes;

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Plays it that many times in all, or <see cref="Forever"/>.</summary>
    public Tween Looped(int passes, LoopMode mode = LoopMode.Restart)
    {
        (_passes, _loopMode) = (passes == 0 ? 1 : passes, mode);
        return this;
    }

    /// <summary>Makes it ignore the time scale.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Advances it with the physics steps instead of the frames.</summary>
    public Tween InPhysicsSteps()
    {
        RunsInPhysicsSteps = true;
        return this;
    }

    public Tween Targeting(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action call)
    {
        _onStart = call;
        return this;
    }

    /// <summary>Calls back after every change of the value.</summary>
    public Tween OnStep(Action call)
    {
        _onStep = call;
        return this;
    }

    public Tween OnComplete(Action call)
    {
        _onComplete = call;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Ends it where it is, without its completion call.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and makes the completion call. An endless tween goes on.</summary>
    public void Complete()
    {
        if (_passes != Forever)
            Seek(TotalDuration);
    }

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Seek(double elapsed)
    {
        IsDone |= Target is SceneObject { IsDestroyed: true } or Component { IsDestroyed: true };
        if (IsDone)
            return;
        _elapsed = elapsed;
        try
        {
            Show();
        }
        catch (Exception exception)
        {
            Kill();
            Log.Exception(exception);
        }
    }

    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at an eased share of one pass.</summary>
    private protected abstract void Apply(float progress);

    private void Show()
    {
        if (!_begun)
        {
            _begun = true;
            _onStart?.Invoke();
            Begin();
        }

        var isOver = _elapsed + Tolerance >= TotalDuration;
        var passes = Duration > 0 ? _elapsed / Duration : 0;
        var (pass, share) = isOver ? (_passes - 1, 1) : ((int)passes, (float)(passes % 1));
        Apply(_ease.At(_loopMode == LoopMode.BackAndForth && pass % 2 == 1 ? 1 - share : share));
        _onStep?.Invoke();

        if (isOver && !IsDone)
        {
            IsDone = true;
            _onComplete?.Invoke();
        }
    }
}
