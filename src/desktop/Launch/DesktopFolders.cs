namespace Tumbolino.Desktop;

/// <summary>Where the game keeps its files on this machine.</summary>
public static class DesktopFolders
{
    public const string ApplicationFolder = "Tumbolino";

    /// <summary>
    /// The folders for a run: everything in <paramref name="dataDir"/> when it is given, else the user's data and cache
    /// folders as the XDG variables name them, with their usual defaults under the home folder.
    /// </summary>
    public static HostFolders Choose(string content, string? dataDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var data = Path.GetFullPath(dataDir);
            return new HostFolders(content, data, Path.Combine(data, "cache"));
        }

        var home = environment("HOME") is { Length: > 0 } set ? set : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new HostFolders(
            content,
            Path.Combine(BaseFolder(environment, "XDG_DATA_HOME", home, ".local/share"), ApplicationFolder),
            Path.Combine(BaseFolder(environment, "XDG_CACHE_HOME", home, ".cache"), ApplicationFolder));
    }

    // The XDG rules ignore a relative path in these variables.
    private static string BaseFolder(Func<string, string?> environment, string variable, string home, string fallback) =>
        environment(variable) is { Length: > 0 } path && Path.IsPathRooted(path) ? path : Path.Combine(home, fallback);
}
