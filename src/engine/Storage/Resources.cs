namespace Tumbolino.Engine;

/// <summary>
/// What is packed with the application, by name: a file's path under the content folder without its extension, or a key
/// of <see cref="AppDefinition.Resources"/>.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".xml", ".txt"];
    private static readonly Dictionary<(string Name, Type Type), object?> Cache = [];

    /// <summary>A template, a settings record or another resource, made once and then shared; null when there is none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (!Cache.TryGetValue((name, typeof(T)), out var resource))
            Cache[(name, typeof(T))] = resource = App.Definition.Resources.TryGetValue(name, out var make) ? make() : Read<T>(name);
        return resource as T;
    }

    /// <summary>A text resource, read afresh; null when there is none.</summary>
    public static string? LoadText(string name)
    {
        if (App.Definition.Resources.TryGetValue(name, out var make))
            return make() as string;
        return FindFile(name, TextExtensions) is { } path ? File.ReadAllText(path) : null;
    }

    /// <summary>The full names of the resources directly in a folder, in ordinal order.</summary>
    public static string[] List(string folder)
    {
        var files = Files.Inside(App.ContentFolder, folder) is { } path && Directory.Exists(path) ? Directory.GetFiles(path) : [];
        var prefix = folder.TrimEnd('/') + "/";
        var madeInCode = App.Definition.Resources.Keys
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal) && name.IndexOf('/', prefix.Length) < 0);
        return [.. files.Select(file => prefix + Path.GetFileNameWithoutExtension(file)).Union(madeInCode).Order(StringComparer.Ordinal)];
    }

    private static object? Read<T>(string name)
    {
        if (typeof(T) == typeof(AudioClip))
            return FindFile(name, ".wav") is { } sound ? new AudioClip(sound) : null;
        if (typeof(T) == typeof(Font))
            return FindFile(name, Font.Extensions) is { } font ? new Font(name, font) : null;
        return FindFile(name, ".json") is { } path ? Json.Parse<T>(File.ReadAllText(path)) : null;
    }

    private static string? FindFile(string name, params ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            if (Files.Inside(App.ContentFolder, name + extension) is { } path && File.Exists(path))
                return path;
        }
        return null;
    }
}
