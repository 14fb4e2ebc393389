using System.Reflection;

namespace Tumbolino.Engine;

/// <summary>The live components that get one per-frame hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<(Component Component, int Enabling)> _entries = [];
    private readonly Dictionary<Type, bool> _overridden = [];

    /// <summary>Lists the component if its class overrides the hook: a level's thousands of others then cost nothing.</summary>
    public void Offer(Component component)
    {
        var type = component.GetType();
        if (!_overridden.TryGetValue(type, out var overridden))
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            _overridden[type] = overridden = method?.DeclaringType != typeof(Component);
        }
        if (overridden)
            _entries.Add((component, component.Enabling));
    }

    /// <summary>Calls the hook of every entry, and drops those that were disabled since they were listed.</summary>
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
            kept++;
            entry.Component.Call(hook);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
