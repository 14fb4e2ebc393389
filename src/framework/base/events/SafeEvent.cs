using System.Reflection;

namespace Qor;

/// <summary>A subscriber list that refuses duplicates, calls in subscription order and drops a subscriber that throws.</summary>
public sealed class SafeEvent<T> where T : class
{
    private const string LogPrefix = "SafeEvent";

    private LinkedList<Delegate?> invocationList = new();
    private int runningWalks;

    /// <summary>Creates an empty list; <typeparamref name="T"/> must be a delegate type.</summary>
    public SafeEvent()
    {
        if (!typeof(T).IsSubclassOf(typeof(Delegate)))
            throw new ArgumentException(typeof(T).Name + " is not a delegate type.");
    }

    /// <summary>The number of subscribers.</summary>
    public int Count { get; private set; }

    /// <summary>True when the list exists and has a subscriber.</summary>
    public static implicit operator bool([NotNullWhen(true)] SafeEvent<T>? list) => list is { Count: > 0 };

    /// <summary>Subscribes a call once, creating the list when there is none.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    [return: NotNullIfNotNull(nameof(call))]
    public static SafeEvent<T>? operator +(SafeEvent<T>? list, T? call)
    {
        if (call is null)
            return list;

        list ??= new SafeEvent<T>();
        var subscriber = call as Delegate;
        if (!list.invocationList.Contains(subscriber))
        {
            list.invocationList.AddLast(subscriber);
            list.Count++;
        }

        return list;
    }

    /// <summary>Unsubscribes a call.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static SafeEvent<T>? operator -(SafeEvent<T>? list, T? call)
    {
        if (call is Delegate subscriber && list?.invocationList.Find(subscriber) is { } node)
            list.Remove(node);
        return list;
    }

    /// <summary>Unsubscribes everybody.</summary>
    public void Clear()
    {
        while (invocationList.First is { } node)
        {
            node.Value = null;
            invocationList.Remove(node);
        }

        Count = 0;
    }

    /// <summary>Calls every subscriber; one that fails is unsubscribed.</summary>
    public void Invoke(params object?[] args)
    {
        runningWalks++;
        for (var node = invocationList.First; node != null;)
        {
            var next = node.Next;
            if (node.Value is { } subscriber && !TryCall(subscriber, args, App.IsDebugBuild))
                Remove(node);
            node = next;
        }

        runningWalks--;
        DropEmptyEntries();
    }

    /// <summary>Calls every subscriber for the last time; those who subscribe meanwhile stay for the next call.</summary>
    public void InvokeAndClear(params object?[] args)
    {
        if (Count == 0)
            return;

        var subscribers = invocationList;
        invocationList = new LinkedList<Delegate?>();
        Count = 0;
        foreach (var subscriber in subscribers)
        {
            if (subscriber != null)
                TryCall(subscriber, args, logSubscriberFailure: true);
        }

        subscribers.Clear();
    }

    private static bool TryCall(Delegate subscriber, object?[] args, bool logSubscriberFailure)
    {
        try
        {
            subscriber.DynamicInvoke(args);
            return true;
        }
        catch (TargetInvocationException e)
        {
            if (logSubscriberFailure)
                Utils.LogException(e.InnerException ?? e, LogPrefix);
        }
        catch (Exception e)
        {
            Utils.LogException(e, LogPrefix);
        }

        return false;
    }

    private void Remove(LinkedListNode<Delegate?> node)
    {
        if (node.Value == null || node.List != invocationList)
            return;

        node.Value = null;
        Count--;
        DropEmptyEntries();
    }

    // Unlinking a node under a running walk would cut the walk short, so entries are only emptied until it ends.
    private void DropEmptyEntries()
    {
        while (runningWalks == 0 && invocationList.Count > Count)
            invocationList.Remove((Delegate?)null);
    }
}
