namespace Qor_Pendra;

/// <summary>Shorthands for chance and copies, for game code.</summary>
public static class Utils
{
    public static bool RandomBool() => Rng.Value > 0.5f;

    /// <summary>One element of a list or array that is not empty.</summary>
    public static T GetRandomElement<T>(IReadOnlyList<T> items) => Rng.Pick(items);

    public static T GetRandomEnum<T>() where T : struct, Enum => Rng.Pick(Enum.GetValues<T>());

    public static T[] CopyArray<T>(T[] array) => Qor.Utils.CopyArray(array);

    public static List<T> CopyList<T>(List<T> list) => [.. list];

    /// <summary>A shuffled copy.</summary>
    public static T[] Shuffle<T>(T[] array) => Qor.Utils.Shuffle(array);

    /// <summary>A shuffled copy.</summary>
    public static List<T> Shuffle<T>(List<T> list) => Qor.Utils.Shuffle(list);

    /// <summary>The id of this installation; a new one is written to disk at once.</summary>
    public static string GetUID()
    {
        string id = Qor.Utils.GetUID();
        Preferences.Save();
        return id;
    }
}
