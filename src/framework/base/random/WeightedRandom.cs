namespace Qor;

/// <summary>Picks an index with a chance proportional to its weight.</summary>
public static class WeightedRandom
{
    /// <summary>The cumulative weights, scaled so that the last is 1.</summary>
    public static float[] CalcLookups(IReadOnlyList<float> weights)
    {
        var lookups = new float[weights.Count];
        float total = 0;
        for (int i = 0; i < lookups.Length; i++)
            lookups[i] = total += weights[i];
        for (int i = 0; i < lookups.Length; i++)
            lookups[i] /= total;
        return lookups;
    }

    /// <summary>A random index into the weights, or -1 when there are none.</summary>
    public static int RandomW(IReadOnlyList<float> weights) => PrecalculatedRandomW(CalcLookups(weights));

    /// <summary>A random index into lookups made by <see cref="CalcLookups"/>, or -1 when there are none.</summary>
    public static int PrecalculatedRandomW(float[] lookups) => lookups.Length == 0 ? -1 : binary_search(Rng.Value, lookups);

    /// <summary>The index of the first lookup that is not below the needle.</summary>
    public static int binary_search(float needle, float[] lookups)
    {
        int low = 0;
        int high = lookups.Length - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (lookups[middle] < needle)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
