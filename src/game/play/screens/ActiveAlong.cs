/// <summary>
/// Switches another object on and off with its own: a part of a screen that must live elsewhere in the scene, such as
/// under the camera, shows exactly while the screen does.
/// </summary>
public sealed class ActiveAlong : Component
{
    public SceneObject? Target;

    protected override void OnEnable() => Target?.Active = true;

    protected override void OnDisable() => Target?.Active = false;
}
