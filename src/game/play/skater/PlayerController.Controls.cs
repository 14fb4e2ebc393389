using Qor;

public partial class PlayerController
{
    // Vibration of an accepted jump and push, in milliseconds.
    private const long jump_vibro = 50;
    private const long acc_vibro = 30;

    // The forward speed, in units per second: a push adds to it, and every frame takes a little off, down to the floor.
    private const float max_velocity = 14;
    private const float min_velocity = 4;
    private const float deceleration = -0.0012f;
    private const float velocity_increment = 5;

    // The steady push along the board, and the jump: an impulse, then a short while without gravity. The jump's numbers
    // are internal for the tests that work out how high a jump reaches.
    private const float impulse = 90;
    internal const float jump_forse = 525;
    internal const float jump_duration = 0.115f;
    internal const float default_gravity = 6;
    private static readonly Vector2 MoveDirection = new(1, 0);
    internal static readonly Vector2 JumpDirection = new(0.5f, 1);

    // Where the skater waits when a run starts: nearer than the checkpoint's item, with a fixed inertia.
    private static readonly Vector3 PlayerOffset = new(0, 0, -2);
    private const float CheckpointInertia = 5;

    /// <summary>Places the skater at a checkpoint, -1 for the start, and makes it wait there for the first input.</summary>
    public void Init(int checkpoint)
    {
        var position = LevelManager.Instance?.GetCheckpointPos(checkpoint) ?? Vector3.Zero;

        // A flight or a jump of the run before must not land in this one.
        _springFlight?.Kill();
        _gravityReturn?.Kill();
        if (PlayerR is not null)
            Tweens.Kill(PlayerR);

        SetGravity(true);
        SetPlayerSkin(LevelManager.Instance?.GetCurrentLocation() ?? 0);
        if (CenterOfMass is not null && PlayerR is not null && PlayerR.CenterOfMass != CenterOfMass.LocalPosition.XY)
            PlayerR.CenterOfMass = CenterOfMass.LocalPosition.XY;

        (current_velocity, wheels_on, is_moving, loop_anim) = (0, false, false, AnimStates.flat_loop);
        (random_anim_last, inactive) = (Time.Now, Time.Now);
        (stabilise, vert) = (false, 0);
        if (skeleton_ragdoll is { IsActive: true })
            skeleton_ragdoll.Remove();
        SubscribeAnimationEvents(true);

        HideWheels(true);
        at_checkpoint = true;
        var skater = PlayerT ?? Owner;
        skater.Position = position + PlayerOffset;
        skater.Rotation = 0;
        ResetVelocity();
        stop = true;
        if (PlayerR is not null)
        {
            PlayerR.Inertia = CheckpointInertia;
            PlayerR.IsKinematic = true;
        }

        SetAnimation(AnimStates.idle1);
        SetMotors(false);
    }

    /// <summary>The push: more speed on the ground, or the start of the run at a checkpoint.</summary>
    public void Move()
    {
        if ((stop && !at_checkpoint) || PlayerR is null || (!PlayerR.IsKinematic && !isGrounded))
            return;
        PlayerR.IsKinematic = false;
        stop = false;
        current_velocity += velocity_increment;

        if (at_checkpoint)
        {
            at_checkpoint = false;
            SetAnimation(AnimStates.start, loop_anim);
        }
        else if (!IsPlaying(AnimStates.move))
        {
            PlaySound(Acceleration);
            SetAnimation(AnimStates.move, loop_anim);
        }
        Vibrate(acc_vibro);
        OnMove?.Invoke();
    }

    /// <summary>The jump: an impulse up and forward from the ground; in the air it only shows the wheels.</summary>
    public void Jump()
    {
        if (stop && !at_checkpoint)
            return;
        if (!wheels_on)
            HideWheels(false);

        if (PlayerR is not null && (PlayerR.IsKinematic || isGrounded))
        {
            PlayerR.IsKinematic = false;
            stop = false;
            ResetVelocity();
            SetGravity(false);
            PlayerR.AddImpulse(JumpDirection * jump_forse);
            _gravityReturn?.Kill();
            _gravityReturn = Tweens.Delay(jump_duration, () => SetGravity(true), this).InPhysicsSteps().Unscaled();
            HideWheels(true);
            JumpEffect();
            Vibrate(jump_vibro);
        }

        // A jump straight off a checkpoint starts the run with two pushes' worth of speed.
        if (at_checkpoint)
        {
            at_checkpoint = false;
            current_velocity += 2 * velocity_increment;
        }
        OnJump?.Invoke();
    }

    private void SubscribeAnimationEvents(bool subscribe)
    {
        if (skeleton_anim?.AnimationState is not { } state)
            return;

        // Taken off first, so that a run started again never hears an event twice.
        state.Event -= AnimationEventHandler;
        if (subscribe)
            state.Event += AnimationEventHandler;
    }

    private static void Vibrate(long milliseconds)
    {
        Vibration.Cancel();
        Vibration.Vibrate(milliseconds);
    }
}
