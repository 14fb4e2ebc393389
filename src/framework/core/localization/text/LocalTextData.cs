using System.Xml.Serialization;

namespace Qor.Localization;

/// <summary>One entry of a text table.</summary>
public class LocalTextData
{
    [XmlAttribute]
    public string? key;

    [XmlAttribute]
    public string? text;
}
