namespace Tumbolino.Desktop;

/// <summary>
/// The full log in a file, begun afresh each run; warnings and errors also go to the error stream. A log that cannot be
/// written says so once on the error stream, and the game plays on.
/// </summary>
/// <remarks>
/// Each record is one line that begins with its time. Only a logged exception goes on over further lines, its stack
/// trace, and each of those begins with <see cref="Continuation"/>. Control characters are escaped wherever the text
/// comes from, so no text can begin a line of its own.
/// </remarks>
public sealed class FileLog : IDisposable
{
    public const string FileName = "Tumbolino.log";

    /// <summary>What begins each further line of an exception's record.</summary>
    public const string Continuation = "    ";

    private readonly Lock _lock = new();
    private readonly TextWriter _errors;
    private StreamWriter? _file;

    // The new log is written beside the last run's, and takes its place once its first line is written: until then, a
    // full disk, say, leaves the last run's log as it was.
    private string? _unplaced;

    public FileLog(string folder, TextWriter errors)
    {
        _errors = errors;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            _unplaced = Files.TemporaryPath(System.IO.Path.GetFullPath(Path));
            _file = new StreamWriter(new FileStream(_unplaced, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete))
            {
                AutoFlush = true,
            };
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            Abandon();
            errors.WriteLine(LogText.Escape($"Tumbolino cannot write its log in {folder}: {exception.Message}"));
        }
    }

    public string Path { get; }

    public bool IsWriting => _file is not null;

    /// <summary>Called from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        var record = Record($"{DateTime.Now:HH:mm:ss.fff} {Label(level)} ", level, message);
        lock (_lock)
        {
            if (level >= LogLevel.Warning)
                _errors.WriteLine(record);
            WriteToFile(record);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            // A run that logged nothing still starts the log afresh.
            try
            {
                if (_file is not null)
                    Place();
            }
            catch (Exception exception) when (Files.IsFailure(exception))
            {
                Abandon();
            }
            Close();
        }
    }

    /// <summary>The lines of one record: the message escaped, and an exception's stack trace on lines of their own.</summary>
    private static string Record(string start, LogLevel level, string message)
    {
        if (level != LogLevel.Exception || !message.Contains('\n'))
            return start + LogText.Escape(message);
        var lines = message.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            lines[i] = (i == 0 ? start : Continuation) + LogText.Escape(lines[i].TrimEnd('\r'));
        return string.Join('\n', lines);
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "exception",
    };

    private void WriteToFile(string record)
    {
        if (_file is null)
            return;
        try
        {
            _file.WriteLine(record);
            Place();
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // A full disk, say: report it once and keep the stderr half of the log going.
            Abandon();
            _errors.WriteLine(LogText.Escape($"Tumbolino stopped writing its log: {exception.Message}"));
        }
    }

    /// <summary>Puts the new log in the last one's place, once.</summary>
    private void Place()
    {
        if (_unplaced is null)
            return;
        File.Move(_unplaced, Path, overwrite: true);
        _unplaced = null;
    }

    /// <summary>Stops writing; a new log that never took the last one's place goes, and the last one stays.</summary>
    private void Abandon()
    {
        Close();
        if (_unplaced is not null)
            Files.Remove(_unplaced);
        _unplaced = null;
    }

    private void Close()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception exception) when (Files.IsFailure(exception))
        {
            // What the full disk did not take is lost; the error stream was told when it failed.
        }
        _file = null;
    }
}
