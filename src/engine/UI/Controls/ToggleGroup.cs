namespace Tumbolino.Engine;

/// <summary>Keeps at most one of its live toggles on: switching one on switches the others off.</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a tap may switch off the toggle that is on, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle => _toggles.Find(static toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        if (_toggles.Contains(toggle))
            return;
        _toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOffOthers(toggle);
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle keep)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != keep)
                toggle.IsOn = false;
        }
    }
}
