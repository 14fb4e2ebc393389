/*
 * Follows the results panel's summary through time: the wait, the slide, the typed headline, the
 * counting scores, the buttons and then the badges. Each test hands ShowResults a fail flag, the
 * record before the run, the run's own, the joined record and whether a world was opened. It then
 * steps the game and samples the panel, mostly through Watch, which looks after each frame.
 * Collected values tell a gradual change from a jump and a still value from a moving one.
 */
using Custom;
using static Tumbolino.Game.Tests.ResultsFixture;

namespace Tumbolino.Game.Tests;

public class ResultsAnimationTests
{
    [GameFact]
    public void A_failed_run_waits_then_slides_in_types_fail_and_counts_the_score_while_the_unbeaten_best_stays_still()
    {
        using var screens = Play();
        var panel = Panel;
        Assert.False(panel.Group!.ActiveInHierarchy);

        // The run scores 1200 against a best of 5000, so the score has to count while the best has
        // nothing to do.
        panel.ShowResults(true, Record(5000, 5000), Record(1200, 5000), Record(1200, 5000), false);
        Assert.True(panel.Group.ActiveInHierarchy);
        Assert.Equal("Level 1 / 1", panel.LevelL!.Text);
        Assert.Equal("5000", panel.BestScoreL!.Text);
        Assert.False(panel.Buttons!.Active);

        // At 1.9 seconds, just before the slide, the table is still off at its starting height,
        // the texts are empty and the fader is clear.
        screens.Game.Run(SlideStart - 0.1f);
        Assert.Equal(-12, panel.Table!.LocalPosition.Y, 3);
        Assert.Equal(("", ""), (panel.Label!.Text, panel.ScoreL!.Text));
        Assert.Equal(0, panel.Fader!.Alpha);

        // Half-way through the count the score lies between its ends. Ads may show as the game starts, so the table
        // stops low enough to leave room for a banner.
        screens.Game.Run(0.6f);
        // Half a second after the slide began, the table has already reached its resting place.
        Assert.Equal(-1.25f, panel.Table.LocalPosition.Y, 3);
        Assert.InRange(Invariant.IntOrZero(panel.ScoreL.Text), 1, 1199);

        // The set gathers each text the best score shows, so a single entry at the end proves that
        // it did not change in any frame.
        var bests = new HashSet<string>();
        Watch(screens, Played, () => bests.Add(panel.BestScoreL.Text));
        Assert.Equal(["5000"], bests);
        Assert.Equal(("Fail", "1200"), (panel.Label.Text, panel.ScoreL.Text));
        Assert.Equal(panel.C_Fail, panel.Label.Color);
        Assert.Equal(panel.C_Best1, panel.BestScoreL.Color);
        Assert.Equal(0.8f, panel.Fader.Alpha, 3);
        Assert.True(panel.Buttons.Active);
        Assert.Equal(-1.25f, panel.Buttons.LocalPosition.Y, 3);
        Assert.Equal([0f, 0f, 0f], new[] { panel.NoSlams!, panel.AllTrophies!, panel.AllStars! }.Select(badge => badge.LocalScale.X));
        Assert.False(panel.isInTween);
    }

    [GameFact]
    public void A_badge_earned_again_dips_and_returns_one_earned_only_before_stays_still_and_a_new_one_grows_in()
    {
        using var screens = Play();
        var panel = Panel;
        var badges = new[] { panel.NoSlams!, panel.AllTrophies!, panel.AllStars! };
        // Together the two records give the three cases in badge order: no slams is earned before
        // and again, trophies only before, and stars only now.
        var before = Record(900, 900, noSlams: true, trophies: true);
        var run = Record(1000, 1000, noSlams: true, trophies: false, stars: true);
        panel.ShowResults(false, before, run, Record(1000, 1000, true, true, true), false);
        // Badges held before the run stand at full size from the start, and the new one starts at
        // nothing.
        Assert.Equal([1f, 1f, 0f], badges.Select(badge => badge.LocalScale.X));

        var lowest = new[] { 1f, 1f, 1f };
        var seen = badges.Select(_ => new HashSet<float>()).ToArray();
        Watch(screens, Played, () =>
        {
            for (var i = 0; i < badges.Length; i++)
            {
                lowest[i] = MathF.Min(lowest[i], badges[i].LocalScale.X);
                seen[i].Add(badges[i].LocalScale.X);
            }
        });

        // The dip of the badge earned again has to be visible but must not shrink it away.
        Assert.InRange(lowest[0], 0.7f, 0.85f);
        // One exact value over all frames means that the badge was not scaled at all, not even
        // slightly.
        Assert.Equal([1f], seen[1]);
        // More than ten different sizes can only come from growth spread over frames.
        Assert.True(seen[2].Count > 10, "the new badge jumped instead of growing");
        Assert.Equal([1f, 1f, 1f], badges.Select(badge => badge.LocalScale.X));
        Assert.Equal("Well done", panel.Label!.Text);
        Assert.Equal(panel.C_WellDone, panel.Label.Color);
    }

