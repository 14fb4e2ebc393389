namespace Tumbolino.Engine;

/// <summary>Widths on the four sides of something.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A picture: an area of a texture, with a size in world units and a pivot.</summary>
public sealed class Sprite(string name, Texture texture, Vector2 size)
{
    /// <summary>A white square of one unit, for plain areas.</summary>
    public static Sprite White { get; } = new("White", Texture.White, Vector2.One) { IsOpaque = true };

    public string Name => name;

    public Texture Texture => texture;

    public Vector2 Size => size;

    /// <summary>The point that sits on the object's position, as a share of the size from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The rim that keeps its size when the picture is sliced, in world units.</summary>
    public Border Border { get; init; }

    public Vector2 UvBottomLeft { get; init; } = new(0, 1);

    public Vector2 UvTopRight { get; init; } = new(1, 0);

    public bool IsOpaque { get; init; }

    /// <summary>The picture's area around its pivot.</summary>
    public Rect Bounds => Rect.Between(-Pivot * size, (Vector2.One - Pivot) * size);

    /// <summary>A whole texture as a sprite, at a hundred pixels a unit.</summary>
    public static Sprite Of(Texture texture, string name = "") => new(name, texture, new Vector2(texture.Width, texture.Height) / 100);

    public override string ToString() => name;
}
