/*
 * Turns each ragdoll bone into a physics body that starts with the placement and speeds the bone
 * has. While no ragdoll is applied, SampleMotion runs each late update and keeps the last two
 * placements of every ragdoll bone. Apply then calls MakePart for each body in list order, which
 * derives speeds from those samples and hinges the body to one made earlier. Samples, bodies and
 * the skeleton's ragdoll list share the same indices.
 */
namespace Tumbolino.Engine;

public sealed partial class SkeletonRagdoll
{
    [NotCopied] private Motion[] _motion = [];
    /// <summary>
    /// Game time between the two samples; 0 means that there is only one placement so far, and
    /// bodies then start at rest.
    /// </summary>
    [NotCopied] private float _sampleDelta;

    private Part MakePart(Skeleton skeleton, RagdollBodyData data, int index)
    {
        var bone = skeleton.Bones[data.Bone.Index];
        var world = bone.World * Owner.WorldMatrix;
        // The rows of the matrix are the bone's axes, so their lengths are its scales in the
        // world.
        var scale = new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        var length = data.Bone.Length * scale.X;

        var part = new SceneObject($"{Owner.Name} {bone.Name}") { Layer = Layer ?? Owner.Layer };
        // The object sits at the bone's origin, not its middle, because Drive turns the body's
        // position straight back into the bone's placement.
        part.Position = new Vector3(world.Translation, Owner.Position.Z);
        part.Rotation = float.RadiansToDegrees(MathF.Atan2(world.M12, world.M11));
        var (velocity, spin) = _sampleDelta > 0 ? _motion[index].Speeds(_sampleDelta) : (Vector2.Zero, 0);

        // A body's centre, where its speed was measured, is the middle of its bone.
        var middle = new Vector2(length / 2, 0);
        // A circle can't stretch, so it takes the larger scale: radius 2 under scales 1 and 3
        // gives 6.
        Collider collider = data.IsCircle
            ? new CircleCollider { Radius = data.Radius * MathF.Max(scale.X, scale.Y), Offset = middle }
            : new BoxCollider { Size = new Vector2(length, data.Width * scale.Y), Offset = middle };
        collider.Material = Material;
        var area = data.IsCircle ? MathF.PI * data.Radius * data.Radius : length * data.Width * scale.Y;
        var body = part.Add(new Rigidbody
        {
            Mass = Density * area,
            GravityScale = GravityScale,
            Velocity = velocity,
            AngularVelocity = spin,
        });
        part.Add(collider);

        if (ParentPart(data.Bone) is { } parent)
        {
            part.Add(new HingeJoint
            {
                ConnectedBody = parent.Body,
                UseLimits = true,
                LowerLimit = -AngleLimit,
                UpperLimit = AngleLimit,
            });
        }
        // A body has only a position and rotation, so the scale is kept for Drive to rebuild the
        // bone's matrix.
        return new Part(bone, body, scale);
    }

    // The body of the nearest ancestor that has one; made already, as parents come before their children.
    private Part? ParentPart(BoneData bone)
    {
        for (var ancestor = bone.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            // Apply fills this array while the search runs, so entries not made yet are null and
            // are passed over.
            foreach (var part in _parts!)
            {
                if (part?.Bone.Data == ancestor)
                    return part;
            }
        }
        return null;
    }

    // Keeps where each ragdoll bone's middle was over the last two frames, for the speeds it starts with.
    private void SampleMotion(Skeleton skeleton, bool restart)
    {
        var bodies = skeleton.Data.Ragdoll;
        // Samples of another number of bodies can't be matched by index, so they are dropped and
        // sampling starts again.
        if (_motion.Length != bodies.Count)
            (_motion, restart) = (new Motion[bodies.Count], true);
        var toWorld = Owner.WorldMatrix;
        for (var i = 0; i < bodies.Count; i++)
        {
            var world = skeleton.Bones[bodies[i].Bone.Index].World * toWorld;
            var middle = Vector2.Transform(new Vector2(bodies[i].Bone.Length / 2, 0), world);
            var angle = float.RadiansToDegrees(MathF.Atan2(world.M12, world.M11));
            _motion[i] = restart ? new Motion(middle, angle, middle, angle) : _motion[i].Then(middle, angle);
        }
        _sampleDelta = restart ? 0 : Time.Delta;
    }

    private sealed record Part(Bone Bone, Rigidbody Body, Vector2 Scale);

    private readonly record struct Motion(Vector2 Before, float AngleBefore, Vector2 Now, float AngleNow)
    {
        public Motion Then(Vector2 position, float angle) => new(Now, AngleNow, position, angle);

        /// <summary>
        /// Angles from Atan2 jump at 180 degrees: going from 179 to -179 differs by -358, so the
        /// difference is wrapped before it is divided.
        /// </summary>
        public (Vector2 Velocity, float Spin) Speeds(float delta) =>
            ((Now - Before) / delta, Maths.WrapAngle(AngleNow - AngleBefore) / delta);
    }
}
