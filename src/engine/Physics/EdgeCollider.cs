namespace Tumbolino.Engine;

/// <summary>An open line through two or more points, solid on both sides, such as a ground surface.</summary>
public sealed class EdgeCollider : PointsCollider
{
    private protected override void Describe(PartBuilder builder) => builder.AddChain(Points, Offset);
}
