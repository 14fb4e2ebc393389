using static Languages;

namespace Qor.Localization;

public partial class LangButton
{
    /// <summary>The label of the language button: the language's name in its own language.</summary>
    public static string GetLangText(Language language) => language switch
    {
        Language.Belarusian => "Мова: Беларуская",
        Language.Catalan => "Idioma: català",
        Language.Chinese => "语言中文",
        Language.Czech => "Jazyk: čeština",
        Language.Danish => "Sprog: dansk",
        Language.Dutch => "Taal: Nederlands",
        Language.Finnish => "Suomalainen",
        Language.French => "Langue: Française",
        Language.German => "Sprache: Deutsche",
        Language.Greek => "ελληνική γλώσσα",
        Language.Indonesian => "Bahasa: Indonesia",
        Language.Italian => "lingua italiana",
        Language.Japanese => "日本語",
        Language.Korean => "언어 한국어",
        Language.Norwegian => "Norsk språk",
        Language.Polish => "Język: Polski",
        Language.Portuguese => "Idioma: Portugues",
        Language.Romanian => "limba română",
        Language.Russian => "Язык: Русский",
        Language.Spanish => "Lengua: Española",
        Language.Turkish => "Dil Türkçe",
        Language.Ukrainian => "Мова: Українська",
        Language.Vietnamese => "Tiếng việt",
        Language.Hindi => "भाषा हिंदी",
        _ => "Language: " + language,
    };

    /// <summary>
    /// Rebuilds the toggles in <see cref="toggles_parrent"/> from <see cref="toggle_template"/>: one for each flag, in the
    /// order of the flags, showing its flag. Does nothing without both.
    /// </summary>
    public void SpawnToggles()
    {
        if (toggles_parrent == null || toggle_template == null)
            return;

        // The copies are filled in before they are created, which waits until the container is switched on again.
        bool wasActive = toggles_parrent.Active;
        toggles_parrent.Active = false;
        foreach (var child in toggles_parrent.Children.ToArray())
        {
            // Destruction waits for the end of the frame, so the old toggles leave the container now.
            child.SetParent(null);
            child.Active = false;
            child.Destroy();
        }

        var group = toggles_parrent.Get<ToggleGroup>();
        foreach (var (language, index) in LangIcons)
        {
            var copy = Template.Copy(toggle_template, toggles_parrent);
            (copy.Name, copy.LocalScale) = (language.ToString(), Vector2.One);
            if (copy.Get<Toggle>() is not { } toggle)
                continue;

            if ((toggle.TargetGraphic ?? copy.Get<Graphic>()) is Image image)
                image.Sprite = lang_array[index];
            if (copy.Get<LangToggle>() is { } langToggle)
                langToggle.lang = language;
            if (group != null)
                toggle.Group = group;
        }

        toggles_parrent.Active = wasActive;
    }
}
