using Custom;

public sealed partial class LocationTemplates
{
    // Two slots a cell, a quarter of the way in from each joint.
    private static readonly float[] SlotPlaces = [0.25f, 0.75f];

    // The rounded cliffs at the ends of a track, and the lips of a hole.
    private const float CliffWidth = 0.4f;
    private const float LipWidth = 0.6f;
    private const float CornerRound = 0.1f;

    // A hole's floor: a slab under the water, one cell wide until the level says otherwise.
    private const float FloorThickness = 0.5f;
    private const float WaterLine = -1;

    // Copies of the earth's drawing below each skirt, and the share of the skirt's width whose strip lies under a pond.
    private const int DeepEarthCopies = 5;
    private static readonly Vector2 PondStrip = new(0.4f, 0.65f);

    // The pond's floor reaches up behind the water's bottom edge, so that no seam shows between them.
    private const float PondOverlap = 0.05f;

    private GroundCell MakeGroundCell()
    {
        var cell = Template.Create("GroundCell").Add(new GroundCell { DecorPrefab = Decoration, Location = Location });
        cell.AvailableBlocks =
        [
            Block(GroundType.flat, PlainPiece("flat", 0, "ground/skirt")),
            Block(GroundType.downhill, PlainPiece("downhill", -SlopeRise, "ground/skirt")),
            Block(GroundType.climb, PlainPiece("climb", SlopeRise, "ground/skirt")),
            Block(GroundType.hole, HolePiece()),
            Block(GroundType.edges, EdgePiece("edge-left", leftCliff: true), EdgePiece("edge-right", leftCliff: false)),
        ];
        return cell;
    }

    private static GroundBlock Block(GroundType type, params GroundItem[] pieces) =>
        Template.Create(type.ToString()).Add(new GroundBlock { type = type, Items = pieces });

    /// <summary>A piece whose surface runs straight from its left joint to a right joint <paramref name="rise"/> higher.</summary>
    private GroundItem PlainPiece(string name, float rise, string skirt)
    {
        var piece = Piece(name, new Vector2(CellWidth, rise), skirt);
        piece.P_Coll = Ground(piece.Owner, Band(Vector2.Zero, new Vector2(CellWidth, rise)));
        return piece;
    }

    /// <summary>The first or the last cell of a track: level ground with a rounded cliff at its outer end.</summary>
    private GroundItem EdgePiece(string name, bool leftCliff)
    {
        var piece = Piece(name, new Vector2(CellWidth, 0), $"ground/{name}-skirt");
        Vector2[] outline = leftCliff
            ? [new(0, -EarthDepth), new(CellWidth, -EarthDepth), new(CellWidth, 0), new(CliffWidth, 0), new(CornerRound, -CornerRound), new(0, -CliffWidth)]
            : [new(0, 0), new(CellWidth - CliffWidth, 0), new(CellWidth - CornerRound, -CornerRound), new(CellWidth, -CliffWidth), new(CellWidth, -EarthDepth), new(0, -EarthDepth)];
        piece.P_Coll = Ground(piece.Owner, outline);
        return piece;
    }

    /// <summary>The parts every piece has: its picture, its joints, its skirt and its row of slots.</summary>
    private GroundItem Piece(string name, Vector2 rightJoint, string skirt)
    {
        var root = Template.Create(name);
        var piece = root.Add(new GroundItem { type = name, left_joint = root });
        piece.right_joint = Part(root, "Right joint", rightJoint.X, rightJoint.Y);
        Sprite(root, $"ground/{name}", DrawOrder.Ground);
        piece.Skirt = [Skirt(root, skirt, MathF.Min(0, rightJoint.Y))];

        piece.SlotGr = Part(root, "Slots");
        piece.Slots = Array.ConvertAll(SlotPlaces, place => Slot(piece.SlotGr, rightJoint * place));
        return piece;
    }

