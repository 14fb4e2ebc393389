namespace Tumbolino.Engine;

/// <summary>A collider drawn through a list of points.</summary>
public abstract class PointsCollider : Collider
{
    /// <summary>The points in the object's frame, before <see cref="Collider.Offset"/>; too few make no shape.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = value ?? [];
            Refresh();
        }
    } = [];
}
