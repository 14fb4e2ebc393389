using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>The whole game on the playground of a level, with the results panel at hand.</summary>
public static class ResultsFixture
{
    /// <summary>The moment the table starts to slide in, and the moment the whole summary has played with every badge.</summary>
    public const float SlideStart = 2;

    public const float Played = 8;

    /// <summary>Starts the game and enters a level of a location with so many levels.</summary>
    public static ScreenFixture Play(int level = 0, int levels = 2)
    {
        var screens = new ScreenFixture(locations: [("Switzerland", levels)]);
        screens.Start();
        Assert.True(LevelManager.Instance!.LoadLevel(0, level));
        screens.Manager.LayoutTransition(GameManager.Scenes.Playground);
        screens.Settle();
        return screens;
    }

    public static GameOverController Panel => Stage.Find<GameOverController>()!;

    public static LevelInfo Record(int score, int best, bool noSlams = false, bool trophies = false, bool stars = false) =>
        new(0, score, best, trophies, noSlams, stars);

    /// <summary>Runs frame by frame for some seconds, looking at the game after each frame.</summary>
    public static void Watch(ScreenFixture screens, float seconds, Action look)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            screens.Game.Step();
            look();
        }
    }
}
