using Custom;

/// <summary>
/// A rail or stairs assembled along the slope of its ground piece: a left end, a number of middle pieces and a right end,
/// each piece starting where the one before it ends.
/// </summary>
public class FlexibleDecoration : DecorationItem
{
    /// <summary>The template of a middle piece.</summary>
    public DecorationItemProperties? MidPrefab;

    /// <summary>The middle pieces, left to right.</summary>
    [NotCopied] public List<DecorationItemProperties> Mid = [];

    public int ItemsCount = 1;

    /// <summary>Where the first piece starts, in units along the slope.</summary>
    public float Offset;

    /// <summary>The middle pieces' horizontal scale, when <see cref="CanScale"/>.</summary>
    public float MidScale = 1;

    public bool CanScale;

    /// <summary>The unit direction of the ground piece's slope, measured once.</summary>
    [NotCopied] public Vector2 ActualOffset;

    [NotCopied] public bool OffsetIsReady;

    /// <summary>Reads [count, offset, middle scale] and lays the pieces; with fewer than two arguments nothing changes.</summary>
    public override void Init(string[]? args)
    {
        if (FlexibleDecorationArgs.Read(args, new FlexibleDecorationArgs(ItemsCount, Offset, MidScale), Owner.Name) is not { } read)
            return;
        if (!OffsetIsReady)
            MeasureSlope();
        (ItemsCount, Offset, MidScale) = (read.Count, read.Offset, read.MidScale);
        MakeMiddlePieces();
        LayPieces();
    }

    /// <summary>Re-arms the fall zones of every piece.</summary>
    public override void Activate()
    {
        Left?.Init();
        Right?.Init();
        foreach (var piece in Mid)
            piece.Init();
    }

    public override List<(string Label, string Value)> GetArgs()
    {
        var values = GetArgsValues();
        var labels = FlexibleDecorationArgs.Labels;
        return [(labels[0], values[0]), (labels[1], values[1]), (labels[2], values[2])];
    }

    public override string[] GetArgsValues() => new FlexibleDecorationArgs(ItemsCount, Offset, MidScale).Write();

    private void MeasureSlope()
    {
        OffsetIsReady = true;
        if (Owner.Parent?.GetInParents<GroundCell>() is not { Child_block.Child_item: not null } cell)
            return;
        var run = (cell.Right_joint - cell.Left_joint).XY;
        if (run != Vector2.Zero)
            ActualOffset = Vector2.Normalize(run);
    }

    private void MakeMiddlePieces()
    {
        while (MidPrefab is not null && Mid.Count < ItemsCount)
            Mid.Add(Template.CopyAt(MidPrefab, Owner.Position, Owner));
        while (Mid.Count > Math.Max(ItemsCount, 0))
        {
            Mid[^1].Discard();
            Mid.RemoveAt(Mid.Count - 1);
        }
    }

    // With a middle scale above 1 each joint leaves a gap along the slope, which the wider pieces cover.
    private void LayPieces()
    {
        var start = ActualOffset * Offset;
        if (Left is not null)
            PlaceInFrame(Left, start);
        for (var k = 0; k < Mid.Count; k++)
        {
            var piece = Mid[k];
            if (CanScale)
                piece.Owner.LocalScale = new Vector2(MidScale, 1);
            if (k > 0)
                Place(piece, AnchorOf(Mid[k - 1].Right) + ActualOffset * (MidScale - 1));
            else if (Left is not null)
                Place(piece, AnchorOf(Left.Right));
            else
                PlaceInFrame(piece, start);
        }
        if (Right is not null && (Mid.Count > 0 ? Mid[^1] : Left) is { } before)
            Place(Right, AnchorOf(before.Right));
    }

    private static Vector2 AnchorOf(SceneObject? anchor) => anchor?.Position.XY ?? Vector2.Zero;

    /// <summary>Moves a piece so that its left anchor lies at a world point.</summary>
    private static void Place(DecorationItemProperties piece, Vector2 world)
    {
        var anchor = piece.Left ?? piece.Owner;
        var shift = world - anchor.Position.XY;
        piece.Owner.Position += new Vector3(shift, 0);
    }

    /// <summary>Moves a piece so that its left anchor lies at a point of the decoration's frame.</summary>
    private void PlaceInFrame(DecorationItemProperties piece, Vector2 local) => Place(piece, Owner.ToWorld(local));
}
