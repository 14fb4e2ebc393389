namespace PromoPlugin;

/// <summary>
/// A view of the apps that the promo module announces: each app listed more often the heavier its weight, in a shuffled
/// order. It is an overlay view of a low order, so any dialog above it hides it, and it stays hidden until it has apps.
/// Only the development editor and the mobile platforms show it.
/// </summary>
public partial class PromoUI : Component, IOrderedView
{
    public int viewOrder = -100;
    public int max_buttons_to_show = 10;
    public float duplicates_portion = 0.25f;

    /// <summary>The packages shown.</summary>
    [NotCopied] public PackageData[] items = [];

    /// <summary>The display order: indices into <see cref="items"/>, each app once and then its extra copies, shuffled.</summary>
    [NotCopied] public int[] items_order = [];

    public CanvasGroup? canvas_group;

    /// <summary>Whether the view is registered with the ordered views.</summary>
    [NotCopied] public bool is_active;

    /// <summary>Packages waiting for the next re-ordering.</summary>
    [NotCopied] public List<PackageData> items_queue = [];

    [NotCopied] public bool reorder_busy;

    [NotCopied] private Action<PackageData>? _subscriber;

    /// <summary>Whether the platform shows promotion at all.</summary>
    public static bool IsShownHere => App.IsEditor || App.IsMobile;

    /// <summary>Shows or hides every direct child of the view.</summary>
    public virtual void OnVisibilityChanged(bool visible) => SetChildrenActive(visible);

    /// <summary>The same, for scene events.</summary>
    public void Show(bool visible) => OnVisibilityChanged(visible);

    /// <summary>Takes an app that the promo module announced, unless it is shown already.</summary>
    public virtual void OnPackageReceived(PackageData package)
    {
        if (!PackageExists(package))
            TryReorderItems(package);
    }

    /// <summary>Registers the view.</summary>
    public virtual void RefreshUI() => CreateLink();

    /// <summary>The package at a position of the display order.</summary>
    public PackageData? GetItem(int index) =>
        index >= 0 && index < items_order.Length && items_order[index] < items.Length ? items[items_order[index]] : null;

    protected override void OnCreate()
    {
        if (!IsShownHere)
        {
            Owner.Active = false;
            return;
        }
        canvas_group = Owner.Get<CanvasGroup>() ?? Owner.Add(new CanvasGroup());
        OnVisibilityChanged(false);
    }

    protected override void OnEnable()
    {
        if (!IsShownHere)
            return;
        Init();
        Subscribe();
    }

    protected override void OnDisable()
    {
        if (!IsShownHere)
            return;
        Unsubscribe();
        DestroyLink();

        // Switching the view off stops a re-ordering in its wait; it must not keep later ones waiting for good.
        reorder_busy = false;
        items_queue.Clear();
    }

    protected void SetChildrenActive(bool active)
    {
        foreach (var child in Owner.Children)
            child.Active = active;
    }

    private void Init() => TryReorderItems(PromoModule.GetPromoItems(max_buttons_to_show));

    private void Subscribe()
    {
        _subscriber ??= OnPackageReceived;
        PromoModule.OnPackageReceived += _subscriber;
    }

    private void Unsubscribe() => PromoModule.OnPackageReceived -= _subscriber;

    private void CreateLink()
    {
        if (is_active)
            return;
        is_active = true;
        OnVisibilityChanged(true);
        OrderedViewsManager.AddView(this, viewOrder);
    }

    private void DestroyLink()
    {
        if (!is_active)
            return;
        OrderedViewsManager.RemoveView(this);
        is_active = false;
    }

    private bool PackageExists(PackageData package) => Array.Exists(items, shown => shown.app_bundle == package.app_bundle);
}
