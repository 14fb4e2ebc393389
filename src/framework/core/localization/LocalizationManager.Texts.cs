using Qor.Localization;
using static Languages;

namespace Qor;

public static partial class LocalizationManager
{
    // The load whose answer counts. A slow download for a language the player has left since must not replace the newer table.
    private static LoadableLangText? awaited_text;

    /// <summary>The loaded text table, or null.</summary>
    public static LocalizationText? localization_text { get; private set; }

    /// <summary>The language of the loaded text table; None when there is none.</summary>
    public static Language loaded_text_lang => localization_text?.loaded_lang ?? Language.None;

    /// <summary>The text of a key; "####" with an error line when it is missing or no table has loaded.</summary>
    public static string GetString(string key)
    {
        // An entry without a text shows as nothing.
        if (localization_text != null)
            return localization_text[key, ""] ?? "";

        Log.Error(QorSettings.settings.locale_text_format == TextFormat.none
            ? log_prefix + "Localization Text format is not selected! You can select format in Window/QorSettings/Resource. "
                + "Impossible to get a string [" + key + "]."
            : log_prefix + "Impossible to get a string [" + key + "]. LocalizationText is empty now!");
        return LocalizationText.empty;
    }

    /// <summary>The text of a key, or the default, silently, when it is missing or no table has loaded.</summary>
    public static string GetString(string key, string defValue) =>
        localization_text != null ? localization_text[key, defValue] ?? "" : defValue;

    /// <summary>Starts loading a language's texts; the table in use stays until the new one has come.</summary>
    public static void InitLanguageText(Language language)
    {
        var settings = QorSettings.settings;
        if (settings.locale_text_format == TextFormat.none)
            return;

        if (localization_text != null && localization_text.loaded_lang == language)
        {
            awaited_text = null;
            return;
        }

        LoadableLangText? loadable = null;
        loadable = new LoadableLangText(
            settings.localized_text_path,
            settings.locale_text_format,
            (table, successfully, lang) =>
            {
                if (loadable == awaited_text)
                    ResultLoadTextHandler(table, successfully, lang);
            },
            language);
        awaited_text = loadable;
        loadable.LoadOnZeroScene();
    }

    /// <summary>Takes a loaded table, or falls back on the main language's texts when it could not be loaded.</summary>
    public static void ResultLoadTextHandler(LocalizationText? table, bool successfully, Language language)
    {
        if (successfully && table != null)
        {
            awaited_text = null;
            table.loaded_lang = language;
            localization_text = table;
            return;
        }

        Log.Warning(log_prefix + "Text file for " + language + " not found !");
        if (language != GetMainLanguage())
            InitLanguageText(GetMainLanguage());
    }

    /// <summary>The extension of a format's download address.</summary>
    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => "",
    };
}
