namespace Qor;

public abstract partial class WarningPanel
{
    public WarningPanel SetMessage(string message) => SetText(warning_text, message);

    public WarningPanel SetTitle(string title) => SetText(tigle_text, title);

    /// <summary>Shows a picture; tapping it works as the accept button does.</summary>
    public WarningPanel SetImage(Sprite? sprite)
    {
        if (bare || image == null)
            return this;
        image.Owner.Active = true;
        image.Sprite = sprite;
        var handler = image.Owner.Get<PointerClickHandler>() ?? image.Owner.Add(new PointerClickHandler());
        handler.click -= OnImageClick;
        handler.click += OnImageClick;
        return this;
    }

    /// <summary>Shows the toggle with a label and a state, calling back on changes; an empty label hides it.</summary>
    public WarningPanel SetToggle(string? toggle_message, Action<bool>? call, bool def_value)
    {
        if (bare || toggle == null)
            return this;
        if (string.IsNullOrEmpty(toggle_message))
        {
            toggle.Owner.Active = false;
            return this;
        }

        toggle.Owner.Active = true;
        toggle_text?.Text = toggle_message;
        toggle.ClearValueChanged();
        toggle.SetIsOnWithoutNotify(def_value);
        if (call != null)
            toggle.ValueChanged += call;
        return this;
    }

    /// <summary>The toggle's state; false when the panel has no toggle.</summary>
    public bool TryGetToggleValue(out bool value)
    {
        value = toggle?.IsOn ?? false;
        return !bare && toggle != null;
    }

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

    private void OnImageClick(PointerEvent pointer) => accept_button?.Click();

    private WarningPanel SetText(Label? label, string text)
    {
        if (bare || label == null)
            return this;
        label.Owner.Active = true;
        label.Text = text;
        return this;
    }
}
