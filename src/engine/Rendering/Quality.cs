namespace Tumbolino.Engine;

/// <summary>The levels of graphics quality. The renderer has nothing to give up yet, so all of them draw alike.</summary>
public static class Quality
{
    /// <summary>From the lowest level to the highest.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    /// <summary>An index into <see cref="Names"/>; a value outside them means the nearest end.</summary>
    public static int Level { get; set => field = Math.Clamp(value, 0, Names.Count - 1); } = Names.Count - 1;
}
