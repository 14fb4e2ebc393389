/*
 * Checks the number displays of a run: score, stars, lives, trophies and level. Each test puts a
 * counter on an object of its own, sets it up with ResetData where it needs a total or a fresh
 * start, and feeds it new values through UpdateData. The score and the pulsing counters change
 * over time, so those tests step the game between a change and the reading; the stars bar and the
 * level text are read at once.
 */
namespace Tumbolino.Game.Tests;

public class CounterTests
{
    /// <summary>
    /// Returns the counter with its own type, so tests can reach members such as Label or FillImg
    /// without a cast.
    /// </summary>
    private static T Counter<T>(T counter) where T : ItemCounter => new SceneObject(typeof(T).Name).Add(counter);

    private static Label NewLabel() => new SceneObject("Label").Add<Label>();

    [GameTheory]
    [InlineData(0, ":0000000000")]
    [InlineData(1200, ":0000001200")]
    [InlineData(1234567890, ":1234567890")]
    public void A_score_reads_as_a_colon_and_ten_digits(int score, string text) => Assert.Equal(text, ScoresGUI.Format(score));

    [GameFact]
    public void The_score_counts_up_to_each_new_value_and_a_second_change_first_completes_the_running_count()
    {
        using var game = new TestGame().Start();
        var score = Counter(new ScoresGUI { Label = NewLabel() });
        score.ResetData(0, 0);
        Assert.Equal(":0000000000", score.Label!.Text);

        score.UpdateData(1200);
        game.Run(0.25f);
        // AsSpan(1) drops the colon. A quarter second in, the count must be strictly between 0 and
        // 1200.
        Assert.InRange(Invariant.IntOrZero(score.Label.Text.AsSpan(1)), 1, 1199);
        score.UpdateData(1400);
        game.Step();
        // Changing the value mid-count finishes the old count at 1200 and starts the next from
        // there, so one step later the text can't lie below 1200 nor have reached 1400.
        Assert.InRange(Invariant.IntOrZero(score.Label.Text.AsSpan(1)), 1200, 1399);
        game.Run(0.5f);
        Assert.Equal(":0000001400", score.Label.Text);

        // A new run starts at zero, and no count left from before writes over it.
        score.UpdateData(2000);
        // One step gets the count to 2000 under way, so that the reset has something to cancel.
        game.Step();
        score.ResetData(0, 0);
        game.Run(1);
        Assert.Equal(":0000000000", score.Label.Text);
    }

    /// <summary>
    /// One star of four gives 0.25. A total of zero must give an empty bar and not the result of
    /// dividing by zero.
    /// </summary>
    [GameTheory]
    [InlineData(4, 1, 0.25f)]
    [InlineData(4, 4, 1f)]
    [InlineData(0, 0, 0f)]
    public void The_stars_bar_fills_with_the_share_collected_and_stays_empty_without_stars(int total, int count, float fill)
    {
        using var game = new TestGame().Start();
        var stars = Counter(new StarsGUI { FillImg = new SceneObject("Fill").Add<Image>() });
        stars.ResetData(total, 0);
        Assert.Equal(0, stars.FillImg!.FillAmount);
        stars.UpdateData(count);
        Assert.Equal(fill, stars.FillImg.FillAmount, 4);
    }

    [GameTheory]
    [InlineData("lives", 5, 4, "x 5", "x 4")]
    [InlineData("trophies", 3, 1, "0 / 3", "1 / 3")]
    public void A_change_swells_the_counter_once_and_shows_the_new_number_as_it_ends(
        string kind, int total, int next, string first, string then)
    {
        using var game = new TestGame().Start();
        var counter = Counter<PulsingCounter>(kind == "lives" ? new LifesGUI { Label = NewLabel() } : new TrophiesGUI { Label = NewLabel() });
        counter.ResetData(total, 0);
        // Feeding back the current number, 5 for lives or 0 for trophies, must start no tween.
        counter.UpdateData(counter.ItemsCount);
        Assert.Equal(first, counter.Label!.Text);
        Assert.Equal(0, Tweens.Count);

        counter.UpdateData(next);
        var largest = 1f;
        // The old text has to stand through these 14 frames while the swelling passes its peak of
        // 1.25; two more frames end the pulse, show the new text and restore the scale to 1.
        for (var frame = 0; frame < 14; frame++)
        {
            Assert.Equal(first, counter.Label.Text);
            game.Step();
            largest = MathF.Max(largest, counter.Owner.LocalScale.X);
        }
        Assert.True(MathF.Abs(largest - 1.25f) < 0.01f, $"the {kind} swelled to {largest}");
        game.Step(2);
        Assert.Equal((then, 1f), (counter.Label.Text, counter.Owner.LocalScale.X));
        Assert.Equal(next, counter.ItemsCount);
    }

    [GameFact]
    public void A_new_run_during_a_pulse_leaves_the_counter_at_its_size_with_the_full_lives()
    {
        using var game = new TestGame().Start();
        var lives = Counter(new LifesGUI { Label = NewLabel() });
        lives.ResetData(5, 0);
        lives.UpdateData(4);
        game.Run(0.1f);
        // The reset comes 0.1 seconds into the pulse, before its end would write "x 4". The second
        // that follows would reveal a leftover tween.
        lives.ResetData(5, 0);
        game.Run(1);
        Assert.Equal(("x 5", 1f, 5), (lives.Label!.Text, lives.Owner.LocalScale.X, lives.ItemsCount));
    }

    [GameFact]
    public void The_level_indicator_counts_from_one()
    {
        using var game = new TestGame().Start();
        var level = Counter(new LevelGUI { Label = NewLabel() });
        level.UpdateData(2);
        Assert.Equal("Lvl: 3", level.Label!.Text);
    }
}
