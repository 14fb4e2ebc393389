/*
 * Checks how weights become running shares of their total, how a number is matched to its range,
 * and how often indexes are drawn. The theories call CalcLookups and Binary_search with fixed
 * numbers, while the last test draws through RandomW inside a game.
 */
using WeightedRandom = PromoPlugin.WeightedRandom;

namespace Tumbolino.Promo.Tests.Module;

public class WeightedRandomTests
{
    [Theory]
    [InlineData(0.0f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.51f, 1)]
    [InlineData(0.75f, 1)]
    [InlineData(0.9f, 2)]
    [InlineData(1.0f, 2)]
    public void The_search_finds_the_range_that_holds_the_number(float number, int index)
    {
        var lookups = WeightedRandom.CalcLookups([2, 1, 1]);

        // The total is 4, so the entries are 2/4, 3/4 and 4/4. An entry belongs to its own range:
        // 0.5 gives index 0 and 0.51 gives 1.
        Assert.Equal([0.5f, 0.75f, 1f], lookups);
        Assert.Equal(index, WeightedRandom.Binary_search(number, lookups));
    }

    [Theory]
    [InlineData(new float[] { 0, 0 })]
    [InlineData(new float[] { -3, 0, float.NaN })]
    public void Weights_that_are_no_positive_numbers_give_every_index_the_same_chance(float[] weights)
    {
        var lookups = WeightedRandom.CalcLookups(weights);

        Assert.Equal(1, lookups[^1], 5);
        Assert.All(lookups, entry => Assert.True(float.IsFinite(entry)));
        // NaN fails every ordered comparison, yet the search must still end on a valid index.
        Assert.InRange(WeightedRandom.Binary_search(float.NaN, lookups), 0, lookups.Length - 1);
    }

    [GameFact]
    public void Heavier_weights_are_drawn_more_often_one_weight_always_gives_zero_and_none_gives_minus_one()
    {
        using var game = new TestGame();
        int[] counts = new int[3];
        for (int i = 0; i < 3000; i++)
            counts[WeightedRandom.RandomW([6, 3, 1])]++;

        // Weights 6, 3 and 1 predict 1800, 900 and 300 of 3000 draws; the ranges allow for chance.
        Assert.InRange(counts[0], 1650, 1950);
        Assert.InRange(counts[1], 750, 1050);
        Assert.InRange(counts[2], 200, 400);
        Assert.Equal(0, WeightedRandom.RandomW([4]));
        Assert.Equal(-1, WeightedRandom.RandomW([]));
    }
}
