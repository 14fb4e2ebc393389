namespace Custom;

/// <summary>The arguments of a static decoration: [sprite offset as x:y].</summary>
public readonly record struct DecorationItemStaticArgs(Vector2 Offset)
{
    public static readonly string[] Labels = ["Offset"];

    public static DecorationItemStaticArgs Read(string[]? args, DecorationItemStaticArgs template) =>
        ArgumentText.Has(args, 0) ? new(ArgumentText.Vector(args[0])) : template;

    public string[] Write() => [ArgumentText.Of(Offset)];
}

/// <summary>The arguments of a decoration stretched over middle pieces: [middle piece count, offset along the ground, middle scale].</summary>
public readonly record struct FlexibleDecorationArgs(int Count, float Offset, float MidScale)
{
    public static readonly string[] Labels = ["Items count", "Offset", "Mid scale"];

    /// <summary>The values from the file over those of the template; null, with a warning, when there are fewer than two.</summary>
    public static FlexibleDecorationArgs? Read(string[]? args, FlexibleDecorationArgs template, string objectName)
    {
        if (!ArgumentText.Has(args, 1))
        {
            Log.Warning($"WARNING: Not enough arguments ({objectName})");
            return null;
        }
        var read = template with { Count = ArgumentText.Int(args[0]), Offset = ArgumentText.Float(args[1]) };
        return ArgumentText.Has(args, 2) ? read with { MidScale = ArgumentText.Float(args[2]) } : read;
    }

    public string[] Write() => [ArgumentText.Of(Count), ArgumentText.Of(Offset), ArgumentText.Of(MidScale)];
}
