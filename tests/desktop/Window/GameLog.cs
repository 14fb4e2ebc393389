using System.Diagnostics;

namespace Tumbolino.Desktop.Tests;

/// <summary>The log of a game in a child process, read while the game still writes it.</summary>
public sealed class GameLog(string dataFolder)
{
    /// <summary>The line that the screen switcher writes when the main menu comes in.</summary>
    public const string MainMenu = "Screen: Menu";

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FileLog.FileName);

    /// <summary>All written so far; empty before the game has made the file.</summary>
    public string Text()
    {
        try
        {
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Waits until a line holds that text; fails the test when the game ends first or the patience runs out.</summary>
    public void WaitFor(Process game, string text, TimeSpan patience) =>
        Waiting.For(game, "game", patience, () => Text().Contains(text, StringComparison.Ordinal) ? "" : null, $"'{text}' in the log", Text);

    /// <summary>The lines that report an error or an exception.</summary>
    public string[] Faults() => Array.FindAll(Text().Split('\n'), line => line.Split(' ') is [_, "error" or "exception", ..]);
}
