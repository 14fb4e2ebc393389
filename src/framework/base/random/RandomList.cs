namespace Qor;

/// <summary>A list that hands out its elements in a shuffled cycle.</summary>
public class RandomList<T> : List<T>
{
    private const int NeverShuffled = -3;

    private int last_shuffled = NeverShuffled;

    /// <summary>The position of the element handed out last.</summary>
    public int index { get; private set; }

    /// <summary>The next element of the cycle, or the default value when the list is empty.</summary>
    public T? Get()
    {
        if (Count == 0)
            return default;

        if (Math.Abs(last_shuffled - Count) > 1)
        {
            Utils.ShuffleThis(this);
            last_shuffled = Count;
            index = 0;
        }

        index = (index + 1) % Count;
        return this[index];
    }

    /// <summary>Makes the next <see cref="Get"/> shuffle anew.</summary>
    public void ForceShuffle() => last_shuffled = NeverShuffled;
}
