/*
 * Finds the level that RideDriver rides and repeats into tracks, by reading each catalogued level
 * and comparing cell counts.
 */
using Custom;

namespace Tumbolino.Bench;

public sealed partial class RideDriver
{
    /// <summary>The shipped level with the most cells, over all locations.</summary>
    private static (int Location, int Level, LevelData Data) LongestLevel()
    {
        var catalogue = LevelManager.Instance!;
        (int, int, LevelData)? longest = null;
        for (var location = 0; location < catalogue.AvailableLevels.Count; location++)
        {
            var levels = catalogue.AvailableLevels[location];
            for (var level = 0; level < levels.Length; level++)
            {
                // A level that reads as null is passed over, and the strict comparison keeps the
                // earliest on a tie: of 40, 55 and 55 cells, the second wins.
                if (LevelFile.Read(Resources.LoadText(levels[level]), levels[level]) is { } data &&
                    (longest is null || data.LevelStructure!.Count > longest.Value.Item3.LevelStructure!.Count))
                    longest = (location, level, data);
            }
        }
        return longest ?? throw new InvalidOperationException("No level ships with the game.");
    }
}
