using System.Text.Json;

namespace Tumbolino.Game.Tests;

/// <summary>
/// The levels that the game ships, read from the built content as the catalogue lists them: the locations in the order of
/// their list, each location's level files in the ordinal order of their names. Tests take their rows from here, so that
/// they cover whatever levels ship.
/// </summary>
internal static class ShippedLevels
{
    private static readonly Lazy<List<(int Location, string Path, string[] Files)>> Catalogue = new(Read);

    /// <summary>Every shipped level by its name, "Switzerland/Level01", in playing order.</summary>
    public static List<string> All() =>
        [.. Catalogue.Value.SelectMany(location => location.Files.Select(file => location.Path + "/" + Path.GetFileNameWithoutExtension(file)))];

    /// <summary>The location's and the level's index of a level by its name.</summary>
    public static (int Location, int Level) Find(string name)
    {
        var location = Catalogue.Value.FindIndex(found => name.StartsWith(found.Path + "/", StringComparison.Ordinal));
        var level = location < 0 ? -1 : Array.FindIndex(Catalogue.Value[location].Files, file => Path.GetFileNameWithoutExtension(file) == name[(name.IndexOf('/') + 1)..]);
        return level >= 0 ? (location, level) : throw new ArgumentException($"No level {name} ships.");
    }

    /// <summary>The number of checkpoints in a level's list, the start and the finish included.</summary>
    public static int Checkpoints(string name)
    {
        var (location, level) = Find(name);
        using var file = JsonDocument.Parse(File.ReadAllText(Catalogue.Value[location].Files[level]));
        return file.RootElement.GetProperty("Checkpoints").GetArrayLength();
    }

    /// <summary>
    /// One of several shares of some rows, taken in turn, for test classes that run side by side. While there are fewer
    /// rows than shares, a share takes a row that another has too, so that no share is empty.
    /// </summary>
    public static List<T> Share<T>(List<T> rows, int share, int shares)
    {
        if (rows.Count == 0)
            throw new InvalidOperationException("No level ships.");
        if (rows.Count <= share)
            return [rows[share % rows.Count]];
        return [.. rows.Where((_, index) => index % shares == share)];
    }

    private static List<(int, string, string[])> Read()
    {
        var folder = Path.Combine(Repository.BuiltContent, "Levels");
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "Locations.json")));
        var locations = new List<(int, string, string[])>();
        foreach (var location in list.RootElement.EnumerateArray())
        {
            var path = location.GetProperty("path").GetString()!;
            var levels = Path.Combine(folder, path);
            var files = Directory.Exists(levels) ? Directory.GetFiles(levels, "*.json") : [];
            Array.Sort(files, StringComparer.Ordinal);
            locations.Add((locations.Count, path, files));
        }
        return locations;
    }
}
