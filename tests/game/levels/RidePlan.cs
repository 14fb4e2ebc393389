namespace Tumbolino.Game.Tests;

/// <summary>Where a jump should leave the ground: a cell of the ground or of a platform, and the distance from its left joint.</summary>
/// <param name="Platform">The platform's index, or -1 for the ground.</param>
/// <param name="Line">The recipe line that asks for it, for the failure messages.</param>
internal readonly record struct PlannedJump(int Platform, int Cell, float Along, int Line);

/// <summary>
/// The jump plan of a level, read from its recipe: after "&gt;" on a cell's line come the jumps taken in that cell, each
/// "jump" and the distance from the cell's left joint at which the board should leave the ground. The level writer stops
/// reading a line at "&gt;", so the plan never reaches the level file.
/// </summary>
/// <param name="GroundLines">The recipe line of each ground cell, so that a failure can name the line to look at.</param>
internal sealed record RidePlan(string Recipe, List<PlannedJump> Jumps, List<int> GroundLines)
{
    private const char PlanMark = '>';
    private const char CommentMark = '#';
    private const string Jump = "jump";

    /// <summary>The recipe of a level by its catalogue name, "Levels/Switzerland/Level01".</summary>
    public static string RecipePath(string level) =>
        Path.Combine(Repository.Root, "tools", "levels", "recipes", level["Levels/".Length..] + ".txt");

    /// <summary>The recipe's line for a ground cell, or 0 outside the ground.</summary>
    public int LineOf(int cell) => cell >= 0 && cell < GroundLines.Count ? GroundLines[cell] : 0;

    public static RidePlan Read(string level)
    {
        var path = RecipePath(level);
        var lines = File.ReadAllLines(path);
        var (jumps, ground) = (new List<PlannedJump>(), new List<int>());
        var (platform, platforms, platformCell) = (-1, 0, 0);
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            var comment = line.IndexOf(CommentMark);
            var text = (comment < 0 ? line : line[..comment]).Trim();
            if (text.Length == 0)
                continue;
            switch (text.Split(' ', 2)[0])
            {
                case "platform":
                    (platform, platformCell) = (platforms++, 0);
                    continue;
                case "end":
                    platform = -1;
                    continue;
            }
            int cell;
            if (platform < 0)
            {
                cell = ground.Count;
                ground.Add(number);
            }
            else
            {
                cell = platformCell++;
            }
            var mark = text.IndexOf(PlanMark);
            if (mark >= 0)
                jumps.AddRange(JumpsOf(text[(mark + 1)..], platform, cell, path, number));
        }
        return new RidePlan(Path.GetRelativePath(Repository.Root, path), jumps, ground);
    }

    private static IEnumerable<PlannedJump> JumpsOf(string plan, int platform, int cell, string path, int line)
    {
        var words = plan.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || words.Length % 2 != 0)
            throw new FormatException($"{path}:{line}: a plan is \"jump X\" pairs, X from the cell's left joint");
        for (var i = 0; i < words.Length; i += 2)
        {
            if (words[i] != Jump || !Invariant.TryParse(words[i + 1], out float along))
                throw new FormatException($"{path}:{line}: \"{words[i]} {words[i + 1]}\" is not \"jump X\"");
            yield return new PlannedJump(platform, cell, along, line);
        }
    }
}
