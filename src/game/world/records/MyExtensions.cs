namespace Custom;

/// <summary>Small helpers for lists.</summary>
public static class MyExtensions
{
    /// <summary>Puts the elements in a random order, every order equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = ThreadSafeRandom.ThisThreadsRandom;
        lock (random)
        {
            for (var n = list.Count; n > 1; n--)
            {
                var k = random.Next(n);
                (list[k], list[n - 1]) = (list[n - 1], list[k]);
            }
        }
    }
}

/// <summary>A random source for code that runs outside the game's frame, such as the level writer's helpers.</summary>
public static class ThreadSafeRandom
{
    private static Random? _random;
    private static readonly Lock Guard = new();

    /// <summary>One source shared by every caller, seeded when first asked for; lock it while drawing from it.</summary>
    public static Random ThisThreadsRandom
    {
        get
        {
            lock (Guard)
                return _random ??= new Random(unchecked(Environment.TickCount * 31 + Environment.CurrentManagedThreadId));
        }
    }
}
