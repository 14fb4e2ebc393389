using System.Collections.Concurrent;
using System.Text;

namespace Tumbolino.Engine;

/// <summary>The one way in which files are replaced, so that a crash leaves the old file or the new one.</summary>
public static class Files
{
    // Writers of one file within this process take turns, since they share its temporary file.
    private static readonly ConcurrentDictionary<string, Lock> Writers = new(StringComparer.Ordinal);

    /// <summary>Whether an exception is the file system saying no, as opposed to a bug.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Where this process writes a file before it takes the file's place. It names the process, so that another copy of
    /// the game that writes the same file at the same moment never writes into it too.
    /// </summary>
    public static string TemporaryPath(string path) => $"{path}.{Environment.ProcessId}.tmp";

    public static void WriteAtomically(string path, string text) => WriteAtomically(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces or creates a file, and its folder when that is missing. Throws as file operations do; after a failure
    /// the old file is as it was and no temporary file is left beside it.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = TemporaryPath(full);
        lock (Writers.GetOrAdd(full, _ => new Lock()))
        {
            try
            {
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
                {
                    stream.Write(content);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, full, overwrite: true);
            }
            catch (Exception exception) when (IsFailure(exception))
            {
                // A full disk fails the write or the flush: what was written of the new file is of no use.
                Remove(temporary);
                throw;
            }
        }
    }

    /// <summary>Deletes a file that is of no use, if it can; false when something stays where it was.</summary>
    public static bool Remove(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            return false;
        }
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
