namespace Qor;

/// <summary>Turns its object by a fixed rotation every frame, also during a pause: the turn is per frame, not per second.</summary>
public sealed class EndlessRotation : Component
{
    private Vector3 current_speed = Vector3.UnitZ;
    private Quaternion rotate_per_frame = Quaternion.Identity;

    /// <summary>Degrees a frame about x, y and z; the world is flat, so only the part of the turn about z shows.</summary>
    public Vector3 speed
    {
        get => current_speed;
        set
        {
            current_speed = value;
            rotate_per_frame = FromEuler(value);
        }
    }

    protected override void OnCreate() => speed = speed;

    protected override void OnUpdate()
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(Owner.LocalRotation)) * rotate_per_frame;
        Owner.LocalRotation = Maths.WrapAngle(TwistAboutZ(turned));
    }

    // Turns about z, then x, then y, the order in which the editor's Euler angles apply.
    private static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(Radians(degrees.Y), Radians(degrees.X), Radians(degrees.Z));

    // The angle about z of a rotation with any tilt taken out: the turn that a flat object can show.
    private static float TwistAboutZ(Quaternion rotation) => 2 * MathF.Atan2(rotation.Z, rotation.W) * 180 / MathF.PI;

    private static float Radians(float degrees) => degrees * MathF.PI / 180;
}
