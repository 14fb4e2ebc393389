/*
 * Writes RateMeModule's localised text to a label on enabling, and again on each language load
 * until disabled.
 */
using Qor;

namespace RateMePlugin;

/// <summary>Shows the dialogue's text in the player's language.</summary>
public sealed class TextScript : Component
{
    public Label? txt;

    protected override void OnCreate() => txt ??= Owner.Get<Label>();

    protected override void OnEnable()
    {
        // Language loads go unheard while disabled, so each enabling reads the text anew.
        Refresh();
        LocalizationManager.OnLanguageLoaded += OnLanguageLoaded;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= OnLanguageLoaded;

    private void Refresh() => txt?.Text = RateMeModule.GetLocalisedText();

    private void OnLanguageLoaded(Languages.Language _) => Refresh();
}
