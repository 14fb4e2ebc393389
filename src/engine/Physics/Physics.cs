using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbolino.Engine;

/// <summary>The 2D physics world: gravity, which layers collide, one step a frame, and queries.</summary>
public static partial class Physics
{
    private const int LayerCount = 32;
    private const int FewRetired = 4;

    private static readonly uint[] CollidingLayers = CreateMatrix();
    private static readonly List<Rigidbody> LiveBodies = [];
    private static readonly List<Collider> Pending = [];

    // What is in the queue above: a track's build queues thousands of colliders, and a search of the list each would
    // make the build grow with the square of its length.
    private static readonly HashSet<Collider> Queued = [];

    // Static bodies of switched-off colliders, already empty of shapes, waiting to leave the world at the next sync.
    private static readonly HashSet<Body> Retired = [];
    private static readonly List<HingeJoint> LiveJoints = [];
    private static readonly ContactTracker Contacts = new();
    private static bool _writingPlacements;
    private static long _steps;
    private static long _changedAtStep;

    /// <summary>The acceleration of every body whose gravity scale is 1, in units per second squared.</summary>
    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal static World World { get; } = CreateWorld();

    /// <summary>The static body that joints without a connected body hold on to.</summary>
    internal static Body Ground => field ??= World.CreateBody(AVector.Zero, 0, BodyType.Static);

    /// <summary>Whether the engine is copying bodies' placements to their objects, which is no move by code.</summary>
    internal static bool WritingPlacements => _writingPlacements;

    internal static IReadOnlyList<Rigidbody> Bodies => LiveBodies;

    /// <summary>The number of the step under way, or of the last one between steps.</summary>
    internal static long StepNumber => _steps;

    /// <summary>
    /// Whether the world has changed only by the bodies' own motion over this step and the one before: no shape was built,
    /// no body was moved by code and no layers were paired anew. Resting bodies can then keep what they sensed.
    /// </summary>
    internal static bool Settled => _changedAtStep < _steps - 1;

    /// <summary>Notes a change that a body's own motion would not show.</summary>
    internal static void NoteChange() => _changedAtStep = _steps;

    /// <summary>The bodies in the world, static ones included: what a leak of colliders would make grow.</summary>
    public static int BodyCount
    {
        get
        {
            RemoveRetired();
            return World.BodyList.Count + BodyRegions.OutCount;
        }
    }

    /// <summary>Whether colliders on these two layers collide, touch triggers and smooth their seams together.</summary>
    public static bool LayersCollide(int layerA, int layerB) => (CollidingLayers[layerA] & (1u << layerB)) != 0;

    /// <summary>Lets two layers collide or pass through each other; pairs already touching follow from the next step.</summary>
    public static void SetLayersCollide(int layerA, int layerB, bool collide)
    {
        if (collide)
        {
            NoteChange();
            CollidingLayers[layerA] |= 1u << layerB;
            CollidingLayers[layerB] |= 1u << layerA;
        }
        else
        {
            NoteChange();
            CollidingLayers[layerA] &= ~(1u << layerB);
            CollidingLayers[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>One step of <see cref="Time.Step"/>: the world moves, objects follow their bodies, then contacts are told.</summary>
    internal static void Step()
    {
        _steps++;
        Sync();
        foreach (var body in LiveBodies)
            body.BeforeStep();
        BodyRegions.Hold(LiveBodies);
        World.Step(Time.Step);
        _writingPlacements = true;
        foreach (var body in LiveBodies)
            body.AfterStep();
        _writingPlacements = false;
        Contacts.Track(LiveBodies);
    }

    /// <summary>Brings the world up to date with the scene: new colliders, moved objects, joints and smoothed seams.</summary>
    internal static void Sync()
    {
        RemoveRetired();
        // A collider's rebuild may queue others (a body taking over its children), so the list can grow while it is read.
        foreach (var body in LiveBodies)
            body.ApplyMove();
        for (var i = 0; i < Pending.Count; i++)
            Pending[i].Rebuild();
        Pending.Clear();
        Queued.Clear();
        foreach (var body in LiveBodies)
            body.ApplyMass();
        foreach (var joint in LiveJoints)
            joint.Connect();
        Seams.Smooth();
    }

    internal static void Queue(Collider collider)
    {
        if (Queued.Add(collider))
            Pending.Add(collider);
    }

    internal static void Forget(Collider collider)
    {
        if (Queued.Remove(collider))
            Pending.Remove(collider);
    }

    /// <summary>
    /// Takes a collider's own static body out of the world before the next step or query. Its shapes must be gone already,
    /// so that nothing meets it meanwhile; one that still has shapes leaves at once.
    /// </summary>
    internal static void Retire(Body body)
    {
        BodyRegions.Forget(body);
        if (body.World is null)
            return;
        if (body.FixtureList.Count > 0)
            World.Remove(body);
        else
            Retired.Add(body);
    }

    // The library finds a body in its list and closes the gap behind it; a level's ground taken away body by body, from
    // the front, would move the rest of the list each time. From the back, each removal moves only what stays behind it.
    private static void RemoveRetired()
    {
        if (Retired.Count == 0)
            return;

        // A few, such as a hit item's, are found faster by the library itself than by a walk over the whole list.
        if (Retired.Count <= FewRetired)
        {
            foreach (var body in Retired)
                World.Remove(body);
            Retired.Clear();
            return;
        }
        var bodies = World.BodyList;
        for (var i = bodies.Count - 1; i >= 0 && Retired.Count > 0; i--)
        {
            var body = bodies[i];
            if (Retired.Remove(body))
                World.Remove(body);
        }
        Retired.Clear();
    }

    internal static void Add(Rigidbody body)
    {
        // Parents come before their children, so that a child body's placement is written after its parent's has moved it.
        var index = LiveBodies.Count;
        while (index > 0 && LiveBodies[index - 1].Depth > body.Depth)
            index--;
        LiveBodies.Insert(index, body);
    }

    internal static void Remove(Rigidbody body)
    {
        LiveBodies.Remove(body);
        BodyRegions.Release(body);
    }

    internal static void Add(HingeJoint joint) => LiveJoints.Add(joint);

    internal static void Remove(HingeJoint joint) => LiveJoints.Remove(joint);

    /// <summary>Whether two parts make the library's contact: solid, on layers that collide, not two shapes of one collider.</summary>
    internal static bool ShouldCollide(FixturePart a, FixturePart b) =>
        a.Collides && b.Collides && a.Collider != b.Collider && LayersCollide(a.Collider.Owner.Layer, b.Collider.Owner.Layer);

    private static World CreateWorld()
    {
        PhysicsWarmUp.Finish();

        // Gravity is applied by the engine, body by body, for its gravity scale.
        var world = new World(AVector.Zero);
        world.ContactManager.ContactFilter = (a, b) => ShouldCollide(FixturePart.Of(a), FixturePart.Of(b));
        world.ContactManager.PreSolve = KeepFilter;
        return world;
    }

    // Layers and hidden seams can change while a contact lasts; the filter above only sees new pairs.
    private static void KeepFilter(Contact contact, ref Manifold oldManifold)
    {
        if (!ShouldCollide(FixturePart.Of(contact.FixtureA), FixturePart.Of(contact.FixtureB)))
            contact.Enabled = false;
    }

    private static uint[] CreateMatrix()
    {
        var matrix = new uint[LayerCount];
        Array.Fill(matrix, ~0u);
        return matrix;
    }
}
