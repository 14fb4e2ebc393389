using static Languages;

namespace Qor.Localization;

/// <summary>Shows the current language's flag on its image and its name on a label, and builds the language toggles.</summary>
public partial class LangButton : Component
{
    /// <summary>The flags, each named after its language in any letter case (the last part of the sprite's name).</summary>
    public Sprite?[] lang_array = [];

    /// <summary>The group of the language settings, switched off when there is no choice of language.</summary>
    public SceneObject? parentSettings;

    /// <summary>The container that <see cref="SpawnToggles"/> fills from <see cref="toggle_template"/>.</summary>
    public SceneObject? toggles_parrent;

    public SceneObject? toggle_template;

    /// <summary>The label that names the language, or null.</summary>
    public Label? language_text;

    [NotCopied] private Dictionary<Language, int>? lang_icons;
    [NotCopied] private Image? img;

    /// <summary>The flags found by language, in the order of their sprites.</summary>
    public IReadOnlyDictionary<Language, int> LangIcons => lang_icons ??= ParseIcons();

    /// <summary>The image of its own object.</summary>
    public Image? GetButtonImage() => img;

    /// <summary>Shows the language's flag and name.</summary>
    public void SetSprite(Language language)
    {
        if (img != null && GetLangSprite(language) is { } sprite)
            img.Sprite = sprite;
        if (language_text != null)
            language_text.Text = GetLangText(language);
    }

    /// <summary>The language's flag; null with an error line when there is none.</summary>
    public Sprite? GetLangSprite(Language language)
    {
        if (LangIcons.TryGetValue(language, out int index))
            return lang_array[index];

        Log.Error("No language icon for " + language);
        return null;
    }

    /// <summary>Maps each flag to its language by name; a later flag of a language replaces an earlier one.</summary>
    public Dictionary<Language, int> ParseIcons()
    {
        lang_icons = [];
        for (int i = 0; i < lang_array.Length; i++)
        {
            if (lang_array[i] is not { } sprite)
                continue;

            string name = sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..];
            var language = Utils.ToEnum(name, Language.None);
            if (language == Language.None)
                Log.Warning("LangButton: Key are not language " + sprite.Name);
            else
                lang_icons[language] = i;
        }

        return lang_icons;
    }

    protected override void OnCreate()
    {
        if (available_languages.Length <= 1 && parentSettings != null)
            parentSettings.Active = false;
        img = Owner.Require<Image>();
        ParseIcons();
    }

    protected override void OnEnable()
    {
        SetSprite(GetLanguage());
        LocalizationManager.OnLanguageLoaded += SetSprite;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageLoaded -= SetSprite;
}
