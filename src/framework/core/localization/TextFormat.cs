namespace Qor.Localization;

/// <summary>The file format of the text tables.</summary>
public enum TextFormat : byte
{
    /// <summary>The application has no text files.</summary>
    none = 0,
    JsonSingleRoot = 1,
    XmlSingleRoot = 2,

    /// <summary>A format that is no longer read.</summary>
    Obsolete = 3,
    JsonSeveralRoot = 4,
    XmlSeveralRoot = 5,
}
