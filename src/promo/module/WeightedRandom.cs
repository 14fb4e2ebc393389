namespace PromoPlugin;

/// <summary>Draws an index with a chance proportional to its weight.</summary>
public static class WeightedRandom
{
    /// <summary>The cumulative shares of the weights; the last is 1 up to rounding.</summary>
    public static float[] CalcLookups(IReadOnlyList<float> weights)
    {
        // A weight that is no positive number counts as none; when none is left every index is as likely as the others,
        // since dividing by a total of zero would give lookups that no search can settle on.
        float total = 0;
        for (int i = 0; i < weights.Count; i++)
            total += Usable(weights[i]);

        var lookups = new float[weights.Count];
        for (int i = 0; i < lookups.Length; i++)
        {
            float share = total > 0 ? Usable(weights[i]) / total : 1f / lookups.Length;
            lookups[i] = share + (i > 0 ? lookups[i - 1] : 0);
        }
        return lookups;
    }

    /// <summary>The index of the lookup range that holds the number.</summary>
    public static int Binary_search(float number, float[] lookups)
    {
        if (lookups.Length < 2)
            return 0;

        int low = 0, high = lookups.Length - 1, probe = 0;
        while (low < high)
        {
            probe = (low + high) / 2;
            if (lookups[probe] < number)
                low = probe + 1;
            else if (lookups[probe] > number)
                high = probe - 1;
            else
                return probe;
        }

        int answer = low == high ? (number <= lookups[low] ? low : low + 1) : probe;
        return Math.Min(answer, lookups.Length - 1);
    }

    /// <summary>A random index into the weights, or -1 when there are none.</summary>
    public static int RandomW(IReadOnlyList<float> weights) =>
        weights.Count == 0 ? -1 : Binary_search(Rng.Value, CalcLookups(weights));

    private static float Usable(float weight) => float.IsFinite(weight) && weight > 0 ? weight : 0;
}
