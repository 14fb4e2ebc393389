namespace Qor.ADS;

/// <summary>
/// The small banner's waterfall: a cached banner counts only for the placement it was loaded for, and the banner stays on
/// screen between shows, giving way to a better one once it has been seen for a while.
/// </summary>
public sealed partial class BannerManager : AdBaseManager
{
    /// <summary>Seconds that a banner stays before a better one replaces it.</summary>
    public static float minimum_visible_time = 5;

    private AdPosition position;
    private AdSize size;
    private bool visible;
    private float last_shown_timestamp;
    private Routine? update_visible_delayed;
    private string? target_network;

    public BannerManager(List<int>? order, List<MediationInfo?>? entries, BannerManager? source)
        : base(AdType.Small, order, entries, source)
    {
        if (source != null)
            AdsInterop.OnRefreshBannerAd -= source.RefreshBannerAd;

        // Even an empty order keeps the placement, so that a rebuild with entries hands on the real one.
        if (source != null)
        {
            (position, size, last_shown_timestamp) = (source.position, source.size, source.last_shown_timestamp);
            (update_visible_delayed, source.update_visible_delayed) = (source.update_visible_delayed, null);
        }
        else if (AdsManager.smallBannerLifecycle is { } lifecycle)
        {
            (position, size) = (lifecycle.GetPosition(), lifecycle.GetSize());
        }
        else
        {
            (position, size) = (AdPosition.Bottom_Centered, AdSize.Standard_banner_320x50);
        }
        visible = AdsManager.smallBannerLifecycle?.ShouldVisible() ?? false;
        AdsInterop.OnRefreshBannerAd += RefreshBannerAd;
    }

    public override AdPosition GetPosition() => position;

    public override AdSize GetSize() => size;

    public override void UpdateStatus(StackInfo pass, AdAgent agent)
    {
        if (agent is not AdBannerAgent banner)
            return;
        try
        {
            if (!banner.IsLoadedForCurrentPlacement())
            {
                if (agent.currStatus is AdStatus.Idle or AdStatus.Loading or AdStatus.Timeout or AdStatus.FirstStart or AdStatus.Cached)
                    pass.Count(TryRequestAd(agent));
                else
                    pass.Count(false);
                return;
            }
            switch (agent.currStatus)
            {
                case AdStatus.Timeout:
                    pass.isWaiting = true;
                    pass.Count(false);
                    break;
                default:
                    base.UpdateStatus(pass, agent);
                    break;
            }
        }
        catch (Exception e)
        {
            FailAgent(agent, e);
            pass.Count(false);
        }
    }

    public override void BeforeRequest(int index) =>
        Log("Request Position(" + position + ") Size" + size, AgentAt(index));

    public override bool IsReady(int index) =>
        base.IsReady(index) && AgentAt(index) is AdBannerAgent banner && banner.IsLoadedForCurrentPlacement();

    public override bool Show(string? network)
    {
        (target_network, visible) = (network, true);
        UpdateVisible();
        return active_index >= 0;
    }

    public override bool Show()
    {
        target_network = null;
        if (!visible)
        {
            visible = true;
            DelayedUpdateVisible();
        }
        return true;
    }

    public override bool Hide()
    {
        if (visible)
        {
            visible = false;
            UpdateVisible();
        }
        return true;
    }
}
