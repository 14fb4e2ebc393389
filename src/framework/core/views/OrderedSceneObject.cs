namespace Qor;

/// <summary>Makes its object an overlay view: on top when it is switched on, hidden while another view covers it.</summary>
public sealed class OrderedSceneObject : Component, IOrderedView
{
    /// <summary>A note for whoever lays out the scene; the object always registers on top.</summary>
    public int order;

    private bool ignoreNext;

    public event Action? OnShown;

    public event Action? OnHide;

    public void OnVisibilityChanged(bool visible)
    {
        // The switch may change nothing, so the flag is cleared here and not by the hook that it is meant for.
        ignoreNext = true;
        Owner.Active = visible;
        ignoreNext = false;
        (visible ? OnShown : OnHide)?.Invoke();
    }

    protected override void OnEnable()
    {
        if (!ignoreNext)
            OrderedViewsManager.AddView(this);
    }

    protected override void OnDisable()
    {
        if (!ignoreNext)
            OrderedViewsManager.RemoveView(this);
    }

    protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);
}
