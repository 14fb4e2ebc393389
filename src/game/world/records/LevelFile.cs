namespace Custom;

/// <summary>
/// Reads a level file from the packed resources, and refuses one that could not be built sensibly: a text that is no
/// level, a level without a start, or one that asks for more cells, slots or pieces than any track could hold.
/// </summary>
public static class LevelFile
{
    // Far beyond any level that plays, yet small enough that a damaged file cannot make the construction run away.
    public const int MaxCells = 2000;
    public const int MaxPlatforms = 200;
    public const int MaxSlotsPerCell = 32;
    public const int MaxDecorationsPerCell = 32;
    public const int MaxMiddlePieces = 64;

    /// <summary>The level in the text; null, with an error line naming the resource, when it is refused.</summary>
    public static LevelData? Read(string? text, string name)
    {
        if (!Json.TryParse(text, out LevelData? level, out var error))
            return Refuse(name, $"it is not a level ({error})");
        return Fault(level) is { } fault ? Refuse(name, fault) : level;
    }

    private static LevelData? Refuse(string name, string reason)
    {
        Log.Error($"The level {name} is refused: {reason}");
        return null;
    }

    private static string? Fault(LevelData level)
    {
        var ground = level.LevelStructure ?? [];
        var platforms = level.Platforms ?? [];
        if (platforms.Count > MaxPlatforms)
            return $"{platforms.Count} platforms";

        var cells = ground.Count;
        foreach (var platform in platforms)
            cells += platform?.Structure?.Length ?? 0;
        if (cells > MaxCells)
            return $"{cells} cells";

        foreach (var block in ground)
        {
            if (BlockFault(block) is { } fault)
                return fault;
        }
        foreach (var platform in platforms)
        {
            foreach (var block in platform?.Structure ?? [])
            {
                if (BlockFault(block) is { } fault)
                    return fault;
            }
        }
        return CheckpointFault(level);
    }

    private static string? BlockFault(LevelBlock? block)
    {
        if (block is null)
            return "a cell is missing";
        var slots = block.Slot?.Count ?? 0;
        if (slots > MaxSlotsPerCell)
            return $"a cell with {slots} slots";

        // Only a piece with a hole takes two arguments or more, and its first is the number of its slots.
        if (block.Cell.args is { Length: >= 2 } args && !IsWithin(ArgumentText.Int(args[0]), MaxSlotsPerCell))
            return $"a piece with {args[0]} slots";

        var decorations = block.decorations ?? [];
        if (decorations.Length > MaxDecorationsPerCell)
            return $"a cell with {decorations.Length} decorations";

        // Likewise only a stretched decoration takes two, and its first is the number of its middle pieces.
        foreach (var decoration in decorations)
        {
            if (decoration.args is { Length: >= 2 } pieces && !IsWithin(ArgumentText.Int(pieces[0]), MaxMiddlePieces))
                return $"a decoration of {pieces[0]} pieces";
        }
        return null;
    }

    private static string? CheckpointFault(LevelData level)
    {
        if (level.Checkpoints is not { Count: > 0 } checkpoints)
            return "it has no start";
        foreach (var address in checkpoints)
        {
            if (!Exists(level, address))
                return $"the checkpoint at {address} lies outside the level";
        }
        return null;
    }

    private static bool Exists(LevelData level, IVector3 address)
    {
        if (address.slot < 0 || address.cell < 0)
            return false;
        if (address.platform == -1)
            return address.cell < (level.LevelStructure?.Count ?? 0);
        return level.Platforms is { } platforms && address.platform >= 0 && address.platform < platforms.Count
            && address.cell < (platforms[address.platform]?.Structure?.Length ?? 0);
    }

    private static bool IsWithin(int count, int limit) => count >= 0 && count <= limit;
}
