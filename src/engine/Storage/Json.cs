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

    // Every kind of member that the game's files have: the first read of each kind builds and compiles its converter.
    private const string WarmUpText =
        """{"name":"a","count":1,"share":0.5,"on":true,"level":2,"numbers":[1],"values":[1.5],"table":{"a":1},"children":[{}],"Label":"b"}""";

    /// <summary>
    /// Does the serializer's first-use work (its converters, its member accessors and the code that runs them) on a worker
    /// thread, so that the first file read at the start finds most of it done, and makes ready the maps of the shapes
    /// given, those of the files that the start reads, by reading an empty one of each: the code that reads a shape made
    /// of values is its own, and compiled at its first read. Any thread may read meanwhile.
    /// </summary>
    public static Task WarmUp(params IReadOnlyList<Type> shapes) => Task.Run(() =>
    {
        Parse<WarmUpShape>(WarmUpText);
        foreach (var shape in shapes)
        {
            Compact.GetTypeInfo(shape);
            try
            {
                JsonSerializer.Deserialize(typeof(System.Collections.IEnumerable).IsAssignableFrom(shape) ? "[{}]" : "{}", shape, Compact);
            }
            catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException)
            {
                // A shape that an empty text does not fit is made ready all the same; its reading code waits for its file.
            }
        }
    });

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

    // Only the reader fills these fields, as it fills the game's.
#pragma warning disable CS0649
    private sealed record WarmUpShape(string? name, int count)
    {
        public float share;
        public bool on;
        public LogLevel level;
        public List<int>? numbers;
        public float[]? values;
        public Dictionary<string, float>? table;
        public List<WarmUpShape>? children;

        public string Label { get; set; } = "";
    }
#pragma warning restore CS0649
}
