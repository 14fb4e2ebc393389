namespace Custom;

/// <summary>The address of a slot anywhere in a level: a platform (-1 for the ground), a cell of it and a slot of that cell.</summary>
public record struct IVector3
{
    public int platform;
    public int cell;
    public int slot;

    public IVector3(int platform, int cell, int slot)
    {
        this.platform = platform;
        this.cell = cell;
        this.slot = slot;
    }

    /// <summary>The address of no slot.</summary>
    public static IVector3 None => new(-1, -1, -1);
}

/// <summary>The address of a slot of the ground.</summary>
public record struct IVector2
{
    public int cell;
    public int slot;

    public IVector2(int cell, int slot)
    {
        this.cell = cell;
        this.slot = slot;
    }
}
