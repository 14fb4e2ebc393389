namespace Qor;

/// <summary>A full-screen blocker that announces when it comes and goes, and when it is tapped.</summary>
public class CanvasBlocker : Component, IPointerClickHandler
{
    /// <summary>The blocker was switched on (true) or off (false).</summary>
    public static event Action<bool>? OnCanvasLocked;

    /// <summary>The blocker was tapped.</summary>
    public static event Action? OnClick;

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();

    protected override void OnEnable() => OnCanvasLocked?.Invoke(true);

    protected override void OnDisable() => OnCanvasLocked?.Invoke(false);
}
