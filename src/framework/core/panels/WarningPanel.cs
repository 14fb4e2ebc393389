namespace Qor;

/// <summary>
/// A modal message panel on the service canvas, configured by chained setters. Opening one while another is open leaves
/// the first on screen: the new one becomes the current panel.
/// </summary>
public abstract partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClickHandler
{
    /// <summary>The resource name of the panel's template.</summary>
    public const string TemplateName = "WarningPanel";

    /// <summary>The animator's trigger that opens the panel.</summary>
    public const string ShowTrigger = "Show";

    /// <summary>The animator's trigger that closes the panel.</summary>
    public const string HideTrigger = "Hide";

    // The closing animation's time, after which the panel's object goes.
    private const float CloseAnimationTime = 0.5f;

    // The timed close counts down to here and then stops; below it no close is pending.
    private const float CountdownEnd = -10;
    private const float NoPendingClose = -20;

    // Set in the template.
    public Animator? animator;
    public UiRect? panel;
    public Label? tigle_text;
    public Label? warning_text;
    public Toggle? toggle;
    public Label? toggle_text;
    public Image? image;
    public Image? process_indicator;
    public Button? accept_button;
    public Button? cancel_button;

    /// <summary>Called when the panel's own dimmed background is tapped.</summary>
    public Action? click_on_fade;

    /// <summary>Seconds of real time until the panel closes itself; below -10 none is pending.</summary>
    public float close_delay = NoPendingClose;

    // Made without a template: it takes every call and shows nothing.
    private bool bare;
    private bool disposed;

    /// <summary>Whether a current panel exists.</summary>
    public static bool IsShown() => agent != null;

    /// <summary>Whether closing has begun.</summary>
    public bool IsDisposed => disposed;

    /// <summary>Whether the template was missing, so that this panel takes every call and shows nothing.</summary>
    public bool IsBare => bare;

    /// <summary>Opens a new panel, above the fade or beneath it; one that leads out of the game joins the ordered views.</summary>
    public static WarningPanel Show(bool layer_above_fade = true, bool externalLink = true)
    {
        // The open panel stays on screen with its buttons; only the new one is current.
        agent = null;
        if (CheckUIAgent(TemplateName, add_beginning: !layer_above_fade))
        {
            var opened = agent;
            if (externalLink)
                OrderedViewsManager.AddView(opened);
            opened.animator?.SetTrigger(ShowTrigger);
            return opened;
        }

        ServiceContainer.Host.Add(new Bare());
        agent!.bare = true;
        return agent;
    }

    public static WarningPanel Show(string message, bool layer_above_fade = true, bool externalLink = true) =>
        Show(layer_above_fade, externalLink).SetMessage(message);

    /// <summary>Closes the current panel. Callers are better off keeping their panel and closing that.</summary>
    public static void Hide() => agent?.HideMessage();

    /// <summary>Closes the panel after some seconds of real time, also while the game is paused.</summary>
    public void HideMessage(float delay) => close_delay = delay;

    /// <summary>Closes the panel; only the first call acts.</summary>
    public void HideMessage()
    {
        if (disposed)
            return;
        disposed = true;
        if (bare)
        {
            OrderedViewsManager.RemoveView(this);
            Remove();
        }
        else
        {
            animator?.SetTrigger(HideTrigger);
            DelayedCallHandler.Invoke(this, Dispose, CloseAnimationTime, realtime: true, undestroyable: true);
        }

        if (agent == this)
            agent = null;
    }

    public void OnVisibilityChanged(bool visible)
    {
        if (IsDestroyed || (disposed && visible))
            return;

        bool wasOff = !Owner.Active;
        Owner.Active = visible;
        if (!visible)
            return;

        agent = this;
        if (wasOff)
        {
            animator?.SetTrigger(ShowTrigger);
            if (endless_process_enabled && process_indicator != null)
                StartRoutine(EndlessIndicatorAction(process_indicator));
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Taps on the dialogue itself rise to here too, and only the background closes it: the topmost element under the
        // finger tells which was tapped, as the one that took the tap is always this one.
        if (pointer.Hovered == Owner)
            click_on_fade?.Invoke();
    }

    protected override void OnCreate()
    {
        // Several panels may be open at once, so a second one must not remove itself as a second agent would.
        agent ??= this;
        if (animator != null)
            animator.UnscaledTime = true;
    }

    protected override void OnUpdate()
    {
        if (close_delay <= CountdownEnd)
            return;
        if (close_delay < 0)
            HideMessage();
        close_delay -= Time.UnscaledDelta;
    }

    protected override void OnDestroy()
    {
        OrderedViewsManager.RemoveView(this);
        if (agent == this)
            agent = null;
    }

    private void Dispose()
    {
        OrderedViewsManager.RemoveView(this);
        if (!IsDestroyed)
            Owner.Destroy();
    }

    private sealed class Bare : WarningPanel;
}
