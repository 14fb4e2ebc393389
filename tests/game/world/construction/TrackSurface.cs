namespace Tumbolino.Game.Tests;

/// <summary>Walks a built track with rays from above, to show that its ground is one surface outside its holes.</summary>
internal static class TrackSurface
{
    private const float RayStep = 0.1f;

    // Over one step of the rays the surface rises or falls by at most the steepest slope, 2 in 4, and a little rounding.
    private const float MostRise = RayStep * 0.5f + 0.01f;

    // A hole's gap begins where its lips round off.
    private const float LipInset = 0.5f;

    /// <summary>The gaps of the track's holes, from where the ground before ends to where the ground after begins.</summary>
    public static List<(float From, float To)> Gaps(GroundController ground) =>
        ground.Ground_cells.Where(cell => cell.GetItem() is GroundItemHole)
            .Select(cell => (From: cell.Left_joint.X + LipInset, To: cell.Right_joint.X - LipInset)).ToList();

    /// <summary>Fails unless the ground is met everywhere outside the holes without a step, and every hole has a floor that ends a fall.</summary>
    public static void AssertContinuous(GroundController ground)
    {
        var cells = ground.Ground_cells;
        var gaps = Gaps(ground);
        var (first, last) = (cells[0].Left_joint.X + LipInset, cells[^1].Right_joint.X - LipInset);
        float? before = null;
        for (var x = first; x <= last; x += RayStep)
        {
            if (gaps.Exists(gap => x > gap.From && x < gap.To))
            {
                before = null;
                continue;
            }
            var surface = SurfaceAt(x);
            if (before is { } height)
                Assert.True(MathF.Abs(surface - height) <= MostRise, $"a step of {surface - height} at x {x}");
            before = surface;
        }

        foreach (var gap in gaps)
            Assert.True(FloorUnder((gap.From + gap.To) / 2), $"no floor under the hole at {gap.From}");
    }

    // Whether an armed fall zone lies under a point; the stars of an arc over a hole are on the items' layer too.
    private static bool FloorUnder(float x)
    {
        var from = new Vector2(x, 50);
        while (Physics.Raycast(from, -Vector2.UnitY, 100, LayerMask.Of(Layers.Items), out var hit))
        {
            if (hit.Collider.Owner.Get<HitTrigger>() is { Active: true })
                return true;
            from = hit.Point - new Vector2(0, RayStep);
        }
        return false;
    }

    // The height of the track itself under a point: rails and platforms are on the ground's layer too, and rays pass under them.
    private static float SurfaceAt(float x)
    {
        var from = new Vector2(x, 50);
        while (true)
        {
            Assert.True(Physics.Raycast(from, -Vector2.UnitY, 100, LayerMask.Of(Layers.Ground), out var hit), $"no ground at x {x}");
            if (hit.Collider.Owner.GetInParents<GroundItem>() is not null && hit.Collider.Owner.GetInParents<PlatformHolder>() is null)
                return hit.Point.Y;
            from = hit.Point - new Vector2(0, RayStep);
        }
    }
}
