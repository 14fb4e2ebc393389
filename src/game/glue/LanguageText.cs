namespace Qor.Localization;

/// <summary>A label bound to one of a few fixed keys; <see cref="LanguageTextKey"/> takes any key and a default.</summary>
public class LanguageText : Component
{
    /// <summary>The keys; the member's name is the key.</summary>
    public enum AliasNames
    {
        play_btn = 0,
    }

    public AliasNames alias;

    protected override void OnEnable()
    {
        Refresh();
        LocalizationManager.OnLanguageLoaded += OnLanguageLoaded;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= OnLanguageLoaded;

    /// <summary>Shows the key's text, or "####" with an error line when there is none.</summary>
    public void Refresh()
    {
        if (Owner.Get<Label>() is { } label)
            label.Text = LocalizationManager.GetString(alias.ToString());
    }

    private void OnLanguageLoaded(Languages.Language _) => Refresh();
}
