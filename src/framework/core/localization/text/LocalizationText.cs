using System.Text.Json.Serialization;
using System.Xml.Serialization;
using static Languages;

namespace Qor.Localization;

/// <summary>The texts of one language: key and text pairs in file order.</summary>
public class LocalizationText
{
    /// <summary>The text shown for a missing key.</summary>
    public const string empty = "####";

    [XmlArray("data")]
    [XmlArrayItem("String")]
    public LocalTextData?[]? data = [];

    /// <summary>Set by the localisation manager once loaded; never read from a file.</summary>
    [JsonIgnore]
    [XmlIgnore]
    public Language loaded_lang;

    /// <summary>The first entry's text for the exact key; else the default, or "####" with an error line when it is empty.</summary>
    public string? this[string key, string? defVal]
    {
        get
        {
            if (data != null)
            {
                foreach (var entry in data)
                {
                    if (entry != null && string.Equals(entry.key, key, StringComparison.Ordinal))
                        return entry.text;
                }
            }

            if (!string.IsNullOrEmpty(defVal))
                return defVal;

            Log.Error("LocalizationManager: Text with key '" + key + "'  does not exist .");
            return empty;
        }
    }

    /// <summary>Reads a table in the given format; false, with a null result, when the content is not one.</summary>
    public static bool TryParse(string? content, TextFormat format, ref LocalizationText? result, string lang_key)
    {
        result = null;
        switch (format)
        {
            case TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot when Json.TryParse(content, out LocalizationText? json, out _):
                result = json;
                break;
            case TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot when XmlRecords.TryRead(content, out LocalizationText? xml, out _):
                result = xml;
                break;
            default:
                return false;
        }

        result.data ??= [];
        return true;
    }
}
