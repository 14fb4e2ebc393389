/// <summary>Keeps an object where the main camera looks, so that what is fixed to the screen stays there while the camera moves.</summary>
public sealed class CameraAnchor : Component
{
    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        if (Camera.Main is { } camera)
            Owner.Position = new Vector3(camera.Owner.Position.XY, Owner.Position.Z);
    }
}
