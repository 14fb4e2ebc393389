using System.Text;

namespace PromoPlugin;

// Re-ordering: packages queue while one runs, and the next takes all that queued meanwhile. New packages join those
// already shown, up to the number asked of the module; each one is listed once, and then once more for every extra copy
// that its weight earns.
public partial class PromoUI
{
    /// <summary>Queues one package for the display order.</summary>
    protected void TryReorderItems(PackageData package) => TryReorderItems([package]);

    /// <summary>Queues packages for the display order.</summary>
    protected void TryReorderItems(PackageData[] packages)
    {
        if (!reorder_busy && items_queue.Count > 0)
        {
            Log.Error($"TryReorderItems: reorder_busy = {reorder_busy}, but items_queue still has {items_queue.Count} items - clearing queue");
            items_queue.Clear();
        }
        items_queue.AddRange(packages);
        ProcessItemsQueue();
    }

    /// <summary>The number of extra copies of each package: one to the most that the share allows, by weight.</summary>
    public static int[] ExtraCopies(IReadOnlyList<PackageData> packages, float duplicates_portion)
    {
        float max = 0;
        foreach (var package in packages)
        {
            if (package.app_weight > max)
                max = package.app_weight;
        }
        int most = (int)MathF.Ceiling(duplicates_portion * packages.Count);

        var copies = new int[packages.Count];
        for (int j = 0; j < copies.Length; j++)
        {
            // A weight of nothing, or less, counts as the smallest, and so does every weight when none is above nothing.
            float weight = packages[j].app_weight;
            copies[j] = max > 0 && weight > 0 ? (int)MathF.Ceiling(Math.Clamp(weight / max * most, 1, Math.Max(1, most))) : 1;
        }
        return copies;
    }

    /// <summary>Every index once, then the extra copies of each in turn; not yet shuffled.</summary>
    public static int[] DisplayOrder(int[] copies)
    {
        List<int> order = [];
        for (int j = 0; j < copies.Length; j++)
            order.Add(j);
        for (int j = 0; j < copies.Length; j++)
        {
            for (int c = 0; c < copies[j]; c++)
                order.Add(j);
        }
        return [.. order];
    }

    private void ProcessItemsQueue()
    {
        if (reorder_busy || items_queue.Count == 0)
            return;
        PackageData[] queued = [.. items_queue];
        items_queue.Clear();
        StartRoutine(ReorderItems(queued, ProcessItemsQueue));
    }

    private IEnumerator ReorderItems(PackageData[] queued, Action completion)
    {
        reorder_busy = true;
        var packages = Joined(queued);
        int[] order = DisplayOrder(ExtraCopies(packages, duplicates_portion));
        Utils.ShuffleThis(order);
        StoreItems([.. packages], order);

        yield return null;
        reorder_busy = false;
        completion();
    }

    // The packages shown stay, in their places, with a newer copy of the same app taking its place; new ones follow.
    private List<PackageData> Joined(PackageData[] queued)
    {
        List<PackageData> packages = [.. items];
        foreach (var package in queued)
        {
            int shown = packages.FindIndex(candidate => candidate.app_bundle == package.app_bundle);
            if (shown >= 0)
                packages[shown] = package;
            else if (packages.Count < max_buttons_to_show)
                packages.Add(package);
        }
        return packages;
    }

    private void StoreItems(PackageData[] packages, int[] order)
    {
        if (packages.Length == 0 || order.Length == 0)
            return;
        (items, items_order) = (packages, order);
        if (PromoModule.debug)
            Log.Info(PrintItemsOrder());
        RefreshUI();
    }

    /// <summary>The display order, one app a line.</summary>
    public string PrintItemsOrder()
    {
        var text = new StringBuilder("PromoUI order:");
        for (int i = 0; i < items_order.Length; i++)
            text.Append('\n').Append(i).Append(": ").Append(GetItem(i)?.app_bundle);
        return text.ToString();
    }
}
