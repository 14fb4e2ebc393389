using Custom;

public sealed partial class LocationTemplates
{
    // Rails and stairs follow the line between their piece's joints: a middle piece is 1 along it, an end piece 0.3.
    private const float MidLength = 1;
    private const float EndLength = 0.3f;
    private const float BarHeight = 0.62f;

    // A rail's bar can be ridden; running into its front under the bar is a fall.
    private const float FrontHeight = 0.55f;

    private static readonly string[] StaticObjects = ["pine", "bush", "flowers", "signpost", "bench", "flag"];

    private Decoration MakeDecoration()
    {
        var down = Vector2.Normalize(new Vector2(CellWidth, -SlopeRise));
        var climb = Vector2.Normalize(new Vector2(CellWidth, SlopeRise));
        var decoration = Template.Create("Decoration").Add(new Decoration());
        decoration.BlockPrefab =
        [
            DecorationBlock(DecorationBlockType.FlatRail, Rail("flat", Vector2.UnitX)),
            DecorationBlock(DecorationBlockType.DownRail, Rail("down", down)),
            DecorationBlock(DecorationBlockType.Stairs, Stairs("down", down, treadAtLeft: true)),
            DecorationBlock(DecorationBlockType.StaticObject, Array.ConvertAll(StaticObjects, StaticObject)),
            DecorationBlock(DecorationBlockType.ClimbRail, Rail("climb", climb)),
            DecorationBlock(DecorationBlockType.ClimbStairs, Stairs("climb", climb, treadAtLeft: false)),
        ];
        return decoration;
    }

    private static DecorationBlock DecorationBlock(DecorationBlockType type, params DecorationItem[] items) =>
        Template.Create(type.ToString()).Add(new DecorationBlock { Type = type, ItemPrefab = items });

    /// <summary>A rail along a slope: a left end whose front is a fall zone, middle pieces and a right end.</summary>
    private FlexibleDecoration Rail(string slope, Vector2 along)
    {
        var rail = Template.Create($"{slope} rail").Add(new FlexibleDecoration { Type = $"{slope} rail" });
        rail.Left = RailPiece(rail.Owner, $"decor/rail/{slope}-left", along * EndLength, withFront: true);
        rail.Right = RailPiece(rail.Owner, $"decor/rail/{slope}-right", along * EndLength, withFront: false);
        rail.MidPrefab = RailPiece(null, $"decor/rail/{slope}-mid", along * MidLength, withFront: false);
        return rail;
    }

    /// <summary>One piece of a rail: its picture and a bar on the ground's layer, from its left anchor to its right.</summary>
    private DecorationItemProperties RailPiece(SceneObject? rail, string sprite, Vector2 span, bool withFront)
    {
        var piece = DecorationPiece(rail, sprite, span);
        var bar = Part(piece.Owner, "Bar");
        bar.Layer = Layers.Ground;
        bar.Add(new EdgeCollider { Points = [new(0, BarHeight), span + new Vector2(0, BarHeight)], Material = GroundMat });
        if (withFront)
            piece.triggers = [FallZone(piece.Owner, "Front", [Vector2.Zero, span, span + new Vector2(0, FrontHeight), new(0, FrontHeight)])];
        return piece;
    }

    /// <summary>Stairs along a slope, one step a middle piece; every step is a fall zone, so the skater jumps them.</summary>
    private FlexibleDecoration Stairs(string slope, Vector2 along, bool treadAtLeft)
    {
        var stairs = Template.Create($"{slope} stairs").Add(new FlexibleDecoration { Type = $"{slope} stairs" });
        var step = DecorationPiece(null, $"decor/stairs/{slope}-mid", along * MidLength);
        var end = along * MidLength;
        Vector2[] tread = treadAtLeft ? [Vector2.Zero, new(end.X, 0), end] : [Vector2.Zero, new(0, end.Y), end];
        step.triggers = [FallZone(step.Owner, "Step", tread)];
        stairs.MidPrefab = step;
        return stairs;
    }

    /// <summary>A piece whose origin is its left anchor, under a decoration or as a template of its own.</summary>
    private DecorationItemProperties DecorationPiece(SceneObject? parent, string sprite, Vector2 span)
    {
        var name = sprite[(sprite.LastIndexOf('/') + 1)..];
        var root = parent is null ? Template.Create(name) : Part(parent, name);
        var piece = root.Add(new DecorationItemProperties { Left = root });
        piece.Right = Part(root, "Right anchor", span.X, span.Y);
        Sprite(root, sprite, DrawOrder.Rails);
        return piece;
    }

    private DecorationItemStatic StaticObject(string name)
    {
        var root = Template.Create(name);
        var item = root.Add(new DecorationItemStatic { Type = name });
        item.SpriteT = Sprite(root, $"decor/static/{name}", DrawOrder.BehindTrack + 100).Owner;
        return item;
    }
}
