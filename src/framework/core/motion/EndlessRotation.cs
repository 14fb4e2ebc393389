namespace Qor;

/// <summary>Turns its object by a fixed angle every frame, also during a pause.</summary>
public sealed class EndlessRotation : Component
{
    /// <summary>Degrees a frame about each axis; the world is flat, so only z shows.</summary>
    public Vector3 speed { get; set; } = Vector3.UnitZ;

    protected override void OnUpdate() => Owner.LocalRotation = Maths.WrapAngle(Owner.LocalRotation + speed.Z);
}
