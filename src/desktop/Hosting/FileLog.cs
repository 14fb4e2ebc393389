namespace Tumbolino.Desktop;

/// <summary>
/// The full log in a file, begun afresh each run; warnings and errors also go to the error stream. A log that cannot be
/// written says so once on the error stream, and the game plays on.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "Tumbolino.log";

    private readonly Lock _lock = new();
    private readonly TextWriter _errors;
    private StreamWriter? _file;

    public FileLog(string folder, TextWriter errors)
    {
        _errors = errors;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            _file = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            errors.WriteLine($"Tumbolino cannot write its log in {folder}: {exception.Message}");
        }
    }

    public string Path { get; }

    public bool IsWriting => _file is not null;

    /// <summary>Called from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {Label(level)} {message}";
        lock (_lock)
        {
            if (level >= LogLevel.Warning)
                _errors.WriteLine(line);
            WriteToFile(line);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "exception",
    };

    private void WriteToFile(string line)
    {
        try
        {
            _file?.WriteLine(line);
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // A full disk, say: report it once and keep the stderr half of the log going.
            _file = null;
            _errors.WriteLine($"Tumbolino stopped writing its log: {exception.Message}");
        }
    }
}
