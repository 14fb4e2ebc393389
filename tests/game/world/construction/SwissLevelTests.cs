/*
 * Builds one long track with the pieces, holes, items and platform cells of a full level, and
 * checks by rays that it can be ridden without a break. The ground is left to TrackSurface, while
 * the platform is probed here. A second test covers a level whose platform list is null, where
 * nothing may be found to aim at.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class SwissLevelTests
{
    private const float RayStep = 0.1f;

    [GameFact]
    public void A_Swiss_track_is_one_surface_from_its_first_joint_to_its_last_apart_from_its_holes()
    {
        using var level = new Construction();
        level.Build(Level(
            [
                Cell(GroundType.edges, Holds(SlotType.Start), Holds(SlotType.Star)),
                Cell(GroundType.flat, Holds(SlotType.Trophy)), Cell(GroundType.downhill), Cell(GroundType.downhill),
                Cell(GroundType.flat, Holds(SlotType.Barrier, 4)), Cell(GroundType.climb), Cell(GroundType.hole, ["3", "6:-1", "150"]),
                Cell(GroundType.climb, Holds(SlotType.CheckPoint)), Cell(GroundType.flat), Cell(GroundType.downhill),
                Cell(GroundType.hole), Cell(GroundType.flat, Holds(SlotType.Spring, args: ["0:0", "0"])),
                new LevelBlock(new LevelCell(null, (int)GroundType.edges, 1), [Holds(SlotType.Finish)], []),
            ],
            [new IVector3(-1, 0, 0), new IVector3(-1, 7, 0), new IVector3(-1, 12, 0)],
            [new PlatformBlock(30, 6, [new LevelBlock(new LevelCell(null, 0, 0), [], []), new LevelBlock(new LevelCell(null, 0, 1), [], []),
                new LevelBlock(new LevelCell(null, 0, 2), [Holds(SlotType.Star)], [])])]));
        level.Catalogue.Init(-1);
        level.Game.Step();

        TrackSurface.AssertContinuous(level.Ground);

        // The platform's cells join too, from its position on.
        var platform = level.Platforms.Platforms[0];
        Assert.Equal(level.Platforms.Owner.Position + new Vector3(30, 6, 0), platform.Cells[0].Owner.Position);
        // Three platform cells of length 4 reach from 0 to 12; the walk starts a little inside the
        // first so that no ray falls on its very edge.
        for (var x = 0.1f; x < 12; x += RayStep)
        {
            var at = platform.Owner.Position.XY + new Vector2(x, 1);
            // The ray starts 1 above the expected top, so the hit must lie 1 below its start,
            // within a thousandth.
            Assert.True(Physics.Raycast(at, -Vector2.UnitY, 2, LayerMask.Of(Layers.Ground), out var top) && MathF.Abs(top.Point.Y - at.Y + 1) < 1e-3f,
                $"no platform at x {x}");
        }
        Assert.Empty(level.Game.Errors);
    }

    [GameFact]
    public void A_level_without_platforms_has_none_to_aim_at()
    {
        using var level = new Construction();
        level.Build(Level([Cell(GroundType.flat, Holds(SlotType.Start), Holds(SlotType.Spring, args: ["0:0", "0"]))], platforms: null));

        Assert.Empty(level.Platforms.Platforms);
        // Index 0 is the first that could exist, with -1 and 1 on either side of it; each must be
        // refused.
        Assert.All([-1, 0, 1], platform => Assert.False(level.Catalogue.GetPlatformPos(platform, out _)));
        // The spring asks for platform 0, which is missing here, so it has no target.
        Assert.Null(level.Ground.GetSlotItem(0, 1)!.GetProperty());
    }
}
