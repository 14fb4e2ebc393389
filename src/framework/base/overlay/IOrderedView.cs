namespace Qor;

/// <summary>An overlay view whose visibility <see cref="OrderedViewsManager"/> decides.</summary>
public interface IOrderedView
{
    /// <summary>Tells the view whether to show; it may be told the same thing twice.</summary>
    void OnVisibilityChanged(bool visible);
}
