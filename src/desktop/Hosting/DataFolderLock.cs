namespace Tumbolino.Desktop;

/// <summary>
/// One copy of the game a data folder. Two copies on one folder would each save what they hold over what the other saved,
/// so the second one is turned away. The lock is the system's, on a file in the folder, held while the process lives:
/// the system lets go of it when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file whose lock is held; it stays in the folder, empty, between runs.</summary>
    public const string FileName = "Tumbolino.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Makes the folder if it is missing and locks it; null with the line to show when another copy holds it or the folder
    /// cannot be used.
    /// </summary>
    public static DataFolderLock? Take(string folder, out string? refusal)
    {
        refusal = null;
        try
        {
            Directory.CreateDirectory(folder);
            // Never deleted: a copy that opened the file just before it went would lock a file that nobody else sees.
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            refusal = $"Tumbolino is already running with the data folder {folder}";
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            refusal = $"Tumbolino cannot use the data folder {folder}: {exception.Message}";
        }
        return null;
    }

    public void Dispose() => _file.Dispose();

    // How the system says that another process holds the lock: EWOULDBLOCK on Linux and macOS, a sharing or lock
    // violation on Windows.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.GetType() == typeof(IOException) && (OperatingSystem.IsWindows() ? (exception.HResult & 0xFFFF) is 32 or 33
            : exception.HResult == (OperatingSystem.IsMacOS() ? 35 : 11));
}
