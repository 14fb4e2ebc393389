namespace Tumbolino.Game.Tests;

/// <summary>What the fault tests look for in a game's log, and the ride that shows the game still plays.</summary>
public static class Faults
{
    /// <summary>A ride this long after the first push covers more ground than this, on any first level.</summary>
    private const float RideSeconds = 3;
    private const float RideDistance = 5;

    /// <summary>The exceptions that the game logged.</summary>
    public static IEnumerable<string> Exceptions(TestGame game) =>
        game.Host.LogLines.Where(line => line.Level == LogLevel.Exception).Select(line => line.Message);

    /// <summary>Enters a level of the first location from the menu and rides it for a while.</summary>
    public static void Ride(TestGame game, int level = 0)
    {
        Assert.True(LevelManager.Instance!.LoadLevel(0, level), $"level {level} does not load\n{string.Join('\n', game.Errors)}");
        GameManager.Instance!.LayoutTransition(GameManager.Scenes.Playground);
        game.RunUntil(() => GameManager.Instance is { gSceneName: GameManager.Scenes.Playground, gLoading: false }, limit: 10);
        var skater = PlaygroundController.Instance!.Player!.Owner;
        var start = skater.Position.X;
        game.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Run(RideSeconds);
        Assert.True(skater.Position.X > start + RideDistance, $"the skater went from {start} only to {skater.Position.X}");
    }
}
