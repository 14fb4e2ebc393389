using System.Text.Json;

namespace Tumbolino.ContentBuilder;

/// <summary>What each job was last built from and what it made. The file also tells MSBuild when that was.</summary>
internal sealed class Manifest : Dictionary<string, Manifest.Entry>
{
    public const string FileName = ".manifest";

    /// <summary>Reads an output folder's manifest; a missing or damaged one is empty, so everything is built.</summary>
    public static Manifest Load(string outputFolder)
    {
        try
        {
            return JsonSerializer.Deserialize<Manifest>(File.ReadAllText(Path.Combine(outputFolder, FileName))) ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return [];
        }
    }

    /// <summary>Writes the manifest, dated so that MSBuild runs the builder again for any source changed later.</summary>
    public void Save(string outputFolder, DateTime upToDateAsOf)
    {
        string path = Path.Combine(outputFolder, FileName);
        File.WriteAllText(path, JsonSerializer.Serialize(this));
        File.SetLastWriteTimeUtc(path, upToDateAsOf);
    }

    internal sealed record Entry(string Fingerprint, IReadOnlyList<string> Outputs);
}
