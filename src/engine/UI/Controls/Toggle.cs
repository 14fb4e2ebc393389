namespace Tumbolino.Engine;

/// <summary>A control that a tap switches on and off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Raised with the new state whenever it changes, by a tap or by <see cref="IsOn"/>.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>A graphic that shows only while the toggle is on, such as a tick.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>The group in which at most one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;
            if (IsLive)
                field?.Leave(this);
            field = value;
            if (IsLive)
                value?.Join(this);
        }
    }

    /// <summary>Drops every handler of <see cref="ValueChanged"/>, for code that hands the toggle to a new owner.</summary>
    public void ClearValueChanged() => ValueChanged = null;

    /// <summary>Sets the state without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable || (_isOn && Group is { AllowSwitchOff: false }))
            return;
        IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        Group?.Join(this);
        ShowCheckmark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Leave(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowCheckmark();
        if (value && IsLive)
            Group?.TurnOffOthers(this);
        if (notify)
            ValueChanged?.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (Checkmark is not null)
            Checkmark.Enabled = _isOn;
    }
}
