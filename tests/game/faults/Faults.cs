namespace Tumbolino.Game.Tests;

/// <summary>What the fault tests look for in a game's log.</summary>
public static class Faults
{
    /// <summary>The exceptions that the game logged.</summary>
    public static IEnumerable<string> Exceptions(TestGame game) =>
        game.Host.LogLines.Where(line => line.Level == LogLevel.Exception).Select(line => line.Message);
}