    [GameFact]
    public void The_badges_play_in_turn_after_the_buttons_no_slams_first_and_all_stars_last()
    {
        using var screens = Play();
        var panel = Panel;
        var badges = new[] { panel.NoSlams!, panel.AllTrophies!, panel.AllStars! };
        // The empty record before the run makes all three badges new, so each starts at scale zero
        // and its first larger size marks its start.
        panel.ShowResults(false, default, Record(1, 1, true, true, true), Record(1, 1, true, true, true), false);

        var started = new float?[3];
        var buttonsShown = (float?)null;
        var time = 0f;
        Watch(screens, Played, () =>
        {
            time += Time.Step;
            // The null-coalescing assignment keeps the first time found and leaves null until
            // then, here and for the badges below.
            buttonsShown ??= panel.Buttons!.Active ? time : null;
            for (var i = 0; i < badges.Length; i++)
                started[i] ??= badges[i].LocalScale.X > 0 ? time : null;
        });

        Assert.NotNull(buttonsShown);
        // A comparison with null is false, so a badge that never started fails here too.
        Assert.All(started, start => Assert.True(start > buttonsShown));
        Assert.True(started[0] < started[1] && started[1] < started[2], string.Join(", ", started));
        // All stars follows the trophies by one second, compared to one decimal place.
        Assert.Equal(1, started[2]!.Value - started[1]!.Value, 1);
    }

    [GameFact]
    public void A_beaten_best_counts_up_and_glows_until_the_panel_is_hidden()
    {
        using var screens = Play();
        var panel = Panel;
        panel.ShowResults(false, Record(1000, 1000), Record(3000, 3000), Record(3000, 3000), false);
        var bests = new List<int>();
        Watch(screens, Played, () => bests.Add(Invariant.IntOrZero(panel.BestScoreL!.Text)));

        Assert.Equal(1000, bests[0]);
        Assert.Equal(3000, bests[^1]);
        Assert.True(bests.Distinct().Count() > 5, "the best score jumped instead of counting");
        // Equality with its own sorted copy proves that the count never steps back.
        Assert.Equal(bests.Order(), bests);
        Assert.True(panel.newBestScore);
        var colours = new HashSet<Color>();
        // The summary is over by now, so the colours seen in these two seconds come from the glow
        // alone.
        Watch(screens, 2, () => colours.Add(panel.BestScoreL!.Color));
        Assert.True(colours.Count > 10, "the best score does not glow");

        panel.Release();
        // The colour is read after the release and again a second later, so a glow that went on
        // behind the hidden panel would show as a difference.
        var still = panel.BestScoreL!.Color;
        screens.Game.Run(1);
        Assert.Equal(still, panel.BestScoreL.Color);
        Assert.False(panel.newBestScore);
        Assert.False(panel.Group!.ActiveInHierarchy);
        Assert.Equal(0, panel.Fader!.Alpha);
    }

    [GameFact]
    public void A_run_that_opened_a_world_says_so_after_well_done()
    {
        using var screens = Play();
        var panel = Panel;
        panel.ShowResults(false, default, Record(500, 500), Record(500, 500), true);
        var headlines = new List<string>();
        Watch(screens, Played, () =>
        {
            // Only changes are stored, so the list holds the headline's successive texts, with the
            // empty ones among them.
            if (headlines.Count == 0 || headlines[^1] != panel.Label!.Text)
                headlines.Add(panel.Label!.Text);
        });

        Assert.Contains("Well done", headlines);
        var wellDone = headlines.IndexOf("Well done");
        // The search for an empty text begins at the full headline and gives -1 if there is none,
        // which fails the comparison.
        Assert.True(headlines.IndexOf("", wellDone) > wellDone, "the headline was not erased before the news");
        Assert.Equal("New world available", headlines[^1]);
        Assert.Equal("500", panel.ScoreL!.Text);
    }
}
