using AVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;

namespace Tumbolino.Engine;

/// <summary>
/// Finds out after each step which colliders touch and which triggers are entered, and tells the objects what began and
/// what ended. The library's own callbacks come in the middle of its step, when nothing may change a body.
/// </summary>
internal sealed class ContactTracker
{
    private readonly TriggerSweep _sweep = new();
    private PairSet _touching = new();
    private PairSet _touchedBefore = new();
    private PairSet _sensing = new();
    private PairSet _sensedBefore = new();

    public void Track(IReadOnlyList<Rigidbody> bodies)
    {
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        (_sensing, _sensedBefore) = (_sensedBefore, _sensing);
        _touching.Clear();
        _sensing.Clear();
        CollectTouches();
        _sweep.Collect(bodies, _sensing, _sensedBefore);

        // What ended is told before what began, so that an object crossing from one thing to the next hears it in that order.
        TellChanges(_touchedBefore, _touching, ContactHook.CollisionExit);
        TellChanges(_sensedBefore, _sensing, ContactHook.TriggerExit);
        TellChanges(_touching, _touchedBefore, ContactHook.CollisionEnter);
        TellChanges(_sensing, _sensedBefore, ContactHook.TriggerEnter);
    }

    private void CollectTouches()
    {
        var head = Physics.World.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            var (a, b) = (FixturePart.Of(contact.FixtureA), FixturePart.Of(contact.FixtureB));
            if (!Physics.ShouldCollide(a, b))
                continue;
            contact.GetWorldManifold(out var normal, out FixedArray2<AVector> points);
            _touching.Add(a.Collider, b.Collider, points[0].ToEngine(), normal.ToEngine());
        }
    }

    /// <summary>Tells both sides of every pair in <paramref name="now"/> that is not in <paramref name="then"/>.</summary>
    private static void TellChanges(PairSet now, PairSet then, ContactHook hook)
    {
        var ending = hook is ContactHook.CollisionExit or ContactHook.TriggerExit;
        for (var i = 0; i < now.Count; i++)
        {
            var pair = now[i];
            if (then.Contains(pair.A, pair.B))
                continue;
            var (point, normal) = ending ? (Vector2.Zero, Vector2.Zero) : (pair.Point, pair.Normal);

            // The normal runs from A to B: it is the way B is pushed, and A is pushed the other way.
            Tell(new Collision(pair.A, pair.B, point, -normal), hook);
            Tell(new Collision(pair.B, pair.A, point, normal), hook);
        }
    }

    private static void Tell(in Collision collision, ContactHook hook)
    {
        var components = collision.Collider.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive)
                components[i].Hear(hook, collision);
        }
    }
}
