using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qor.PopularNotify;

/// <summary>Reads and writes a byte array as a JSON array of numbers, as the list's files hold them.</summary>
public sealed class ByteArrayConverter : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("Expected an array of numbers from 0 to 255.");
        List<byte> bytes = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetByte(out byte value))
                throw new JsonException("Expected an array of numbers from 0 to 255.");
            bytes.Add(value);
        }
        return [.. bytes];
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (byte b in value)
            writer.WriteNumberValue(b);
        writer.WriteEndArray();
    }
}
