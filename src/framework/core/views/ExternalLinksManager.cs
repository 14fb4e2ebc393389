namespace Qor;

/// <summary>A view that leads out of the game.</summary>
public interface IExternalLinkView
{
    /// <summary>Whether the view stays on screen, beneath every ordinary view.</summary>
    bool IsStatic();

    void Show(bool visible);
}

/// <summary>Puts external-link views under <see cref="OrderedViewsManager"/>, which new code uses directly.</summary>
public static class ExternalLinksManager
{
    private const int StaticOrder = -1000;

    public static void AddLink(IExternalLinkView? view)
    {
        if (view == null)
            Log.Error("ExternalLink Views: You trying add is NULL");
        else
            OrderedViewsManager.AddView(new ExternalLinkOrderedView(view), view.IsStatic() ? StaticOrder : 0);
    }

    public static void DeleteLink(IExternalLinkView? view)
    {
        if (view == null)
            Log.Error("ExternalLink Views: You trying delete is NULL");
        else
            OrderedViewsManager.RemoveView(new ExternalLinkOrderedView(view));
    }

    // A record, so that two wrappers of one view are equal.
    private sealed record ExternalLinkOrderedView(IExternalLinkView view) : IOrderedView
    {
        public void OnVisibilityChanged(bool visible) => view.Show(visible);
    }
}
