/*
 * Filters a parsed set, draws its order by weight and puts it in place as promo_set, then starts
 * the icon downloads and announcements.
 */
namespace PromoPlugin;

public static partial class PromoModule
{
    private static void InitPromoSet(PromoItem[]? items)
    {
        // With nothing left after the filter, the previous promo_set stays in use.
        var filtered = ServiceUtils.FilterPromoSets(items);
        if (filtered.Count > 0)
            CoroutineHandler.Start(SelectPromoItems(filtered));
    }

    // A weighted draw without replacement: heavier applications tend to come first.
    private static IEnumerator SelectPromoItems(List<PromoItem> items)
    {
        List<float> weights = new(items.Count);
        List<int> indices = new(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            weights.Add(items[i].GetPromoWeight());
            indices.Add(i);
        }

        List<PromoItem> order = new(items.Count);
        for (int n = 0; n < items.Count; n++)
        {
            // The draw is a position in the shrunken lists, not in items: after 1 is drawn from
            // indices [0, 1, 2], [0, 2] remain, and drawing 1 again gives item 2.
            int drawn = WeightedRandom.RandomW(weights);
            order.Add(items[indices[drawn]]);
            weights.RemoveAt(drawn);
            indices.RemoveAt(drawn);
        }

        while (blocking_access)
            yield return null;

        BlockAccess(true);
        promo_set = order;
        BlockAccess(false);
        Info("promo set: " + string.Join(", ", order));

        // Access must be released by now, since both calls return without doing anything while it
        // is blocked.
        EnqueDownloads();
        AnnounceAvailableItems();
    }
}
