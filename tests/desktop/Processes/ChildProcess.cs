using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>Runs one of the built executables in a child process, with a clean environment and a time limit.</summary>
public static class ChildProcess
{
    /// <summary>The game's own executable, as built beside the tests.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "Tumbolino.dll");

    /// <summary>The game in its own output folder, beside this one, which carries the packed content.</summary>
    public static string PackedGame => Path.Combine(
        AppContext.BaseDirectory.Replace("Tumbolino.Desktop.Tests", "Tumbolino.Desktop", StringComparison.Ordinal), "Tumbolino.dll");

    /// <summary>The probe application on the desktop host.</summary>
    public static string Probe => Path.Combine(AppContext.BaseDirectory, "Tumbolino.Desktop.Probe.dll");

    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER", "XAUTHORITY"];

    /// <summary>How to start an assembly: silent sound, software drawing, and a display only when one is given.</summary>
    public static ProcessStartInfo StartInfo(string assembly, string? display, params string[] arguments) =>
        ExecutableStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", display, [assembly, .. arguments]);

    /// <summary>How to start a program of its own, such as a published game, in the same surroundings as an assembly.</summary>
    public static ProcessStartInfo ExecutableStartInfo(string executable, string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var variable in DisplayVariables)
            start.Environment.Remove(variable);
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return start;
    }

    /// <summary>Starts a process whose output nobody reads, so that it never blocks on a full pipe.</summary>
    public static Process StartUnread(ProcessStartInfo start)
    {
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Ends a process and its children at once when it still runs, and waits a while for it to go.</summary>
    public static void End(Process process)
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit(TimeSpan.FromSeconds(10));
    }

    /// <summary>Runs to the end, or fails the test when that takes longer than the limit.</summary>
    public static (int ExitCode, string Output, string Errors) Run(string assembly, string? display, params string[] arguments) =>
        Run(StartInfo(assembly, display, arguments));

    /// <summary>Runs to the end, or fails the test when that takes longer than the limit.</summary>
    public static (int ExitCode, string Output, string Errors) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        try
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
                Assert.Fail($"{string.Join(' ', start.ArgumentList)} did not end within a minute");
            return (process.ExitCode, output.Result, errors.Result);
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }
}