    /// <summary>A piece that is all gap: a lip at each joint, water between them and a floor that ends a fall.</summary>
    private GroundItemHole HolePiece()
    {
        var root = Template.Create("hole");
        var hole = root.Add(new GroundItemHole { type = "hole", left_joint = root, SlotOffset = new Vector3(1, 0, 0) });
        var rightJoint = hole.right_joint = Part(root, "Right joint", hole.RightPos.X, hole.RightPos.Y);

        var leftLip = Part(root, "Left lip");
        Sprite(leftLip, "ground/hole-left", DrawOrder.Ground);
        hole.P_Coll = Ground(leftLip, [new(0, 0), new(LipWidth - CornerRound, 0), new(LipWidth, -CornerRound), new(LipWidth, -EarthDepth), new(0, -EarthDepth)]);
        var rightLip = Part(rightJoint, "Right lip");
        Sprite(rightLip, "ground/hole-right", DrawOrder.Ground);
        Ground(rightLip, [new(-LipWidth, -CornerRound), new(-LipWidth + CornerRound, 0), new(0, 0), new(0, -EarthDepth), new(-LipWidth, -EarthDepth)]);
        hole.Skirt = [Skirt(leftLip, "ground/hole-left-skirt", 0), Skirt(rightLip, "ground/hole-right-skirt", 0)];

        hole.GapGr = Part(root, "Water");
        hole.GapTile = Template.Create("Water tile");
        var water = Sprite(hole.GapTile, "ground/hole-water", DrawOrder.BehindTrack).Sprite!;
        PondFloor(hole.GapTile, -water.Size.Y * water.Pivot.Y + PondOverlap);
        hole.GapTileOffset = new Vector2(0, WaterLine);

        hole.Floor = new BoxCollider { Size = new Vector2(hole.RightPos.X, FloorThickness) };
        hole.trigger = [FallZone(root, "Floor", hole.Floor)];

        hole.SlotGr = Part(root, "Slots");
        hole.SlotPrefab = Slot(null, Vector2.Zero);
        return hole;
    }

    /// <summary>
    /// The earth under a piece: it hangs below its lower joint, and its height is the piece's skirt size, of which the
    /// drawing shows 100.
    /// </summary>
    private SceneObject Skirt(SceneObject piece, string sprite, float lowerJoint)
    {
        var skirt = Part(piece, "Skirt", 0, lowerJoint - EarthDepth);
        skirt.LocalScale = new Vector2(1, GroundItemArgs.MinSkirtSize);
        Deepen(skirt, Art.Sprite($"{_atlas}/{sprite}").Size.Y, depth => Sprite(skirt, sprite, DrawOrder.Ground - 1, 0, depth));
        return skirt;
    }

    /// <summary>
    /// Lays a picture of earth and copies of it below one another, each scaled as a skirt's drawing, so that the earth
    /// reaches below the view wherever the camera stands over the track. The skirt's own size still says how deep its
    /// drawing is; the copies only carry on below it.
    /// </summary>
    private static void Deepen(SceneObject skirt, float pictureHeight, Func<float, SpriteRenderer> lay)
    {
        for (var copy = 0; copy <= DeepEarthCopies; copy++)
            lay(-copy * pictureHeight / GroundItemArgs.MinSkirtSize).Owner.LocalScale = new Vector2(1, 1 / GroundItemArgs.MinSkirtSize);
    }

    /// <summary>The earth under a water tile, from the water's bottom on down: a strip of the skirt's drawing.</summary>
    private void PondFloor(SceneObject tile, float top)
    {
        var earth = Art.Sprite($"{_atlas}/ground/skirt");
        var strip = new Sprite($"{earth.Name} (strip)", earth.Texture, new Vector2(PondStrip.Y - PondStrip.X, 1) * earth.Size)
        {
            Pivot = new Vector2(0, 1),
            UvBottomLeft = new Vector2(float.Lerp(earth.UvBottomLeft.X, earth.UvTopRight.X, PondStrip.X), earth.UvBottomLeft.Y),
            UvTopRight = new Vector2(float.Lerp(earth.UvBottomLeft.X, earth.UvTopRight.X, PondStrip.Y), earth.UvTopRight.Y),
        };
        var floor = Part(tile, "Floor", 0, top);
        floor.LocalScale = new Vector2(1 / strip.Size.X, GroundItemArgs.MinSkirtSize);
        Deepen(floor, strip.Size.Y, depth =>
        {
            var part = Part(floor, "Earth", 0, depth);
            part.Layer = Layers.Ground;
            return part.Add(new SpriteRenderer { Sprite = strip, SortingOrder = DrawOrder.Ground - 1 });
        });
    }

    /// <summary>A slot on the track, which can hold any of the location's items; a template of its own without a parent.</summary>
    private SlotBlock Slot(SceneObject? parent, Vector2 place)
    {
        var slot = parent is null ? Template.Create("Slot") : Part(parent, "Slot", place.X, place.Y);
        return slot.Add(new SlotBlock { Groups = SlotGroups });
    }

    /// <summary>
    /// A piece's collider: a band of earth under the surface, its sides straight down from the joints. Neighbours thus
    /// share their sides exactly, and the ground's seams close into one surface.
    /// </summary>
    private static Vector2[] Band(Vector2 left, Vector2 right) =>
        [left, right, right - new Vector2(0, EarthDepth), left - new Vector2(0, EarthDepth)];
}
