using System.Globalization;

namespace Tumbolino.Bench;

/// <summary>A jump that a level wants: on the ground (platform -1) or a platform, in a cell, so far from its left joint.</summary>
public readonly record struct PlannedJump(int Platform, int Cell, float Along);

/// <summary>
/// The jumps of a shipped level, from the recipe that the level was written from, a copy of which the bench carries:
/// after "&gt;" on a cell's line come "jump X" pairs, X being where the board should leave that cell. The level files and
/// the game know nothing of them.
/// </summary>
public static class JumpPlan
{
    private const string Folder = "plans";
    private const char PlanMark = '>';
    private const char CommentMark = '#';

    /// <summary>The plan of a level by its catalogue name, "Levels/Egypt/Level30"; none when the bench has no recipe for it.</summary>
    public static List<PlannedJump> Of(string level)
    {
        var path = Path.Combine(AppContext.BaseDirectory, Folder, level[(level.IndexOf('/') + 1)..] + ".txt");
        return File.Exists(path) ? Parse(File.ReadLines(path)) : [];
    }

    public static List<PlannedJump> Parse(IEnumerable<string> recipe)
    {
        var jumps = new List<PlannedJump>();
        var (platform, platforms, cell) = (-1, 0, 0);
        var groundCells = 0;
        foreach (var raw in recipe)
        {
            var line = (raw.IndexOf(CommentMark) is var comment and >= 0 ? raw[..comment] : raw).Trim();
            if (line.Length == 0)
                continue;
            if (line.StartsWith("platform ", StringComparison.Ordinal) || line == "platform")
            {
                (platform, cell) = (platforms++, 0);
                continue;
            }
            if (line == "end")
            {
                (platform, cell) = (-1, groundCells);
                continue;
            }
            if (line.IndexOf(PlanMark) is var mark and >= 0)
            {
                var words = line[(mark + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                for (var i = 0; i + 1 < words.Length; i += 2)
                {
                    if (words[i] == "jump" && float.TryParse(words[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var along))
                        jumps.Add(new PlannedJump(platform, cell, along));
                }
            }
            cell++;
            if (platform < 0)
                groundCells = cell;
        }
        return jumps;
    }
}
