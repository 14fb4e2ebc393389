namespace Tumbolino.Engine;

/// <summary>An upright rectangle, given by its bottom-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(in Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>The shared area; of no size when there is none.</summary>
    public Rect Intersect(in Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest upright rectangle around this one after it was moved, turned and scaled.</summary>
    public Rect Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height));
}
