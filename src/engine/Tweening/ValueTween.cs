/*
 * Reads the start value once, when the tween is first shown, then writes a blend of start and end
 * for each eased progress that the base class hands over.
 */
namespace Tumbolino.Engine;

/// <summary>Moves one value from what it is when the tween begins to an end value.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly Func<T, T, float, T> _blend;
    private readonly T _end;
    private T _start = default!;

    public ValueTween(object? target, Func<T> read, Action<T> write, T end, float duration, Func<T, T, float, T> blend)
        : base(target, Tweens.DefaultEase)
    {
        (_read, _write, _end, _blend) = (read, write, end, blend);
        Duration = MathF.Max(0, duration);
    }

    private protected override void Begin() => _start = _read();

    /// <summary>
    /// At exactly 1 the end value itself is written, free of rounding; curves such as OutBack pass
    /// progress above 1 to the blend.
    /// </summary>
    private protected override void Apply(float progress) => _write(progress == 1 ? _end : _blend(_start, _end, progress));
}
