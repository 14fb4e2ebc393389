using System.Globalization;
using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>The first level ridden to its end under the cultures that write numbers and letters differently.</summary>
[Trait("Category", "Faults")]
public class LocaleRideTests
{
    // Russian writes a decimal comma; Turkish lower-cases "I" to a dotless "ı".
    private static readonly string[] Cultures = ["en-US", "ru-RU", "tr-TR"];

    private const int Seed = 5;
    private const int FrameLimit = 6000;

    /// <summary>The results count up for this long after the end.</summary>
    private const float ResultsSeconds = 6;

    // The rider's rules: push below this speed, jump a barrier this far ahead.
    private const float PushBelow = 9;
    private const float JumpFrom = 1.5f;
    private const float JumpTo = 3.5f;
    private const int PushEvery = 6;

    [Fact]
    public void A_whole_level_ends_the_same_under_a_Russian_and_a_Turkish_locale_as_under_English()
    {
        using var folder = new TempFolder();
        var results = new List<string>();
        foreach (var culture in Cultures)
        {
            var record = folder[culture + ".txt"];
            FreshContext.Run(Ride, culture + "|" + record);
            results.Add(File.ReadAllText(record));
        }

        Assert.Contains("ended", results[0]);
        Assert.Equal(results[0], results[1]);
        Assert.Equal(results[0], results[2]);
    }

    /// <summary>Rides the first Swiss level under a culture, and writes down how it ended, to the last bit.</summary>
    private static void Ride(string argument)
    {
        var (culture, record) = (argument.Split('|')[0], argument.Split('|')[1]);
        var (before, beforeUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var data = new TempFolder();
            using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), seed: Seed, dataFolder: data.Path);
            game.Start(GameScene.Name);
            game.RunUntil(() => GameManager.Instance is { gSceneName: GameManager.Scenes.Menu, gLoading: false }, limit: 20);
            Assert.True(LevelManager.Instance!.LoadLevel(0, 0));
            GameManager.Instance!.LayoutTransition(GameManager.Scenes.Playground);
            game.RunUntil(() => GameManager.Instance is { gSceneName: GameManager.Scenes.Playground, gLoading: false }, limit: 10);

            var ending = "";
            LevelManager.OnLevelComplete += (fail, _, current, after, _) => ending = FormattableString.Invariant($"ended fail {fail} run {current} record {after}");
            var frames = RideToTheEnd(game, () => ending.Length > 0);
            game.Run(ResultsSeconds);

            var skater = PlaygroundController.Instance!.Player!.Owner.Position;
            var texts = Stage.FindAll<Label>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text);
            File.WriteAllLines(record,
            [
                ending,
                FormattableString.Invariant($"after {frames} frames at {skater.X:R} {skater.Y:R}"),
                "stats " + AchievementsController.Instanse!.Stats,
                "shown " + string.Join(" | ", texts),
                File.ReadAllText(Path.Combine(data.Path, "LevelProgress.json")),
            ]);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (before, beforeUi);
        }
    }

    /// <summary>Pushes while slow and jumps the barriers, until the run ends; returns the frames it took.</summary>
    private static int RideToTheEnd(TestGame game, Func<bool> ended)
    {
        var skater = PlaygroundController.Instance!.Player!;
        var barriers = Stage.FindAll<SlotItem>().Where(item => item.Slot_Type == SlotType.Barrier).Select(item => item.Owner.Position.X).ToList();
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        for (var frame = 0; frame < FrameLimit; frame += PushEvery)
        {
            if (ended())
                return frame;
            var x = skater.Owner.Position.X;
            if (skater.IsGrounded && barriers.Any(barrier => barrier - x is > JumpFrom and < JumpTo))
                game.Drag(middle, middle + new Vector2(0, 150), frames: 3);
            else if (skater.CurrentVelocity < PushBelow)
                game.Tap(middle);
            game.Step(PushEvery);
        }
        Assert.Fail($"The level did not end within {FrameLimit} frames; the skater is at {skater.Owner.Position}");
        return FrameLimit;
    }
}
