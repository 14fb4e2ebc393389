namespace Tumbolino.Engine;

/// <summary>A closed shape through three or more points, in either winding; a concave one is cut into convex parts.</summary>
public sealed class PolygonCollider : PointsCollider
{
    private protected override void Describe(PartBuilder builder) => builder.AddPolygon(Points, Offset);
}
