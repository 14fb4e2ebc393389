public partial class PlayerController
{
    // The ground test: a ray this long straight down from each wheel; and the ray that measures the height above ground.
    private const float groundCheckLength = 0.5f;
    private const float GroundDistanceRange = 6;

    // In the air the board is kept within this tilt; on the ground within a little more.
    private const float AirTilt = 30;
    private const float RideTilt = 30.5f;

    // Straightening in the air starts once the upward speed has dropped to this share of the one at take-off, and lasts
    // this many times as long as the climb so far.
    private const float StraightenAtShare = 0.7f;
    private const float StraightenStretch = 1.8f;

    // A slope steeper than this, in degrees, plays the uphill or downhill ride.
    private const float SlopeTilt = 10;

    // The rider's little extras: tries of the random animation, and the idle at a checkpoint.
    private const float random_anim_delay = 40;
    private const float random_anim_chance = 0.4f;
    private const float inactive_delay = 20;
    private const float IdleSpread = 10;

    /// <summary>Asks the ground below the wheels whether the skater stands on it, and lands it when it just did.</summary>
    public void CheckIfGrounded()
    {
        var grounded = false;
        foreach (var wheel in Wheels)
        {
            if (wheel is null)
                continue;
            if (Physics.Raycast(wheel.Position.XY, -Vector2.UnitY, groundCheckLength, GroundLayer, out var hit) && hit.Distance > 0)
            {
                grounded = true;
                break;
            }
        }
        if (grounded && !isGrounded && !at_checkpoint && !stop)
            Land();
        isGrounded = grounded;
    }

    /// <summary>The distance to the ground straight below within six units; -1 when there is none or the skater is stopped.</summary>
    public float CheckDistanseToGround()
    {
        if (stop)
            return -1;
        var skater = PlayerT ?? Owner;
        return Physics.Raycast(skater.Position.XY, -Vector2.UnitY, GroundDistanceRange, GroundLayer, out var hit) ? hit.Distance : -1;
    }

    protected override void OnUpdate()
    {
        CheckIfGrounded();
        if (!stop)
            Straighten();
        TryRandomAnimation();
        FollowSlope();
        IdleAtCheckpoint();
        KeepSpeed();
        Drive();
    }

    protected override void OnPhysicsStep()
    {
        if (OnPositionChange is null || !(at_checkpoint || !stop))
            return;
        OnPositionChange((PlayerT ?? Owner).Position, CheckDistanseToGround());
    }

    private void Land()
    {
        HideWheels(false);
        stabilise = false;
        SetAnimation(loop_anim);
        if (PlayerR is not null)
            Tweens.Kill(PlayerR);
        PlaySound(Landing);
    }

    /// <summary>
    /// Notes the upward speed just after take-off, and once it has fallen off, turns the board level over a time that
    /// grows with the climb. Until then the tilt is held within bounds.
    /// </summary>
    private void Straighten()
    {
        if (PlayerR is null || isGrounded && !stabilise)
            return;
        var upward = PlayerR.Velocity.Y;
        if (!stabilise)
        {
            if (upward > vert)
            {
                (vert, t_vert, stabilise) = (upward, Time.Now, true);
            }
            else
            {
                ClampTilt(AirTilt);
                return;
            }
        }
        if (upward >= StraightenAtShare * vert)
            return;
        PlayerR.AngularVelocity = 0;
        var body = PlayerR;
        Tweens.To(() => body.Rotation, body.MoveRotation, 0, (Time.Now - t_vert) * StraightenStretch, body).Eased(Ease.OutSine);
        (vert, stabilise) = (0, false);
    }

    /// <summary>On a slope the rider leans into it; a ride loop already playing is swapped at once, anything else goes on.</summary>
    private void FollowSlope()
    {
        if (!isGrounded || !is_moving || PlayerR is null)
            return;
        var tilt = Maths.WrapAngle(PlayerR.Rotation);
        var orientation = tilt < -SlopeTilt ? Orientation.down : tilt > SlopeTilt ? Orientation.up : Orientation.flat;
        var (wanted, opposite) = orientation switch
        {
            Orientation.up => (AnimStates.up_loop, AnimStates.down_loop),
            Orientation.down => (AnimStates.down_loop, AnimStates.up_loop),
            _ => (AnimStates.flat_loop, AnimStates.flat_loop),
        };
        if (loop_anim == wanted)
            return;
        loop_anim = wanted;
        var replaces = orientation == Orientation.flat
            ? IsPlaying(AnimStates.up_loop) || IsPlaying(AnimStates.down_loop)
            : IsPlaying(AnimStates.flat_loop) || IsPlaying(opposite);
        if (replaces)
            SetAnimation(wanted);
    }

    /// <summary>The forward speed wears off a little every frame; the body rides at it, whatever its vertical speed.</summary>
    private void KeepSpeed()
    {
        if (at_checkpoint || stop || PlayerR is null)
            return;
        current_velocity = Math.Clamp(current_velocity + deceleration, min_velocity, max_velocity);
        PlayerR.Velocity = new Vector2(current_velocity, PlayerR.Velocity.Y);
        ClampTilt(RideTilt);
    }

    /// <summary>The steady push along the board; a skater stopped away from a checkpoint is still pushed.</summary>
    private void Drive()
    {
        if ((stop && at_checkpoint) || PlayerR is null)
            return;
        PlayerR.AddForce(PlayerR.ToWorldDirection(MoveDirection) * impulse);
    }

    private void ClampTilt(float limit)
    {
        if (PlayerR is null)
            return;
        var tilt = Maths.WrapAngle(PlayerR.Rotation);
        if (MathF.Abs(tilt) > limit)
            (PlayerT ?? Owner).Rotation = Math.Clamp(tilt, -limit, limit);
    }

    private void HideWheels(bool hide)
    {
        wheels_on = !hide;
        foreach (var wheel in WheelsSR)
            wheel?.Enabled = !hide;
    }

    private void SetGravity(bool on)
    {
        var scale = on ? default_gravity : 0;
        PlayerR?.GravityScale = scale;
        foreach (var wheel in WheelsR)
            wheel?.GravityScale = scale;
    }

    private void ResetVelocity()
    {
        if (PlayerR is null)
            return;
        PlayerR.Velocity = Vector2.Zero;
        PlayerR.AngularVelocity = 0;
    }

    private void Brake()
    {
        PlayerR?.Velocity = Vector2.Zero;
        SetMotors(true);
    }

    private void SetMotors(bool on)
    {
        foreach (var motor in Motors)
            motor?.UseMotor = on;
    }
}
