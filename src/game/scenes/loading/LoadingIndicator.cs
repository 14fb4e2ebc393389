/*
 * Hands each progress report of SceneLoaderBase to the image beside it, listening only while
 * enabled.
 */
namespace Qor.SceneManagement;

/// <summary>Fills its image with the load progress.</summary>
public sealed class LoadingIndicator : Component
{
    private Image? indicator;

    public void UpdateIndicator(float progress) => indicator?.FillAmount = progress;

    protected override void OnCreate() => indicator = Owner.Get<Image>();

    protected override void OnEnable()
    {
        // Clears the fill left by an earlier load before new reports arrive.
        UpdateIndicator(0);
        SceneLoaderBase.OnLoadProgressChange += UpdateIndicator;
    }

    protected override void OnDisable() => SceneLoaderBase.OnLoadProgressChange -= UpdateIndicator;
}
