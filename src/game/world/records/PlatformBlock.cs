namespace Custom;

/// <summary>A floating platform: its place under the platforms' container and its cells from left to right.</summary>
public sealed class PlatformBlock
{
    public double pos_x;
    public double pos_y;
    public LevelBlock[]? Structure;

    public PlatformBlock()
    {
    }

    public PlatformBlock(double pos_x, double pos_y, LevelBlock[]? Structure)
    {
        this.pos_x = pos_x;
        this.pos_y = pos_y;
        this.Structure = Structure;
    }

    public Vector2 GetPos() => new((float)pos_x, (float)pos_y);
}
