using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>Runs xdotool on a display, as a user's hands on the pointer and the keyboard.</summary>
public static class Xdotool
{
    /// <summary>The game's shown window, once it is there; fails the test when the game ends first or the patience runs out.</summary>
    public static string WaitForGameWindow(Process game, string display, TimeSpan patience) =>
        Waiting.For(game, "game", patience, () => ShownWindow(display, game), "the window");

    /// <summary>Runs it and returns what it printed; fails the test when it does not end.</summary>
    public static string Run(string display, params string[] arguments) => DisplayTool.Run("xdotool", display, arguments);

    /// <summary>
    /// The shown window of a process, or null before. While the game starts, a window of the same name is made and
    /// replaced before anything is shown, and a window that an earlier test left behind may still be there: input
    /// sent to either is lost.
    /// </summary>
    public static string? ShownWindow(string display, Process process) =>
        Run(display, "search", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Tumbolino$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
}
