namespace Tumbolino.Bench;

public sealed partial class RideDriver
{
    /// <summary>The world places of the planned jumps on the ground and the platforms that are built now.</summary>
    /// <param name="patternCell">The cell of the planned level that each ground cell repeats.</param>
    private static List<Vector2> Marks(List<PlannedJump> plan, Func<int, int> patternCell)
    {
        var ground = LevelManager.Instance!.GrCntr!;
        var marks = new List<Vector2>();
        var cells = ground.Ground_cells;
        for (var cell = 0; cell < cells.Count; cell++)
        {
            var planned = patternCell(cell);
            foreach (var jump in plan)
            {
                if (jump.Platform < 0 && jump.Cell == planned)
                    marks.Add(Mark(cells[cell], jump.Along));
            }
        }
        var platforms = ground.Platform_Controller?.Platforms ?? [];
        foreach (var jump in plan)
        {
            if (jump.Platform >= 0 && jump.Platform < platforms.Count && jump.Cell < platforms[jump.Platform].Cells.Count)
                marks.Add(Mark(platforms[jump.Platform].Cells[jump.Cell], jump.Along));
        }
        return marks;
    }

    private static Vector2 Mark(GroundCell cell, float along)
    {
        var (left, right) = (cell.Left_joint.XY, cell.Right_joint.XY);
        var share = right.X > left.X ? Math.Clamp(along / (right.X - left.X), 0, 1) : 0;
        return new Vector2(left.X + along, left.Y + (right.Y - left.Y) * share);
    }
}
