namespace Qor;

/// <summary>The base of components that answer a toggle on their own object; an animator on the object runs on real time.</summary>
public abstract class ToggleButton : Component
{
    /// <summary>Moves the element's pivot to its middle when created, so that it scales about its centre.</summary>
    public bool center_pivot = true;

    [NotCopied] protected Toggle? toggle;
    [NotCopied] protected UiRect? rectTransform;

    /// <summary>Switches the toggle, which tells <see cref="OnValueChanged"/> when that changes its state.</summary>
    public void SetToggle(bool value)
    {
        if (toggle != null)
            toggle.IsOn = value;
    }

    /// <summary>The toggle was switched on or off.</summary>
    protected abstract void OnValueChanged(bool value);

    protected override void OnCreate()
    {
        rectTransform = Owner.Get<UiRect>();
        toggle = Owner.Require<Toggle>();
        toggle.ValueChanged += OnValueChanged;

        // Toggles of the settings and pause screens animate while the game stands still.
        if (Owner.Get<Animator>() is { } animator)
            animator.UnscaledTime = true;
        if (center_pivot && rectTransform != null)
            RectTransformUtils.CenterPivot(rectTransform);
    }

    protected override void OnDestroy()
    {
        if (toggle != null)
            toggle.ValueChanged -= OnValueChanged;
    }
}
