namespace Tumbolino.Engine;

/// <summary>Downloaded bundles in the cache folder: a folder for each bundle, and in it a file for each version.</summary>
public static class DownloadCache
{
    /// <summary>Deletes every cached version of a bundle but one. Throws as file operations do.</summary>
    public static void ClearOtherVersions(string bundle, string version)
    {
        var folder = Files.Inside(Path.Combine(App.CacheFolder, "Bundles"), bundle);
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != version))
            File.Delete(file);
    }
}
