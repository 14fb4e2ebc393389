using Custom;
using Qor;
using Qor.ADS;

public partial class GameOverController
{
    // The timing of the summary, in seconds.
    private const float start_delay = 2;
    private const float table_slide_duration = 0.25f;
    private const float counter_upd_duration = 1;
    private const float achievement_upd_duration = 1;
    private const float best_score_glow_duration = 1;
    private const float buttons_slide_duratiion = 0.25f;
    private const float fader_alpha = 0.8f;

    /// <summary>How far a badge earned before and again dips before it returns.</summary>
    private const float BadgeDip = 0.8f;

    /// <summary>
    /// Shows the summary of a run that has ended: <paramref name="before"/> is the level's record before the run,
    /// <paramref name="current"/> the run's summary, <paramref name="after"/> the merged record; <paramref name="new_loc"/>
    /// tells that the run opened a location.
    /// </summary>
    public void ShowResults(bool fail, LevelInfo before, LevelInfo current, LevelInfo after, bool new_loc)
    {
        Release();
        var endHeight = ManagerGoogle.IsAdmobEnabled() ? move_shift : MoveShiftWithoutAds;

        // Badges earned before stand from the start; the others wait at nothing for their animation.
        SetScale(NoSlams, before.NoSLams);
        SetScale(AllTrophies, before.AllTrophies);
        SetScale(AllStars, before.AllStars);

        var catalogue = LevelManager.Instance;
        ScoreL?.Text = "";
        LevelL?.Text = LevelLabel(catalogue?.GetCurrentLevel() ?? 0, catalogue?.GetCurrentLocation() ?? 0);
        BestScoreL?.Text = Invariant.Text(before.BestScore);
        Table?.LocalPosition = Parking;
        Buttons?.LocalPosition = Parking;
        Group?.Active = true;
        PlaceButtons(catalogue?.CheckNextLevel() ?? false);

        Buttons?.Active = false;
        (isInTween, newBestScore) = (true, false);
        if (Label is not null)
        {
            Label.Text = "";
            Label.Color = fail ? C_Fail : C_WellDone;
        }
        BestScoreL?.Color = C_Best1;
        if ((fail ? Failure : Victory) is { } clip)
            AudioController.PlaySound(clip, StreamGroup.FX, 1, false);

        Results = BuildSequence(fail, before, current, after, new_loc, endHeight);
        if (before.BestScore < after.BestScore && BestScoreL is not null)
        {
            newBestScore = true;
            _glow = BestScoreL.TweenColor(C_Best2, best_score_glow_duration).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.BackAndForth);
        }
    }

    private Sequence BuildSequence(bool fail, LevelInfo before, LevelInfo current, LevelInfo after, bool new_loc, float endHeight)
    {
        var sequence = Tweens.Sequence(this).Wait(start_delay);
        sequence.Then(Slide(Table, endHeight, table_slide_duration, TableEffect));
        if (Fader is not null)
            sequence.With(Fader.TweenAlpha(fader_alpha, 2 * table_slide_duration));
        sequence.With(TypeHeadline(Headline(fail), counter_upd_duration / 2));
        if (new_loc)
        {
            sequence.Wait(counter_upd_duration / 4)
                .Then(TypeHeadline("", counter_upd_duration / 4))
                .Then(TypeHeadline(NewLocationHeadline, counter_upd_duration / 4));
        }
        sequence.With(Count(ScoreL, 0, after.Scores, counter_upd_duration))
            .Then(Count(BestScoreL, before.BestScore, after.BestScore, counter_upd_duration / 2))
            .Then(() => Buttons?.Active = true)
            .Then(Slide(Buttons, endHeight, buttons_slide_duratiion, ButtonsEffect));
        AddBadge(sequence, NoSlams, before.NoSLams, current.NoSLams);
        AddBadge(sequence, AllTrophies, before.AllTrophies, current.AllTrophies);
        AddBadge(sequence, AllStars, before.AllStars, current.AllStars);
        sequence.OnComplete(() => isInTween = false);
        return sequence;
    }

    /// <summary>A badge earned in this run grows in; one earned before and again dips and returns; one not earned now stays.</summary>
    private void AddBadge(Sequence sequence, SceneObject? badge, bool earnedBefore, bool earnedNow)
    {
        if (badge is null || !earnedNow)
            return;
        if (earnedBefore)
        {
            sequence.Then(badge.TweenScale(BadgeDip, (1 - BadgeDip) * achievement_upd_duration).Eased(AchievementEffect))
                .Then(badge.TweenScale(1, BadgeDip * achievement_upd_duration).Eased(AchievementEffect));
        }
        else
        {
            sequence.Then(badge.TweenScale(1, achievement_upd_duration).Eased(AchievementEffect));
        }
    }

    private void PlaceButtons(bool hasNext)
    {
        NextLevelButton?.Active = hasNext;
        Restart?.LocalPosition = new Vector3(hasNext ? RestartWithNext : RestartAlone, 0, 0);
        Menu?.LocalPosition = new Vector3(hasNext ? MenuWithNext : MenuAlone, 0, 0);
    }

    private static void SetScale(SceneObject? badge, bool earned) => badge?.LocalScale = new Vector2(earned ? 1 : 0);

    private Tween Slide(SceneObject? part, float height, float duration, Ease ease) =>
        part is null ? Tweens.Delay(duration, static () => { }) : part.TweenLocalY(height, duration).Eased(ease);

    private Tween TypeHeadline(string text, float duration) => Label is { } label
        ? Tweens.To(() => label.Text, value => label.Text = value, text, duration, label).Eased(Ease.Linear)
        : Tweens.Delay(duration, static () => { });

    /// <summary>A number counting between two values on a label, written only while the summary plays.</summary>
    private Tween Count(Label? label, int from, int to, float duration)
    {
        var shown = int.MinValue;
        return Tweens.To(() => from, value =>
        {
            var rounded = (int)MathF.Round(value);
            if (!isInTween || label is null || rounded == shown)
                return;
            shown = rounded;
            label.Text = Invariant.Text(rounded);
        }, to, duration, this);
    }
}
