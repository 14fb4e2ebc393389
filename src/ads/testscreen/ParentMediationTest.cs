namespace Qor.ADS;

/// <summary>
/// The ads test screen: one row for each network of each type's mediation order, under this object. While it exists the
/// waterfall prepares every network, so that each row can show its own ad.
/// </summary>
public sealed class ParentMediationTest : Component
{
    // The order may not have been built yet when the screen opens.
    private const float RetryDelay = 1;

    /// <summary>The row that is copied for each network.</summary>
    public ElementMediationTest? element;

    protected override void OnStart()
    {
        FillRows(AdType.Small);
        FillRows(AdType.Interstitial);
        FillRows(AdType.Rewarded);
        AdsSettings.forcePrepareAllNetworksMode = true;
    }

    protected override void OnDestroy() => AdsSettings.forcePrepareAllNetworksMode = false;

    private void FillRows(AdType type)
    {
        var order = AdsManager.GetAdOrder(type);
        if (order.Count == 0)
        {
            DelayedCallHandler.Invoke(this, () => FillRows(type), RetryDelay);
            return;
        }
        if (element == null)
            return;

        var networks = new List<string>();
        foreach (var info in order)
        {
            if (info == null || networks.Contains(info.network))
                continue;
            networks.Add(info.network);
            var row = Template.Copy(element, Owner);
            (row.type, row.network) = (type, info.network);
            row.Owner.Active = true;
        }
    }
}
