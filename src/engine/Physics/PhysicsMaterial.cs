namespace Tumbolino.Engine;

/// <summary>How a surface grips and bounces. Shared by many colliders, so it never changes once made.</summary>
public sealed record PhysicsMaterial(float Friction = PhysicsMaterial.DefaultFriction, float Bounciness = 0)
{
    public const float DefaultFriction = 0.4f;

    /// <summary>What a collider without a material of its own uses.</summary>
    public static PhysicsMaterial Default { get; } = new();
}
