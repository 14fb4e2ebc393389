/// <summary>The game's weighted random pick, which behaves as the framework's.</summary>
public static class WeightedRandom
{
    /// <summary>The cumulative weights, scaled so that the last is 1.</summary>
    public static float[] CalcLookups(IReadOnlyList<float> weights) => Qor.WeightedRandom.CalcLookups(weights);

    /// <summary>The index of the first lookup that is not below the value; 0 for fewer than two lookups.</summary>
    public static int binary_search(float value, float[] lookups) => Qor.WeightedRandom.binary_search(value, lookups);

    /// <summary>A random index into precalculated lookups, or -1 when there are none.</summary>
    public static int PrecalculatedRandomW(float[] lookups) => Qor.WeightedRandom.PrecalculatedRandomW(lookups);

    public static int RandomW(IReadOnlyList<float> weights) => Qor.WeightedRandom.RandomW(weights);
}
