/// <summary>A page or an item of a scrolling menu: it can be locked and highlighted, and knows its index.</summary>
public class MenuPage : Component
{
    /// <summary>Shown while the item is locked.</summary>
    public SceneObject? Lock;

    /// <summary>The highlight, when there is one.</summary>
    public SceneObject? Selection;

    public int page_index;

    public virtual bool IsActive() => true;

    /// <summary>Shows the lock exactly when the item is not open.</summary>
    public void SetStatus(bool active) => Lock?.Active = !active;

    public void HighlightSelection(bool on) => Selection?.Active = on;
}
