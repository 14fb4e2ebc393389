using System.Diagnostics;

namespace Tumbolino.Testing;

/// <summary>
/// A folder where writes run out of space. Where this host lets the tests mount one, it is a small memory file system
/// that <see cref="Fill"/> fills to the last byte. Elsewhere it is an ordinary folder, and <see cref="Fill"/> sends the
/// temporary file of the file that is to be written to /dev/full, where every write fails for want of space.
/// </summary>
public sealed class FullDisk : IDisposable
{
    private const string Size = "64k";
    private const string FillerName = "filler";

    private readonly TempFolder _folder = new();
    private readonly List<string> _links = [];

    public FullDisk() => IsSmallFileSystem = Mount(Path);

    public string Path => _folder.Path;

    public string this[string name] => _folder[name];

    /// <summary>Whether the folder is a small file system of its own, rather than leading writes to /dev/full.</summary>
    public bool IsSmallFileSystem { get; }

    /// <summary>How writes fail here, for a test's output.</summary>
    public string How => IsSmallFileSystem ? $"on a full tmpfs of {Size}" : "through /dev/full, since no tmpfs could be mounted here";

    /// <summary>From now on, a new file, and with it any atomic write of <paramref name="file"/>, fails for want of space.</summary>
    public void Fill(string file)
    {
        if (!IsSmallFileSystem)
        {
            var link = Files.TemporaryPath(System.IO.Path.GetFullPath(file));
            File.CreateSymbolicLink(link, "/dev/full");
            _links.Add(link);
            return;
        }

        var block = new byte[4096];
        using var filler = new FileStream(this[FillerName], FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Makes room again.</summary>
    public void Free()
    {
        File.Delete(this[FillerName]);
        foreach (var link in _links)
            File.Delete(link);
        _links.Clear();
    }

    public void Dispose()
    {
        Free();
        if (IsSmallFileSystem)
            Run("umount", Path);
        _folder.Dispose();
    }

    private static bool Mount(string folder) =>
        OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", folder);

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardError.ReadToEnd();
            return process.WaitForExit(TimeSpan.FromSeconds(10)) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such program here.
            return false;
        }
    }
}
