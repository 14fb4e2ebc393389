namespace Tumbolino.Engine;

/// <summary>A closed shape through its points, in either winding; a concave one is cut into convex parts.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The corners in the object's frame, before <see cref="Collider.Offset"/>; fewer than three make no shape.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = value ?? [];
            Refresh();
        }
    } = [];

    private protected override void Describe(PartBuilder builder) => builder.AddPolygon(Points, Offset);
}
