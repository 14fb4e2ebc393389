using nkast.Aether.Physics2D.Dynamics;

namespace Tumbolino.Engine;

/// <summary>
/// A shape that takes part in physics: on the nearest live <see cref="Rigidbody"/> at or above its object, or, without one,
/// as static ground that follows its object. Touches are told to the components of its object after each step.
/// </summary>
public abstract partial class Collider : Component
{
    private static int _count;

    [NotCopied] private readonly List<FixturePart> _parts = [];
    [NotCopied] private Body? _ownBody;
    [NotCopied] private Rigidbody? _body;
    [NotCopied] private Matrix3x2 _placedAt;
    [NotCopied] private bool _shapeIsStale = true;

    /// <summary>Orders colliders for repeatable pairing and sorting.</summary>
    [field: NotCopied]
    internal int Id { get; } = ++_count;

    /// <summary>A trigger area: others pass through it, and its object hears of what enters and leaves.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The surface's grip and bounce; null for <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material
    {
        get;
        set
        {
            field = value;
            foreach (var part in _parts)
                ApplyMaterial(part.Fixture);
        }
    }

    /// <summary>Where the shape sits in its object's frame.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The body that carries the collider, or null when it is static ground of its own.</summary>
    public Rigidbody? AttachedBody => _body;

    internal IReadOnlyList<FixturePart> Parts => _parts;

    /// <summary>Whether the collider's shape lies over a point of the world.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Physics.Sync();
        var target = point.ToAether();
        foreach (var part in _parts)
        {
            if (part.IsQueried && part.Fixture.TestPoint(ref target))
                return true;
        }
        return false;
    }

    /// <summary>Describes the shape, in the object's own frame with <see cref="Offset"/> applied.</summary>
    private protected abstract void Describe(PartBuilder builder);

    /// <summary>Rebuilds the shape before the next step or query; for the settings of a collider kind.</summary>
    protected void Refresh()
    {
        _shapeIsStale = true;
        if (IsLive)
            Physics.Queue(this);
    }

    protected override void OnEnable() => Physics.Queue(this);

    protected override void OnDisable()
    {
        Physics.Forget(this);
        RemoveParts();
        if (_ownBody is not null)
            Physics.Retire(_ownBody);
        _ownBody = null;
    }

    protected override void OnMoved()
    {
        // The body's own object moves with the body; anything else needs the shape placed again.
        if (IsLive && _body?.Owner != Owner)
            Physics.Queue(this);
    }

    /// <summary>The collider's body went out of the world, taking the shapes with it.</summary>
    internal void LoseBody()
    {
        _parts.Clear();
        Seams.Changed(this);
        _body = null;
        if (IsLive)
            Physics.Queue(this);
    }

    internal void Rebuild()
    {
        if (!IsLive)
            return;

        // A body of its own that waits out of the world comes back before it is moved or reshaped.
        if (_ownBody is not null)
            BodyRegions.Bring(_ownBody);
        var body = FindBody();
        var native = body?.Native ?? PlaceOwnBody();
        var toBody = Owner.WorldMatrix * Invert(native);
        if (!_shapeIsStale && body == _body && _parts.Count > 0 && Close(toBody, _placedAt))
        {
            // Static ground of its own has just been moved whole, which its neighbours' smoothing must hear of.
            if (body is null)
            {
                Seams.Changed(this);
                Physics.NoteChange();
                BodyRegions.File(native);
            }
            return;
        }

        Physics.NoteChange();
        RemoveParts();
        if (body is not null && _ownBody is not null)
        {
            BodyRegions.Forget(_ownBody);
            Physics.World.Remove(_ownBody);
            _ownBody = null;
        }
        _body = body;
        _placedAt = toBody;
        _shapeIsStale = false;
        var builder = PartBuilder.Shared;
        builder.Begin(this, native, toBody, IsTrigger, _parts);
        Describe(builder);
        foreach (var part in _parts)
            ApplyMaterial(part.Fixture);
        body?.Attach(this);
        if (body is null)
            BodyRegions.File(native);
        Seams.Changed(this);
    }

    private void RemoveParts()
    {
        if (_parts.Count > 0 && _parts[0].Fixture.Body is { World: not null } native)
        {
            foreach (var part in _parts)
                native.Remove(part.Fixture);
        }
        _parts.Clear();
        Seams.Changed(this);
        _body?.Detach(this);
        _body = null;
    }

    private Rigidbody? FindBody()
    {
        for (var target = Owner; target is not null; target = target.Parent)
        {
            if (target.Get<Rigidbody>() is { IsLive: true, Native: not null } body)
                return body;
        }
        return null;
    }

    private Body PlaceOwnBody()
    {
        // Made out of the world, where the library can't place it, so at the origin with its shapes placed in the world:
        // its filing takes it in only if something moves near, so that the ground of a long track doesn't enter the
        // world just to leave it at the next step. Moved later, it is placed where its object is.
        if (_ownBody is null)
            _ownBody = new Body { BodyType = BodyType.Static };
        else
            _ownBody.SetTransform(Owner.Position.XY.ToAether(), AetherMath.ToRadians(Owner.Rotation));
        return _ownBody;
    }

    private void ApplyMaterial(Fixture fixture)
    {
        var material = Material ?? PhysicsMaterial.Default;
        fixture.Friction = material.Friction;
        fixture.Restitution = material.Bounciness;
    }

    private static Matrix3x2 Invert(Body body)
    {
        var frame = Maths.Placement(body.Position.ToEngine(), AetherMath.ToDegrees(body.Rotation), Vector2.One);
        return Matrix3x2.Invert(frame, out var inverse) ? inverse : Matrix3x2.Identity;
    }

    private static bool Close(Matrix3x2 a, Matrix3x2 b)
    {
        const float Tolerance = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < Tolerance && MathF.Abs(a.M12 - b.M12) < Tolerance
            && MathF.Abs(a.M21 - b.M21) < Tolerance && MathF.Abs(a.M22 - b.M22) < Tolerance
            && MathF.Abs(a.M31 - b.M31) < Tolerance && MathF.Abs(a.M32 - b.M32) < Tolerance;
    }
}
