using Custom;

public partial class PlayerController
{
    // The flight from a spring: seconds per unit of height gained; it starts a unit above the spring and ends short of
    // and above the target, from where a last push lands the skater. A target no higher than the skater gains no
    // height to time the flight by, so it gets a short flight of its own.
    private const float spring_velocity = 0.03f;
    private const float SpringFlightWithoutRise = 0.25f;
    private static readonly Vector2 SpringStart = new(0, 1);
    private static readonly Vector2 SpringEnd = new(-2, 2);
    private static readonly Vector2 SpringLanding = new Vector2(1, 1) * (jump_forse * 0.5f);

    /// <summary>The skater hit an item: the item is told, a barrier crashes it, a spring throws it, the finish stops it.</summary>
    public void OnHitItem(SlotItem item)
    {
        if (stop || item is null)
            return;
        Log.Info("OnHitItem " + item.Slot_Type);
        item.Deactivate();
        if (item.Slot_Type == SlotType.Barrier)
            AtObstacle(false);
        OnCollectItem?.Invoke(item);

        switch (item.Slot_Type)
        {
            case SlotType.Spring when item.GetProperty() is Vector2[] { Length: 2 } jump:
                JumpOntoPlatform(jump[0], jump[1]);
                break;
            case SlotType.Finish:
                StopPlayer(true);
                break;
        }
    }

    /// <summary>The skater ran into a fall zone: the zone lets it through, and it falls.</summary>
    public void OnFallDown(HitTrigger trigger)
    {
        if (stop || trigger is null)
            return;
        Log.Info("OnFallDown " + trigger.Owner.Name);
        trigger.HitAction();
        AtObstacle(true);
    }

    /// <summary>A crash at a barrier, or with <paramref name="fall"/> a fall.</summary>
    public void AtObstacle(bool fall)
    {
        if (stop)
            return;
        StopPlayer(false);
        if (!fall)
        {
            if (HitSounds.Length > 0)
                PlaySound(HitSounds[Rng.Range(0, HitSounds.Length)]);
            return;
        }
        PlaySound(FallingDown);
        OnFall?.Invoke();
    }

    /// <summary>Stops the skater until the next placing: in the finish pose, or crashed and limp.</summary>
    public void StopPlayer(bool _finish)
    {
        SubscribeAnimationEvents(false);
        stop = true;
        HideWheels(true);
        Brake();
        if (_finish)
        {
            SetAnimation(AnimStates.finish, AnimStates.idle0);
            return;
        }
        SetAnimation(AnimStates.death);
        skeleton_ragdoll?.Apply();
    }

    /// <summary>Throws the skater from a spring along a flight that ends above the target, and lands it there.</summary>
    public void JumpOntoPlatform(Vector2 target, Vector2 source)
    {
        if (stop || PlayerR is null)
            return;
        var body = PlayerR;
        var skater = PlayerT ?? Owner;
        PlaySound(SpringJumpSND);
        ResetVelocity();
        body.IsKinematic = true;

        var startHeight = skater.Position.Y;
        skater.Rotation = 0;
        skater.Position = new Vector3(source + SpringStart, skater.Position.Z);

        var rise = target.Y - startHeight;
        var duration = rise > 0 ? spring_velocity * rise : SpringFlightWithoutRise;
        var end = target + SpringEnd;
        _springFlight?.Kill();
        _springFlight = Tweens.Sequence(this)
            .Then(Tweens.To(() => body.Position, body.MovePosition, end, duration).Eased(SpringEffect))
            .Then(() => LandFromSpring(end))
            .InPhysicsSteps();
    }

    private void LandFromSpring(Vector2 end)
    {
        var skater = PlayerT ?? Owner;
        skater.Position = new Vector3(end, skater.Position.Z);
        if (PlayerR is null)
            return;
        PlayerR.IsKinematic = false;
        ResetVelocity();
        PlayerR.AddImpulse(SpringLanding);
    }
}
