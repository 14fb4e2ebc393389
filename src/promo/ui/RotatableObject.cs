namespace PromoPlugin;

/// <summary>A part of the promo view that turns about its pivot, faster and backwards as the strip does.</summary>
public class RotatableObject : Component, IMovable
{
    public UiRect? rect;
    public float speed;
    public float acceleration = 1;

    /// <summary>Degrees turned each frame, anticlockwise.</summary>
    public float rotate_per_frame;

    /// <summary>The part turns by the factor times the speed, in degrees a frame.</summary>
    public virtual void SetSpeed(float s)
    {
        speed = acceleration * s;
        rotate_per_frame = acceleration * s;
    }

    protected override void OnCreate()
    {
        rect = Owner.Get<UiRect>();
        if (rect is null)
            Enabled = false;
        SetSpeed(speed);
    }

    protected override void OnUpdate()
    {
        if (speed != 0)
            Owner.LocalRotation += rotate_per_frame;
    }
}
