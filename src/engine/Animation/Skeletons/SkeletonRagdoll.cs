namespace Tumbolino.Engine;

/// <summary>
/// Lets the ragdoll bones of a <see cref="SkeletonAnimation"/> on the same object fall under physics: each becomes a body
/// of its own, hinged within limits to the nearest ancestor that is one too and moving on as the bone moved. Bones
/// without a body follow their parents; the root stays with the object. <see cref="Remove"/> gives the bones back to the
/// animation.
/// </summary>
public sealed partial class SkeletonRagdoll : Component
{
    /// <summary>How far a joint may turn either way from where it was when the ragdoll was applied.</summary>
    public const float StandardAngleLimit = 60;

    [NotCopied] private Part[]? _parts;

    /// <summary>Mass per square unit of a body's area.</summary>
    public float Density { get; set; } = 1;

    public float GravityScale { get; set; } = 1;

    /// <summary>Degrees a joint may turn either way from its angle at <see cref="Apply"/>.</summary>
    public float AngleLimit { get; set; } = StandardAngleLimit;

    /// <summary>The layer of the bodies, which decides what they collide with; null takes the object's layer.</summary>
    public int? Layer { get; set; }

    /// <summary>The surface of the bodies; null for the default.</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>Whether the bones are under physics.</summary>
    public bool IsActive => _parts is not null;

    /// <summary>The bodies while the ragdoll is applied, in the order of the skeleton's ragdoll list.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _parts is null ? [] : Array.ConvertAll(_parts, part => part.Body);

    /// <summary>Puts the ragdoll bones under physics, where they are now and at the speeds they have; again restarts it.</summary>
    public void Apply()
    {
        Remove();
        if (Owner.Get<SkeletonAnimation>()?.Skeleton is not { } skeleton)
        {
            Log.Error($"'{Owner.Name}' has no skeleton for a ragdoll.");
            return;
        }
        var bodies = skeleton.Data.Ragdoll;
        if (_motion.Length != bodies.Count)
            SampleMotion(skeleton, restart: true);
        _parts = new Part[bodies.Count];
        for (var i = 0; i < bodies.Count; i++)
            _parts[i] = MakePart(skeleton, bodies[i], i);
        foreach (var part in _parts)
            part.Bone.IsDriven = true;
    }

    /// <summary>Ends the ragdoll: the bodies go and the animation poses the bones again.</summary>
    public void Remove()
    {
        if (_parts is null)
            return;
        foreach (var part in _parts)
        {
            part.Bone.IsDriven = false;
            part.Body.Owner.Destroy();
        }
        _parts = null;
        Owner.Get<SkeletonAnimation>()?.Pose();
    }

    protected override void OnLateUpdate()
    {
        if (Owner.Get<SkeletonAnimation>()?.Skeleton is not { } skeleton)
            return;
        if (_parts is null)
            SampleMotion(skeleton, restart: false);
        else
            Drive(skeleton);
    }

    protected override void OnDisable() => Remove();

    // The bodies carry the bones, in the skeleton's frame; the bones between and below them follow as posed.
    private void Drive(Skeleton skeleton)
    {
        if (!Matrix3x2.Invert(Owner.WorldMatrix, out var toSkeleton))
            return;
        foreach (var part in _parts!)
        {
            if (part.Body.IsDestroyed)
                continue;
            var placement = Maths.Placement(part.Body.Position, part.Body.Rotation, part.Scale);
            part.Bone.SetWorld(placement * toSkeleton);
        }
        skeleton.UpdateWorldTransforms();
        Owner.Get<SkeletonAnimation>()?.PoseChanged();
    }
}
