using nkast.Aether.Physics2D.Dynamics;

namespace Tumbolino.Engine;

/// <summary>How a body moves: by forces, only as code tells it, or not at all.</summary>
public enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>
/// Puts an object under physics: its colliders and those of its descendants move as one body, and after every step the
/// object takes the body's placement. Moving the object by code puts the body there at once; <see cref="MovePosition"/>
/// carries it there through the step, touching the triggers on the way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    [NotCopied] private readonly List<Collider> _colliders = [];
    [NotCopied] private Body? _native;
    [NotCopied] private bool _teleport;
    [NotCopied] private bool _massIsStale;
    [NotCopied] private Vector2 _force;
    [NotCopied] private Vector2? _moveTarget;
    [NotCopied] private float? _turnTarget;
    [NotCopied] private Vector2 _velocityBeforeMove;
    [NotCopied] private float _spinBeforeMove;
    [NotCopied] private Vector2 _velocity;
    [NotCopied] private float _spin;

    public BodyKind Kind
    {
        get;
        set
        {
            var wasStatic = field == BodyKind.Static;
            field = value;
            if (_native is null)
                return;
            _native.BodyType = ToLibrary(value);
            _massIsStale = true;

            // Static shapes collide through their outlines and moving ones through their solid parts.
            if (wasStatic != (value == BodyKind.Static))
                foreach (var collider in _colliders)
                    Physics.Queue(collider);
        }
    }

    /// <summary>Switches between <see cref="BodyKind.Kinematic"/> and <see cref="BodyKind.Dynamic"/>.</summary>
    public bool IsKinematic
    {
        get => Kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    /// <summary>The mass of a dynamic body, spread over its solid colliders by their areas.</summary>
    public float Mass
    {
        get;
        set
        {
            field = Math.Max(value, 1e-4f);
            _massIsStale = true;
        }
    } = 1;

    /// <summary>Rotational inertia about the centre of mass; null leaves it to the shapes.</summary>
    public float? Inertia
    {
        get;
        set
        {
            field = value;
            _massIsStale = true;
        }
    }

    /// <summary>The centre of mass in the object's own frame; null leaves it to the shapes.</summary>
    public Vector2? CenterOfMass
    {
        get;
        set
        {
            field = value;
            _massIsStale = true;
        }
    }

    /// <summary>How strongly <see cref="Physics.Gravity"/> pulls the body: 0 floats, 1 falls normally.</summary>
    public float GravityScale { get; set; } = 1;

    /// <summary>Units per second, in world axes.</summary>
    public Vector2 Velocity
    {
        get => _native?.LinearVelocity.ToEngine() ?? _velocity;
        set
        {
            _velocity = value;
            if (_native is not null)
                _native.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => _native is null ? _spin : AetherMath.ToDegrees(_native.AngularVelocity);
        set
        {
            _spin = value;
            if (_native is not null)
                _native.AngularVelocity = AetherMath.ToRadians(value);
        }
    }

    /// <summary>Where the body is in the world; the object's position between steps, less its z.</summary>
    public Vector2 Position => _native?.Position.ToEngine() ?? Owner.Position.XY;

    /// <summary>Degrees, anticlockwise, in the world.</summary>
    public float Rotation => _native is null ? Owner.Rotation : AetherMath.ToDegrees(_native.Rotation);

    /// <summary>The body's own frame turned into the world: a direction in the body's frame as a world direction.</summary>
    public Vector2 ToWorldDirection(Vector2 local) => AetherMath.Turn(local, AetherMath.ToRadians(Rotation));

    internal Body? Native => _native;

    /// <summary>The number of ancestors of the body's object.</summary>
    [field: NotCopied]
    internal int Depth { get; private set; }

    /// <summary>Pushes the body during the next step; forces add up until then.</summary>
    public void AddForce(Vector2 force) => _force += force;

    /// <summary>Changes the velocity of a dynamic body at once, by the impulse divided by the mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Kind != BodyKind.Dynamic)
            return;
        if (_native is null)
        {
            _velocity += impulse / Mass;
            return;
        }

        // A body that has just turned dynamic, or been given a new mass, must not take the impulse with its old mass.
        ApplyMass();
        _native.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>Changes the spin of a dynamic body at once, by the impulse divided by the inertia.</summary>
    public void AddAngularImpulse(float impulse)
    {
        if (Kind != BodyKind.Dynamic || _native is null)
            return;
        ApplyMass();
        _native.ApplyAngularImpulse(impulse);
    }

    /// <summary>Carries the body to a world position during the next step, at the speed that takes.</summary>
    public void MovePosition(Vector2 position) => _moveTarget = position;

    /// <summary>Turns the body to a world rotation in degrees during the next step.</summary>
    public void MoveRotation(float degrees) => _turnTarget = degrees;

    private static BodyType ToLibrary(BodyKind kind) => kind switch
    {
        BodyKind.Dynamic => BodyType.Dynamic,
        BodyKind.Kinematic => BodyType.Kinematic,
        _ => BodyType.Static,
    };
}
