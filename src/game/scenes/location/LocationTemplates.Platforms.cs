/*
 * Builds the floating platform: a holder whose cell offers a single flat block of four level
 * pieces, each with its own collider and slots but no skirt.
 */
using Custom;

public sealed partial class LocationTemplates
{
    // A platform's slab: the drawing hangs deeper, but the skater only ever meets its top.
    private const float PlatformDepth = 0.6f;

    private static readonly string[] PlatformPieces = ["left", "mid", "right", "single"];

    /// <summary>
    /// Reads Decoration and, through Slot, SlotGroups, so the constructor must set both first.
    /// </summary>
    private PlatformHolder MakePlatform()
    {
        var cell = Template.Create("PlatformCell").Add(new GroundCell { DecorPrefab = Decoration, Location = Location });
        cell.AvailableBlocks = [Block(GroundType.flat, Array.ConvertAll(PlatformPieces, PlatformPiece))];
        return Template.Create("Platform").Add(new PlatformHolder { PlatformCellPrefab = cell });
    }

    private GroundItem PlatformPiece(string name)
    {
        var root = Template.Create($"platform {name}");
        var piece = root.Add(new GroundItem { type = $"platform {name}", left_joint = root });
        piece.right_joint = Part(root, "Right joint", CellWidth);
        Sprite(root, $"platform/{name}", DrawOrder.Ground);
        // The slab spans y = -0.6 to 0, its top level with both joints.
        piece.P_Coll = Ground(root, Box(0, -PlatformDepth, CellWidth, 0));
        piece.SlotGr = Part(root, "Slots");
        // In a cell 4 wide the slots stand at x = 1 and 3.
        piece.Slots = Array.ConvertAll(SlotPlaces, place => Slot(piece.SlotGr, new Vector2(CellWidth * place, 0)));
        return piece;
    }
}
