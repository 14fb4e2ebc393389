namespace Qor.SceneManagement;

/// <summary>Goes back to a scene on the Escape key, or when a button calls <see cref="Action"/>.</summary>
public sealed class SwitchBackToScene : Component
{
    public Scenes target_scene;

    /// <summary>Requests the switch.</summary>
    public void Action() => SceneLoader.SwitchToScene(target_scene);

    public void ProcessKey(Key key)
    {
        // A board open over the scene takes the key first.
        if (key == Key.Escape && BackStack.TakeForScreen())
            Action();
    }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, ProcessKey);

    // The key stays watched: others may listen to it too.
    protected override void OnDisable() => KeyListener.OnKeyPressed -= ProcessKey;
}
