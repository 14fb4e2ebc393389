/*
 * Verifies shuffling, the cycling RandomList and weighted picks against a known random sequence.
 * The game is seeded with Seed, and a separate Random with the same seed predicts its draws, so
 * both the results and the number of draws can be compared. The lookup search is tested on plain
 * numbers, and the weighted pick by counting many draws.
 */
using Qor;

namespace Tumbolino.Framework.Tests;

public class RandomChoiceTests
{
    private const int Seed = 1;

    [GameTheory]
    [InlineData(5)]
    [InlineData(2)]
    public void A_shuffle_swaps_from_the_end_with_a_draw_for_every_position(int count)
    {
        using var game = new TestGame(seed: Seed);
        var same = new Random(Seed);
        var expected = Enumerable.Range(0, count).ToArray();
        // The loop includes position 0, where the draw can only give 0 and swaps nothing, but it
        // still uses up a number that later draws depend on.
        for (int i = count - 1; i >= 0; i--)
        {
            int j = same.Next(0, i + 1);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }

        var list = Enumerable.Range(0, count).ToList();
        Utils.ShuffleThis(list);

        Assert.Equal(expected, list);
        // Equal next values mean that the shuffle took exactly as many draws as the loop above.
        Assert.Equal(same.NextSingle(), Rng.Value);
    }

    [GameFact]
    public void Shuffles_leave_short_lists_alone_without_drawing_and_copy_when_asked()
    {
        using var game = new TestGame(seed: Seed);
        int[] numbers = [1, 2, 3, 4, 5, 6, 7, 8];
        Utils.ShuffleThis(new List<int>());
        Utils.ShuffleThis(new List<int> { 1 });
        // The first value of the seed is still to come, so the lists of zero and one elements drew
        // nothing.
        Assert.Equal(new Random(Seed).NextSingle(), Rng.Value);

        var copy = Utils.Shuffle(numbers);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], numbers);
        Assert.Equal(numbers.Order(), copy.Order());
        Assert.Same(numbers, Utils.Shuffle(numbers, create_copy: false));
        Assert.NotSame(numbers, Qor_Pendra.Utils.Shuffle(numbers));
    }

    [GameFact]
    public void A_random_list_hands_out_a_shuffled_cycle_that_starts_at_its_second_place()
    {
        using var game = new TestGame(seed: Seed);
        var list = new RandomList<string> { "a", "b", "c", "d" };

        string first = list.Get()!;
        // The first Get shuffles the list in place, so the order must be read after it.
        var order = list.ToArray();
        var cycle = new[] { first, list.Get()!, list.Get()!, list.Get()! };

        Assert.Equal([order[1], order[2], order[3], order[0]], cycle);
        // The fifth call wraps round to the second place without a new shuffle.
        Assert.Equal(order[1], list.Get());

        // One more element does not reshuffle; two more do.
        list.Add("e");
        Assert.Equal(order[2], list.Get());
        list.Add("f");
        list.Add("g");
        list.Get();
        // Without a reshuffle the index would have moved from 2 to 3; 1 marks the first Get of a
        // new cycle.
        Assert.Equal(1, list.index);
        Assert.Null(new RandomList<string>().Get());
    }

    [GameFact]
    public void A_forced_shuffle_starts_a_new_cycle()
    {
        using var game = new TestGame(seed: Seed);
        var list = new RandomList<int> { 1, 2, 3 };
        list.Get();
        list.Get();

        list.ForceShuffle();
        // Two calls had brought the index to 2, so 1 after this call shows that the cycle began
        // again.
        list.Get();

        Assert.Equal(1, list.index);
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.75f, 3)]
    [InlineData(0.9f, 3)]
    [InlineData(1f, 3)]
    [InlineData(2f, 3)]
    public void A_search_finds_the_first_lookup_not_below_the_needle(float needle, int index)
    {
        // The lookups are running sums divided by the total of 4: 1/4, 2/4, 2/4, 4/4. The zero
        // weight repeats its neighbour's 0.5, and since the first match wins, index 2 is not
        // found. A needle above 1 yields the last index.
        var lookups = WeightedRandom.CalcLookups([1, 1, 0, 2]);

        Assert.Equal([0.25f, 0.5f, 0.5f, 1f], lookups);
        Assert.Equal(index, WeightedRandom.binary_search(needle, lookups));
        Assert.Equal(0, WeightedRandom.binary_search(needle, [1f]));
    }

    [GameFact]
    public void A_weighted_pick_never_takes_a_weight_of_zero_and_nothing_gives_minus_one()
    {
        using var game = new TestGame(seed: Seed);
        var counts = new int[3];
        for (int i = 0; i < 3000; i++)
            counts[WeightedRandom.RandomW([1, 0, 2])]++;

        Assert.Equal(0, counts[1]);
        // Weights 2 and 1 should give a ratio near 2, and the limits leave room for chance in 3000
        // draws.
        Assert.InRange(counts[2] / (double)counts[0], 1.7, 2.3);
        Assert.Equal(-1, WeightedRandom.PrecalculatedRandomW([]));
    }
}
