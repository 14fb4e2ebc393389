using System.CommandLine;
using System.Globalization;

namespace Tumbolino.Desktop;

/// <summary>Runs an application in a window, as the command line says. The executable runs the game with it.</summary>
public static class DesktopApp
{
    /// <summary>The exit code when the game cannot be shown.</summary>
    public const int NoDisplay = 2;

    /// <summary>The exit code when the options or the data folder cannot be used, or another copy has the folder.</summary>
    public const int Refused = 2;

    /// <summary>The exit code when the game failed after it started.</summary>
    public const int Failed = 1;

    /// <summary>Parses the arguments and plays; returns the process's exit code.</summary>
    public static int Run(string[] args, Func<AppDefinition> define, string? contentFolder = null, WindowTuning? tuning = null)
    {
        var content = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
        var command = new LaunchCommand(options => Play(options, define, content, tuning ?? WindowTuning.Default));
        var parsed = command.Parse(args);

        // A mistake on the command line prints the usage with the errors, where errors go.
        return parsed.Errors.Count > 0 ? parsed.Invoke(new InvocationConfiguration { Output = Console.Error }) : parsed.Invoke();
    }

    private static int Play(LaunchOptions options, Func<AppDefinition> define, string content, WindowTuning tuning)
    {
        var definition = define();
        if (LaunchCheck.Problem(options, definition.Scenes.Keys) is { } problem)
            return Refuse(problem);

        // The settings are read early in the start, the load-time methods looked for and the physics rehearsed, while the
        // window is still being made: by then the reader, the types and the physics code are ready.
        _ = Json.WarmUp(definition.ReadAtStart);
        _ = FrameLoop.LookAhead(definition);
        PhysicsWarmUp.Start();

        // The folder is the game's before the log in it is touched: a second copy leaves the first one's log alone too.
        var folders = DesktopFolders.Choose(content, options.DataDir, Environment.GetEnvironmentVariable);
        using var folderLock = DataFolderLock.Take(folders.Data, out var refusal);
        if (folderLock is null)
            return Refuse(refusal!);
        using var log = new FileLog(folders.Data, Console.Error);
        if (DisplayProblem() is { } display)
            return ReportNoDisplay(log, display);

        var device = new DeviceInfo
        {
            Platform = options.Platform,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            SystemLanguage = SystemLanguage.Of(CultureInfo.CurrentUICulture),
#if DEBUG
            IsDebugBuild = true,
#endif
        };

        DesktopWindow window;
        try
        {
            window = new DesktopWindow(options, definition, folders, device, log, tuning);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return ReportNoDisplay(log, WithDisplayName(exception.Message));
        }

        using (window)
        {
            try
            {
                window.Run();
                return 0;
            }
            catch (Exception exception) when (!window.HasStarted)
            {
                return ReportNoDisplay(log, WithDisplayName(exception.Message));
            }
            catch (Exception exception)
            {
                log.Write(LogLevel.Exception, LogText.Describe(exception));
                Console.Error.WriteLine($"Tumbolino stopped: {LogText.Escape(exception.Message)} (the log has the details: {log.Path})");
                return Failed;
            }
        }
    }

    /// <summary>Why there is surely no display, or null when one may be there.</summary>
    private static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is { Length: > 0 })
            return null;
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            // Left to choose, the window system falls back to an invisible window when the X server can't be reached.
            SdlLibrary.PreferVideoDriver("x11");
            return null;
        }
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            SdlLibrary.PreferVideoDriver("wayland");
            return null;
        }
        return "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }

    private static string WithDisplayName(string problem) =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? $"{problem} (DISPLAY={display})" : problem;

    // What the user typed goes into these lines, so they are escaped as the log's are.
    private static int Refuse(string line)
    {
        Console.Error.WriteLine(LogText.Escape(line));
        return Refused;
    }

    private static int ReportNoDisplay(FileLog log, string problem)
    {
        var line = $"Tumbolino needs a display: {problem}";
        log.Write(LogLevel.Info, line);
        Console.Error.WriteLine(LogText.Escape(line));
        return NoDisplay;
    }
}
