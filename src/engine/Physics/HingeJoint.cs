using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tumbolino.Engine;

/// <summary>
/// Pins the body of its object to another body, or to the world, at an anchor about which it may turn; a motor can drive
/// the turn. A wheel's hinge pins the wheel to the board.
/// </summary>
public sealed class HingeJoint : Component
{
    [NotCopied] private RevoluteJoint? _native;

    /// <summary>The body this one hangs on; null pins it to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get;
        set
        {
            field = value;
            Disconnect();
        }
    }

    /// <summary>The pivot in the object's own frame; fixed on the connected body where it lies when the joint is made.</summary>
    public Vector2 Anchor
    {
        get;
        set
        {
            field = value;
            Disconnect();
        }
    }

    public bool UseMotor
    {
        get;
        set
        {
            field = value;
            ApplyMotor();
        }
    }

    /// <summary>Degrees per second, anticlockwise, at which the motor turns this body against the connected one.</summary>
    public float MotorSpeed
    {
        get;
        set
        {
            field = value;
            ApplyMotor();
        }
    }

    /// <summary>The most torque the motor may spend to keep its speed; a stopped motor with torque is a brake.</summary>
    public float MaxMotorTorque
    {
        get;
        set
        {
            field = value;
            ApplyMotor();
        }
    }

    /// <summary>Whether the turn is kept between <see cref="LowerLimit"/> and <see cref="UpperLimit"/>.</summary>
    public bool UseLimits
    {
        get;
        set
        {
            field = value;
            ApplyLimits();
        }
    }

    /// <summary>The least <see cref="Angle"/> the limits allow, in degrees.</summary>
    public float LowerLimit
    {
        get;
        set
        {
            field = value;
            ApplyLimits();
        }
    }

    /// <summary>The greatest <see cref="Angle"/> the limits allow, in degrees.</summary>
    public float UpperLimit
    {
        get;
        set
        {
            field = value;
            ApplyLimits();
        }
    }

    /// <summary>Degrees turned since the joint was made, anticlockwise.</summary>
    public float Angle => _native is null ? 0 : AetherMath.ToDegrees(_native.JointAngle);

    /// <summary>Degrees per second at which this body turns against the connected one.</summary>
    public float Speed => _native is null ? 0 : AetherMath.ToDegrees(_native.JointSpeed);

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable()
    {
        Physics.Remove(this);
        Disconnect();
    }

    /// <summary>Makes the library's joint once both bodies are in the world; a body that leaves takes the joint along.</summary>
    internal void Connect()
    {
        if (_native is { World: not null })
            return;
        _native = null;
        if (Owner.Get<Rigidbody>() is not { Native: { } own })
            return;
        var other = ConnectedBody is null ? Physics.Ground : ConnectedBody.Native;
        if (other is null || other == own)
            return;
        _native = new RevoluteJoint(other, own, Owner.ToWorld(Anchor).ToAether(), useWorldCoordinates: true);
        ApplyMotor();
        ApplyLimits();
        Physics.World.Add(_native);
    }

    private void Disconnect()
    {
        if (_native is { World: not null })
            Physics.World.Remove(_native);
        _native = null;
    }

    private void ApplyMotor()
    {
        if (_native is null)
            return;
        _native.MotorEnabled = UseMotor;
        _native.MotorSpeed = AetherMath.ToRadians(MotorSpeed);
        _native.MaxMotorTorque = MaxMotorTorque;
        _native.BodyB.Awake = true;
    }

    private void ApplyLimits()
    {
        if (_native is null)
            return;
        _native.LimitEnabled = UseLimits;
        _native.SetLimits(AetherMath.ToRadians(Math.Min(LowerLimit, UpperLimit)), AetherMath.ToRadians(Math.Max(LowerLimit, UpperLimit)));
        _native.BodyB.Awake = true;
    }
}
