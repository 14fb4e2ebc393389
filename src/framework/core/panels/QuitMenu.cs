namespace Qor;

/// <summary>Asks on the Escape key whether to quit; a second Escape closes the question.</summary>
public class QuitMenu : Component, IBackTarget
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
        // Open, the question is a board that the key closes; closed, the key asks only when no other board is open.
        if (key == Key.Escape && (IsOpen ? BackStack.Take(this) : BackStack.TakeForScreen()))
            ShowQuitDialogue();
    }

    /// <summary>Whether the question is open.</summary>
    public bool IsOpen => panel is { IsDestroyed: false, IsDisposed: false };

    public void ShowQuitDialogue()
    {
        if (IsOpen)
        {
            panel!.HideMessage();
            panel = null;
            BackStack.Close(this);
            return;
        }

        panel = WarningPanel.Show(QuestionText(), layer_above_fade: false, externalLink: true)
            .OnAccept(App.Quit, close_on_accept: false)
            .OnCancel(null, cloase_on_cancel: true)
            .OnFadeClick(null, close_on_click: true);
        BackStack.Open(this);
    }

    public void HideDialogue()
    {
        if (panel == null)
            return;
        panel.HideMessage();
        panel = null;
        BackStack.Close(this);
    }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    protected override void OnDisable()
    {
        KeyListener.OnKeyPressed -= ShowQuitDialogue;
        BackStack.Close(this);
    }

    private string QuestionText() => LocalizationManager.GetString(localizationKey, defaultMessage);
}
