namespace Tumbolino.Engine;

/// <summary>An open line through its points, solid on both sides, such as a ground surface.</summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>The points in the object's frame, before <see cref="Collider.Offset"/>; fewer than two make no shape.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = value ?? [];
            Refresh();
        }
    } = [];

    private protected override void Describe(PartBuilder builder) => builder.AddChain(Points, Offset);
}
