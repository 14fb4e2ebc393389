namespace Tumbolino.Engine;

/// <summary>
/// Components that left the per-frame update list while far along x from the main camera's view, kept in buckets by x:
/// waking them walks only the few buckets that the view's moving window touches, so a long level costs no more a frame
/// than a short one. A woken component goes back into the list at its old place, and so keeps its update order.
/// </summary>
internal static class Dormancy
{
    /// <summary>The width of a bucket, and the distance beyond its reach at which a sleeper is woken.</summary>
    public const float BucketWidth = 4;

    private static readonly Dictionary<int, List<Component>> Buckets = [];
    private static readonly List<(Component Component, int Enabling)> Soon = [];
    private static float _reach;

    /// <summary>How many components sleep.</summary>
    public static int Count { get; private set; }

    /// <summary>
    /// Takes the component out of the update list if it is farther along x than its reach and a margin from the main
    /// camera's view; false, and nothing changes, when it is nearer or there is no camera.
    /// </summary>
    public static bool TrySleep(Component component, float x, float reach)
    {
        if (Camera.Main is not { } camera)
            return false;
        var view = camera.View;
        // All sleepers wake at the widest reach; sleeping beyond it too keeps one from waking at once and dozing off again.
        var far = Math.Max(reach, _reach) + 2 * BucketWidth;
        if (x >= view.X - far && x <= view.Right + far)
            return false;
        _reach = Math.Max(reach, _reach);
        var key = Bucket(x);
        if (!Buckets.TryGetValue(key, out var bucket))
            Buckets[key] = bucket = [];
        bucket.Add(component);
        component.DormantIn = key;
        component.IsDormant = true;
        Count++;
        return true;
    }

    /// <summary>Puts back into the update list every sleeper that the main camera's view has come near.</summary>
    public static void WakeNearView()
    {
        foreach (var (component, enabling) in Soon)
        {
            if (component.IsLive && component.Enabling == enabling)
                Lifecycle.Updates.Restore(component);
        }
        Soon.Clear();
        if (Count == 0 || Camera.Main is not { } camera)
            return;
        var view = camera.View;
        var margin = _reach + BucketWidth;
        var last = Bucket(view.Right + margin);
        for (var key = Bucket(view.X - margin); key <= last; key++)
        {
            if (!Buckets.TryGetValue(key, out var bucket) || bucket.Count == 0)
                continue;
            foreach (var component in bucket)
                Wake(component);
            Count -= bucket.Count;
            bucket.Clear();
        }
        if (Count == 0)
            _reach = 0;
    }

    /// <summary>Wakes a sleeper at the start of the next frame's updates, wherever it is: its list may be running now.</summary>
    public static void WakeSoon(Component component)
    {
        if (!component.IsDormant)
            return;
        Forget(component);
        Soon.Add((component, component.Enabling));
    }

    /// <summary>Drops a sleeper that is no longer live, so that nothing is kept for it.</summary>
    public static void Forget(Component component)
    {
        if (!component.IsDormant)
            return;
        component.IsDormant = false;
        if (Buckets.TryGetValue(component.DormantIn, out var bucket) && bucket.Remove(component))
            Count--;
        if (Count == 0)
            _reach = 0;
    }

    private static void Wake(Component component)
    {
        component.IsDormant = false;
        Lifecycle.Updates.Restore(component);
    }

    private static int Bucket(float x) => (int)MathF.Floor(x / BucketWidth);
}
