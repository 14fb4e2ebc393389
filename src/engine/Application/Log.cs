namespace Tumbolino.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nobody expected.</summary>
    Exception,
}

/// <summary>The application's log. Safe to call from any thread.</summary>
public static class Log
{
    public static void Info(string message) => App.Host.WriteLog(LogLevel.Info, message);

    public static void Warning(string message) => App.Host.WriteLog(LogLevel.Warning, message);

    public static void Error(string message) => App.Host.WriteLog(LogLevel.Error, message);

    /// <summary>Logs an exception with its stack trace (see <see cref="LogText.Describe"/>).</summary>
    public static void Exception(Exception exception) => App.Host.WriteLog(LogLevel.Exception, LogText.Describe(exception));

    /// <summary>Calls code that must not take the frame down with it, and logs what it throws.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
