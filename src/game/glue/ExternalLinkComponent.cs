namespace Qor;

/// <summary>An object that leads out of the game, shown or hidden by the ordered views while it is enabled.</summary>
public class ExternalLinkComponent : Component, IExternalLinkView
{
    public bool is_static;

    public event Action? OnExternalLinkHide;

    public event Action? OnExternalLinkShow;

    public virtual bool IsStatic() => is_static;

    public virtual void Show(bool visible) => (visible ? OnExternalLinkShow : OnExternalLinkHide)?.Invoke();

    public void CreateLink() => ExternalLinksManager.AddLink(this);

    public void DestroyLink() => ExternalLinksManager.DeleteLink(this);

    protected override void OnEnable() => CreateLink();

    protected override void OnDisable() => DestroyLink();
}
