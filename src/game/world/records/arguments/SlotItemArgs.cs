namespace Custom;

/// <summary>The arguments of an item that the skater can push: [body offset as x:y].</summary>
public readonly record struct SlotItemMovableArgs(Vector2 BodyOffset)
{
    public static readonly string[] Labels = ["BodyOffset"];

    public static SlotItemMovableArgs Read(string[]? args, SlotItemMovableArgs template) =>
        ArgumentText.Has(args, 0) ? new(ArgumentText.Vector(args[0])) : template;

    public string[] Write() => [ArgumentText.Of(BodyOffset)];
}

/// <summary>The arguments of a movable item with skins: [body offset as x:y, skin index].</summary>
public readonly record struct SlotItemMovableSkinnedArgs(Vector2 BodyOffset, int Skin)
{
    public static readonly string[] Labels = ["BodyOffset", "Skin"];

    public static SlotItemMovableSkinnedArgs Read(string[]? args, SlotItemMovableSkinnedArgs template)
    {
        var read = template;
        if (ArgumentText.Has(args, 0))
            read = read with { BodyOffset = ArgumentText.Vector(args[0]) };
        if (ArgumentText.Has(args, 1))
            read = read with { Skin = ArgumentText.Int(args[1]) };
        return read;
    }

    public string[] Write() => [ArgumentText.Of(BodyOffset), ArgumentText.Of(Skin)];
}

/// <summary>The arguments of a spring: [target as x:y relative to the spring, index of the platform it throws onto].</summary>
public readonly record struct SlotItemSpringArgs(Vector2 CustomTarget, int ConnectedPlatform)
{
    public static readonly string[] Labels = ["Custom target", "Connected platform"];

    public static SlotItemSpringArgs Read(string[]? args, SlotItemSpringArgs template)
    {
        var read = template;
        if (ArgumentText.Has(args, 0))
            read = read with { CustomTarget = ArgumentText.Vector(args[0]) };
        if (ArgumentText.Has(args, 1))
            read = read with { ConnectedPlatform = ArgumentText.Int(args[1]) };
        return read;
    }

    public string[] Write() => [ArgumentText.Of(CustomTarget), ArgumentText.Of(ConnectedPlatform)];
}
