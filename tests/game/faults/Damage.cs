using System.Text.Json.Nodes;

namespace Tumbolino.Game.Tests;

/// <summary>The ways a stored file comes back damaged: cut short, a value of the wrong type, a null, a number too large.</summary>
public enum DamageKind
{
    Truncation,
    WrongType,
    Null,
    Huge,
}

/// <summary>Damages a sound JSON text or PNG image in one way, at a place drawn from a seed.</summary>
public static class Damage
{
    // Numbers beyond every integer the files hold, beyond a double, and a text far longer than any the game writes.
    private static readonly string[] HugeNumbers = ["99999999999999999999999", "1e400", "-2147483649"];
    private const int HugeText = 1 << 20;

    // The header chunk of a PNG: its type after the signature and length, then width and height, and its checksum after
    // thirteen bytes of content. A side this long is a picture of gigabytes.
    private const int HeaderType = 12;
    private const int HeaderWidth = 16;
    private const int HeaderEnd = 29;
    private const int HugeSide = 100_000;

    /// <summary>The damaged text; a damage that needs a value somewhere takes the drawn one of all the values.</summary>
    public static string Apply(string text, DamageKind kind, int seed)
    {
        var random = new Random(seed);
        if (kind == DamageKind.Truncation)
            return text[..random.Next(1, text.TrimEnd().Length - 1)];

        var root = JsonNode.Parse(text)!;
        var values = new List<JsonNode>();
        Collect(root, values, kind);
        if (values.Count == 0)
            return kind == DamageKind.Null ? "null" : "[]";
        var target = values[random.Next(values.Count)];
        var replacement = kind switch
        {
            DamageKind.WrongType => WrongType(target),
            DamageKind.Null => null,
            _ => target.GetValueKind() == System.Text.Json.JsonValueKind.String
                ? JsonValue.Create(new string('9', HugeText))
                : JsonNode.Parse(HugeNumbers[random.Next(HugeNumbers.Length)]),
        };
        Replace(target, replacement);
        return root.ToJsonString();
    }

    /// <summary>
    /// The damaged bytes of a PNG image: cut short, a text in its place, empty, or a header that claims a picture too large
    /// to hold, with its checksum mended so that only the size gives it away.
    /// </summary>
    public static byte[] ApplyToImage(byte[] png, DamageKind kind, int seed)
    {
        var random = new Random(seed);
        switch (kind)
        {
            case DamageKind.Truncation:
                return png[..random.Next(1, png.Length - 1)];
            case DamageKind.WrongType:
                return System.Text.Encoding.UTF8.GetBytes("<html><body>Not found</body></html>");
            case DamageKind.Null:
                return [];
        }

        var damaged = png.ToArray();
        var side = random.Next(2) == 0 ? int.MaxValue : HugeSide;
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(damaged.AsSpan(HeaderWidth + 4 * random.Next(2)), side);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(damaged.AsSpan(HeaderEnd), Png.Crc(damaged.AsSpan(HeaderType..HeaderEnd)));
        return damaged;
    }

    /// <summary>Every value below the root; for numbers too large only the numbers and texts.</summary>
    private static void Collect(JsonNode node, List<JsonNode> values, DamageKind kind)
    {
        IEnumerable<JsonNode?> children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        foreach (var child in children)
        {
            if (child is null)
                continue;
            var kindOfValue = child.GetValueKind();
            if (kind != DamageKind.Huge || kindOfValue is System.Text.Json.JsonValueKind.Number or System.Text.Json.JsonValueKind.String)
                values.Add(child);
            Collect(child, values, kind);
        }
    }

    /// <summary>A text for a number, a truth value for a text, a number for a truth value, an array for an object and back.</summary>
    private static JsonNode WrongType(JsonNode value) => value.GetValueKind() switch
    {
        System.Text.Json.JsonValueKind.Number => JsonValue.Create("seven"),
        System.Text.Json.JsonValueKind.String => JsonValue.Create(true),
        System.Text.Json.JsonValueKind.Object => new JsonArray(1, 2),
        System.Text.Json.JsonValueKind.Array => new JsonObject { ["a"] = 1 },
        _ => JsonValue.Create(7.5),
    };

    private static void Replace(JsonNode target, JsonNode? replacement)
    {
        switch (target.Parent)
        {
            case JsonObject members:
                members[target.GetPropertyName()] = replacement;
                break;
            case JsonArray items:
                items[target.GetElementIndex()] = replacement;
                break;
        }
    }
}
