namespace Qor;

/// <summary>
/// A modal message panel on the service canvas, configured by chained setters. Opening one while another is open leaves
/// the first on screen: the new one becomes the current panel.
/// </summary>
public abstract class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClickHandler
{
    /// <summary>The resource name of the panel's template.</summary>
    public const string TemplateName = "WarningPanel";

    // Set in the template.
    public Label? tigle_text;
    public Label? warning_text;
    public Button? accept_button;
    public Button? cancel_button;

    /// <summary>Called when the panel's own dimmed background is tapped.</summary>
    public Action? click_on_fade;

    // Made without a template: it takes every call and shows nothing.
    private bool bare;
    private bool disposed;

    /// <summary>Whether a current panel exists.</summary>
    public static bool IsShown() => agent != null;

    /// <summary>Opens a new panel, above the fade or beneath it; one that leads out of the game joins the ordered views.</summary>
    public static WarningPanel Show(bool layer_above_fade = true, bool externalLink = true)
    {
        agent = null;
        if (CheckUIAgent(TemplateName, add_beginning: !layer_above_fade))
        {
            if (externalLink)
                OrderedViewsManager.AddView(agent);
        }
        else
        {
            ServiceContainer.Host.Add(new Bare());
            agent!.bare = true;
        }

        return agent;
    }

    public static WarningPanel Show(string message, bool layer_above_fade = true, bool externalLink = true) =>
        Show(layer_above_fade, externalLink).SetMessage(message);

    /// <summary>The panel that asks the player to update the application.</summary>
    public static WarningPanel ShowUpdateApplication()
    {
        var panel = Show(ServiceTexts.Choose("Пожалуйста обновите игру!", "Please update!"), layer_above_fade: true, externalLink: true)
            .SetTitle(ServiceTexts.Choose("Вышло важное обновление!", "Update is available!"));
        return panel.OnAccept(panel.OnAcceptUpdate, close_on_accept: false);
    }

    public WarningPanel SetMessage(string message) => SetText(warning_text, message);

    public WarningPanel SetTitle(string title) => SetText(tigle_text, title);

    /// <summary>Shows the accept button with a call, and closes the panel after it when asked.</summary>
    public WarningPanel OnAccept(Action? call, bool close_on_accept = true)
    {
        if (bare || accept_button == null)
            return this;
        accept_button.Owner.Active = true;
        accept_button.Clicked += call;
        if (close_on_accept)
            accept_button.Clicked += HideMessage;
        return this;
    }

    /// <summary>Shows the cancel button with a call; closing, when asked, is subscribed once and runs last.</summary>
    public WarningPanel OnCancel(Action? call, bool cloase_on_cancel = true)
    {
        if (bare || cancel_button == null)
            return this;
        cancel_button.Owner.Active = true;
        cancel_button.Clicked += call;
        if (cloase_on_cancel)
        {
            cancel_button.Clicked -= HideMessage;
            cancel_button.Clicked += HideMessage;
        }

        return this;
    }

    /// <summary>Sets what a tap on the dimmed background does; closing, when asked, runs last.</summary>
    public WarningPanel OnFadeClick(Action? call, bool close_on_click = true)
    {
        click_on_fade -= HideMessage;
        click_on_fade += call;
        if (close_on_click)
            click_on_fade += HideMessage;
        return this;
    }

    /// <summary>On Android opens the store page and stays open; elsewhere closes.</summary>
    public void OnAcceptUpdate()
    {
        if (App.Platform == Platform.Android)
            App.OpenLink(ConstSettings.GetApplicationMarketURL());
        else
            HideMessage();
    }

    /// <summary>Closes the panel; only the first call acts.</summary>
    public void HideMessage()
    {
        if (disposed)
            return;
        disposed = true;
        OrderedViewsManager.RemoveView(this);
        if (bare)
            Remove();
        else
            Owner.Destroy();
        if (agent == this)
            agent = null;
    }

    public void OnVisibilityChanged(bool visible)
    {
        if (disposed)
            return;
        Owner.Active = visible;
        if (visible)
            agent = this;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Taps on the dialogue itself rise to here too, and only the background closes it.
        if (pointer.Hovered == Owner || pointer.Pressed == Owner)
            click_on_fade?.Invoke();
    }

    protected override void OnCreate()
    {
        // Several panels may be open at once, so a second one must not remove itself as a second agent would.
        agent ??= this;
    }

    private WarningPanel SetText(Label? label, string text)
    {
        if (bare || label == null)
            return this;
        label.Owner.Active = true;
        label.Text = text;
        return this;
    }

    private sealed class Bare : WarningPanel;
}
