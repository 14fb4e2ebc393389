using System.Xml;
using System.Xml.Serialization;

namespace Qor.Localization;

/// <summary>Maps an XML document onto a record by its element and attribute names.</summary>
public static class XmlRecords
{
    // Texts come from servers, so nothing in them may reach for other files or expand entities.
    private static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>Reads a record whose root element is named after its type; false for anything else, with the reason.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? record, out string error) where T : class
    {
        (record, error) = (null, "");
        if (string.IsNullOrEmpty(text))
        {
            error = "The document is empty.";
            return false;
        }

        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Safe);
            record = new XmlSerializer(typeof(T)).Deserialize(reader) as T;
            error = record == null ? "The document holds no " + typeof(T).Name + "." : "";
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException)
        {
            error = e.InnerException?.Message ?? e.Message;
        }

        return record != null;
    }
}
