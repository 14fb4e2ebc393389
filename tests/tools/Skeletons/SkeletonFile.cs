using System.Text.Json;

namespace Tumbolino.Tools.Tests;

/// <summary>A shipped skeleton file read as plain JSON, with what the checks ask of it.</summary>
internal sealed class SkeletonFile(JsonElement root)
{
    public static SkeletonFile Load(string path) => new(JsonDocument.Parse(File.ReadAllText(path)).RootElement);

    public JsonElement Root => root;

    public string[] Bones => [.. root.GetProperty("bones").EnumerateArray().Select(bone => bone.GetProperty("name").GetString()!)];

    public JsonElement[] Slots => [.. root.GetProperty("slots").EnumerateArray()];

    public string[] SlotNames => [.. Slots.Select(slot => slot.GetProperty("name").GetString()!)];

    public string[] Skins => [.. root.GetProperty("skins").EnumerateObject().Select(skin => skin.Name)];

    public JsonElement Skin(string name) => root.GetProperty("skins").GetProperty(name);

    public JsonElement DefaultSkin => root.GetProperty("skins").EnumerateObject().First().Value;

    public string[] Events =>
        root.TryGetProperty("events", out var events) ? [.. events.EnumerateObject().Select(entry => entry.Name)] : [];

    public Dictionary<string, JsonElement> Animations =>
        root.GetProperty("animations").EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value);

    /// <summary>Every timeline of an animation by a path such as "bones/hips/rotate" or "slots/eyes/attachment".</summary>
    public static IEnumerable<(string Path, JsonElement[] Keys)> Timelines(JsonElement animation)
    {
        foreach (var kind in new[] { "bones", "slots" })
        {
            if (!animation.TryGetProperty(kind, out var targets))
                continue;
            foreach (var target in targets.EnumerateObject())
            {
                foreach (var timeline in target.Value.EnumerateObject())
                    yield return ($"{kind}/{target.Name}/{timeline.Name}", [.. timeline.Value.EnumerateArray()]);
            }
        }
    }

    /// <summary>The names of the events an animation fires.</summary>
    public static string[] Fired(JsonElement animation) =>
        animation.TryGetProperty("events", out var events)
            ? [.. events.EnumerateArray().Select(entry => entry.GetProperty("name").GetString()!)]
            : [];

    /// <summary>Whether two keys of a timeline hold the same pose, to the eye.</summary>
    public static bool SamePose(string path, JsonElement first, JsonElement second) => path.Split('/')[2] switch
    {
        // Whole turns are the same pose: a windmilling arm may end a loop at 360.
        "rotate" => Math.Abs(Math.IEEERemainder(Number(first, "angle") - Number(second, "angle"), 360)) < AngleTolerance,
        "translate" or "scale" => Math.Abs(Number(first, "x") - Number(second, "x")) < Tolerance
            && Math.Abs(Number(first, "y") - Number(second, "y")) < Tolerance,
        "color" => first.GetProperty("color").GetString() == second.GetProperty("color").GetString(),
        _ => first.GetProperty("name").ToString() == second.GetProperty("name").ToString(),
    };

    /// <summary>A pose as its timeline holds it when it has no key: no offset, or a scale of one.</summary>
    public static bool IsRest(string path, JsonElement key) => path.Split('/')[2] switch
    {
        "rotate" => Math.Abs(Math.IEEERemainder(Number(key, "angle"), 360)) < AngleTolerance,
        "translate" => Math.Abs(Number(key, "x")) < Tolerance && Math.Abs(Number(key, "y")) < Tolerance,
        "scale" => Math.Abs(Number(key, "x") - 1) < Tolerance && Math.Abs(Number(key, "y") - 1) < Tolerance,
        _ => false,
    };

    private const double AngleTolerance = 0.75;
    private const double Tolerance = 0.005;

    private static double Number(JsonElement key, string name) => key.GetProperty(name).GetDouble();
}
