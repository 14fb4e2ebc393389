/*
 * Checks the kind of each JSON value before it is used, so that bad skeleton input ends in a
 * FormatException naming the place. Expect and Member check the containers, while Text and Number
 * take a single value out of one entry. A missing member is no fault here: it gives null or a
 * fallback, and the caller decides whether that will do.
 */
using System.Text.Json;

namespace Tumbolino.Engine;

internal static partial class SkeletonReader
{
    private static JsonElement Expect(JsonElement element, JsonValueKind kind, string where) =>
        element.ValueKind == kind ? element : throw new FormatException($"{where} is not a JSON {Describe(kind)}.");

    /// <summary>A member of that kind, or null when it is missing or null.</summary>
    private static JsonElement? Member(JsonElement element, string name, JsonValueKind kind)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, so the caller
        // must have checked the element with Expect.
        if (!element.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null)
            return null;
        return Expect(member, kind, $"'{name}'");
    }

    /// <summary>
    /// A missing list counts as an empty one. Items are read lazily, so the loop must end before
    /// the document is disposed.
    /// </summary>
    private static IEnumerable<JsonElement> Items(JsonElement? list)
    {
        if (list is not { } array)
            yield break;
        foreach (var item in array.EnumerateArray())
            yield return item;
    }

    private static string? Text(JsonElement element, string name, string where)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{where} has an entry that is not an object.");
        if (!element.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null)
            return null;
        return member.ValueKind == JsonValueKind.String ? member.GetString() : throw new FormatException($"{where}: '{name}' is not a text.");
    }

    /// <summary>
    /// Unlike Text, this takes an explicit null as a fault: only a missing member gives the
    /// fallback.
    /// </summary>
    private static float Number(JsonElement element, string name, string where, float fallback)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{where} has an entry that is not an object.");
        return element.TryGetProperty(name, out var member) ? Value(member, $"{where}: '{name}'") : fallback;
    }

    /// <summary>
    /// The finite test is needed because a number beyond the range of a float, such as 1e39, can be
    /// read as infinity.
    /// </summary>
    private static float Value(JsonElement element, string where) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"{where} is not a finite number.");

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.Array => "list",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
