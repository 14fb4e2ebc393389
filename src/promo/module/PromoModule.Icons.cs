/*
 * Gets the icons of the current promo set and announces each application once its icon is in
 * memory. EnqueDownloads queues the set's bundles, GetIcons fetches them in turn, and
 * CacheAndSaveIcon stores each one and announces it through CacheIcon. The list enqueued_budnles
 * holds bundles that were queued and whose icon has not been cached since. SelectPromoItems must
 * have put promo_set in place first.
 */
namespace PromoPlugin;

public static partial class PromoModule
{
    /// <summary>Narrower icons are dropped.</summary>
    public const int min_icon_width = 100;

    private const int MaxIconBytes = 1024 * 1024;

    private static void EnqueDownloads()
    {
        if (blocking_access)
            return;

        List<PackageInfo> queue = [];
        BlockAccess(true);
        foreach (var item in promo_set)
        {
            // Queued by an earlier set: that run delivers the icon, so a second request is not
            // made.
            if (enqueued_budnles.Contains(item.app_bundle))
                continue;
            enqueued_budnles.Add(item.app_bundle);
            queue.Add(new PackageInfo(item.app_bundle, item.icon_url));
        }
        BlockAccess(false);

        if (queue.Count > 0)
            CoroutineHandler.Start(GetIcons(queue));
    }

    // One download run at a time, each icon after the other.
    private static IEnumerator GetIcons(List<PackageInfo> queue)
    {
        // A later set's run waits here, frame by frame, until the earlier run has gone through its
        // queue.
        while (downloads_in_progress)
            yield return null;

        downloads_in_progress = true;
        foreach (var package in queue)
            yield return LoadAppIcon(package, CacheAndSaveIcon);
        downloads_in_progress = false;
    }

    /// <summary>Downloads an icon and hands it on; an answer that is no image, or too narrow a one, is dropped.</summary>
    public static IEnumerator LoadAppIcon(PackageInfo? package, IconLoaded? callback)
    {
        if (package is null || string.IsNullOrEmpty(package.icon_url))
            yield break;

        var request = Http.Get(package.icon_url, maxBytes: MaxIconBytes);
        yield return request;

        Texture? icon = null;
        if (request.Succeeded && Texture2DUtils.Create(request.Bytes) is { } picture)
        {
            // A width of 100 is kept, 99 is dropped.
            if (picture.Width >= min_icon_width)
                icon = picture;
            else
                Info($"icon of {package.app_bundle} is {picture.Width} pixels wide, too narrow");
        }
        else
        {
            Info($"icon of {package.app_bundle} failed: {request.Error ?? "no image"}");
        }

        if (icon is not null)
            callback?.Invoke(package.app_bundle, icon);
    }

    private static void CacheAndSaveIcon(string bundle, Texture icon)
    {
        // Checked before saving, so a bundle already in memory keeps its texture and its saved
        // icon.
        if (icons_cache.ContainsKey(bundle))
            return;
        Texture2DUtils.CacheLikeIconFor(bundle, icon);
        CacheIcon(bundle, icon);
    }

    private static void CacheIcon(string bundle, Texture icon)
    {
        if (!icons_cache.TryAdd(bundle, icon))
            return;
        // An icon read from disk before its bundle was queued is not announced here;
        // AnnounceAvailableItems does that once the set is in place.
        if (enqueued_budnles.Remove(bundle))
            AnnounceAvailableItem(bundle);
    }

    private static void AnnounceAvailableItem(string bundle)
    {
        // Null when a newer set without this bundle has replaced promo_set; the icon then stays
        // cached, unannounced.
        var item = promo_set.Find(candidate => candidate.app_bundle == bundle);
        if (item is not null)
            AnnounceAvailablePackage(item);
    }

    private static void AnnounceAvailablePackage(PromoItem item)
    {
        if (GetPackageData(item) is { } package)
            OnPackageReceived?.Invoke(package);
    }

    private static void AnnounceAvailableItems()
    {
        if (blocking_access)
            return;
        // Handlers run inside this walk, so a call to GetPromoItems from one of them returns an
        // empty array.
        BlockAccess(true);
        foreach (var item in promo_set)
            AnnounceAvailablePackage(item);
        BlockAccess(false);
    }

    private static PackageData? GetPackageData(PromoItem item) =>
        icons_cache.TryGetValue(item.app_bundle, out var icon) ? new PackageData(item, icon) : null;
}
