namespace Qor;

/// <summary>Shows the overlay views of the highest order and hides the rest; hides them all during a full-screen ad.</summary>
public static class OrderedViewsManager
{
    private const int AboveAll = 0;
    private const int Lowest = -1;

    // Sorted by ascending order; among equal orders the newest stands last.
    private static readonly List<ViewNode> nodes = [];
    private static bool global_visible = true;

    private static ViewNode? last => nodes.Count > 0 ? nodes[^1] : null;

    /// <summary>Registers a view or changes its order. Order 0 means above every registered view, -1 means order 1.</summary>
    public static void AddView(IOrderedView? view, int order = AboveAll)
    {
        if (view == null)
        {
            Log.Error("Ordered Views: You trying add is NULL");
            return;
        }

        if (Find(view) is { } listed)
        {
            if (listed.order == (order == AboveAll ? last!.order : EffectiveOrder(order)))
                return;
            Unregister(listed);
            AddView(view, order);
            return;
        }

        var node = new ViewNode(EffectiveOrder(order), view);
        nodes.Insert(nodes.FindLastIndex(other => other.order <= node.order) + 1, node);
        if (node == last)
            Refresh(full: false);
        else
            Tell(node, false);
    }

    /// <summary>Unregisters a view, without telling it anything.</summary>
    public static void RemoveView(IOrderedView? view)
    {
        if (view == null)
            Log.Error("Ordered Views: You trying remove is NULL");
        else if (Find(view) is { } node)
            Unregister(node);
    }

    /// <summary>Hides every view, or lets the top ones show again.</summary>
    public static void SetVisibility(bool visible)
    {
        if (global_visible == visible)
            return;
        global_visible = visible;
        Refresh(full: true);
    }

    private static int EffectiveOrder(int order) => order switch
    {
        AboveAll => (last?.order ?? 0) + 1,
        Lowest => 1,
        _ => order,
    };

    private static ViewNode? Find(IOrderedView view) => nodes.FindLast(node => node.value.Equals(view));

    private static void Unregister(ViewNode node)
    {
        bool wasTop = node == last;
        nodes.Remove(node);
        if (wasTop)
            Refresh(full: false);
    }

    // A simple refresh stops after the group below the top one: those further down are hidden already.
    private static void Refresh(bool full)
    {
        int? hiddenOrder = null;

        // Views add and remove views while they are told, hence the copy and the fresh look at the top.
        foreach (var node in Enumerable.Reverse(nodes).ToArray())
        {
            if (!nodes.Contains(node))
                continue;

            bool visible = global_visible && node.order == last!.order;
            if (!full && global_visible && !visible && (hiddenOrder ??= node.order) != node.order)
                return;
            if (!Tell(node, visible))
                return;
        }
    }

    private static bool Tell(ViewNode node, bool visible)
    {
        if (Utils.Guard(() => node.value.OnVisibilityChanged(visible), "Ordered View"))
            return true;
        Unregister(node);
        return false;
    }

    private sealed class ViewNode(int order, IOrderedView value)
    {
        public readonly int order = order;
        public readonly IOrderedView value = value;
    }
}
