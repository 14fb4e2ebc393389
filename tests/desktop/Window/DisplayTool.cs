using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>Runs one of the X tools against a display.</summary>
public static class DisplayTool
{
    /// <summary>Runs it and returns what it printed; fails the test when it does not end.</summary>
    public static string Run(string tool, string display, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        try
        {
            var output = process.StandardOutput.ReadToEndAsync();
            process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
                Assert.Fail($"{tool} {string.Join(' ', arguments)} did not end");
            return output.Result;
        }
        finally
        {
            if (!process.HasExited)
                process.Kill();
        }
    }
}
