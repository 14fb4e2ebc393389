using System.Text;

namespace Tumbolino.Engine;

/// <summary>The one way in which files are replaced, so that a crash leaves the old file or the new one.</summary>
public static class Files
{
    /// <summary>Whether an exception is the file system saying no, as opposed to a bug.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static void WriteAtomically(string path, string text) => WriteAtomically(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces or creates a file, and its folder when that is missing. Throws as file operations do.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames a damaged file so that no save overwrites it. False, with an error line, when it could not be moved.</summary>
    public static bool KeepAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"The damaged file is kept as {aside}");
            return true;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Error($"The damaged file {path} could not be kept aside: {exception.Message}");
            return false;
        }
    }

    /// <summary>The full path of a name from outside within a folder; null when it is empty or would lead out of the folder.</summary>
    public static string? Inside(string folder, string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.AsSpan().ContainsAny('\0', '\\', ':'))
            return null;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine(root, name));
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
