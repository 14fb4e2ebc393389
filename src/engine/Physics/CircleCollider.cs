namespace Tumbolino.Engine;

/// <summary>A disc centred on <see cref="Collider.Offset"/>; a wheel, typically.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = 0.5f;

    private protected override void Describe(PartBuilder builder) => builder.AddCircle(Offset, Radius);
}
