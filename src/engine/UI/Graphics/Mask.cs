namespace Tumbolino.Engine;

/// <summary>
/// Clips what lies beneath its element to the element's area, and keeps touches outside it from finding anything
/// there. The clip is upright on the screen: for a turned element it is the element's upright bounds.
/// </summary>
public sealed class Mask : Component
{
    [NotCopied] private UiRect? _rect;

    /// <summary>Whether the graphic of the mask's own element is drawn.</summary>
    public bool ShowGraphic { get; set; } = true;

    public UiRect Rect => _rect ??= Owner.Get<UiRect>() ?? Owner.Add(new UiRect());

    protected override void OnCreate() => _ = Rect;
}
