/*
 * Supplies the collider's rectangle as a polygon; a new Size only marks the shape stale through
 * Refresh, and Describe reads it at the next rebuild.
 */
namespace Tumbolino.Engine;

/// <summary>A rectangle centred on <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = Vector2.One;

    private protected override void Describe(PartBuilder builder)
    {
        var half = Size / 2;
        // Listed in order around the edge: Size (2, 1) starts at (-1, -0.5).
        ReadOnlySpan<Vector2> corners =
        [
            new Vector2(-half.X, -half.Y),
            new Vector2(half.X, -half.Y),
            new Vector2(half.X, half.Y),
            new Vector2(-half.X, half.Y),
        ];
        builder.AddPolygon(corners, Offset);
    }
}
