using static Languages;

namespace Qor.Localization;

/// <summary>Shows the current language's text of a key on its label; the laid-out text stands in for a missing key.</summary>
public class LanguageTextKey : Component
{
    [LocalizedTextKey]
    public string text_key = "";

    /// <summary>The text for a key without one; empty until the first refresh takes the label's own.</summary>
    public string defaultValue = "";

    [NotCopied] private Label? label;

    protected override void OnCreate() => label = Owner.Require<Label>();

    protected override void OnEnable()
    {
        Refresh(Language.None);
        LocalizationManager.OnLanguageLoaded += Refresh;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= Refresh;

    /// <summary>Shows the key's text in whatever language is current now.</summary>
    public void Refresh(Language _)
    {
        label ??= Owner.Require<Label>();
        if (string.IsNullOrEmpty(defaultValue))
            defaultValue = label.Text;
        label.Text = LocalizationManager.GetString(text_key, defaultValue);
    }
}
