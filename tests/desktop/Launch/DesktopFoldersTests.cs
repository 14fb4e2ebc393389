/*
 * Checks which data and cache folders DesktopFolders.Choose picks, given a made-up environment
 * instead of the process's own.
 */
using Tumbolino.Desktop;

namespace Tumbolino.Desktop.Tests;

public sealed class DesktopFoldersTests
{
    /// <summary>
    /// A name that is not listed yields the default tuple, whose Value is null, just as an unset
    /// variable reads.
    /// </summary>
    private static Func<string, string?> Environment(params (string Name, string Value)[] variables) =>
        name => variables.FirstOrDefault(variable => variable.Name == name).Value;

    [Fact]
    public void TheDataDirectoryHoldsEverything()
    {
        // A given data directory wins over XDG_DATA_HOME, and the cache goes inside it.
        var folders = DesktopFolders.Choose("/game/content", "/tmp/run", Environment(("XDG_DATA_HOME", "/elsewhere")));
        Assert.Equal(new HostFolders("/game/content", "/tmp/run", "/tmp/run/cache"), folders);
    }

    [Fact]
    public void OtherwiseTheXdgFoldersAreUsed()
    {
        var folders = DesktopFolders.Choose("c", null, Environment(("HOME", "/home/kid"), ("XDG_DATA_HOME", "/data"), ("XDG_CACHE_HOME", "/cache")));
        Assert.Equal(("/data/Tumbolino", "/cache/Tumbolino"), (folders.Data, folders.Cache));
    }

    [Fact]
    public void UnsetOrRelativeXdgFoldersFallBackToTheHomeFolder()
    {
        // XDG_DATA_HOME is unset and XDG_CACHE_HOME is not absolute, so both folders are built
        // under HOME.
        var folders = DesktopFolders.Choose("c", "", Environment(("HOME", "/home/kid"), ("XDG_CACHE_HOME", "relative")));
        Assert.Equal(("/home/kid/.local/share/Tumbolino", "/home/kid/.cache/Tumbolino"), (folders.Data, folders.Cache));
    }
}
