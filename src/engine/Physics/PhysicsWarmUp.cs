using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbolino.Engine;

/// <summary>
/// Rehearses the physics library on a world of its own, on a worker, so that its code is compiled by the time the first
/// scene builds colliders and steps: a host starts it while it makes its window. The game's world is made only once the
/// rehearsal is over, so that the two never run side by side.
/// </summary>
public static class PhysicsWarmUp
{
    // A wheel on a hinge under a box, dropped onto a ground of edges beside a trigger: every kind of shape, contact and
    // joint that the engine makes, stepped long enough to land and roll.
    private const int Steps = 30;
    private const float Step = 1 / 60f;

    private static Task? _rehearsal;

    /// <summary>Starts the rehearsal, once.</summary>
    public static void Start() => _rehearsal ??= Task.Run(Rehearse);

    /// <summary>Waits for a rehearsal that was started; the game's world is made after it.</summary>
    internal static void Finish()
    {
        try
        {
            _rehearsal?.Wait();
        }
        catch (AggregateException)
        {
            // A failed rehearsal only leaves code to be compiled later; the game's world meets any real fault itself.
        }
    }

    private static void Rehearse()
    {
        var world = new World(AVector.Zero);
        world.ContactManager.ContactFilter = (_, _) => true;
        world.ContactManager.PreSolve = (_, ref _) => { };

        var ground = world.CreateBody(AVector.Zero, 0, BodyType.Static);
        ground.CreateFixture(new EdgeShape(new AVector(-10, 0), new AVector(0, 0)));
        ground.CreateFixture(new EdgeShape(new AVector(0, 0), new AVector(10, -1)));
        var trigger = world.CreateBody(new AVector(2, 1), 0, BodyType.Static);
        trigger.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1)).IsSensor = true;

        var box = world.CreateBody(new AVector(0, 1.5f), 0, BodyType.Dynamic);
        box.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.25f), 1));
        var wheel = world.CreateBody(new AVector(0, 1), 0, BodyType.Dynamic);
        wheel.CreateFixture(new CircleShape(0.2f, 1));
        wheel.IsBullet = true;
        world.Add(new RevoluteJoint(box, wheel, wheel.Position, useWorldCoordinates: true));
        var mover = world.CreateBody(new AVector(-2, 2), 0, BodyType.Kinematic);
        mover.CreateFixture(new CircleShape(0.3f, 1));

        for (var step = 0; step < Steps; step++)
        {
            box.LinearVelocity += new AVector(0.5f, -9.81f * Step);
            wheel.ApplyLinearImpulse(new AVector(0, -0.1f));
            mover.SetTransform(mover.Position + new AVector(0.1f, 0), 0);
            world.Step(Step);
        }
        world.RayCast((_, _, _, fraction) => fraction, new AVector(0, 3), new AVector(0, -3));
        var area = new AABB(new AVector(-1, -1), new AVector(1, 1));
        world.QueryAABB(_ => true, ref area);
        world.Remove(trigger);
        world.Clear();
    }
}
