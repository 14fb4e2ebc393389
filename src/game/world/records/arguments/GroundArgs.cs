namespace Custom;

/// <summary>The arguments of a plain ground piece: [skirt size].</summary>
public readonly record struct GroundItemArgs(float SkirtSize)
{
    /// <summary>The skirt is never shorter than this, whatever the file says.</summary>
    public const float MinSkirtSize = 100;

    public static readonly string[] Labels = ["Skirt size"];

    public static GroundItemArgs Read(string[]? args) =>
        new(ArgumentText.Has(args, 0) ? SkirtOf(args[0]) : MinSkirtSize);

    /// <summary>A piece without skirt parts has nothing to say.</summary>
    public string[] Write(bool hasSkirt) => hasSkirt ? [ArgumentText.Of(SkirtSize)] : [];

    internal static float SkirtOf(string text) => Math.Max(MinSkirtSize, ArgumentText.Float(text));
}

/// <summary>The arguments of a piece with a hole: [slot count, right joint as x:y in the piece's frame, skirt size].</summary>
public readonly record struct GroundItemHoleArgs(int SlotCount, Vector2 RightJoint, float SkirtSize)
{
    public static readonly string[] Labels = ["Slot count", "Right pos", "Skirt size"];

    // What a piece without any arguments stands for: a hole of one cell's width.
    private const int BareSlotCount = 2;
    private static readonly Vector2 BareRightJoint = new(2, 0);

    /// <summary>The values from the file over those of the template; a short array leaves the template's.</summary>
    public static GroundItemHoleArgs Read(string[]? args, GroundItemHoleArgs template, string objectName)
    {
        if (args is null)
        {
            Log.Warning($"WARNING: Wrong args ({objectName})");
            return template with { SlotCount = BareSlotCount, RightJoint = BareRightJoint };
        }
        var read = template;
        if (args.Length >= 2)
            read = read with { SlotCount = ArgumentText.Int(args[0]), RightJoint = ArgumentText.Vector(args[1]) };
        if (args.Length >= 3)
            read = read with { SkirtSize = GroundItemArgs.SkirtOf(args[2]) };
        return read;
    }

    public string[] Write() => [ArgumentText.Of(SlotCount), ArgumentText.Of(RightJoint), ArgumentText.Of(SkirtSize)];
}
