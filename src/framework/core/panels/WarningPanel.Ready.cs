namespace Qor;

public abstract partial class WarningPanel
{
    /// <summary>A busy panel that a tap on the background closes.</summary>
    public static WarningPanel ShowPleaseWait(bool layer_above_fade = true, bool externalLink = true) =>
        Show(PleaseWaitText(ServiceTexts.CurrentLanguage), layer_above_fade, externalLink)
            .SetEndlessProgress(true)
            .OnFadeClick(null, close_on_click: true);

    /// <summary>Tells the player that something failed; an open panel is returned as it is.</summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade = true, bool externalLink = true) =>
        agent ?? Show(
            ServiceTexts.Choose("Ой, что-то сломалось. Пожалуйста, повторите попытку позже.", "Oh, something broken. Please try again later."),
            layer_above_fade, externalLink);

    /// <summary>The panel that asks the player to update the application.</summary>
    public static WarningPanel ShowUpdateApplication()
    {
        var panel = Show(ServiceTexts.Choose("Пожалуйста обновите игру!", "Please update!"), layer_above_fade: true, externalLink: true)
            .SetTitle(ServiceTexts.Choose("Вышло важное обновление!", "Update is available!"));
        return panel.OnAccept(panel.OnAcceptUpdate, close_on_accept: false);
    }

    /// <summary>"Please wait" in a language, in English for those without a text of their own.</summary>
    public static string PleaseWaitText(Languages.Language language) => language switch
    {
        Languages.Language.Arabic => "ارجوك انتظر",
        Languages.Language.Chinese => "请耐心等待",
        Languages.Language.French => "S'il vous plaît, attendez",
        Languages.Language.German => "Warten Sie mal",
        Languages.Language.Italian => "Attendere prego",
        Languages.Language.Polish => "Proszę czekać",
        Languages.Language.Portuguese => "Por favor aguarde",
        Languages.Language.Russian => "Пожалуйста, подождите",
        Languages.Language.Spanish => "Por favor espera",
        _ => "Please wait",
    };
}
