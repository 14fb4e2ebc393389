using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tumbolino.Engine;

/// <summary>Maps JSON onto public fields and settable properties by their exact names. Unknown keys are ignored.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    /// <summary>Throws <see cref="JsonException"/> when the text is not JSON of that shape, or is null.</summary>
    public static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Compact) ?? throw new JsonException($"Expected {typeof(T).Name}, found null.");

    /// <summary>Reads a text from outside. Lists and texts inside the result may still be null.</summary>
    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            (value, error) = (Parse<T>(text ?? "")!, "");
            return true;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            (value, error) = (default, exception.Message);
            return false;
        }
    }

    public static string Write<T>(T value, bool indented = false) => JsonSerializer.Serialize(value, indented ? Indented : Compact);

    private static void DropComputedProperties(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i] is { Set: null, AssociatedParameter: null })
                type.Properties.RemoveAt(i);
        }
    }
}
