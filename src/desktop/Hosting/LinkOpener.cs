using System.Diagnostics;

namespace Tumbolino.Desktop;

/// <summary>Hands links to the desktop's own opener, as one argument and never through a shell.</summary>
public static class LinkOpener
{
    /// <summary>The program and its arguments that show a link on this system.</summary>
    public static ProcessStartInfo StartInfo(Uri link)
    {
        var program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }

    /// <summary>Starts the opener and forgets it; failures go to the log.</summary>
    public static void Open(Uri link, Action<LogLevel, string> log)
    {
        try
        {
            using var process = Process.Start(StartInfo(link));
            if (process is null)
                log(LogLevel.Error, $"The link opener did not start for {link.Scheme} link");
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log(LogLevel.Error, $"The link could not be opened: {exception.Message}");
        }
    }
}
