namespace Qor;

public abstract partial class ServiceFade
{
    private static readonly LinkedList<IFadeCallbackReceiver> fade_receivers = new();

    /// <summary>Registers a receiver, unless an equal one is registered.</summary>
    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        if (!fade_receivers.Contains(receiver))
            fade_receivers.AddLast(receiver);
    }

    /// <summary>Unregisters the first receiver equal to this one.</summary>
    public static void RemoveReceiver(IFadeCallbackReceiver receiver) => fade_receivers.Remove(receiver);

    /// <summary>Unregisters every receiver of a kind.</summary>
    public static void RemoveReceiver<T>()
    {
        for (var node = fade_receivers.First; node != null;)
        {
            var next = node.Next;
            if (node.Value is T)
                fade_receivers.Remove(node);
            node = next;
        }
    }

    /// <summary>The first receiver of a kind, or null.</summary>
    public static T? FindReceiver<T>() where T : class, IFadeCallbackReceiver
    {
        foreach (var receiver in fade_receivers)
        {
            if (receiver is T found)
                return found;
        }

        return null;
    }

    /// <summary>Tells every receiver, in registration order, that the screen begins to darken.</summary>
    public static void CallEventBeganToGetDark() => TellReceivers(static receiver => receiver.OnScreenBeganToGetDark());

    /// <summary>Tells every receiver, in registration order, that the scene is fully visible again.</summary>
    public static void CallEventBecameFullyVisible() => TellReceivers(static receiver => receiver.OnScreenBecameFullyVisible());

    private static void TellReceivers(Action<IFadeCallbackReceiver> tell)
    {
        // A receiver may register or unregister receivers while it is told.
        foreach (var receiver in fade_receivers.ToArray())
            Utils.Guard(() => tell(receiver), nameof(ServiceFade));
    }
}
