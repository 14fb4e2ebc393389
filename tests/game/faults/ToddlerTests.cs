using Custom;

namespace Tumbolino.Game.Tests;

/// <summary>
/// An hour of a toddler's hands on the whole game, headless, under each platform that the engine stands in for. The game
/// must take it all: no exception, no screen that stays black, no input that stays locked, and no progress that is lost.
/// </summary>
[Trait("Category", "Faults")]
public class ToddlerTests
{
    private const int Hour = 60 * 60 * Time.FramesPerSecond;

    /// <summary>The longest a switch, a fade or a return to a checkpoint may keep the screen black or the hands off.</summary>
    private const int Stuck = 10 * Time.FramesPerSecond;

    /// <summary>The progress is compared this often.</summary>
    private const int ProgressEvery = 5 * Time.FramesPerSecond;

    [GameTheory]
    [InlineData(Platform.LinuxPlayer, 1)]
    [InlineData(Platform.LinuxEditor, 2)]
    [InlineData(Platform.Android, 3)]
    [InlineData(Platform.IPhone, 4)]
    public void An_hour_of_random_hands_breaks_nothing_and_loses_no_progress(Platform platform, int seed)
    {
        using var game = new TestGame(Tumbolino.Desktop.Composition.Define(), platform, seed) { ExpectsExceptions = true };
        game.Start();
        var toddler = new Toddler(game, seed);
        var watch = new Watch(game, toddler);
        while (watch.Frames < Hour)
            toddler.Step(watch.Frame);

        Assert.True(watch.ScreensSeen.Contains(GameManager.Scenes.Playground) && watch.ScreensSeen.Contains(GameManager.Scenes.LevelMenu),
            $"the toddler saw only {string.Join(", ", watch.ScreensSeen)}");
        var saved = Path.Combine(App.DataFolder, "LevelProgress.json");
        Assert.True(!File.Exists(saved) || Json.TryParse(File.ReadAllText(saved), out List<List<LevelInfo>?>? _, out _), "the saved progress does not load");
        Assert.Empty(Faults.Exceptions(game));
    }

    /// <summary>Looks at the game after every frame, and fails the test at the first sign of a fault.</summary>
    private sealed class Watch(TestGame game, Toddler toddler)
    {
        private int _black;
        private int _locked;
        private int _frozen;
        private List<List<LevelInfo>> _progress = [];

        public int Frames { get; private set; }

        public HashSet<GameManager.Scenes> ScreensSeen { get; } = [];

        public void Frame()
        {
            Frames++;
            if (GameManager.Instance is not { } manager)
                return;
            ScreensSeen.Add(manager.gSceneName);

            // A minimised game shows nothing and may hold still, scaled tweens and all.
            if (toddler.Minimised)
            {
                (_black, _locked, _frozen) = (0, 0, 0);
                return;
            }

            var fade = manager.fadeScreen;
            _black = fade is { Owner.ActiveInHierarchy: true, Alpha: >= 0.99f } ? _black + 1 : 0;
            Assert.True(_black < Stuck, Fault("the screen stays black"));

            var locked = manager.gLoading || InputManager.Instance is { lockTouchListener: true };
            _locked = locked ? _locked + 1 : 0;
            Assert.True(_locked < Stuck, Fault("the input stays locked"));

            // Time stands only while the player paused.
            _frozen = Time.Scale == 0 && !manager.gPaused ? _frozen + 1 : 0;
            Assert.True(_frozen < Stuck, Fault("the time stands still without a pause"));

            if (Frames % ProgressEvery == 0)
                CompareProgress();
        }

        /// <summary>Every record is still there, and no score or badge went down.</summary>
        private void CompareProgress()
        {
            var now = LevelManager.Instance?.LevelProgress ?? [];
            for (var location = 0; location < _progress.Count; location++)
            {
                Assert.True(location < now.Count, Fault($"the progress of location {location} is gone"));
                foreach (var before in _progress[location])
                {
                    var index = now[location].FindIndex(record => record.Level == before.Level);
                    Assert.True(index >= 0, Fault($"the record of level {before.Level} is gone"));
                    var after = now[location][index];
                    Assert.True(after.BestScore >= before.BestScore, Fault($"the best score of level {before.Level} went down"));
                    Assert.True((after.AllStars || !before.AllStars) && (after.AllTrophies || !before.AllTrophies) && (after.NoSLams || !before.NoSLams),
                        Fault($"a badge of level {before.Level} went"));
                }
            }
            _progress = [.. now.Select(records => records.ToList())];
        }

        private string Fault(string what) =>
            $"After {Frames / Time.FramesPerSecond} s on {GameManager.Instance?.gSceneName}: {what}. Deeds: " +
            string.Join(", ", toddler.Deeds.Select(deed => $"{deed.Key} {deed.Value}")) + "\n" + string.Join('\n', game.Errors.Take(5));
    }
}
