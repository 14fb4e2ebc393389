namespace Tumbolino.Engine;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The collider of the object that hears of the touch.</param>
/// <param name="Other">The collider it touched.</param>
/// <param name="Point">Where they touched, when they began to; zero when they part.</param>
/// <param name="Normal">The direction in which the other pushes this one, when they began to touch; zero when they part.</param>
public readonly record struct Collision(Collider Collider, Collider Other, Vector2 Point, Vector2 Normal);

/// <summary>What a ray struck.</summary>
/// <param name="Distance">From the ray's origin; 0 when the origin lies inside the collider.</param>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);

internal enum ContactHook
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
