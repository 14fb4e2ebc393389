using System.Text;

namespace Qor;

public static partial class Utils
{
    /// <summary>A new array, one longer, that ends with the element.</summary>
    public static T[] CopyAndAddToEnd<T>(T[]? array, T element) => [.. array ?? [], element];

    /// <summary>A shallow copy.</summary>
    public static T[] CopyArray<T>(T[] array) => [.. array];

    /// <summary>The count, then one numbered line for each element.</summary>
    public static string ConvertToString<T>(IList<T> list)
    {
        var text = new StringBuilder("Length = ").Append(list.Count).Append('\n');
        for (int i = 0; i < list.Count; i++)
            text.Append(i).Append(":\t").Append(list[i]).Append('\n');
        return text.ToString();
    }

    /// <summary>Shuffles in place.</summary>
    public static void ShuffleThis<T>(IList<T> list)
    {
        if (list.Count < 2)
            return;

        for (int i = list.Count - 1; i >= 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Shuffles a copy of the array, or the array itself, and returns it.</summary>
    public static T[] Shuffle<T>(T[] array, bool create_copy = true)
    {
        var shuffled = create_copy ? CopyArray(array) : array;
        ShuffleThis(shuffled);
        return shuffled;
    }

    /// <summary>Shuffles a copy of the list, or the list itself, and returns it.</summary>
    public static List<T> Shuffle<T>(List<T> list, bool create_copy = true)
    {
        var shuffled = create_copy ? [.. list] : list;
        ShuffleThis(shuffled);
        return shuffled;
    }

    /// <summary>Adds the member's name to a set of names.</summary>
    public static void Add(this ISet<string> names, Enum value) => names.Add(value.ToString());
}
