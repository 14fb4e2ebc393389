namespace Qor;

/// <summary>The one-line status text on the service canvas, above the fade; it is made once and switched on and off.</summary>
public abstract class ServiceMessage : AgentObject<ServiceMessage>
{
    /// <summary>The resource name of the message's template.</summary>
    public const string TemplateName = "ServiceMessage";

    /// <summary>The text, set in the template.</summary>
    public Label? message;

    // Made without a template: it takes every call and shows nothing.
    private bool bare;

    /// <summary>Shows a text; with a positive duration it hides again after that many seconds of game time.</summary>
    public static ServiceMessage Show(string text, float duration)
    {
        if (!CheckUIAgent(TemplateName))
        {
            ServiceContainer.Host.Add(new Bare());
            agent!.bare = true;
        }

        var shown = agent!;
        shown.Owner.Active = true;
        shown.SetMessage(text);
        shown.CancelTimers(shown.HideMessage);
        if (duration > 0)
            shown.StartTimer(shown.HideMessage, duration);
        return shown;
    }

    /// <summary>Hides the message, at once or after some seconds of game time.</summary>
    public static void Hide(float delay)
    {
        if (agent is not { bare: false } shown)
            return;
        if (delay > 0)
            shown.StartTimer(shown.HideMessage, delay);
        else
            shown.HideMessage();
    }

    /// <summary>Puts the message at one of the nine points of the screen.</summary>
    public void SetPosition(Align anchor)
    {
        if (Owner.Get<UiRect>() is { } rect)
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = anchor.Share;
    }

    public void SetAlligment(Align alignment) => message?.Alignment = alignment;

    public void SetMessage(string text) => message?.Text = text;

    /// <summary>Switches the message off; the next show reuses it.</summary>
    public void HideMessage()
    {
        if (!bare)
            Owner.Active = false;
    }

    private sealed class Bare : ServiceMessage;
}
