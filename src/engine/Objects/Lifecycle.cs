/*
 * Holds components and objects back until a later call drains them. StartNewComponents starts
 * queued components and then offers them to the three hook lists; DestroyDue ends targets whose
 * time has come. A queued component carries its Enabling number, and a mismatch later marks the
 * entry as stale.
 */
namespace Tumbolino.Engine;

/// <summary>The work on components that waits for its place in the frame: starting, updating and destroying.</summary>
internal static class Lifecycle
{
    private static readonly Queue<(Component Component, int Enabling)> AwaitingStart = [];
    private static readonly List<(object Target, double Due)> Doomed = [];

    public static HookList PhysicsSteps { get; } = new(Hook.PhysicsStep);

    public static HookList Updates { get; } = new(Hook.Update);

    public static HookList LateUpdates { get; } = new(Hook.LateUpdate);

    public static void AwaitStart(Component component) => AwaitingStart.Enqueue((component, component.Enabling));

    public static void StartNewComponents()
    {
        while (AwaitingStart.TryDequeue(out var entry))
        {
            var (component, enabling) = entry;
            if (component.Enabling == enabling)
                component.StartOnce();
            // The start may itself have switched the component off, so the number is compared
            // again before listing.
            if (component.Enabling != enabling)
                continue;
            PhysicsSteps.Offer(component);
            // Restore needs this place to put a woken sleeper back in order.
            component.ListedAt = Updates.Offer(component);
            LateUpdates.Offer(component);
        }
    }

    public static void DestroyLater(object target, float delay) => Doomed.Add((target, Time.Exact + delay));

    public static void DestroyDue()
    {
        var kept = 0;
        // Count is read afresh, so targets doomed during this loop are examined in the same pass.
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (target, due) = Doomed[i];
            if (!Time.HasCome(due))
            {
                Doomed[kept++] = Doomed[i];
            }
            else if (target is Component component)
            {
                component.End();
                component.Owner.DetachComponent(component);
            }
            else
            {
                ((SceneObject)target).DestroyNow();
            }
        }
        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    /// <summary>Passes an application notification to every live component, in scene order.</summary>
    public static void Broadcast(Hook hook, bool state = false)
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            // Tested just before the call, as an earlier component's hook may have switched this
            // one off.
            if (component.IsLive)
                component.Call(hook, state);
        }
    }
}
