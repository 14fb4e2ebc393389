using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>Runs xdotool on a display, as a user's hands on the pointer and the keyboard.</summary>
public static class Xdotool
{
    /// <summary>Runs it and returns what it printed; fails the test when it does not end.</summary>
    public static string Run(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        try
        {
            var output = tool.StandardOutput.ReadToEndAsync();
            tool.StandardError.ReadToEndAsync();
            if (!tool.WaitForExit(TimeSpan.FromSeconds(20)))
                Assert.Fail($"xdotool {string.Join(' ', arguments)} did not end");
            return output.Result;
        }
        finally
        {
            if (!tool.HasExited)
                tool.Kill();
        }
    }

    /// <summary>
    /// The shown window of a process, or null before. While the game starts, a window of the same name is made and
    /// replaced before anything is shown, and a window that an earlier test left behind may still be there: input
    /// sent to either is lost.
    /// </summary>
    public static string? ShownWindow(string display, Process process) =>
        Run(display, "search", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Tumbolino$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
}
