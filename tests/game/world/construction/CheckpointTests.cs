/*
 * Checks which items are armed again when a run starts or resumes, and where the checkpoints lie.
 * A checkpoint is addressed by platform, cell and slot, with platform -1 meaning the ground, and
 * its index in the level's list is the number given to the catalogue's Init; -1 stands for a fresh
 * start. The tests build a level, usually disarm its items first so that anything active
 * afterwards was armed by Init, and then compare flags listed cell by cell and slot by slot.
 */
using Custom;
using static Tumbolino.Game.Tests.Construction;

namespace Tumbolino.Game.Tests;

public class CheckpointTests
{
    // Three cells of two slots: the start, a star, a checkpoint, a star, the finish and a trophy; a platform with a checkpoint.
    private static LevelData Track() => Level(
        [
            Cell(GroundType.edges, Holds(SlotType.Start), Holds(SlotType.Star)),
            Cell(GroundType.flat, Holds(SlotType.CheckPoint), Holds(SlotType.Star)),
            Cell(GroundType.flat, Holds(SlotType.Finish), Holds(SlotType.Trophy)),
        ],
        [new IVector3(-1, 0, 0), new IVector3(-1, 1, 0), new IVector3(0, 0, 1), new IVector3(-1, 2, 0)],
        [new PlatformBlock(20, 4, [Cell(GroundType.flat, Holds(SlotType.Star), Holds(SlotType.CheckPoint))])]);

    [GameFact]
    public void Every_checkpoint_item_carries_its_number()
    {
        using var level = new Construction();
        var track = level.Build(Track());

        // The number an item carries is its index in the level's list, whether it lies on the
        // ground or on a platform; the start is number 0.
        for (var i = 0; i < track.Checkpoints!.Count; i++)
            Assert.Equal(i, level.Ground.GetSlotItem(track.Checkpoints[i])!.GetProperty());
        Assert.Null(level.Ground.GetSlotItem(0, 1)!.GetProperty());
        // A cell or slot outside the level gives null instead of throwing: the cells here have two
        // slots, so slot 2 is already outside.
        Assert.Null(level.Ground.GetSlotItem(-1, 0));
        Assert.Null(level.Ground.GetSlotItem(0, 2));
    }

    [GameFact]
    public void A_run_start_arms_everything_but_the_start_itself()
    {
        using var level = new Construction();
        level.Build(Track());

        level.Catalogue.Init(-1);

        Assert.Equal([false, true, true, true, true, true], GroundStates(level));
        Assert.Equal([true, true], PlatformStates(level));
    }

    [GameFact]
    public void Resuming_on_the_ground_re_arms_only_what_lies_after_the_checkpoint()
    {
        using var level = new Construction();
        level.Build(Track());
        level.Catalogue.Init(-1);
        DisarmAll(level);

        // Checkpoint 1 is cell 1, slot 0, the third flag. It stays off itself along with what lies
        // before it, while the platform is armed in full.
        level.Catalogue.Init(1);

        Assert.Equal([false, false, false, true, true, true], GroundStates(level));
        Assert.Equal([true, true], PlatformStates(level));
    }

    [GameFact]
    public void Resuming_on_a_platform_re_arms_the_ground_and_the_platform_from_the_checkpoint_on()
    {
        using var level = new Construction();
        level.Build(Track());
        DisarmAll(level);

        level.Catalogue.Init(2);

        // The ground is armed in full, the start included, unlike on a fresh start. On the
        // platform the star before the checkpoint stays off but the checkpoint itself is armed,
        // which a ground checkpoint is not.
        Assert.Equal([true, true, true, true, true, true], GroundStates(level));
        Assert.Equal([false, true], PlatformStates(level));
    }

    [GameFact]
    public void Resuming_on_a_later_platform_leaves_the_platforms_before_it_as_they_were()
    {
        using var level = new Construction();
        PlatformBlock Platform(float x, SlotType second) => new(x, 4, [Cell(GroundType.flat, Holds(SlotType.Star), Holds(second))]);
        level.Build(Level(
            [Cell(GroundType.edges, Holds(SlotType.Start)), Cell(GroundType.flat, Holds(SlotType.Finish))],
            [new IVector3(-1, 0, 0), new IVector3(1, 0, 1), new IVector3(-1, 1, 0)],
            [Platform(10, SlotType.Star), Platform(20, SlotType.CheckPoint), Platform(30, SlotType.Star)]));
        DisarmAll(level);

        // Checkpoint 1 is slot 1 of platform 1: platform 0 stays disarmed, platform 1 is armed
        // from that slot on, and platform 2 completely.
        level.Catalogue.Init(1);

        bool[] Armed(int platform) =>
            [level.Ground.GetSlotItem(new IVector3(platform, 0, 0))!.IsActive(), level.Ground.GetSlotItem(new IVector3(platform, 0, 1))!.IsActive()];
        Assert.Equal([false, false], Armed(0));
        Assert.Equal([false, true], Armed(1));
        Assert.Equal([true, true], Armed(2));
    }

    [GameFact]
    public void Checkpoint_positions_are_those_of_their_items()
    {
        using var level = new Construction();
        level.Build(Track());

        var checkpoint = level.Ground.GetSlotItem(1, 0)!;
        Assert.Equal(checkpoint.Owner.Position, level.Catalogue.GetCheckpointPos(1));
        // The map begins at the checkpoint asked for, so entry 0 of the map from 2 is the one on
        // the platform.
        Assert.Equal(level.Ground.GetSlotItem(new IVector3(0, 0, 1))!.Owner.Position.XY, level.Catalogue.GetCheckpointsMap(2)[0]);
        Assert.Equal(3, level.Catalogue.GetCheckpointsMap(-1).Length);
        // With -1 there is no checkpoint item to ask, so the position is one unit to the right of
        // the ground's start.
        Assert.Equal(level.Ground.StartPos + new Vector3(1, 0, 0), level.Catalogue.GetCheckpointPos(-1));
    }

    /// <summary>
    /// Fits the track's three cells of two slots, all filled; a level with an empty slot there
    /// would fail on the null item.
    /// </summary>
    private static bool[] GroundStates(Construction level)
    {
        var states = new List<bool>();
        for (var cell = 0; cell < 3; cell++)
        {
            for (var slot = 0; slot < 2; slot++)
                states.Add(level.Ground.GetSlotItem(cell, slot)!.IsActive());
        }
        return [.. states];
    }

    private static bool[] PlatformStates(Construction level) =>
        [level.Ground.GetSlotItem(new IVector3(0, 0, 0))!.IsActive(), level.Ground.GetSlotItem(new IVector3(0, 0, 1))!.IsActive()];

    private static void DisarmAll(Construction level)
    {
        // Reaches the platforms' items too, since the platforms' container is a child of the
        // ground. Call it after building, or there is nothing to disarm.
        foreach (var item in level.Ground.Owner.GetAllInChildren<SlotItem>())
            item.Deactivate();
    }
}
