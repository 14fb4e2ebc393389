namespace Tumbolino.Engine;

/// <summary>The game's one source of chance. The host seeds it, so a run can be repeated.</summary>
public static class Rng
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => App.Host.Random.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="end"/>; <paramref name="min"/> for an empty range.</summary>
    public static int Range(int min, int end) => end <= min ? min : App.Host.Random.Next(min, end);

    /// <summary>One of the items, of which there must be at least one.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
