using Qor.SceneManagement;

namespace RateMePlugin;

/// <summary>The dialogue's close button; with nobody listening it leaves for the first scene.</summary>
public sealed class CloseButton : Component
{
    private static Action? onClose;

    public static event Action OnClose
    {
        add => onClose += value;
        remove => onClose -= value;
    }

    /// <summary>What a press does.</summary>
    public void Press()
    {
        if (onClose != null)
            onClose();
        else
            SceneLoaderBase.SwitchToScene(SceneLoaderBase.first_scene);
    }

    protected override void OnCreate() => Owner.Get<Button>()?.Clicked += Press;
}
