namespace Tumbolino.Game.Tests;

/// <summary>What the fault tests look for in a game's log.</summary>
public static class Faults
{
    /// <summary>
    /// The exceptions that the game logged, but the one that an iPhone build logs by design at every start: the ads'
    /// remote order needs the game's id in the iPhone store, which this build does not ship, and says so.
    /// </summary>
    public static IEnumerable<string> Exceptions(TestGame game) =>
        game.Host.LogLines.Where(line => line.Level == LogLevel.Exception && !line.Message.Contains("Load remote skipped KeyNotFoundException", StringComparison.Ordinal))
            .Select(line => line.Message);
}
