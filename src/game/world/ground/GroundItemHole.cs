using Custom;

/// <summary>
/// A piece with a gap the skater can fall into: its right joint lies where the ground starts again, a floor under the gap
/// ends the fall, and the gap's fall zones are re-armed whenever its slots are.
/// </summary>
public class GroundItemHole : GroundItem
{
    public const string right_pos = "Right pos";
    public const string slot_count = "Slot count";

    public int SlotCount = 2;

    /// <summary>The right joint in the piece's frame.</summary>
    public Vector3 RightPos = new(4, 0, 0);

    /// <summary>The floor of the gap, and how far below the lower joint it lies.</summary>
    public BoxCollider? Floor;

    public float floor_offset = -1.5f;

    /// <summary>The gap's fall zones.</summary>
    public HitTrigger[] trigger = [];

    /// <summary>What fills the gap: a tile laid every <see cref="GapTileWidth"/> from the left joint, under <see cref="GapGr"/>.</summary>
    public SceneObject? GapTile;

    public SceneObject? GapGr;

    public Vector2 GapTileOffset;

    public float GapTileWidth = 1;

    // A damaged file could ask for any width; no gap that plays is anywhere near this many tiles.
    private const int MaxGapTiles = 64;

    /// <summary>Reads [slot count, right joint as x:y, skirt size], then shapes the gap and lays its slots.</summary>
    public override void Init(string[]? args)
    {
        var read = GroundItemHoleArgs.Read(args, new GroundItemHoleArgs(SlotCount, RightPos.XY, SkirtSize), Owner.Name);
        (SlotCount, RightPos, SkirtSize) = (read.SlotCount, new Vector3(read.RightJoint, 0), read.SkirtSize);

        if (right_joint is not null)
            right_joint.LocalPosition = RightPos;
        if (Floor is not null)
        {
            var lower = MathF.Min(JointInPiece(left_joint), RightPos.Y);
            Floor.Owner.LocalPosition = new Vector3(RightPos.X * 0.5f, lower + floor_offset, 0);
            Floor.Size = Floor.Size with { X = RightPos.X };
        }
        SetSkirtSize();
        GenerateSlots(SlotCount);
        FillGap();
    }

    public override List<(string Label, string Value)> GetArgs()
    {
        var values = GetArgsValues();
        return [(slot_count, values[0]), (right_pos, values[1]), (skirt_size, values[2])];
    }

    public override string[] GetArgsValues() => new GroundItemHoleArgs(SlotCount, RightPos.XY, SkirtSize).Write();

    /// <summary>Re-arms the gap's fall zones.</summary>
    public override void AdditionalInit()
    {
        foreach (var zone in trigger)
            zone?.Init();
    }

    private float JointInPiece(SceneObject? joint) => joint is null ? 0 : Owner.ToLocal(joint.Position.XY).Y;

    private void FillGap()
    {
        if (GapTile is null || GapGr is null || GapTileWidth <= 0)
            return;
        foreach (var tile in GapGr.Children)
            tile.Discard();
        var tiles = Math.Min((int)MathF.Ceiling(RightPos.X / GapTileWidth), MaxGapTiles);
        for (var k = 0; k < tiles; k++)
            Template.Copy(GapTile, GapGr).LocalPosition = new Vector3(k * GapTileWidth + GapTileOffset.X, GapTileOffset.Y, 0);
    }
}
