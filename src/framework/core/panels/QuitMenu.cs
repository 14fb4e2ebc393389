namespace Qor;

/// <summary>Asks on the Escape key whether to quit; a second Escape closes the question.</summary>
public class QuitMenu : Component
{
    /// <summary>The key of the question's text.</summary>
    [LocalizedTextKey]
    public string localizationKey = "quit_dialogue";

    /// <summary>The question when the texts have none.</summary>
    public string defaultMessage = "Do you want to quit ?";

    /// <summary>The open question, or null.</summary>
    public WarningPanel? panel;

    public void ShowQuitDialogue(Key key)
    {
        if (key == Key.Escape)
            ShowQuitDialogue();
    }

    public void ShowQuitDialogue()
    {
        if (panel is { IsDestroyed: false, IsDisposed: false })
        {
            panel.HideMessage();
            panel = null;
            return;
        }

        panel = WarningPanel.Show(QuestionText(), layer_above_fade: false, externalLink: true)
            .OnAccept(App.Quit, close_on_accept: false)
            .OnCancel(null, cloase_on_cancel: true)
            .OnFadeClick(null, close_on_click: true);
    }

    public void HideDialogue()
    {
        if (panel == null)
            return;
        panel.HideMessage();
        panel = null;
    }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= ShowQuitDialogue;

    private string QuestionText() => LocalizationManager.GetString(localizationKey, defaultMessage);
}
