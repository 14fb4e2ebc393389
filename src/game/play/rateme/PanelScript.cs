using Qor;

namespace RateMePlugin;

/// <summary>
/// The dialogue's panel: an overlay view that dims the screen behind the board as it opens and plays the voice. The
/// ordered views show and hide it by its scale, so that a dialogue of a higher order can stand in front of it.
/// </summary>
public sealed class PanelScript : Component, IOrderedView
{
    /// <summary>How dark the background grows.</summary>
    public const float BackgroundAlpha = 100f / 255;

    /// <summary>Alpha a second, in real time.</summary>
    private const float FadeSpeed = 1;

    public bool animate;

    /// <summary>The background that dims the screen.</summary>
    public Image? img;

    /// <summary>The panel's order among the overlay views; 0 puts it above all.</summary>
    public int order;

    public void OnVisibilityChanged(bool visible) => ActivatePanel(visible);

    /// <summary>Shows or hides the panel without switching it off.</summary>
    public void ActivatePanel(bool show) => Owner.LocalScale = new Vector2(show ? 1 : 0);

    protected override void OnCreate() => img ??= Owner.Get<Image>();

    protected override void OnEnable()
    {
        SetAlpha(0);
        animate = true;
        OrderedViewsManager.AddView(this, order);
        RateMeModule.PlaySound(true);
    }

    protected override void OnUpdate()
    {
        if (!animate || img == null)
            return;
        var alpha = Maths.MoveTowards(img.Color.A, BackgroundAlpha, FadeSpeed * Time.UnscaledDelta);
        SetAlpha(alpha);
        animate = alpha != BackgroundAlpha;
    }

    protected override void OnDisable() => OrderedViewsManager.RemoveView(this);

    private void SetAlpha(float alpha)
    {
        if (img != null)
            img.Color = img.Color.WithAlpha(alpha);
    }
}
