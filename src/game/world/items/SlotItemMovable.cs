using Custom;

/// <summary>
/// An item with a physics body that starts to move when the skater comes near: it waits, held still, until the skater
/// enters its <see cref="Activator"/>, and then is pushed. Its hits come from an <see cref="ItemTrigger"/> on the body.
/// </summary>
public partial class SlotItemMovable : SlotItem
{
    /// <summary>How a started body is pushed.</summary>
    public enum ForseType
    {
        Torque = 0,
        Direct = 1,
        Motor = 2,
        None = 3,
    }

    /// <summary>The most torque a started motor may spend.</summary>
    public const float MotorTorque = 10000;

    // What a body shrinks with when it is hidden.
    private const float HideDuration = 0.25f;

    public bool IdleSoundLoop;

    /// <summary>Whether the body stays hidden until it is started.</summary>
    public bool VisibleOnTrigger;

    /// <summary>The strength of the push: an angular or a plain impulse, or the motors' speed in degrees a second.</summary>
    public float velocity;

    /// <summary>The body's scale when armed, with <see cref="SlotItem.ScaleOnHit"/>.</summary>
    public float Scale = 1;

    public float RandomIdleFrequency;
    public float RandomIdleMinDelay = 0.5f;
    public float RandomIdleMaxDelay = 2;

    /// <summary>Where the body waits, in the item's frame.</summary>
    public Vector2 BodyOffset;

    public ForseType ForseToApply = ForseType.None;

    /// <summary>The hinges whose motors drive the body.</summary>
    public HingeJoint[] Motors = [];

    /// <summary>The trigger area, on the item's own object, that starts the body.</summary>
    public Collider? Activator;

    public Rigidbody? body;

    public SceneObject? body_obj;

    public AudioSource? AudioSRC;

    public AudioClip[] IdleSound = [];

    public bool MuteOnHit = true;

    /// <summary>Resets the body to its waiting place, held still, and opens the activator; the item waits for the skater.</summary>
    public override void Activate()
    {
        if (ScaleOnHit && body_obj is not null)
        {
            Tweens.Kill(body_obj);
            body_obj.LocalScale = Vector2.One * Scale;
        }
        SetBodyAnimation(IdleAnimation, "", loop: true);
        StopIdleSound();
        isActive = false;
        if (body_obj is not null)
        {
            body_obj.LocalPosition = new Vector3(BodyOffset, body_obj.LocalPosition.Z);
            body_obj.LocalRotation = 0;
        }
        Hold();
        Activator?.Enabled = true;
        body_obj?.Active = !VisibleOnTrigger;
        ListenToBody();
    }

    /// <summary>Starts the body when the skater, able to take items, enters the activator for the first time.</summary>
    public override void ManageTrigger(Collider other)
    {
        if (isActive || other.Owner.Tag != PlayerTag || PlaygroundController.Instance?.Player?.CanCollectItems() != true)
            return;
        Activator?.Enabled = false;
        if (VisibleOnTrigger)
            body_obj?.Active = true;
        body?.IsKinematic = false;
        SetBodyAnimation(IdleAnimation, "", loop: true);
        if (ForseToApply != ForseType.None)
            StartIdleSound();
        Push();
        isActive = true;
    }

    /// <summary>Holds the body still and takes it away, shrinking it first with <see cref="SlotItem.ScaleOnHit"/>.</summary>
    public override void Hide()
    {
        StopIdleSound();
        Hold();
        if (body_obj is { } shown)
        {
            if (ScaleOnHit)
                shown.TweenScale(0, HideDuration).Eased(HitEffect).OnComplete(() => shown.Active = false);
            else
                shown.Active = false;
        }
        isActive = false;
    }

    public override string[]? GetArgs() => SlotItemMovableArgs.Labels;

    public override string[]? GetArgsValues() => new SlotItemMovableArgs(BodyOffset).Write();

    public override void SetArgs(string[]? args) => BodyOffset = SlotItemMovableArgs.Read(args, new SlotItemMovableArgs(BodyOffset)).BodyOffset;

    /// <summary>Gives the started body its push.</summary>
    protected virtual void Push()
    {
        switch (ForseToApply)
        {
            case ForseType.Torque:
                body?.AddAngularImpulse(velocity);
                break;
            case ForseType.Direct:
                body?.AddImpulse(new Vector2(velocity, 0));
                break;
            case ForseType.Motor:
                foreach (var motor in Motors)
                {
                    motor.MaxMotorTorque = MotorTorque;
                    motor.MotorSpeed = velocity;
                    motor.UseMotor = true;
                }
                break;
        }
    }

    // A body held by code keeps whatever speed it had, so it is stopped as well; its motors rest until it is started.
    private void Hold()
    {
        if (body is null)
            return;
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
        foreach (var motor in Motors)
            motor.UseMotor = false;
    }
}
