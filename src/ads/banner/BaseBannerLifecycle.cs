namespace Qor.ADS;

/// <summary>
/// Decides scene by scene whether the small banner is wanted, where and how large, and turns that wish into show and hide
/// requests: hidden when a fade starts, re-evaluated when it ends, and on screen only while the overlay views allow it.
/// </summary>
public abstract class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    private const string StartScene = "InitScene";

    protected int allow_next_show;
    protected AdPosition next_show_pos = AdPosition.Undefined;
    protected AdSize next_show_size;
    protected bool visible_now;
    protected bool should_visible;
    protected AdPosition position;
    protected AdSize size;

    protected BaseBannerLifecycle()
    {
        position = GetPositionOnScene("");
        size = GetSizeOnScene("");
    }

    public virtual void OnScreenBeganToGetDark() => Hide();

    public virtual void OnScreenBecameFullyVisible() => RefreshForCurrentScene();

    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!should_visible || visible == visible_now)
            return;
        visible_now = visible;
        if (visible)
            InternalShow();
        else
            InternalHide();
    }

    /// <summary>Takes a new position unless it is undefined and a new size unless it is (0, 0); true when it took either.</summary>
    public virtual bool Refresh(AdPosition pos, AdSize newSize)
    {
        bool took = false;
        if (pos != AdPosition.Undefined)
            (position, took) = (pos, true);
        if (newSize != default)
            (size, took) = (newSize, true);
        return took;
    }

    public abstract bool InternalShow();

    public abstract void InternalHide();

    /// <summary>Whether the banner may be used at all.</summary>
    public abstract bool IsInternalEnabled();

    public abstract bool IsVisibleOnScene(string scene);

    /// <summary>The lowest order, so that the banner shows only while no other overlay view is registered.</summary>
    public virtual int GetVisibleOrder() => int.MinValue;

    public virtual AdPosition GetPositionOnScene(string scene) => AdPosition.Bottom_Centered;

    public abstract AdSize GetSizeOnScene(string scene);

    /// <summary>A one-shot override for the next re-evaluation: shown or hidden, placed and sized.</summary>
    public void OverrideSettings(bool? visible = null, AdPosition pos = AdPosition.Undefined, AdSize newSize = default)
    {
        allow_next_show = visible switch { true => 1, false => -1, null => 0 };
        (next_show_pos, next_show_size) = (pos, newSize);
        AdsManager.Log(GetType().Name + " Override Visible " + (visible?.ToString() ?? "undefined") + " pos: " + pos + " size: " + newSize);
    }

    public void ResetOverride()
    {
        (allow_next_show, next_show_pos, next_show_size) = (0, AdPosition.Undefined, default);
        AdsManager.Log(GetType().Name + " Reset override");
    }

    /// <summary>Shows or hides the banner as the active scene (and a pending override) wants it.</summary>
    public void RefreshForCurrentScene()
    {
        if (!IsInternalEnabled())
            return;
        // A desktop player has no banner to place; only the override is used up.
        if (App.IsEditor || App.IsMobile)
        {
            var scene = Stage.ActiveScene.Name;
            if (IsVisible(scene))
            {
                Refresh(GetPosition(scene), GetSize(scene));
                Show();
            }
            else
            {
                Hide();
            }
        }
        ResetOverride();
    }

    /// <summary>Wants the banner; it appears once the overlay views allow it.</summary>
    public void Show()
    {
        should_visible = true;
        if (IsInternalEnabled())
            OrderedViewsManager.AddView(this, GetVisibleOrder());
    }

    public void Hide()
    {
        (visible_now, should_visible) = (false, false);
        OrderedViewsManager.RemoveView(this);
        InternalHide();
    }

    public bool IsVisible() => visible_now;

    public bool ShouldVisible() => should_visible;

    public bool IsVisible(string scene) => allow_next_show != 0 ? allow_next_show > 0 : scene != StartScene && IsVisibleOnScene(scene);

    public AdPosition GetPosition() => position;

    public AdPosition GetPosition(string scene) => next_show_pos != AdPosition.Undefined ? next_show_pos : GetPositionOnScene(scene);

    public AdSize GetSize() => size;

    public AdSize GetSize(string scene) => next_show_size != default ? next_show_size : GetSizeOnScene(scene);

    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();
}
