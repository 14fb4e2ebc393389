namespace Tumbolino.Android;

/// <summary>Where the stand-ins keep what the real plugins keep on the device: the folder "android" in the data folder.</summary>
internal static class StandInFiles
{
    private const string FolderName = "android";

    public static string Folder => Path.Combine(App.DataFolder, FolderName);

    public static string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>The lines of a file of the folder; none when it is missing or cannot be read.</summary>
    public static string[] ReadLines(string name)
    {
        try
        {
            var path = PathOf(name);
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"Android: {name} could not be read");
            return [];
        }
    }

    /// <summary>A record kept as JSON in the folder, or a new one when it is missing or damaged.</summary>
    public static T Read<T>(string name) where T : new()
    {
        try
        {
            var path = PathOf(name);
            if (File.Exists(path) && Json.TryParse<T>(File.ReadAllText(path), out var value, out _))
                return value;
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"Android: {name} could not be read");
        }
        return new T();
    }

    public static void Write<T>(string name, T value)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            Files.WriteAtomically(PathOf(name), Json.Write(value, indented: true));
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Log.Warning($"Android: {name} could not be written");
        }
    }
}
