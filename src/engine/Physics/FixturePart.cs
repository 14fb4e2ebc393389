using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Tumbolino.Engine;

/// <summary>What one of the library's fixtures does for its collider.</summary>
internal enum PartRole
{
    /// <summary>Collides, is found by queries and touches triggers.</summary>
    Solid,

    /// <summary>A trigger area: found by queries, senses what passes through it, never collides.</summary>
    Sensor,

    /// <summary>The inside of a static shape: found by queries and by triggers, collides through its outline instead.</summary>
    Inside,

    /// <summary>One edge of a static shape's outline: collides only, so that seams with its neighbours can be smoothed.</summary>
    Outline,
}

/// <summary>The engine's note on a fixture, kept in the fixture's tag.</summary>
internal sealed class FixturePart(Collider collider, PartRole role, Fixture fixture)
{
    private DistanceProxy? _proxy;

    public Collider Collider { get; } = collider;

    public PartRole Role { get; } = role;

    public Fixture Fixture { get; } = fixture;

    /// <summary>An outline edge that lies against a neighbour's edge, inside the ground they make together.</summary>
    public bool IsHidden { get; set; }

    public bool Collides => Role is PartRole.Solid or PartRole.Outline && !IsHidden;

    public bool IsQueried => Role is not PartRole.Outline;

    public DistanceProxy Proxy => _proxy ??= new DistanceProxy(Fixture.Shape, 0);

    public static FixturePart Of(Fixture fixture) => (FixturePart)fixture.Tag;
}
