using System.Reflection;

namespace Tumbolino.Engine;

/// <summary>The live components that get one per-frame hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<(Component Component, int Enabling, long Order)> _entries = [];
    private readonly Dictionary<Type, bool> _overridden = [];
    private long _offered;

    /// <summary>
    /// Lists the component if its class overrides the hook: a level's thousands of others then cost nothing. Gives its
    /// place in the list, or -1.
    /// </summary>
    public long Offer(Component component)
    {
        var type = component.GetType();
        if (!_overridden.TryGetValue(type, out var overridden))
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            _overridden[type] = overridden = method?.DeclaringType != typeof(Component);
        }
        if (!overridden)
            return -1;
        _entries.Add((component, component.Enabling, _offered));
        return _offered++;
    }

    /// <summary>Lists again a component that slept while live, at the place it had, so that the order holds.</summary>
    public void Restore(Component component)
    {
        var (low, high) = (0, _entries.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_entries[middle].Order < component.ListedAt)
                low = middle + 1;
            else
                high = middle;
        }
        _entries.Insert(low, (component, component.Enabling, component.ListedAt));
    }

    /// <summary>Calls the hook of every entry, and drops those that were disabled since they were listed or fell asleep.</summary>
    public void Run()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Component.Enabling != entry.Enabling)
                continue;
            if (kept != i)
                _entries[kept] = entry;
            entry.Component.Call(hook);
            // Only updates sleep: a sleeper goes back into this list alone.
            if (hook != Hook.Update || !entry.Component.IsDormant)
                kept++;
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
