namespace Tumbolino.Engine;

/// <summary>Tweens and calls on one timeline, played once. Fill it in the frame in which it is made.</summary>
public sealed class Sequence : Tween
{
    private const float Tolerance = 1e-5f;

    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;

    internal Sequence(object? target)
        : base(target, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(_lastStart = Duration, tween);

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence Then(Action call) => Then(Tweens.Delay(0, call));

    /// <summary>Adds a tween that starts together with the last one added by <see cref="Then(Tween)"/> or <see cref="Wait"/>.</summary>
    public Sequence With(Tween tween) => At(_lastStart, tween);

    public Sequence Wait(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Adds a tween that starts some seconds into the sequence.</summary>
    public Sequence At(float start, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.IsNested = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        Duration = MathF.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float progress)
    {
        var now = progress * Duration;

        // A step may kill the sequence, and the later ones must then stay undone.
        for (var i = 0; i < _steps.Count && !IsDone && _steps[i].Start <= now + Tolerance; i++)
        {
            var (start, tween) = _steps[i];
            tween.Seek(progress >= 1 ? tween.TotalDuration : MathF.Max(0, now - start));
        }
    }
}
