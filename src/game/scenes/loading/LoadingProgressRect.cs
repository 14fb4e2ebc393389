/*
 * Turns load progress into the right anchor of the rectangle beside it, listening only while
 * enabled.
 */
namespace Qor.SceneManagement;

/// <summary>Stretches its rectangle's right edge with the load progress.</summary>
public sealed class LoadingProgressRect : Component
{
    private UiRect? rect;

    /// <summary>
    /// The top anchor stays at 1 to keep the full height; progress 0.25 covers a quarter of the
    /// parent's width.
    /// </summary>
    public void OnLoadProgressChange(float progress) => rect?.AnchorMax = new Vector2(progress, 1);

    protected override void OnCreate() => rect = Owner.Get<UiRect>();

    protected override void OnEnable()
    {
        OnLoadProgressChange(0);
        SceneLoaderBase.OnLoadProgressChange += OnLoadProgressChange;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= OnLoadProgressChange;
}
