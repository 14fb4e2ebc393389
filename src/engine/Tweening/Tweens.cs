namespace Tumbolino.Engine;

/// <summary>Makes tweens and steers the running ones.</summary>
public static class Tweens
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly List<Tween> Running = [];

    /// <summary>Whether tweens made from now on ignore the time scale.</summary>
    public static bool UnscaledByDefault { get; set; }

    /// <summary>The number of tweens and sequences that have not ended, not counting the parts of sequences.</summary>
    public static int Count => Running.Count(tween => tween is { IsDone: false, IsNested: false });

    /// <summary>Makes room for so many at once. More are still possible.</summary>
    public static void Reserve(int tweens, int sequences) => Running.EnsureCapacity(tweens + sequences);

    public static Tween To(Func<float> read, Action<float> write, float end, float duration, object? target = null) =>
        new ValueTween<float>(target, read, write, end, duration, float.Lerp);

    public static Tween To(Func<Vector2> read, Action<Vector2> write, Vector2 end, float duration, object? target = null) =>
        new ValueTween<Vector2>(target, read, write, end, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> read, Action<Vector3> write, Vector3 end, float duration, object? target = null) =>
        new ValueTween<Vector3>(target, read, write, end, duration, Vector3.Lerp);

    public static Tween To(Func<Color> read, Action<Color> write, Color end, float duration, object? target = null) =>
        new ValueTween<Color>(target, read, write, end, duration, Color.Lerp);

    /// <summary>Types a new text over the old one letter by letter; towards a shorter text, the surplus is erased.</summary>
    public static Tween To(Func<string> read, Action<string> write, string end, float duration, object? target = null) =>
        new ValueTween<string>(target, read, write, end, duration, Retype);

    /// <summary>Calls back once, after a delay.</summary>
    public static Tween Delay(float seconds, Action call, object? target = null) =>
        Sequence(target).Wait(seconds).OnComplete(call);

    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Ends every tween of a target where it is.</summary>
    public static void Kill(object target) => Matching(tween => tween.Target == target).ForEach(tween => tween.Kill());

    /// <summary>Sends every tween of a target to its end.</summary>
    public static void Complete(object target) => Matching(tween => tween.Target == target).ForEach(tween => tween.Complete());

    /// <summary>Pauses every tween, and returns all that are now paused.</summary>
    public static List<Tween> PauseAll()
    {
        var all = Matching(_ => true);
        all.ForEach(tween => tween.Pause());
        return all;
    }

    internal static void Add(Tween tween) => Running.Add(tween);

    internal static void Advance()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            var seconds = tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
            if (tween is { IsPlaying: true, IsNested: false } && tween.RunsInPhysicsSteps == Time.InPhysicsStep && seconds > 0)
                tween.Advance(seconds);
        }
        Running.RemoveAll(static tween => tween.IsDone || tween.IsNested);
    }

    private static List<Tween> Matching(Predicate<Tween> matches) =>
        Running.FindAll(tween => tween is { IsDone: false, IsNested: false } && matches(tween));

    private static string Retype(string from, string to, float progress)
    {
        var share = Maths.Clamp01(progress);
        var typed = (int)MathF.Round(to.Length * share);
        var kept = Math.Min(from.Length, (int)MathF.Round(float.Lerp(from.Length, to.Length, share)));
        return kept > typed ? to[..typed] + from[typed..kept] : to[..typed];
    }
}
